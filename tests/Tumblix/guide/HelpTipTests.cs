/*
 * Checks how help tips queue up and how the star guide presents them. A test builds a GuideRig,
 * asks its Tips manager for a tip, then lets the host run time until the star has walked to its
 * waypoint and the tip shows. Tips holds the active tip and the waiting line, while Star holds its
 * own event queue, so several tests check both sides after a dismissal. Isolated.Run wraps the
 * test bodies and supplies the host that advances frames and taps objects by name.
 */
using Tumblix.Content;
using Kind = HelpTipManager.HelpItemTypes;

namespace Tumblix.Tests.Guide;

public sealed class HelpTipTests
{
    /// <summary>
    /// The first tip becomes active at once and so leaves the waiting line empty. BONUS_APPEARED,
    /// though asked for as a front tip, is then simply the last and sole entry.
    /// </summary>
    [Fact]
    public void AFrontTipGoesSecondInTheWaitingLineOrLast() => Isolated.Run(host =>
    {
        var rig = new GuideRig();
        rig.Tips.bring_in_help_tip(Kind.GRAVITY_PEG, false);
        rig.Tips.bring_in_help_tip(Kind.BONUS_APPEARED, true);
        Assert.Equal(["BONUS_APPEARED"], rig.Tips.WaitingHelpTips.Select(tip => tip.Name));

        rig.Tips.bring_in_help_tip(Kind.BOMB_PEG, false);
        rig.Tips.bring_in_help_tip(Kind.CHOP_PEG, false);
        // With three tips waiting, the front flag inserts at index 1, not 0: the tip already next
        // in line keeps its place.
        rig.Tips.bring_in_help_tip(Kind.COMBO_BREAKER, true);

        Assert.Equal("GRAVITY_PEG", rig.Tips.ActiveHelpTip!.Name);
        Assert.Equal(["BONUS_APPEARED", "COMBO_BREAKER", "BOMB_PEG", "CHOP_PEG"], rig.Tips.WaitingHelpTips.Select(tip => tip.Name));
    });

    [Fact]
    public void ATimedTipShowsWhenTheStarArrivesClosesByItselfAndHandsOn() => Isolated.Run(host =>
    {
        var rig = new GuideRig();
        rig.Tips.bring_in_help_tip(Kind.TREASURE_PEG, false);
        rig.Tips.bring_in_help_tip(Kind.CHOP_PEG, false);
        host.Until(() => rig.ShownTip is not null, 10);
        Assert.Equal("TREASURE_PEG", rig.ShownTip!.Name);
        Assert.Equal(StarManager.Destinations.BUCKET4, rig.Star.CurrentLocation);
        Assert.True(rig.Star.IsPaused);

        // The time is taken once the first tip is visible, so the 8 to 8.2 seconds cover its
        // display time and the handover to CHOP_PEG, with no tap in between.
        float shown = Time.Now;
        host.Until(() => rig.ShownTip?.Name == "CHOP_PEG", 20);
        Assert.InRange(Time.Now - shown, 8, 8.2f);
    });

    [Fact]
    public void TapTipsOpenAtATapOnTheStarEveryTime() => Isolated.Run(host =>
    {
        var rig = new GuideRig();
        // The second round runs on the same rig, so it passes only if dismissing the first tip has
        // cleared the active tip, the pause and the help animation.
        foreach (Kind kind in (Kind[])[Kind.COMBO_BREAKER, Kind.MULTIPLIER_BREAKER])
        {
            rig.Tips.bring_in_help_tip(kind, false);
            host.Until(() => rig.Showing == "TapMe", 10);
            // An untouched second shows that this kind of tip does not open by itself once the
            // star has arrived.
            host.Seconds(1);
            Assert.Null(rig.ShownTip);

            host.Tap(GuideStar.StarButtonName);
            Assert.Equal(kind.ToString(), rig.ShownTip?.Name);
            host.Tap("DismissButton");
            host.Frames(2);
            Assert.Null(rig.ShownTip);
            Assert.Null(rig.Tips.ActiveHelpTip);
            Assert.False(rig.Star.IsPaused);
            Assert.False(rig.Star.IsDoingHelpAnimation);
        }
    });

    [Fact]
    public void ATapOnTheStarOnItsWayOpensTheTipAndLeavesNothingWaiting() => Isolated.Run(host =>
    {
        var rig = new GuideRig();
        rig.Tips.bring_in_help_tip(Kind.COMBO_BREAKER, false);
        host.Until(() => rig.Showing == "Walk", 5);
        host.Tap(GuideStar.StarButtonName);
        Assert.Equal("COMBO_BREAKER", rig.ShownTip?.Name);
        // The tap must also take the star's own event out of the queue, or the star would go on to
        // present a tip that has already been opened.
        Assert.Empty(rig.Star.EventQueue);

        host.Tap("DismissButton");
        host.Until(() => rig.Star.CurrentLocation == StarManager.Destinations.BUCKET5 && rig.Showing == "IdleLoop", 10);
    });

