/*
 * Passes requests to fly texts and scene objects on to the pop-up manager held in
 * m_pop_up_manager. Each of the two families, display_text_pop_up and make_object_into_popup, has
 * one full overload that makes the call, while the shorter overloads fill the gaps with NONE,
 * null, NO_SOUND or false and go straight to it. A rule for the whole family, such as the manager
 * check or the layer change, therefore belongs in the full overload. The manager gets its own init
 * from GameUIManager.init, so that should run before the first request.
 */
using static PopUpDescriptions;

/// <summary>The one way for the rest of the game to fly texts and objects; without a pop-up manager nothing flies.</summary>
public abstract partial class GameUIManager
{
    /// <summary>
    /// Default for the object overloads that take no sound, so that the full overload always
    /// receives an explicit value.
    /// </summary>
    private const SoundItemTumblix.SoundEnum NO_SOUND = SoundItemTumblix.SoundEnum.SOUND_NONE;

    /// <summary>
    /// May be empty: the full overloads and pause_popup_queue check it on each call, so it can be
    /// assigned late or go away without the callers knowing.
    /// </summary>
    public PopUpManager? m_pop_up_manager;

    /// <summary>
    /// Full text overload. A flight has up to two legs, each a motion with a destination, and NONE
    /// marks a part that the caller left out. The method returns nothing, so a caller cannot tell
    /// whether a text was shown.
    /// </summary>
    public void display_text_pop_up(
        string display_message, PopUpManager.FontColors font_color, Vector3 initial_position, PopUpMotions first_motion,
        DestinationLocations first_destination, PopUpMotions second_motion, DestinationLocations second_destination,
        Action? complete_delegate)
    {
        // When the manager is absent, complete_delegate is not called here either, so game logic
        // that waits for it would not go on.
        if (m_pop_up_manager.Exists())
        {
            m_pop_up_manager.display_text_pop_up(
                display_message, font_color, initial_position, first_motion, first_destination, second_motion,
                second_destination, complete_delegate);
        }
    }

    /// <summary>
    /// First leg without a destination, second leg with one. The callback comes last, after the
    /// second destination.
    /// </summary>
    public void display_text_pop_up(
        string display_message, PopUpManager.FontColors font_color, Vector3 initial_position, PopUpMotions first_motion,
        PopUpMotions second_motion, DestinationLocations second_destination, Action? complete_delegate) =>
        display_text_pop_up(
            display_message, font_color, initial_position, first_motion, DestinationLocations.NONE, second_motion,
            second_destination, complete_delegate);

    /// <summary>
    /// Same legs as the overload above, but nobody is told about the end, since null is passed as
    /// the callback.
    /// </summary>
    public void display_text_pop_up(
        string display_message, PopUpManager.FontColors font_color, Vector3 initial_position, PopUpMotions first_motion,
        PopUpMotions second_motion, DestinationLocations second_destination) =>
        display_text_pop_up(
            display_message, font_color, initial_position, first_motion, DestinationLocations.NONE, second_motion,
            second_destination, null);

    /// <summary>
    /// The mirror case: the first leg has a destination and the second has only a motion.
    /// </summary>
    public void display_text_pop_up(
        string display_message, PopUpManager.FontColors font_color, Vector3 initial_position, PopUpMotions first_motion,
        DestinationLocations first_destination, PopUpMotions second_motion) =>
        display_text_pop_up(
            display_message, font_color, initial_position, first_motion, first_destination, second_motion,
            DestinationLocations.NONE, null);

    /// <summary>
    /// Two motions and no destination. Only the type of the fifth argument separates this from the
    /// overload that takes one motion and its destination, so changing that type at a call site
    /// silently picks another flight.
    /// </summary>
    public void display_text_pop_up(
        string display_message, PopUpManager.FontColors font_color, Vector3 initial_position, PopUpMotions first_motion,
        PopUpMotions second_motion) =>
        display_text_pop_up(
            display_message, font_color, initial_position, first_motion, DestinationLocations.NONE, second_motion,
            DestinationLocations.NONE, null);

