using System.Globalization;
using Reward = BonusItemWithGenericReward.RewardTypes;

namespace Tumblix.Content;

/// <summary>
/// What a finished prize set pays when it is traded in, by its rank (four ranks, four tiers): one generic reward per kind
/// of payment. Their names carry "Trade", which keeps them quiet when they give balls. The first one also pays every
/// finished puzzle, so it gives no puzzle piece.
/// </summary>
public static class TradeInTemplates
{
    public const string Coins = "TradeCoins";
    public const string Balls = "TradeBalls";
    public const string Experience = "TradeXp";
    public const string BallLimit = "TradeBallLimit";

    private const float IconSize = 2.4f;

    public static void Build(SceneObject parent)
    {
        TradeIn(parent, Coins, "Coin Reward", "icons/coin", [100, 250, 500, 1000], "{0} Coins", tier => new() { m_currency_amount = tier });
        TradeIn(parent, Balls, "Ball Reward", "icons/ball", [10, 20, 40, 80], "{0} Balls", tier => new() { m_consumable_amount = tier });
        TradeIn(parent, Experience, "XP Reward", "icons/xp", [20, 50, 100, 200], "{0} XP", tier => new() { m_xp_amount = tier });
        TradeIn(parent, BallLimit, "Ball Limit Reward", "icons/ball_limit", [1, 2, 3, 5], "+{0} Max Balls", tier => new() { m_max_consumable_amount = tier });
    }

    /// <summary>The trade-in bonus of that name under the manager's trade-in parent, for a set to name as its reward.</summary>
    public static BonusItem? Find(BonusManagerBase manager, string name) =>
        manager.m_tradein_bonus_parent?.FindChild(name)?.Get<BonusItem>();

    /// <summary>One icon per kind of reward, each with a text for its amount.</summary>
    public static List<BonusManagerBase.TradeInRewardIconPair> IconMap() =>
    [
        Icon(Reward.REWARD_CURRENCY, "icons/coin"),
        Icon(Reward.REWARD_CONSUMABLE, "icons/ball"),
        Icon(Reward.REWARD_EXPERIENCE, "icons/xp"),
        Icon(Reward.REWARD_MAX_CONSUMABLE, "icons/ball_limit"),
        Icon(Reward.REWARD_PUZZLE, "icons/puzzle"),
        Icon(Reward.REWARD_SHOP_ITEM_UNLOCK, "icons/unlock"),
    ];

    private static void TradeIn(
        SceneObject parent, string name, string title, string art, int[] amounts, string description,
        Func<int, BonusItemWithGenericReward.BonusRewardTier?> tier)
    {
        parent.Picture(art, 0, 0, IconSize).Named(name).Object.Add(new BonusItemWithGenericReward
        {
            m_bonus_type = BonusManagerBase.BonusTypes.BONUS_GENERIC_REWARDS,
            m_name = title,
            m_bonus_description = "A reward for trading in a finished set.",
            m_reward_tiers = [.. amounts.Select(tier)],
            m_custom_description = [.. amounts.Select(amount => string.Format(CultureInfo.InvariantCulture, description, amount))],
        });
    }

    private static BonusManagerBase.TradeInRewardIconPair Icon(Reward type, string art)
    {
        SceneObject icon = Template.New("Icon" + type.ToString()[7..]);
        KitSprite sprite = icon.Showing(art, IconSize);
        icon.Label("", TextStyle.White, 0.8f, 0.55f, -0.75f).Named("Text").AtZ(-0.05f);
        return new BonusManagerBase.TradeInRewardIconPair { m_trade_in_icon = sprite, m_reward_type = type };
    }
}
