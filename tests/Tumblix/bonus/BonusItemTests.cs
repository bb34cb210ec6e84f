/*
 * Checks when a bonus may run and what it costs, using a bonus that merely counts its runs. A
 * refusal must show in the return value, in the count and in an untouched purse.
 */
using Tumblix.Content;

namespace Tumblix.Tests;

public sealed class BonusItemTests
{
    /// <summary>
    /// The player starts with 30 coins and 5 premium. Prices 10 and 2 leave 20 and 3; prices 10 and
    /// 6 fail on the premium, so the coins stay at 30 too. Without spending, even 40 and 6
    /// activates and takes nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, true, 30, 5)]
    [InlineData(0, 0, false, true, 30, 5)]
    [InlineData(10, 0, true, true, 20, 5)]
    [InlineData(10, 2, true, true, 20, 3)]
    [InlineData(10, 6, true, false, 30, 5)]
    [InlineData(40, 1, true, false, 30, 5)]
    [InlineData(40, 6, false, true, 30, 5)]
    public void APricedBonusSpendsBothPricesOrNothing(int cost, int premium, bool spend, bool activates, int coins_after, int bucks_after) =>
        Isolated.Run(host =>
        {
            SceneObject stage = Stage.Show();
            Player player = BonusRig.NewPlayer(stage, premium: 5, coins: 30);
            var bonus = stage.Child("Bonus").Add(new CountingBonus { m_cost = cost, m_premium_cost = premium });

            Assert.Equal(activates, bonus.activate_bonus(spend));
            Assert.Equal(activates ? 1 : 0, bonus.Runs);
            Assert.Equal((coins_after, bucks_after), (player.m_bonus_currency, player.m_premium_currency));
        });

    [Fact]
    public void AUniqueBonusRefusesWhileItsEffectRuns() => Isolated.Run(host =>
    {
        var bonus = Stage.Show().Child("Bonus").Add(new CountingBonus { m_unique_active = true });
        Assert.True(bonus.activate_bonus(spend_currency: false));
        bonus.m_bonus_active = true;
        Assert.False(bonus.activate_bonus(spend_currency: false));
        Assert.Equal(1, bonus.Runs);

        bonus.m_unique_active = false;
        // The effect is still marked as running here, so uniqueness alone was what blocked it.
        Assert.True(bonus.can_activate_bonus());
        Assert.All([0, 1, 7], level => Assert.True(bonus.activate_bonus(level)));
    });

    private sealed class CountingBonus : BonusItem
    {
        public int Runs { get; private set; }

        public override void activate_bonus_logic() => Runs++;
    }
}