    [Fact]
    public void ATipWaitsWhileAPopUpCoversTheBoard() => Isolated.Run(host =>
    {
        var rig = new GuideRig();
        rig.Interface.m_pop_up_open = true;
        rig.Tips.bring_in_help_tip(Kind.TREASURE_PEG, false);
        // The open pop-up does not stop the star from walking to BUCKET4 and talking; it only
        // holds back the tip panel, which follows within two frames of the flag being cleared.
        host.Until(() => rig.Star.CurrentLocation == StarManager.Destinations.BUCKET4 && rig.Showing == "Talk", 10);
        host.Seconds(1);
        Assert.Null(rig.ShownTip);

        rig.Interface.m_pop_up_open = false;
        host.Frames(2);
        Assert.Equal("TREASURE_PEG", rig.ShownTip?.Name);
    });

    [Fact]
    public void APausingTipPausesTheGameWhileItShows() => Isolated.Run(host =>
    {
        var rig = new GuideRig();
        GameTumblix game = rig.Interface.Object.Add(new GameTumblix());
        // The flag sits on the tip's shared description, so it has to be set before the tip is
        // asked for.
        rig.Tips.m_help_items.Find(tip => tip.help_tip_type == Kind.GRAVITY_PEG)!.pauses_game_when_displayed = true;
        rig.Tips.bring_in_help_tip(Kind.GRAVITY_PEG, false);
        host.Until(() => rig.ShownTip is not null, 10);
        Assert.True(game.is_paused());

        host.Tap("DismissButton");
        Assert.False(game.is_paused());
    });

    [Fact]
    public void ATipAskedForBeforeTheStarIsReadyWaitsForIt() => Isolated.Run(host =>
    {
        // Without init the star cannot take events. The request has to be remembered by the tip
        // manager and handed over once init has run, which is why the queue is still empty after a
        // second.
        var rig = new GuideRig(initialise: false);
        rig.Tips.bring_in_help_tip(Kind.BOMB_PEG, false);
        host.Seconds(1);
        Assert.Empty(rig.Star.EventQueue);

        rig.Star.init(null, null, null);
        host.Until(() => rig.ShownTip?.Name == "BOMB_PEG", 10);
    });

    [Fact]
    public void AFirstTimeTipComesOncePerSaveAndIsNotUsedUpWhileTipsAreOff() => Isolated.Run(host =>
    {
        var rig = new GuideRig();
        rig.Tips.set_help_tips_enabled(false);
        HelpTipManager.display_first_time_tip(Kind.BOMB_PEG);
        // A request refused because tips are off must leave the saved mark at 0, otherwise the
        // player would lose the tip for good.
        Assert.Equal(0, SaveSystem.GetInt("BOMB_PEG::hlp_disp", 0));

        rig.Tips.set_help_tips_enabled(true);
        HelpTipManager.display_first_time_tip(Kind.BOMB_PEG);
        // The repeat is dropped because of the saved mark: it neither replaces the active tip nor
        // joins the waiting line.
        HelpTipManager.display_first_time_tip(Kind.BOMB_PEG);
        Assert.Equal(1, SaveSystem.GetInt("BOMB_PEG::hlp_disp", 0));
        Assert.Equal("BOMB_PEG", rig.Tips.ActiveHelpTip?.Name);
        Assert.Empty(rig.Tips.WaitingHelpTips);
    });

    [Fact]
    public void SwitchedOffOnlyTheNoInternetTipComesAndTheSwitchIsSaved() => Isolated.Run(host =>
    {
        var rig = new GuideRig();
        rig.Tips.load_instance_data();
        Assert.True(rig.Tips.helptips_enabled());
        rig.Tips.m_help_items.Add(new HelpTipManager.HelpTipDescription { help_tip_type = Kind.NO_INTERNET_CONNECTION });

        SaveSystem.SetString(HelpTipManager.HELP_TIPS_ENABLED_KEY, "False");
        // The switch is stored as the text of a bool, "True" or "False", and takes effect on
        // loading. NO_INTERNET_CONNECTION is let through even so.
        rig.Tips.load_instance_data();
        rig.Tips.bring_in_help_tip(Kind.BOMB_PEG, false);
        Assert.Null(rig.Tips.ActiveHelpTip);
        rig.Tips.bring_in_help_tip(Kind.NO_INTERNET_CONNECTION, false);
        Assert.Equal("NO_INTERNET_CONNECTION", rig.Tips.ActiveHelpTip?.Name);

        rig.Tips.set_help_tips_enabled(true);
        rig.Tips.save_instance_data();
        Assert.Equal("True", SaveSystem.GetString(HelpTipManager.HELP_TIPS_ENABLED_KEY));
    });
}
