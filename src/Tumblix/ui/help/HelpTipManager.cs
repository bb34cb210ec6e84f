/// <summary>
/// Queues the help tips that game features ask for and shows them one at a time, carried by the guide star. The
/// player can switch tips off; the switch is saved.
/// </summary>
public partial class HelpTipManager : Component
{
    public const string HELP_TIPS_ENABLED_KEY = "HelpTipsEnabled";

    /// <summary>The names form the first-time keys, such as "COMBO_BREAKER::hlp_disp".</summary>
    public enum HelpItemTypes
    {
        NONE = -1,
        COMBO_BREAKER = 0,
        MULTIPLIER_BREAKER = 1,
        HIGH_SCORE = 2,
        IDLE = 3,
        FIRST_PRIZE = 4,
        FIRST_PRIZELINE = 5,
        FIRST_PUZZLE = 6,
        SHOP_CAN_BUY_BALLS = 7,
        SHOP_CAN_BUY_CHARACTER = 8,
        SHOP_CAN_BUY_BACKGROUND = 9,
        BONUS_APPEARED = 10,
        MULTIPLIER_PEG = 11,
        GRAVITY_PEG = 12,
        TREASURE_PEG = 13,
        CHOP_PEG = 14,
        BOMB_PEG = 15,
        BONUS_PEG = 16,
        NO_INTERNET_CONNECTION = 17,
        HELP_SIZE = 18,
    }

    public sealed class HelpTipDescription
    {
        public HelpItemTypes help_tip_type = HelpItemTypes.NONE;
        public StarManager.Destinations star_destination = StarManager.Destinations.NONE;
        public string help_tip_string = "";

        /// <summary>The tip waits until the player taps the star.</summary>
        public bool plays_tap_here_animation = true;

        public bool pauses_game_when_displayed;

        /// <summary>Seconds from showing; -1 for no limit.</summary>
        public float time_to_live = -1;
    }

    /// <summary>The key under which a first-time tip of that kind is marked as asked for.</summary>
    public static string get_first_time_key(HelpItemTypes help_item_type) => help_item_type + "::hlp_disp";

    /// <summary>
    /// Asks for a first-time tip once per save. One asked for while tips are off is not marked, so that it can still
    /// come once the player switches them on.
    /// </summary>
    public static void display_first_time_tip(HelpItemTypes help_item_type)
    {
        string key = get_first_time_key(help_item_type);
        if (SaveSystem.GetInt(key, 0) != 0)
            return;
        if (GameUIManager.get_instance() is not { } interface_manager || !interface_manager.helptips_enabled())
            return;
        SaveSystem.SetInt(key, 1);
        interface_manager.display_help_message(help_item_type, add_to_front: false);
    }
}
