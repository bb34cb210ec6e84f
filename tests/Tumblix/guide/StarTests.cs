/*
 * Checks the star guide's event queue, its travel between waypoints and the animations it plays on
 * arrival. Events enter through add_star_event or a specialised call, the star walks or flies to
 * the event's destination, plays its animation there and finally goes home to BUCKET5 to idle. The
 * tests follow this from outside through Showing, CurrentLocation and EventQueue while the host
 * advances time. The last test reads only the configured animations, because the star's timing
 * rules depend on their loop counts and endings.
 */
using Destinations = StarManager.Destinations;
using HelpItemType = StarManager.HelpItemType;

namespace Tumblix.Tests.Guide;

public sealed class StarTests
{
    [Fact]
    public void TheQueueKeepsOneHighScoreAndRemovesOnlyTheCollectedRarePrize() => Isolated.Run(host =>
    {
        var rig = new GuideRig();
        // Pausing first keeps the star from working through the queue, so the entries can be
        // compared after all the calls.
        rig.Star.set_star_paused();
        rig.Star.set_in_high_score_mode(100);
        rig.Star.set_in_high_score_mode(200);
        rig.Star.add_star_event(HelpItemType.RARE_PRIZE, Destinations.BUCKET3);
        rig.Star.add_star_event(HelpItemType.RARE_PRIZE, Destinations.BUCKET2);
        rig.Star.add_star_event(HelpItemType.RARE_PRIZE, Destinations.BUCKET3);

        // The two checks together take out a single entry, the first of the two for BUCKET3. The
        // BUCKET2 prize and the later BUCKET3 prize stay, in their old order.
        rig.Star.rare_prize_removal_check(null, null, 3, 2);
        rig.Star.rare_prize_removal_check(null, null, 2, 1);

        Assert.Equal(
            [(HelpItemType.HIGH_SCORE, Destinations.BUCKET5), (HelpItemType.RARE_PRIZE, Destinations.BUCKET2), (HelpItemType.RARE_PRIZE, Destinations.BUCKET3)],
            rig.Star.EventQueue.Select(item => (item.bonus_type, item.destination)));
        Assert.True(rig.Star.IsInHighScoreMode);
    });

    /// <summary>
    /// The event being travelled to stays at the head of the queue. A score miss goes in at index 1
    /// and takes over that event's BUCKET1, so it plays where the star will be standing, ahead of
    /// the LEVEL_UP that was queued earlier.
    /// </summary>
    [Fact]
    public void AScoreMissWhileTravellingPlaysRightAfterTheEventWhereThatEventIs() => Isolated.Run(host =>
    {
        var rig = new GuideRig();
        rig.Star.add_star_event(HelpItemType.HELP, Destinations.BUCKET1);
        rig.Star.add_star_event(HelpItemType.LEVEL_UP);
        host.Seconds(0.5f);
        Assert.Equal("Walk", rig.Showing);

        rig.Star.add_reset_score_multiplier(BonusItemMiss.MissType.RESET_SCORE, false, 500, 2);
        // The second miss adds no entry of its own: the queue ends with three events, one of them
        // a SCORE_MISS.
        rig.Star.add_reset_score_multiplier(BonusItemMiss.MissType.RESET_BOTH, false, 500, 2);

        Assert.Equal(
            [(HelpItemType.HELP, Destinations.BUCKET1), (HelpItemType.SCORE_MISS, Destinations.BUCKET1), (HelpItemType.LEVEL_UP, Destinations.BUCKET3)],
            rig.Star.EventQueue.Select(item => (item.bonus_type, item.destination)));
    });

