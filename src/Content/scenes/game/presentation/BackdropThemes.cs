namespace Tumblix.Content;

/// <summary>The backdrop themes that the player can switch to. The shop sells them by their index here.</summary>
public static class BackdropThemes
{
    /// <summary>Each names its drawing under backdrops/ and its material under "Backgrounds/".</summary>
    public static readonly string[] Names = ["dusk", "space", "reef", "forest", "city", "aurora"];
}
