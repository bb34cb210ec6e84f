using System.Text.RegularExpressions;

namespace Tumblix.Playtest;

/// <summary>What a player can now read and touch. Places are screen pixels from the bottom left.</summary>
public static class Sight
{
    /// <summary>Where to try a touch area, in fractions of its size from its centre.</summary>
    private static readonly float[] Probes = [0, -0.4f, 0.4f];

    private static float PixelsPerUnit => Screen.Height / (2 * Layout.HalfHeight);

    /// <summary>The screen pixel of a point in world units, as the interface camera sees it.</summary>
    public static Vector2 Pixel(float x, float y) => Screen.Size / 2 + new Vector2(x, y) * PixelsPerUnit;

    public static Vector2 Units(Vector2 pixel) => (pixel - Screen.Size / 2) / PixelsPerUnit;

    /// <summary>The texts that are drawn, back to front, each on one line. Covered ones count too.</summary>
    public static List<string> Texts()
    {
        List<string> texts = [];
        new DrawList().Capture(renderer =>
        {
            if (renderer is TextRenderer { Text: var text } && !string.IsNullOrWhiteSpace(text))
                texts.Add(text.ReplaceLineEndings(" "));
        });
        texts.AddRange(Gui.Controls.Select(control => control.Text.ReplaceLineEndings(" ")));
        return texts;
    }

    /// <summary>Whether a drawn text holds these whole words: "5" is in "Level 5" but not in "15".</summary>
    public static bool Shows(string words) =>
        Texts().Exists(text => Regex.IsMatch(text, $@"(?<!\w){Regex.Escape(words)}(?!\w)"));

    /// <summary>Every control that a touch can reach, with a place where it does.</summary>
    public static IEnumerable<(Control Control, Vector2 Place)> Buttons()
    {
        foreach (Control control in World.FindAll<Control>())
        {
            if (PlaceOf(control) is { } place)
                yield return (control, place);
        }
    }

    /// <summary>The developer overlays' buttons that a touch can reach. They go by their text.</summary>
    public static IEnumerable<(string Text, Vector2 Place)> GuiButtons() => Gui.Controls
        .Where((control, i) => !Gui.Controls.Skip(i + 1).Any(above => above.Area.Contains(control.Area.Center)))
        .Where(control => control.Enabled)
        .Select(control => (control.Text, control.TapPoint));

    /// <summary>Where a touch reaches the first control with that name or end of a path; null when it reaches none.</summary>
    public static Vector2? PlaceOf(string name) => Named(name).Select(PlaceOf)
        .Concat(GuiButtons().Where(button => button.Text == name).Select(button => (Vector2?)button.Place))
        .FirstOrDefault(place => place is not null);

    public static string WhyUnreachable(string name)
    {
        if (Named(name).OrderByDescending(control => control.Object.IsInSight).FirstOrDefault() is not { } control)
            return $"there is no control called {name}";
        if (!control.Object.IsInSight || !PlacesOn(control).Any())
            return $"{control.Object.Path} is out of sight";
        if (!control.Enabled)
            return $"{control.Object.Path} is disabled";
        if (Gui.Covers(PlacesOn(control).First()))
            return $"{control.Object.Path} is under a developer overlay";
        SceneObject? taker = PointerRouter.TargetAt(PlacesOn(control).First());
        return taker == control.Object
            ? $"{control.Object.Path} is still sliding"
            : $"a touch on {control.Object.Path} would land on {taker?.Path ?? "nothing"}";
    }

    private static IEnumerable<Control> Named(string name) => World.FindAll<Control>(includeInactive: true)
        .Where(control => $"/{control.Object.Path}".Replace("(Clone)", "").EndsWith($"/{name}", StringComparison.Ordinal));

    private static Vector2? PlaceOf(Control control) =>
        PlacesOn(control).Where(place => !Gui.Covers(place) && PointerRouter.ControlAt(place) == control)
            .Cast<Vector2?>().FirstOrDefault();

    private static IEnumerable<Vector2> PlacesOn(Control control) =>
        from area in control.Object.Components.OfType<TouchArea>()
        where control.Object.IsInSight
        from camera in Camera.All
        where camera.Orthographic && camera.Sees(control.Object.Layer)
        from x in Probes
        from y in Probes
        let local = new Vector3(area.Center + area.Size * new Vector2(x, y), 0)
        let place = camera.WorldToScreen(control.Object.TransformPoint(local))
        where Screen.Bounds.Contains(place)
        select place;
}