    [Fact]
    public void TheStarWalksOneWaypointAtATimeAndTurnsAtTheEdges() => Isolated.Run(host =>
    {
        var rig = new GuideRig();
        Assert.Equal(-1, rig.Star.CurrentDirection);
        List<Destinations> passed = [rig.Star.CurrentLocation];
        // A location is recorded only when it differs from the last one, so the list is the route
        // itself, whatever time is spent at a stop. A skipped waypoint would show up as a gap.
        rig.Tick += () =>
        {
            if (passed[^1] != rig.Star.CurrentLocation)
                passed.Add(rig.Star.CurrentLocation);
        };

        rig.Star.add_star_event(HelpItemType.HELP, Destinations.BUCKET1);
        // BUCKET1 is four waypoints from BUCKET5. Arriving within 4.2 seconds means roughly one
        // second per segment.
        host.Seconds(4.2f);
        Assert.Equal(Destinations.BUCKET1, rig.Star.CurrentLocation);
        Assert.Equal("Talk", rig.Showing);
        // At the left edge the direction has turned to 1, towards the right. Back at BUCKET5 it is
        // -1 again, and the negative X scale mirrors the star to match.
        Assert.Equal(1, rig.Star.CurrentDirection);

        host.Until(() => rig.Star.CurrentLocation == Destinations.BUCKET5 && rig.Showing == "IdleLoop", 20);
        Assert.Equal(
            [Destinations.BUCKET5, Destinations.BUCKET4, Destinations.BUCKET3, Destinations.BUCKET2, Destinations.BUCKET1,
                Destinations.BUCKET2, Destinations.BUCKET3, Destinations.BUCKET4, Destinations.BUCKET5],
            passed);
        Assert.Equal(-1, rig.Star.CurrentDirection);
        Assert.True(rig.Star.Object.LocalScale.X < 0);
    });

    [Fact]
    public void AFlightToTheTopIsOneSegmentOfTheTimeBetweenWaypoints() => Isolated.Run(host =>
    {
        var rig = new GuideRig();
        // A first event brings the star to BUCKET4, so that the flight starts from a known
        // waypoint other than home.
        rig.Star.add_star_event(HelpItemType.HELP, Destinations.BUCKET4);
        host.Until(() => rig.Star.CurrentLocation == Destinations.BUCKET4);
        rig.Star.add_star_event(HelpItemType.SHOP_TIP);
        host.Until(() => rig.Showing == "Fly", 10);

        // The location changes only when a segment ends. After 0.9 seconds the star still counts
        // as being at BUCKET4, and by 1.1 seconds it has reached TOP_RIGHT, so the flight takes
        // about one second and passes no waypoint between.
        host.Seconds(0.9f);
        Assert.Equal(Destinations.BUCKET4, rig.Star.CurrentLocation);
        host.Seconds(0.2f);
        Assert.Equal(Destinations.TOP_RIGHT, rig.Star.CurrentLocation);
        Assert.Equal("PointShop", rig.Showing);
        // The comparison is exact: the flight has to finish on the waypoint's own position, not
        // merely close to it.
        Assert.Equal(rig.Star.get_vector_from_destination(Destinations.TOP_RIGHT), rig.Star.Object.LocalPosition);
    });

    [Fact]
    public void PointingLightsTheButtonUntilItIsUsed() => Isolated.Run(host =>
    {
        var rig = new GuideRig();
        rig.Star.add_star_event(HelpItemType.CONTEXT_SENSITIVE_TIP);
        host.Until(() => rig.Showing == "PointContext", 10);
        SceneObject fx = rig.Star.m_context_button_particle_fx!;
        ParticleEmitter sparkles = fx.GetInChildren<ParticleEmitter>()!;
        // Lit means moved forward to Z -2.5 with the particles running; switched off means Z 10
        // and stopped. Both parts are compared together because they have to change together.
        Assert.Equal((-2.5f, true), (fx.LocalPosition.Z, sparkles.IsPlaying));

        // The objects are newly made and share nothing but a name with real buttons, so the name
        // alone decides. Another button's name leaves the sparkles running.
        rig.Star.turn_off_context_button_fx(new SceneObject("ShopButton"));
        Assert.True(sparkles.IsPlaying);
        rig.Star.turn_off_context_button_fx(new SceneObject("FreeBallsContextButton"));
        Assert.Equal((10f, false), (fx.LocalPosition.Z, sparkles.IsPlaying));
        host.Until(() => rig.Star.CurrentLocation == Destinations.BUCKET5 && rig.Showing == "IdleLoop", 15);
    });