    /// <summary>
    /// One leg with a destination; the second leg becomes NONE for both its motion and its
    /// destination.
    /// </summary>
    public void display_text_pop_up(
        string display_message, PopUpManager.FontColors font_color, Vector3 initial_position, PopUpMotions first_motion,
        DestinationLocations first_destination) =>
        display_text_pop_up(
            display_message, font_color, initial_position, first_motion, first_destination, PopUpMotions.NONE,
            DestinationLocations.NONE, null);

    /// <summary>
    /// Shortest form: one motion, with the other motion, both destinations and the callback left
    /// empty.
    /// </summary>
    public void display_text_pop_up(
        string display_message, PopUpManager.FontColors font_color, Vector3 initial_position, PopUpMotions first_motion) =>
        display_text_pop_up(
            display_message, font_color, initial_position, first_motion, DestinationLocations.NONE, PopUpMotions.NONE,
            DestinationLocations.NONE, null);

    /// <summary>Moves the object and all below it to the interface layer, then flies it.</summary>
    public void make_object_into_popup(
        SceneObject? target, PopUpMotions first_motion, DestinationLocations first_destination, PopUpMotions second_motion,
        DestinationLocations second_destination, PopUpManager.PopupObjectDestroyedDelegate? should_destroy_after_delegate_logic,
        Action? complete_delegate, SoundItemTumblix.SoundEnum popup_sound, bool queue, bool skip_to_front_of_queue)
    {
        // Leaves before the layer is touched, so without a manager the target stays exactly as it
        // was and neither delegate is called from here.
        if (!m_pop_up_manager.Exists())
            return;
        // Done before the hand-over, so the object is already on the interface layer when the
        // manager receives it, whether it is queued or not. The former layer is not kept here, so
        // a caller that wants the object back in the scene must restore it.
        EngineHelper.set_layer_recursively(target, INTERFACE_LAYER);
        // The manager receives the caller's own object, not a copy made here, along with the
        // delegate that has a say in its destruction.
        m_pop_up_manager.display_game_object_pop_up(
            target, first_motion, first_destination, second_motion, second_destination, should_destroy_after_delegate_logic,
            complete_delegate, popup_sound, queue, skip_to_front_of_queue);
    }

    /// <summary>
    /// Both legs and the queue choice, but silent.
    /// </summary>
    public void make_object_into_popup(
        SceneObject? target, PopUpMotions first_motion, DestinationLocations first_destination, PopUpMotions second_motion,
        DestinationLocations second_destination, PopUpManager.PopupObjectDestroyedDelegate? should_destroy_after_delegate_logic,
        Action? complete_delegate, bool queue, bool skip_to_front_of_queue) =>
        make_object_into_popup(
            target, first_motion, first_destination, second_motion, second_destination, should_destroy_after_delegate_logic,
            complete_delegate, NO_SOUND, queue, skip_to_front_of_queue);

    /// <summary>
    /// Both legs with queue and skip_to_front_of_queue false; a caller whose pop-up must wait its
    /// turn needs an overload that takes the queue flags.
    /// </summary>
    public void make_object_into_popup(
        SceneObject? target, PopUpMotions first_motion, DestinationLocations first_destination, PopUpMotions second_motion,
        DestinationLocations second_destination, PopUpManager.PopupObjectDestroyedDelegate? should_destroy_after_delegate_logic,
        Action? complete_delegate) =>
        make_object_into_popup(
            target, first_motion, first_destination, second_motion, second_destination, should_destroy_after_delegate_logic,
            complete_delegate, NO_SOUND, false, false);

    /// <summary>
    /// The first leg has no destination; silent and not queued.
    /// </summary>
    public void make_object_into_popup(
        SceneObject? target, PopUpMotions first_motion, PopUpMotions second_motion, DestinationLocations second_destination,
        PopUpManager.PopupObjectDestroyedDelegate? should_destroy_after_delegate_logic, Action? complete_delegate) =>
        make_object_into_popup(
            target, first_motion, DestinationLocations.NONE, second_motion, second_destination,
            should_destroy_after_delegate_logic, complete_delegate, NO_SOUND, false, false);

