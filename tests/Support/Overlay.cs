using Tumblix.Playtest;

namespace Tumblix.Tests.Support;

/// <summary>Reads and presses the buttons of the immediate-mode GUI by their texts.</summary>
public static class Overlay
{
    public static string[] Texts => [.. Gui.Controls.Select(control => control.Text)];

    public static GuiControl Find(string text) => Assert.Single(Gui.Controls, control => control.Text == text);

    /// <summary>Taps each button in turn, letting the layout settle around each tap.</summary>
    public static void TapGui(this TestHost host, params string[] texts)
    {
        foreach (string text in texts)
        {
            host.Frames(2);
            host.Tap(Sight.PlaceOf(text)
                ?? throw new InvalidOperationException($"No \"{text}\" among {string.Join(", ", Texts)}"));
        }

        host.Frames(2);
    }
}
