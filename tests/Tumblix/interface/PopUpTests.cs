/*
 * Checks the curves that pop-ups fly along and the manager that queues, pauses and ends them. The
 * curve tests need no host: they call set_up_delegates, then init, and ask for positions between 0
 * and 1. The other tests build a manager with one destination and a motion of one second in all,
 * then let time run and look at what is shown. Show queues a named object, while floating texts
 * are drawn from a pool and should go back to it.
 */
using Tumblix.Content;
using static PopUpDescriptions;

namespace Tumblix.Tests;

public class PopUpTests
{
    [Theory]
    [InlineData(MotionType.QUADRATIC)]
    [InlineData(MotionType.CUBIC_SPLINE)]
    public void ACurveRunsFromItsStartToItsEnd(MotionType kind)
    {
        var curve = new CurveDescription
        {
            m_motion_type = kind,
            m_displacement = new Vector3(4, 0, 0),
            m_quad_cubic_curve_value = 1.5f,
            m_cubic_first_curve_max = 0.3f,
            m_cubic_second_curve_value = 1,
            m_cubic_second_curve_max = 0.7f,
        };
        curve.set_up_delegates();
        CurveDescription.CurveDetails? details = curve.init();
        Assert.Equal(Vector3.Zero, curve.get_position_at_parameter(details, 0));
        Assert.Equal(new Vector3(4, 0, 0), curve.get_position_at_parameter(details, 1));
        // Halfway along 4 units the curve is at x = 2, and there it is lifted by the full curve
        // value, 1.5.
        if (kind == MotionType.QUADRATIC)
            Assert.Equal(new Vector3(2, 1.5f, 0), curve.get_position_at_parameter(details, 0.5f));

        // Without a displacement the path has no direction to bend away from, and the result must
        // still be exactly zero.
        curve.m_displacement = Vector3.Zero;
        details = curve.init();
        Assert.Equal(Vector3.Zero, curve.get_position_at_parameter(details, 0.5f));
    }

    [Fact]
    public void ALinearLegKeepsTheDisplacementItStartedWith()
    {
        var curve = new CurveDescription { m_motion_type = MotionType.LINEAR, m_displacement = new Vector3(0, 2, 0) };
        curve.set_up_delegates();
        CurveDescription.CurveDetails? flying = curve.init();
        // The details from init hold the leg under way: half of (0, 2, 0) is (0, 1, 0), while the
        // new displacement would give (4.5, 4.5, 0).
        curve.set_displacement(new Vector3(9, 9, 0));
        Assert.Equal(new Vector3(0, 1, 0), curve.get_position_at_parameter(flying, 0.5f));
    }

    [Fact]
    public void QueuedPopUpsShowOneAtATimeAndTheQueueCanBeHeld() => Isolated.Run(host =>
    {
        PopUpManager manager = Manager(out SceneObject centre);
        int empties = 0;
        manager.add_popup_queue_empty_delegate(() => empties++);
        // First is shown at once. The others wait, and Urgent goes to the head of the line, so the
        // order is Urgent, Second, Gone.
        SceneObject first = Show(manager, "First"), second = Show(manager, "Second"), gone = Show(manager, "Gone"),
            urgent = Show(manager, "Urgent", front: true);
        Assert.Equal(first, manager.ActivePopup);
        Assert.False(second.ActiveSelf);
        gone.Destroy();

        // At 0.6 seconds the motion of 0.5 is over and the pop-up rests at the centre; at 1.2 the
        // rest is over too, and the next one is active.
        host.Seconds(0.6f);
        Assert.Equal(centre.Position.XY, first.Position.XY);
        Assert.Equal(new Vector3(0.5f), first.LocalScale);
        host.Seconds(0.6f);
        Assert.False(first.Exists());
        Assert.Equal(urgent, manager.ActivePopup);

        // Holding the queue does not stop the pop-up being shown: Urgent runs to its end, but
        // Second is started only by the release, and at once.
        manager.pause_popup_queue(true);
        host.Seconds(1.2f);
        Assert.False(urgent.Exists());
        Assert.False(second.ActiveSelf);
        manager.pause_popup_queue(false);
        Assert.Equal(second, manager.ActivePopup);
        Assert.Equal(0, empties);

        // Gone was still queued behind Second but no longer exists, so it is passed over and the
        // queue reports itself empty, once.
        manager.destroy_active_popup(second);
        Assert.Null(manager.ActivePopup);
        Assert.Equal(1, empties);
    });

    [Fact]
    public void TheDestroyHookRunsAlsoForAPopUpEndedEarlyAndOnlyWhatStillExistsIsDestroyed() => Isolated.Run(host =>
    {
        PopUpManager manager = Manager(out _);
        List<string> hooked = [];
        // The hook's answer decides whether the manager destroys the object: true for Ended, false
        // for Kept, which therefore outlives its showing.
        SceneObject ended = Show(manager, "Ended", hook: popup => Hook(popup, destroy: true));
        SceneObject kept = Show(manager, "Kept", hook: popup => Hook(popup, destroy: false));
        host.Seconds(0.2f);
        // Ended is cut off at 0.2 of its 1 second. Its hook must run now, and must not run again
        // when the full time would have passed.
        manager.destroy_active_popup(ended);
        host.Frames();
        Assert.Equal(["Ended"], hooked);

        host.Seconds(1.2f);
        Assert.Equal(["Ended", "Kept"], hooked);
        Assert.True(kept.Exists());

        bool Hook(SceneObject popup, bool destroy)
        {
            hooked.Add(popup.Name);
            return destroy;
        }
    });