    [Fact]
    public void AtHomeTheFirstGestureComesWithTheFirstLoopEndAfterTheWait() => Isolated.Run(host =>
    {
        // The idle loop lasts 4 s, so the gesture waits for the end of the second loop.
        var rig = new GuideRig(initialise: false);
        // The wait is set before init, since init is what starts the star idling. Five seconds run
        // out during the second loop, between 4 and 8.
        rig.Star.m_time_between_idle_interrupts = 5;
        rig.Star.init(null, null, null);
        float? started = null;
        // The first moment of a gesture is kept: once started has a value, the assignment no
        // longer runs.
        rig.Tick += () => started ??= rig.Star.IsDoingInterrupt ? Time.Now : null;

        host.Until(() => started is not null, 20);
        Assert.InRange(started!.Value, 7.9f, 8.2f);
        host.Until(() => !rig.Star.IsDoingInterrupt, 10);
        Assert.Equal("IdleLoop", rig.Showing);
        // The 4.5 seconds take in one loop end at about 4, but the wait of 5 is not over by then,
        // so no new gesture may begin.
        host.Seconds(4.5f);
        Assert.False(rig.Star.IsDoingInterrupt);
    });

    [Fact]
    public void ATapWithNoTipLeftMakesTheStarGesture() => Isolated.Run(host =>
    {
        var rig = new GuideRig();
        host.Seconds(0.5f);
        Assert.Equal("IdleLoop", rig.Showing);
        Assert.Null(rig.ShownTip);

        // The handler is called directly, and the gesture is expected in the same call, with no
        // frame in between.
        rig.Star.star_button_touched(new PointerInfo(PointerEvent.Tap, rig.Star.m_star_button!.Object, Vector3.Zero, Vector2.Zero, true));
        Assert.True(rig.Star.IsDoingInterrupt);
        Assert.Equal("Wave", rig.Showing);
        host.Until(() => !rig.Star.IsDoingInterrupt, 10);
        Assert.Equal("IdleLoop", rig.Showing);
    });

    /// <summary>
    /// A level-up runs as two animations, LevelUp and then LevelUpText, and the QueueHold pop-up
    /// must stay active through both so that no other pop-up covers them. With two level-ups
    /// queued, the hold is checked again during the second and must be gone once the star idles.
    /// </summary>
    [Fact]
    public void TheLevelUpHoldsThePopUpsUntilItsTextHasPlayed() => Isolated.Run(host =>
    {
        var rig = new GuideRig();
        PopUpManager popups = rig.Interface.Object.Add(new PopUpManager());
        // The star's hold goes through the interface's pop-up manager, so this has to be set
        // before the first level-up plays.
        rig.Interface.m_pop_up_manager = popups;
        rig.Star.add_star_event(HelpItemType.LEVEL_UP);
        rig.Star.add_star_event(HelpItemType.LEVEL_UP);

        host.Until(() => rig.Showing == "LevelUp", 10);
        Assert.Equal("QueueHold", popups.ActivePopup?.Name);
        host.Until(() => rig.Showing == "LevelUpText", 5);
        Assert.Equal("QueueHold", popups.ActivePopup?.Name);
        host.Until(() => rig.Showing != "LevelUpText", 5);
        host.Until(() => rig.Showing == "LevelUp", 10);
        Assert.Equal("QueueHold", popups.ActivePopup?.Name);
        host.Until(() => rig.Showing == "IdleLoop", 10);
        Assert.Null(popups.ActivePopup);
        Assert.Empty(rig.Star.EventQueue);
    });

