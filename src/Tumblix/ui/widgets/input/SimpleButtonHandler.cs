using Orvanta.Core.EngineInput;

/// <summary>
/// Turns the input manager's touch results into down, up, click and cancel messages on the touched objects. A
/// component answers a message by implementing <see cref="IReceiver"/>; objects without one are skipped.
/// </summary>
public class SimpleButtonHandler : Component
{
    public interface IReceiver
    {
        void OnDown();

        void OnUp();

        void OnClick();

        void OnCancel();
    }

    private SceneObject? m_down_button;
    private bool m_down_button_canceled;

    /// <summary>Follows one frame's touch results in order. Ending a touch repeats "down" on what it ends over.</summary>
    public void on_input_manager_touched_event(List<TouchResult> results)
    {
        foreach (TouchResult result in results)
        {
            SceneObject? touched = result.TouchedObject;
            switch (result.Phase)
            {
                case TouchPhase.Began:
                    m_down_button = touched;
                    m_down_button_canceled = false;
                    send(touched, static receiver => receiver.OnDown());
                    break;
                case TouchPhase.Ended:
                    send(touched, static receiver => receiver.OnDown());
                    if (touched is not null && touched == m_down_button)
                    {
                        send(touched, static receiver => receiver.OnUp());
                        send(touched, static receiver => receiver.OnClick());
                    }
                    else
                    {
                        send(m_down_button, static receiver => receiver.OnCancel());
                    }

                    m_down_button = null;
                    break;
                default:
                    if (touched != m_down_button)
                    {
                        m_down_button_canceled = true;
                        send(m_down_button, static receiver => receiver.OnCancel());
                    }
                    else if (m_down_button_canceled)
                    {
                        m_down_button_canceled = false;
                        send(m_down_button, static receiver => receiver.OnDown());
                    }

                    break;
            }
        }
    }

    protected override void Start() => InputManager.on_touch_result_event += on_input_manager_touched_event;

    // The event is process-wide: a handler of an unloaded scene would otherwise hear every later touch.
    protected override void OnDestroy() => InputManager.on_touch_result_event -= on_input_manager_touched_event;

    private static void send(SceneObject? target, Action<IReceiver> message)
    {
        if (!target.Exists())
            return;
        foreach (Component component in target.Components)
        {
            if (component is IReceiver receiver)
                message(receiver);
        }
    }
}
