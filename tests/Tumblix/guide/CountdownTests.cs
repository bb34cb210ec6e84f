/*
 * Checks the countdown cards that TimerSystem stacks on the screen: their text, their reuse by
 * title, their places and their last-seconds warning. The tests with cards replace the rig's Tick,
 * which begins as the star's update, with the timers' update, so cards move and expire only as the
 * host runs frames. Most cards read their time left from a callback, which lets a test end one by
 * changing a captured variable.
 */
namespace Tumblix.Tests.Guide;

public sealed class CountdownTests
{
    /// <summary>
    /// Halves go to the even second: 2.5 gives 2 and 3.5 gives 4. Minutes never turn into hours, so
    /// 7500 seconds read 125:00, and a negative time reads as zero.
    /// </summary>
    [Theory]
    [InlineData(59.5f, "01:00")]
    [InlineData(0.5f, "00:00")]
    [InlineData(2.5f, "00:02")]
    [InlineData(3.5f, "00:04")]
    [InlineData(187, "03:07")]
    [InlineData(7500, "125:00")]
    [InlineData(-1, "00:00")]
    public void TheTimeReadsInWholeSecondsRoundedToEven(float seconds, string shown) =>
        Assert.Equal(shown, TimerItem.format_time(seconds));

    [Fact]
    public void ACountdownOfARunningTitleIsTheSameCardAndALeavingOneComesBack() => Isolated.Run(host =>
    {
        var rig = new GuideRig { Tick = null };
        rig.Tick = rig.Timers.update;
        float fire = 10;
        TimerItem first = rig.Timers.add_timer(() => fire, "Fire Power")!;
        Assert.Same(first, rig.Timers.add_timer(() => 99, "Fire Power"));

        // Half a second has run out after one second, which catches the card sliding out. Adding
        // its title again must turn that same card round, not make a third.
        TimerItem boost = rig.Timers.add_timer(0.5f, "Point Boost")!;
        host.Seconds(1);
        Assert.True(boost.is_sliding_out());
        Assert.Same(boost, rig.Timers.add_timer(30, "Point Boost"));
        Assert.False(boost.is_sliding_out());
        host.Seconds(2);
        Assert.Equal(2, rig.Timers.TimerItems.Count);
        Assert.Equal(-3.5f, boost.Object.LocalPosition.X, 0.1f);
    });

    [Fact]
    public void WhenTheMiddleCardEndsTheOneBelowGlidesUpIntoItsSlot() => Isolated.Run(host =>
    {
        var rig = new GuideRig();
        rig.Tick = rig.Timers.update;
        float middle = 2;
        TimerItem top = rig.Timers.add_timer(() => 60, "Fire Power")!;
        TimerItem ending = rig.Timers.add_timer(() => middle, "Special Pegs")!;
        TimerItem bottom = rig.Timers.add_timer(() => 60, "Point Boost")!;
        host.Seconds(2);
        Vector3 top_place = top.Object.LocalPosition, middle_place = ending.Object.LocalPosition;

        middle = 0;
        host.Until(() => !ending.Exists(), 5);
        host.Seconds(3);

        Assert.Equal([top, bottom], rig.Timers.TimerItems);
        // The top card may not move at all, so its height is compared exactly; the bottom one
        // glides into place and is allowed a small error.
        Assert.Equal(top_place.Y, top.Object.LocalPosition.Y);
        Assert.Equal(middle_place.Y, bottom.Object.LocalPosition.Y, 0.05f);
    });

    [Fact]
    public void ACardMadeWhileHiddenShowsWithTheBoardAndWarnsForItsLastSeconds() => Isolated.Run(host =>
    {
        var rig = new GuideRig();
        rig.Tick = rig.Timers.update;
        float left = 7;
        rig.Timers.hide_timers();
        var card = (TimerItemTumblix)rig.Timers.add_timer(() => left, "Green Slime")!;
        host.Frames(2);
        Assert.All(card.Object.GetAllInChildren<Renderer>(), renderer => Assert.False(renderer.Enabled));

        rig.Timers.show_timers();
        Assert.True(card.m_timer_text_mesh!.Enabled);
        // Appended after the timers' update, this takes each frame's time off the 7 seconds, so
        // the warning is due after about two.
        rig.Tick += () => left -= Time.Delta;
        host.Until(() => card.IsExpiring, 5);
        Assert.Equal("00:05", card.m_timer_text_mesh.Text);
        Assert.True(card.m_clock_face!.IsAnimating);
        Assert.True(card.m_time_out_background!.Get<Renderer>()!.Enabled);
    });
}
