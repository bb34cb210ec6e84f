/*
 * Builds the daily bonus window and wires it to the scene's DailyBonusManager. BuildDailyBonus
 * adds the manager to a modal, gives it the reward tables and one icon template per bonus type,
 * then lays out three day tiles and the doubling controls and stores them in the manager's fields.
 * Day makes the tiles and Icon the templates. The manager must be in hand before the buttons are
 * made, because their handlers are its own methods. The last step gives the same manager to the
 * game's UI manager and the pop-up container.
 */
using Bonus = DailyBonusManager.DailyBonusType;

namespace Tumblix.Content;

internal static partial class ProgressScene
{
    /// <summary>
    /// Three tiles have to fit this width: the side ones, 4.2 wide at x = 5.5 and -5.5, reach 7.6
    /// from the middle, inside the card's half width of 8.2.
    /// </summary>
    private const float DailyWidth = 16.4f;
    private const float DailyHeight = 12.6f;

    private static void BuildDailyBonus(SceneBuilder scene, SceneObject root)
    {
        Modal modal = scene.Group("Interface").Modal("DailyBonus", "Daily Bonus", DailyWidth, DailyHeight);
        DailyBonusManager daily = modal.Root.Add(scene.One<DailyBonusManager>());
        daily.m_daily_bonus_items = DailyTable.Days();
        daily.m_daily_bonus_loop_items = DailyTable.Loop();
        daily.m_daily_bonus_icons =
        [
            Icon(Bonus.CURRENCY, "icons/coin", TextStyle.Gold),
            Icon(Bonus.CONSUMABLES, "icons/ball", TextStyle.Green),
            Icon(Bonus.XP, "icons/xp", TextStyle.Blue),
        ];
        daily.m_bonus_icon_scale = 1;
        daily.m_bonus_icon_local_pos = new Vector3(0, -0.5f, -0.2f);

        SceneObject card = modal.Card;
        daily.m_previous_bonus_position = Day(card, "PreviousDay", -5.5f, 1.5f, 4.2f, 5.4f, "Day", small: true);
        daily.m_current_bonus_position = Day(card, "Today", 0, 1.7f, 5.6f, 6.8f, "Today", small: false);
        daily.m_next_bonus_position = Day(card, "NextDay", 5.5f, 1.5f, 4.2f, 5.4f, "Day", small: true);
        card.Label("Come back tomorrow for more!", TextStyle.Caption, 0.62f, 0, -2.55f, 13);

        daily.m_video_double_button = card.Button("DoubleButton", "Double it", ButtonSkin.Confirm, 0, -4.45f, 7.4f, 1.9f, daily.watch_video_pressed);
        daily.m_video_double_button.Object.Picture("icons/video", -2.7f, Buttons.FaceLift, 1.1f).AtZ(-0.1f);
        daily.m_video_button_pulse = daily.m_video_double_button.Object.Add(new Pulse());
        // Shares the button's centre at y = -4.45, so it starts inactive; otherwise both would be
        // drawn over each other.
        SceneObject success = card.Child("Doubled", 0, -4.45f, -0.2f).Inactive();
        success.Pill(0, 0, 7.4f, 1.6f);
        success.Label("Doubled!", TextStyle.Green, 0.85f, 0, 0, 6.4f);
        daily.m_video_success_display = success;
        modal.CloseButton(daily.dismiss_pressed);

        scene.One<GameUIManagerTumblix>().m_daily_bonus_manager = daily;
        scene.One<PopUpContainer>().m_daily_bonus_screen = daily;
    }

    /// <summary>A tile for one day's reward; its first text is the day label, the reward's icon goes under it.</summary>
    private static SceneObject Day(SceneObject card, string name, float x, float y, float width, float height, string heading, bool small)
    {
        SceneObject day = card.Child(name, x, y);
        day.Tile(small ? Palette.Lilac : Color.White, 0, 0, width, height);
        if (small)
        {
            // The number is added before the word although it stands to its right, because the
            // tile's first text is the day label; swapping the two lines would make the word the
            // first text.
            day.Label("1", TextStyle.Ink, 0.62f, 0.75f, height / 2 - 0.7f, 1.4f).Named("DayNumber");
            day.Label(heading, TextStyle.Ink, 0.62f, -0.35f, height / 2 - 0.7f, 1.8f).Named("DayWord");
        }
        else
        {
            day.Label("1\nDay", TextStyle.Ink, 0.62f, 0, height / 2 - 1.1f, width - 1).Named("DayLabel");
            day.Picture("fx/sunburst", 0, -0.4f, width * 0.95f).AtZ(0.1f).Tinted(Palette.Gold.WithAlpha(0.55f));
        }

        return day;
    }

    /// <summary>
    /// The template is named after the enum member, so Bonus.XP gives "RewardXP". The bonus type is
    /// stored beside it, which ties the icon to its reward whatever its place in the list.
    /// </summary>
    private static DailyBonusManager.DailyBonusItemIconInfo Icon(Bonus type, string art, TextStyle style)
    {
        SceneObject icon = Template.New("Reward" + type);
        icon.Picture(art, 0, 0.35f, 2.2f);
        icon.Label("0", style, 0.95f, 0, -1.45f, 3.6f).Named("Amount");
        return new DailyBonusManager.DailyBonusItemIconInfo { bonus_type = type, display_sprite = icon };
    }
}
