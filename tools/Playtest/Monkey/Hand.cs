namespace Tumblix.Playtest;

/// <summary>What the monkey does inside the game, and how it finds its way back to the board.</summary>
public static class Hand
{
    private const int Attempts = 40;
    private const string LaunchButton = "LaunchButton";

    private static readonly string[] WaysBack =
        ["Close", "Back", "Play", "Continue", "Collect", "Ok", "Skip", "Start", "Cancel", "No", "Later", "Outside"];

    private static readonly float[] DropXs = [0, -4, 4, -7, 7];

    /// <summary>Taps one of the controls that a touch can reach, picked by the number; a point when there are none.</summary>
    /// <returns>What was tapped.</returns>
    public static string TapAny(Driver game, int pick)
    {
        List<(string Name, Vector2 Place)> buttons = Reachable();
        if (buttons is [])
        {
            game.Tap(Sight.Pixel(0, 0));
            return "0 0";
        }

        (string name, Vector2 place) = buttons[pick % buttons.Count];
        game.Tap(place);
        return name;
    }

    /// <summary>Presses back and taps what a player would take for a way out, until a drop lands on the board.</summary>
    /// <returns>Null once the board has taken a drop; otherwise what the player is left looking at.</returns>
    public static string? ReachBoard(Driver game, int seed)
    {
        var pick = new Random(seed);
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            if (TakesADrop(game))
                return null;
            List<(string Name, Vector2 Place)> buttons = Reachable();
            List<(string Name, Vector2 Place)> exits =
                [.. buttons.Where(button => WaysBack.Any(word => button.Name.Contains(word, StringComparison.OrdinalIgnoreCase)))];
            if (attempt % 3 == 0 || buttons is [])
                game.Press(Key.Back);
            else if (attempt % 3 == 1 && exits is not [])
                game.Tap(exits[pick.Next(exits.Count)].Place);
            else
                game.Tap(buttons[pick.Next(buttons.Count)].Place);
            game.Seconds(1);
        }

        return TakesADrop(game) ? null
            : $"texts: {string.Join(" | ", Sight.Texts())}\nbuttons: {string.Join(", ", Reachable().Select(it => it.Name))}";
    }

    /// <summary>Whether a tap in the drop zone now launches a ball. Out of balls, it waits a little for one to come back.</summary>
    public static bool TakesADrop(Driver game)
    {
        if (Player.get_instance() is not { } player || SpawnerTumblix.get_instance_tumblix() is null)
            return false;
        if (!player.has_consumables() || GameTumblix.get_instance_tumblix()?.can_spawn_consumable() == false)
            game.WaitFor(() => player.has_consumables() && GameTumblix.get_instance_tumblix()?.can_spawn_consumable() != false, 5);
        foreach (float x in DropXs)
        {
            Vector2 pixel = Sight.Pixel(x, DropZone.Y);
            if (Gui.Covers(pixel) || PointerRouter.ControlAt(pixel)?.Object.Name != LaunchButton)
                continue;
            int before = player.get_current_consumable_count();
            int balls = World.FindAll<TumblixBallBase>().Length;
            game.Tap(pixel);
            return game.WaitFor(
                () => player.get_current_consumable_count() < before || World.FindAll<TumblixBallBase>().Length > balls, 1);
        }

        return false;
    }

    private static List<(string Name, Vector2 Place)> Reachable() =>
        [.. Sight.Buttons().Select(it => (it.Control.Object.Path, it.Place)), .. Sight.GuiButtons()];
}
