/*
 * Covers the bonus that pays by tier: what kind and amount each tier announces, and what it hands
 * out when activated. The announced kinds and amounts are worked out by init, one entry per tier,
 * while activate_bonus takes a tier index and pays that tier. Hand-made tiers test the rules
 * first, then a small puzzle set, and last the trade-ins built by TradeInTemplates.
 */
using Tumblix.Content;
using Reward = BonusItemWithGenericReward.RewardTypes;

namespace Tumblix.Tests;

public sealed class GenericRewardTests
{
    [Fact]
    public void ATierShowsItsFirstKindOfRewardAndGivesThemAll() => Isolated.Run(host =>
    {
        SceneObject stage = Stage.Show();
        Player player = BonusRig.NewPlayer(stage, premium: 0, coins: 30);
        player.m_current_consumables_count = 0;
        // The first tier mixes three rewards to show that one is announced and all are paid. The
        // last two are edge cases: premium currency alone, and a null tier.
        var reward = stage.Child("Reward").Add(new BonusItemWithGenericReward
        {
            m_name = "Mixed",
            m_reward_tiers =
            [
                new() { m_currency_amount = 100, m_consumable_amount = 5, m_premium_currency_amount = 2 },
                new() { m_xp_amount = 12.7f },
                new() { m_max_consumable_amount = 2 },
                new() { m_reward_puzzle_piece = true },
                new() { m_premium_currency_amount = 4 },
                null,
            ],
        });
        reward.init();

        // A tier with premium currency alone is announced as REWARD_NONE, the same as a null tier,
        // though it still has a text of its own below.
        Assert.Equal(
            [Reward.REWARD_CURRENCY, Reward.REWARD_EXPERIENCE, Reward.REWARD_MAX_CONSUMABLE, Reward.REWARD_PUZZLE, Reward.REWARD_NONE, Reward.REWARD_NONE],
            reward.m_reward_types);
        // Amounts are whole numbers, so 12.7 experience is cut to 12; the trade-in text keeps the
        // fraction. A puzzle piece and both REWARD_NONE tiers count as 0.
        Assert.Equal([100, 12, 2, 0, 0, 0], reward.m_number_of_reward);
        Assert.Equal(["100", "12.7", "2", "0", "4"], Enumerable.Range(0, 5).Select(tier => reward.get_trade_in_text(tier)));
        // An index past the last tier gives null instead of throwing.
        Assert.Null(reward.get_trade_in_text(9));
        Assert.Equal("12", reward.get_trade_in_value_string(1));
        Assert.Equal("", reward.get_trade_in_value_string(3));

        Assert.True(reward.activate_bonus(0));
        // Tier 0 pays everything it holds: 30 + 100 coins, 0 + 5 consumables and 0 + 2 premium
        // currency.
        Assert.Equal((130, 5, 2), (player.m_bonus_currency, player.m_current_consumables_count, player.m_premium_currency));
    });

    [Fact]
    public void APuzzlePieceRewardPaysAPieceEvenWhenNoneWasChosen() => Isolated.Run(host =>
    {
        SceneObject root = SceneObject.Create("Puzzles");
        SceneObject grid = root.Child("Grid");
        // Four pieces leave room for both payments below without completing the puzzle.
        for (int i = 0; i < 4; i++)
            grid.Child("Piece" + i).Add<SpriteRenderer>();
        var puzzles = root.Add(new PuzzleManager { m_puzzle_parent = grid, m_empty_puzzle_material = new Material() });
        puzzles.m_puzzles.Add(new SceneObject("Puzzle0").Add(new Puzzle { m_puzzle_name = "P0", m_puzzle_material = new Material() }));
        puzzles.init();
        puzzles.load_instance_data(0);
        Puzzle puzzle = puzzles.get_current_puzzle()!;
        var reward = root.Child("Reward").Add(new BonusItemWithGenericReward { m_reward_tiers = [new() { m_reward_puzzle_piece = true }] });

        // No piece is picked beforehand, so the reward has to find one itself; the second
        // activation must again add one and not stop at the piece already paid.
        reward.activate_bonus(0);
        Assert.Equal(1, puzzle.m_number_collected);
        reward.activate_bonus(0);
        Assert.Equal(2, puzzle.m_number_collected);
    });

    [Fact]
    public void TheTradeInsMeetTheRulesOfTheScreensAndThePuzzles() => Isolated.Run(host =>
    {
        BonusManagerTumblix? manager = null;
        Stage.Show(stage => manager = BonusRig.NewManager(stage));
        // The cast throws if any trade-in is of another type, so the list is checked for that as
        // well.
        BonusItemWithGenericReward[] trade_ins = [.. manager!.m_tradein_bonuses.Cast<BonusItemWithGenericReward>()];

        Assert.All(trade_ins, bonus => Assert.Contains("Trade", bonus.Name));
        // Descriptions are read by tier index, so there must be exactly one for each tier.
        Assert.All(trade_ins, bonus => Assert.Equal(bonus.get_num_trade_in_tiers(), bonus.m_custom_description.Count));
        Assert.All(trade_ins, bonus => Assert.DoesNotContain(Reward.REWARD_NONE, bonus.m_reward_types!));
        Assert.All(trade_ins, bonus => Assert.NotNull(bonus.get_trade_in_icon_prefab(0)!.Object.FindChild("Text")));
        Assert.DoesNotContain(manager.m_power_bonuses, bonus => bonus is BonusItemWithGenericReward);

        // The first generic reward pays every puzzle: a puzzle piece there would pay itself for ever.
        BonusItemWithGenericReward first = (BonusItemWithGenericReward)manager.get_bonus_from_prefab(new BonusItemWithGenericReward())!;
        Assert.DoesNotContain(Reward.REWARD_PUZZLE, first.m_reward_types!);

        BonusItem limit = TradeInTemplates.Find(manager, TradeInTemplates.BallLimit)!;
        // The ball limit gives no value string and is worded by its custom description instead,
        // whereas coins show their bare amount. Tier indexes start at 0, so index 1 is the second
        // tier.
        Assert.Equal("", limit.get_trade_in_value_string(0));
        Assert.Equal("+2 Max Balls", limit.get_custom_description(1));
        Assert.Equal("250", TradeInTemplates.Find(manager, TradeInTemplates.Coins)!.get_trade_in_value_string(1));
    });
}