    [Fact]
    public void TheLevelUpPlaysItsTextAndAnInterruptedOneComesBackInPlace() => Isolated.Run(host =>
    {
        var rig = new GuideRig();
        rig.Star.add_star_event(HelpItemType.LEVEL_UP);
        host.Until(() => rig.Showing == "LevelUp", 10);
        SceneObject celebration = rig.Star.CurrentSprite!.Object;
        // The position is noted before the interruption, because a celebration cut short must not
        // leave its object displaced for the next level-up.
        Vector3 home = celebration.LocalPosition;
        Assert.All(celebration.Children, child => Assert.True(child.Get<Renderer>()!.Enabled));

        // Unpausing during the celebration ends it early, yet the text still follows at once
        // instead of being skipped.
        rig.Star.set_star_unpaused();
        Assert.Equal("LevelUpText", rig.Showing);
        Assert.True(rig.Star.CurrentSprite!.Object.FindChild("Banner")!.Get<Renderer>()!.Enabled);
        host.Until(() => rig.Showing == "IdleLoop", 10);

        rig.Star.add_star_event(HelpItemType.LEVEL_UP);
        host.Until(() => rig.Showing == "LevelUp", 10);
        Assert.Equal(home, celebration.LocalPosition);
    });

    /// <summary>The star's rules read its animations' settings: only a tip's waiting animation may wait for a tap.</summary>
    [Fact]
    public void TheAnimationsAreSetUpAsTheStarsRulesNeedThem() => Isolated.Run(host =>
    {
        StarManager star = new GuideRig(initialise: false).Star;
        // An animation counts as waiting for a tap if it loops at least m_loops_for_tap times or
        // ends by playing the default. Either setting on another event's animation would make the
        // star wait there for a tap.
        bool WaitsForTap(KitSprite sprite) =>
            sprite.Animations[0].LoopCount >= star.m_loops_for_tap || sprite.Animations[0].End == AnimationEnd.PlayDefault;

        // Sorted, the types must equal 0 up to SIZE - 1, so a missing entry fails as surely as a
        // duplicate one.
        Assert.Equal(Enumerable.Range(0, (int)HelpItemType.SIZE), star.m_help_items.Select(item => (int)item.bonus_type).Order());
        foreach (StarManager.HelpItemInfo item in star.m_help_items)
        {
            KitSprite animation = item.help_animation_prefab!;
            Assert.Equal(item.bonus_type == HelpItemType.HELP_ANIMATION, WaitsForTap(animation));
            // An endless animation would have no end at which the star could move on to the next
            // event.
            Assert.NotEqual(SpriteAnimation.Endless, animation.Animations[0].LoopCount);
            bool miss = item.bonus_type is HelpItemType.MULT_MISS or HelpItemType.SCORE_MISS or HelpItemType.HIGH_SCORE_MISS;
            // Misses have no place of their own because they play where the star already is.
            Assert.Equal(miss, item.destination == Destinations.NONE);
            bool points = item.bonus_type is HelpItemType.SHOP_TIP or HelpItemType.CONTEXT_SENSITIVE_TIP;
            Assert.Equal(points, animation.Object.Name.Contains("Point", StringComparison.Ordinal));
        }

        KitSprite[] finite = [star.m_idle_loop_animation_prefab!, star.m_high_score_idle_loop_animation_prefab!,
            .. star.m_idle_interrupt_animation_prefabs, .. star.m_high_score_idle_interrupt_animation_prefabs, star.m_level_up_text_anim_prefab!];
        Assert.All(finite, sprite => Assert.False(WaitsForTap(sprite) || sprite.Animations[0].LoopCount == SpriteAnimation.Endless));
        // Walking and flying must loop without end, since the journey, not the animation, decides
        // when they stop.
        Assert.Equal(SpriteAnimation.Endless, star.m_walk_animation_prefab!.Animations[0].LoopCount);
        Assert.Equal(SpriteAnimation.Endless, star.m_fly_animation_prefab!.Animations[0].LoopCount);
        Assert.Equal(7, star.m_waypoints.Select(waypoint => waypoint.m_location_description).Distinct().Count());
    });
}