    /// <summary>
    /// The second leg has no destination; silent and not queued.
    /// </summary>
    public void make_object_into_popup(
        SceneObject? target, PopUpMotions first_motion, DestinationLocations first_destination, PopUpMotions second_motion,
        PopUpManager.PopupObjectDestroyedDelegate? should_destroy_after_delegate_logic, Action? complete_delegate) =>
        make_object_into_popup(
            target, first_motion, first_destination, second_motion, DestinationLocations.NONE,
            should_destroy_after_delegate_logic, complete_delegate, NO_SOUND, false, false);

    /// <summary>
    /// Two motions without destinations; silent and not queued.
    /// </summary>
    public void make_object_into_popup(
        SceneObject? target, PopUpMotions first_motion, PopUpMotions second_motion,
        PopUpManager.PopupObjectDestroyedDelegate? should_destroy_after_delegate_logic, Action? complete_delegate) =>
        make_object_into_popup(
            target, first_motion, DestinationLocations.NONE, second_motion, DestinationLocations.NONE,
            should_destroy_after_delegate_logic, complete_delegate, NO_SOUND, false, false);

    /// <summary>
    /// One leg with every other choice left to the caller. Of the shorter overloads, this one alone
    /// lets a sound through.
    /// </summary>
    public void make_object_into_popup(
        SceneObject? target, PopUpMotions first_motion, DestinationLocations first_destination,
        PopUpManager.PopupObjectDestroyedDelegate? should_destroy_after_delegate_logic, Action? complete_delegate, SoundItemTumblix.SoundEnum popup_sound,
        bool queue, bool skip_to_front_of_queue) =>
        make_object_into_popup(
            target, first_motion, first_destination, PopUpMotions.NONE, DestinationLocations.NONE,
            should_destroy_after_delegate_logic, complete_delegate, popup_sound, queue, skip_to_front_of_queue);

    /// <summary>
    /// One leg with the queue choice but no sound. The two flags are adjacent bools, queue first,
    /// so swapped arguments would still compile.
    /// </summary>
    public void make_object_into_popup(
        SceneObject? target, PopUpMotions first_motion, DestinationLocations first_destination,
        PopUpManager.PopupObjectDestroyedDelegate? should_destroy_after_delegate_logic, Action? complete_delegate, bool queue,
        bool skip_to_front_of_queue) =>
        make_object_into_popup(
            target, first_motion, first_destination, PopUpMotions.NONE, DestinationLocations.NONE,
            should_destroy_after_delegate_logic, complete_delegate, NO_SOUND, queue, skip_to_front_of_queue);

    /// <summary>
    /// One leg to a destination; silent and not queued.
    /// </summary>
    public void make_object_into_popup(
        SceneObject? target, PopUpMotions first_motion, DestinationLocations first_destination,
        PopUpManager.PopupObjectDestroyedDelegate? should_destroy_after_delegate_logic, Action? complete_delegate) =>
        make_object_into_popup(
            target, first_motion, first_destination, PopUpMotions.NONE, DestinationLocations.NONE,
            should_destroy_after_delegate_logic, complete_delegate, NO_SOUND, false, false);

    /// <summary>
    /// One motion only. Both delegates must still be given, though either may be null.
    /// </summary>
    public void make_object_into_popup(
        SceneObject? target, PopUpMotions first_motion,
        PopUpManager.PopupObjectDestroyedDelegate? should_destroy_after_delegate_logic, Action? complete_delegate) =>
        make_object_into_popup(
            target, first_motion, DestinationLocations.NONE, PopUpMotions.NONE, DestinationLocations.NONE,
            should_destroy_after_delegate_logic, complete_delegate, NO_SOUND, false, false);

    /// <summary>Holds the queue of pop-ups that must not overlap, or lets it go on.</summary>
    public void pause_popup_queue(bool pause)
    {
        // The flag goes through unchanged, true to hold and false to go on. Nothing is remembered
        // here, so a pause asked for while there is no manager is not applied to one that arrives
        // later.
        if (m_pop_up_manager.Exists())
            m_pop_up_manager.pause_popup_queue(pause);
    }
}
