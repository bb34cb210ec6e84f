namespace Tumblix.Playtest;

/// <summary>Where the bots drop their balls, and how they close what stands in front of the board.</summary>
public static class DropZone
{
    /// <summary>The height of a drop, in the zone below the HUD.</summary>
    public const float Y = 10.5f;

    /// <summary>Drops spread this far to either side of the middle, inside the walls.</summary>
    public const float HalfWidth = 7.4f;

    private static readonly string[] WaysBack = ["Close", "Play", "Continue", "Collect", "Ok", "Back", "Skip", "Start"];

    /// <summary>
    /// Taps the first control in sight, or else the first button of a simulated dialog, whose name says that it closes
    /// or goes on; presses the back key when there is none.
    /// </summary>
    public static void FindWayBack(Driver game)
    {
        QueueWayBack();
        game.Frames(2);
    }

    /// <summary>As <see cref="FindWayBack"/>, for the next frame to deliver.</summary>
    public static void QueueWayBack()
    {
        if (WayBack() is { } place)
        {
            InputQueue.Press(place);
            InputQueue.Release(place);
        }
        else
        {
            InputQueue.KeyDown(Key.Back);
            InputQueue.KeyUp(Key.Back);
        }
    }

    private static Vector2? WayBack()
    {
        foreach ((Control control, Vector2 place) in Sight.Buttons())
        {
            if (SaysWayBack(control.Object.Name))
                return place;
        }

        foreach ((string text, Vector2 place) in Sight.GuiButtons())
        {
            if (SaysWayBack(text))
                return place;
        }

        return null;
    }

    private static bool SaysWayBack(string name) => WaysBack.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase));
}
