/*
 * Checks the slime item, BonusItemMiss, from the flags its miss type sets to its effect on the
 * game and its removal from the board. The board tests place a slime through BonusBoardRig, let it
 * settle for 1.2 seconds, and then either collect it or play its animations. Removal follows an
 * animation, so they move time on before asking whether the object still exists.
 */
using Tumblix.Content;

namespace Tumblix.Tests;

public sealed class SlimeTests
{
    [Theory]
    [InlineData(BonusItemMiss.MissType.RESET_SCORE, true, false)]
    [InlineData(BonusItemMiss.MissType.RESET_MULTIPLIER, false, true)]
    [InlineData(BonusItemMiss.MissType.RESET_BOTH, true, true)]
    public void ASlimeCutsWhatItsKindSays(BonusItemMiss.MissType type, bool score, bool multiplier)
    {
        var slime = new BonusItemMiss { m_miss_type = type };
        Assert.Equal((score, multiplier), (slime.DoesResetScore, slime.DoesResetMultiplier));
    }

    [Fact]
    public void ACollectedSlimeCutsTheScoreReportsWhatWasThereAndGoes() => Isolated.Run(host =>
    {
        GameTumblix game = SceneObject.Create("Game").Add(new GameTumblix());
        game.m_current_score = 1234.7f;
        game.m_current_score_multiplier = 3;
        (float Score, float Multiplier)? reported = null;
        game.on_miss_collected_event += (_, _, score, multiplier) => reported = (score, multiplier);

        BonusBoardRig rig = BonusBoardRig.Show();
        ItemTumblix item = rig.Place(BucketBonusTemplates.GreenSlime, 1);
        BonusItemMiss slime = item.Object.Require<BonusItemMiss>();
        host.Seconds(1.2f);
        Assert.True(slime.activate_bonus());

        // The event carries the values from before the cut, with the score's fraction dropped:
        // 1234.7 is reported as 1234. The kept score below is worked out from the full 1234.7.
        Assert.Equal((1234f, 3f), reported);
        Assert.Equal(1234.7f * game.m_score_to_keep_after_a_miss, game.m_current_score, 2);
        Assert.Equal(3, game.m_current_score_multiplier);
        Assert.NotNull(item.Object.FindChild("Splatgreen(Clone)"));
        host.Frames(6);
        host.Shot(BonusRig.ShotPath("slime_collected"));
        host.Seconds(1);
        Assert.False(item.Object.Exists());
    });

    [Fact]
    public void AMeltedSlimeLeavesTheBoardWhenItsAnimationEnds() => Isolated.Run(host =>
    {
        BonusBoardRig rig = BonusBoardRig.Show();
        ItemTumblix item = rig.Place(BucketBonusTemplates.PurpleSlime, 3);
        BonusItemMiss slime = item.Object.Require<BonusItemMiss>();
        host.Seconds(1.2f);
        slime.play_miss_failed_animation();
        host.Frames(3);
        host.Shot(BonusRig.ShotPath("slime_failed"));
        host.Seconds(1);
        // The failed animation leaves the slime on the board; only the destroyed animation, played
        // next, ends in its removal.
        Assert.True(item.Object.Exists());

        slime.stop_idle_animation();
        slime.play_miss_destroyed_animation();
        host.Frames(4);
        host.Shot(BonusRig.ShotPath("slime_melting"));
        host.Seconds(1);
        Assert.False(item.Object.Exists());
    });
}
