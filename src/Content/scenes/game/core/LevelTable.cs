/*
 * Feeds the level manager two lists that have to agree: Build turns the private rows into level-up
 * entries, and Hookups gives each kind of reward an icon and a place to fly to. The reward value
 * links them, so a new kind used in a row also needs an entry in Hookups. CoreScene hands over
 * both lists, together with the two constants for the levels past the last row.
 */
namespace Tumblix.Content;

/// <summary>
/// The experience from each level to the next and what each level-up grants. Rows from 40 on repeat beyond the table,
/// with the requirement growing by a few points a level.
/// </summary>
internal static class LevelTable
{
    /// <summary>
    /// A zero-based index into Rows: 39 is the fortieth row, 533 experience for a limit raise of 4,
    /// leading from level 40 to 41. Eleven rows, 39 to 49, make up the repeated stretch, so a row
    /// added or removed before them means changing this number.
    /// </summary>
    public const int RepeatFrom = 39;
    public const int GrowthBeyondTable = 12;

    private const LevelManager.LevelUpRewards Coins = LevelManager.LevelUpRewards.CURRENCY;
    private const LevelManager.LevelUpRewards Balls = LevelManager.LevelUpRewards.CONSUMABLES;
    private const LevelManager.LevelUpRewards Limit = LevelManager.LevelUpRewards.MAX_CONSUMABLES;
    private const LevelManager.LevelUpRewards Bucks = LevelManager.LevelUpRewards.PREMIUM_CURRENCY;
    private const LevelManager.LevelUpRewards Prize = LevelManager.LevelUpRewards.SPAWN_A_PRIZE;

    /// <summary>Row L − 1 leads from level L to L + 1: (experience, reward, amount).</summary>
    private static readonly (float Xp, LevelManager.LevelUpRewards Reward, int Amount)[] Rows =
    [
        (10, Balls, 10), (15, Coins, 50), (20, Prize, 1), (26, Balls, 10), (32, Limit, 2),
        (38, Coins, 75), (45, Bucks, 2), (52, Balls, 12), (60, Prize, 1), (68, Limit, 2),
        (76, Coins, 100), (85, Balls, 12), (94, Bucks, 3), (104, Prize, 1), (114, Limit, 2),
        (125, Coins, 125), (136, Balls, 15), (148, Prize, 1), (160, Bucks, 3), (173, Limit, 3),
        (186, Coins, 150), (200, Balls, 15), (214, Prize, 1), (229, Bucks, 4), (244, Limit, 3),
        (260, Coins, 175), (276, Balls, 18), (293, Prize, 1), (310, Bucks, 4), (328, Limit, 3),
        (346, Coins, 200), (365, Balls, 18), (384, Prize, 1), (404, Bucks, 5), (424, Limit, 3),
        (445, Coins, 250), (466, Balls, 20), (488, Prize, 1), (510, Bucks, 5), (533, Limit, 4),
        (556, Coins, 300), (580, Balls, 20), (604, Prize, 1), (629, Bucks, 6), (654, Coins, 350),
        (680, Balls, 25), (706, Prize, 1), (733, Bucks, 6), (760, Coins, 400), (788, Balls, 25),
    ];

    /// <summary>
    /// Position alone tells the level, so the order of Rows must survive: the first entry, 10
    /// experience for 10 balls, is the step from level 1 to 2.
    /// </summary>
    public static LevelManager.LevelUpInfo[] Build() =>
    [
        .. Rows.Select(row => new LevelManager.LevelUpInfo
        {
            xp_to_next_level = row.Xp,
            level_reward_bonus = row.Reward,
            amount_gained_if_applicable = row.Amount,
        }),
    ];

    /// <summary>Each reward's icon, and the counter it flies to.</summary>
    public static LevelManager.LevelUpItemInfo[] Hookups()
    {
        // One template holds the five icons as children, all at its centre, and each entry refers
        // to its own child.
        SceneObject icons = Template.New("LevelRewardIcons");
        return
        [
            Hookup(icons, Coins, "icons/coin", PopUpDescriptions.DestinationLocations.CURRENCY),
            Hookup(icons, Balls, "icons/ball", PopUpDescriptions.DestinationLocations.CONSUMABLES),
            Hookup(icons, Limit, "icons/ball_limit", PopUpDescriptions.DestinationLocations.CONSUMABLES),
            Hookup(icons, Bucks, "icons/buck", PopUpDescriptions.DestinationLocations.MENU_BUTTON),
            Hookup(icons, Prize, "icons/prize", PopUpDescriptions.DestinationLocations.CENTER),
        ];
    }

    /// <summary>
    /// The icon is named after the enum value and not the short alias, so the one for Coins is
    /// called CURRENCY.
    /// </summary>
    private static LevelManager.LevelUpItemInfo Hookup(
        SceneObject icons, LevelManager.LevelUpRewards reward, string art, PopUpDescriptions.DestinationLocations destination) =>
        new()
        {
            level_reward_bonus = reward,
            destination = destination,
            display_sprite = icons.Picture(art, 0, 0, 1.6f).Named(reward.ToString()),
        };
}
