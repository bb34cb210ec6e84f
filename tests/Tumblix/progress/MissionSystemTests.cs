/*
 * Tests the mission loop: how targets grow, when progress counts, how missions follow one another
 * and how their text is filled in. System builds and initialises a manager from a loop of types
 * and the descriptions for them, and Description makes a mission whose target can stay fixed. The
 * tests then drive the manager through its public calls, with waits of 0.6 seconds where progress
 * must count after a change of mission. CountingGimmick stands in for a real gimmick and counts
 * how often it is skipped.
 */
using Tumblix.Content;
using Type = MissionSystemBase.MissionTypes;

namespace Tumblix.Tests;

public class MissionSystemTests
{
    /// <summary>
    /// In the first case 0 to 19 completions climb from 1 to 20, 20 completions fall back to 10, 29
    /// give 19 and 30 give 10 again, so that round turns back before the maximum. In the second
    /// case 3 + 4 * 2 = 11 is capped at 10, and the round after it is 6, 8, 10, with the maximum in
    /// it.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 20, 10, new[] { 0, 1, 19, 20, 21, 22, 29, 30 }, new[] { 1f, 2, 20, 10, 11, 12, 19, 10 })]
    [InlineData(3, 2, 10, 6, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8 }, new[] { 3f, 5, 7, 9, 10, 6, 8, 10, 6 })]
    public void TargetsClimbToTheMaximumThenCycleFromTheReset(
        float start, float increment, float maximum, float reset, int[] completions, float[] targets)
    {
        var description = new MissionSystemBase.MissionDescription
        {
            start_completion_amount = start,
            increment_completion_amount = increment,
            maximum_completion_amount = maximum,
            reset_completion_amount = reset,
        };
        float[] seen = completions.Select(k =>
        {
            // The target is worked out from times_completed, so that must be set before the call.
            description.times_completed = k;
            description.set_mission_completion_amount();
            return description.current_completion_amount;
        }).ToArray();
        Assert.Equal(targets, seen);
    }

    [Fact]
    public void TheTenthCompletionPaysAPremiumUnitAndSkipsAreOfferedAfterFive() => Isolated.Run(host =>
    {
        MissionSystemBase missions = System([Type.Peg], Description(Type.Peg, "Hit \\total peg(s)", 1, 0));
        List<string> events = [];
        missions.register_mission_gained_tumblix_buck_delegate(() => events.Add("buck"));
        missions.register_mission_ended_delegate(type => events.Add("ended " + type));

        for (int i = 0; i < 10; i++)
        {
            // Waits out the short time after a change of mission in which progress is ignored;
            // without it the next increment would be lost.
            host.Seconds(0.6f);
            Assert.True(missions.increment_update_mission(missions.m_mission_descriptions[0], 1));
            if (i == 4)
                Assert.True(missions.show_skip());
        }

        // The tenth completion turns the points into a premium unit and leaves them at 0, while
        // the count of completed missions runs on.
        Assert.Equal(0, missions.m_mission_points);
        Assert.Equal(10, missions.m_number_of_missions_completed);
        // The first nine completions add one ended event each. The tenth adds the buck first and
        // its ended event after it, so the pair starts at index 9.
        Assert.Equal(["buck", "ended Peg"], events.Skip(9 * 1).Take(2));

        missions.skip_mission(false);
        Assert.False(missions.show_skip());
    });

    [Fact]
    public void ProgressIsIgnoredJustAfterAChangeOfMission() => Isolated.Run(host =>
    {
        MissionSystemBase missions = System([Type.Peg], Description(Type.Peg, "x", 2, 0));
        missions.go_to_next_mission();
        Assert.False(missions.increment_update_mission(missions.m_mission_descriptions[0], 5));
        // Early progress is dropped, not kept for later: the amount is still 0.
        Assert.Equal(0, missions.m_mission_descriptions[0].current_amount);
        host.Seconds(0.6f);
        Assert.True(missions.increment_update_mission(missions.m_mission_descriptions[0], 5));
    });

    [Fact]
    public void AMissionThatSkipsItselfAtSetUpStartsTheNextOneWithOneStartedEvent() => Isolated.Run(host =>
    {
        MissionSystemBase missions = System([Type.Peg, Type.Coin], Description(Type.Peg, "a", 1, 0), Description(Type.Coin, "b", 1, 0));
        // The skip is called from inside start_mission, while the first mission is still being set
        // up. The started event must wait until a mission stays, or it would be raised for both.
        missions.m_mission_descriptions[0].set_up_mission_callbacks_delegate = () => missions.skip_mission(true);
        int started = 0;
        missions.register_mission_started_delegate(() => started++);

        missions.start_mission(0);

        Assert.Equal(1, started);
        Assert.Equal(1, missions.m_current_mission_index);
        Assert.Equal(1, SaveSystem.GetInt("Mission::current_index", -1));
    });

    [Fact]
    public void ALoopInWhichNothingCanStartEndsTheSearchWithAnError() => Isolated.Run(host =>
    {
        // The peg mission skips itself and the tutorial type has no description, so a search
        // without an end would go round this loop for ever.
        MissionSystemBase missions = System([Type.Peg, Type.Tutorial], Description(Type.Peg, "a", 1, 0));
        missions.m_mission_descriptions[0].set_up_mission_callbacks_delegate = () => missions.skip_mission(true);
        var log = new LoggedMessages();

        missions.start_mission(0);

        Assert.Contains("MissionSystemBase: no mission of the loop can start", log.Take());
    });

    [Fact]
    public void AFinishedGimmickIsNotSkippedAgainByALaterSkip() => Isolated.Run(host =>
    {
        MissionSystemBase missions = System([Type.Gimmick, Type.Peg], Description(Type.Peg, "a", 1, 0));
        SceneObject holder = SceneObject.Create("Gimmicks");
        var first = holder.Child("First").Add(new CountingGimmick());
        var second = holder.Child("Second").Add(new CountingGimmick());
        missions.m_gimmick_missions = new GimmickMissionList { m_gimmick_mission_list = [first, second] };
        // System has run init already, but without the gimmick list, so it runs again now that the
        // list is set.
        missions.init();

        missions.start_mission(0);
        host.Seconds(0.6f);
        first.complete();
        host.Seconds(0.6f);
        // By now the loop has moved on to the peg mission. The skip must reach that one and leave
        // the finished gimmick alone, with the gimmick index staying on the second.
        missions.skip_mission(false);

        Assert.Equal(0, first.skips);
        Assert.Equal(1, missions.m_gimmick_missions.m_gimmick_mission_index);
    });

    /// <summary>
    /// A display amount other than 0 takes the place of the target in the text, as 2.5 does for 3.
    /// The plural ending is dropped for 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, "Collect 1 coin")]
    [InlineData(20f, 0f, "Collect 20 coins")]
    [InlineData(3f, 2.5f, "Collect 2.5 coins")]
    public void TheTextFillsInTheTargetAndThePlural(float target, float display, string expected)
    {
        var missions = new MissionSystemTumblix
        {
            m_mission_loop = [Type.Coin],
            m_mission_descriptions = [Description(Type.Coin, "Collect \\total coin(s)", target, 0)],
        };
        missions.m_mission_descriptions[0].current_completion_amount = target;
        missions.m_mission_descriptions[0].current_display_completion_amount = display;
        // No init runs here, so the table by type, from which the text is looked up, is filled by
        // hand.
        missions.m_mission_descriptions_sorted[(int)Type.Coin] = missions.m_mission_descriptions[0];
        Assert.Equal(expected, missions.get_current_mission_string());
    }

    private static MissionSystemBase System(Type[] loop, params MissionSystemBase.MissionDescription[] descriptions)
    {
        var missions = SceneObject.Create("Missions").Add(new MissionSystemBase
        {
            m_mission_loop = loop,
            m_mission_descriptions = descriptions,
        });
        missions.init();
        return missions;
    }

    /// <summary>
    /// With an increment of 0 and a start of at least 1, the start, maximum and reset amounts are
    /// equal, so the target is the same after each completion.
    /// </summary>
    private static MissionSystemBase.MissionDescription Description(Type type, string text, float start, float increment) => new()
    {
        mission_type = type,
        mission_description = text,
        start_completion_amount = start,
        increment_completion_amount = increment,
        maximum_completion_amount = MathF.Max(start, 1),
        reset_completion_amount = MathF.Max(start, 1),
    };

    private sealed class CountingGimmick : MissionGimmickBase
    {
        public int skips;

        public override bool start_or_resume_mission(
            GameBase.NoArgumentDelegate end_mission_callback, GameBase.NoArgumentDelegate update_mission_callback,
            GameBase.GetBoolDelegate can_update_mission_delegate)
        {
            base.start_or_resume_mission(end_mission_callback, update_mission_callback, can_update_mission_delegate);
            // Reports a start whatever the base class answers, so that the loop stays on this
            // gimmick.
            return true;
        }

        public override void skip_mission() => skips++;

        /// <summary>
        /// Adds one to the count through the base class, which is enough to end the mission in the
        /// test above.
        /// </summary>
        public void complete() => count_event(amount => amount + 1, () => { });
    }
}