    [Fact]
    public void APausedPopUpStandsStillHiddenAndTextsReturnToThePool() => Isolated.Run(host =>
    {
        PopUpManager manager = Manager(out SceneObject centre);
        bool done = false;
        manager.display_text_pop_up("+50", PopUpManager.FontColors.YELLOW, new Vector3(3, -4, 0),
            PopUpMotions.GOTO_DESTINATION, DestinationLocations.CENTER, PopUpMotions.GOTO_DESTINATION, DestinationLocations.CENTER,
            () => done = true);
        TextRenderer text = manager.m_message_parent!.GetInChildren<TextRenderer>()!;
        host.Seconds(0.2f);
        // The pause comes in mid-flight, and a whole second of it must neither move the text nor
        // use up its time.
        manager.pause_hide_pop_ups(true);
        Vector3 held = text.Object.Position;
        host.Seconds(1);
        Assert.Equal(held, text.Object.Position);
        Assert.False(text.Enabled);

        manager.pause_hide_pop_ups(false);
        // The two legs take 2 seconds, of which 1.8 are left, so 2.2 sees the end. The scale must
        // be back at one, since the flight shrinks the text and the pool hands it out again.
        host.Seconds(2.2f);
        Assert.True(done);
        Assert.False(text.Object.ActiveSelf);
        Assert.Equal(Vector3.One, text.Object.LocalScale);
        Assert.Equal("+50", text.Text);
    });

    [Fact]
    public void AFloatingTextDestroyedInFlightStaysOutOfThePool() => Isolated.Run(host =>
    {
        PopUpManager manager = Manager(out _);
        GameObjectPool pool = manager.Object.Get<GameObjectPool>()!;
        // The text is looked up by its wording, and Single throws on two matches, so texts alive
        // together need different wordings.
        SceneObject Fly(string text)
        {
            manager.display_text_pop_up(text, PopUpManager.FontColors.WHITE, new Vector3(3, -4, 0),
                PopUpMotions.GOTO_DESTINATION, DestinationLocations.CENTER, PopUpMotions.NONE, DestinationLocations.NONE, null);
            return manager.m_message_parent!.GetAllInChildren<TextRenderer>().Single(shown => shown.Text == text).Object;
        }

        Fly("+10").Destroy();
        // The flight would have ended after 1 second, so a destroyed text handed back at that
        // point would already be in the count.
        host.Seconds(1.2f);
        Assert.Equal(29, pool.get_count());

        // The next text comes from the pool: it must be a live one, and fly.
        SceneObject next = Fly("+20");
        host.Seconds(0.6f);
        Assert.True(next.Exists());
        Assert.True(next.IsInSight);
    });

    /// <summary>One slot, the centre: half a second there, shrinking to half, and half a second of rest.</summary>
    private static PopUpManager Manager(out SceneObject centre)
    {
        SceneObject root = Template.New("PopUps");
        PopUpManager manager = root.Add(new PopUpManager());
        manager.m_message_parent = root.Child("Flying");
        manager.m_pooled_text_mesh_parent = root.Child("Idle");
        SceneObject text = Template.New("FloatingText");
        text.Add(new TextRenderer());
        manager.m_text_mesh_prefab = text;
        centre = root.Child("Centre", 0, 2);
        manager.m_destinations.Add(new DestinationDescription { m_location_description = DestinationLocations.CENTER, m_destination_location = centre });
        manager.m_pop_up_motion_descriptions.Add(new PopUpMotionDescription
        {
            motion_type = PopUpMotions.GOTO_DESTINATION,
            destination_if_applicable = DestinationLocations.CENTER,
            curve_motion = new CurveDescription { m_time_for_motion = 0.5f, m_wait_after_completion = 0.5f, m_motion_type = MotionType.QUADRATIC, m_quad_cubic_curve_value = 1 },
        });
        // The prefab, parents, destinations and motions are all in place before init runs, and the
        // finished tree is moved into the world first.
        root.SetParent(SceneObject.Create("World"));
        manager.init();
        return manager;
    }

    private static SceneObject Show(
        PopUpManager manager, string name, bool front = false, PopUpManager.PopupObjectDestroyedDelegate? hook = null)
    {
        SceneObject popup = SceneObject.Create(name);
        // The start lies away from the centre at (0, 2), so reaching the centre proves that the
        // pop-up moved.
        popup.Position = new Vector3(-5, -5, 0);
        manager.display_game_object_pop_up(popup, PopUpMotions.GOTO_DESTINATION, DestinationLocations.CENTER, PopUpMotions.NONE,
            DestinationLocations.NONE, hook, null, SoundItemTumblix.SoundEnum.SOUND_NONE, queued: true, skip_to_front_of_queue: front);
        return popup;
    }
}
