public sealed partial class GameMetricsManager
{
    /// <summary>Exact names of the buttons reported when pressed: their metric name and where they stand.</summary>
    private static readonly Dictionary<string, (string Name, string Location)> s_named_buttons = new()
    {
        ["AchievementButton"] = ("AchievementsButton", "Popup"),
        ["Achievements"] = ("AchievementsButton", "HUD"),
        ["Shop"] = ("ShopButton", "HUD"),
        ["RespawnFreeBallsButton"] = ("FreeBallsButton", "OhNoScreen"),
        ["FREEConsumables"] = ("FreeBallsButton", "ShopScreen"),
        ["Menu"] = ("MenuButton", "HUD"),
        ["OptionsButton"] = ("OptionsButton", "HUD"),
        ["PrizesButton"] = ("PrizesButton", "HUD"),
        ["PuzzleButton"] = ("PuzzleButton", "HUD"),
        ["HelpButton"] = ("HelpButton", "HUD"),
        ["Tab_07Effects"] = ("PowerButton", "HUD"),
        ["HelpMenuButton"] = ("HelpMenuButton", "Popup"),
        ["Mission"] = ("MissionButton", "HUD"),
        ["MissionButton"] = ("MissionButton", "Popup"),
        ["PrizeLineButton"] = ("PrizeLineButton", "Popup"),
    };

    /// <summary>
    /// Tried in this order, and the first word found in the button's name wins.
    /// </summary>
    private static readonly string[] s_context_buttons = ["Achievements", "Prizes", "MoreGames", "FreeBalls", "Puzzle"];

    /// <summary>
    /// Sorts a pressed button by its object name, case-sensitively, from the widest rule to the
    /// narrowest. A name that fits no rule sends nothing, so renaming a button in a scene can
    /// silently end its reports.
    /// </summary>
    private void button_pressed(SceneObject button)
    {
        string name = button.Name;
        if (name == "TapToSpawnCollider")
            return;

        // Matched by part of the name: a button called "PrizesContextButton_2" goes out as
        // "PrizesContextButton". One without a known word is dropped here and never reaches the
        // table.
        if (name.Contains("ContextButton", StringComparison.Ordinal))
        {
            string? context = s_context_buttons.FirstOrDefault(word => name.Contains(word, StringComparison.Ordinal));
            if (context is not null)
                send_button(context + "ContextButton", "HUD");
            return;
        }

        if (s_named_buttons.TryGetValue(name, out (string Name, string Location) entry))
        {
            send_button(entry.Name, entry.Location);
            return;
        }

        if (name != "ItemButton")
            return;
        // Item buttons all share one name, so the icons beside the button tell what was unlocked.
        // The loop runs to the end, so the last matching icon decides; a button without a parent
        // has nothing to search.
        string? unlocked = null;
        foreach (SceneObject sibling in button.Parent?.Children ?? [])
        {
            if (sibling.Name.Contains("BackgroundIcon", StringComparison.Ordinal))
                unlocked = "BackgroundUnlocked";
            else if (sibling.Name.Contains("BallIcon", StringComparison.Ordinal))
                unlocked = "BallCharacterUnlocked";
        }

        // The press still counts when no icon matches, but goes out without a name or location.
        if (unlocked is null)
            track_event("UI.ButtonPressed", null);
        else
            send_button(unlocked, "Popup");
    }

    private void send_button(string name, string location) =>
        track_event("UI.ButtonPressed", new Dictionary<string, object?>
        {
            [PARAM_BUTTON_NAME] = name,
            [PARAM_LOCATION] = location,
        });
}
