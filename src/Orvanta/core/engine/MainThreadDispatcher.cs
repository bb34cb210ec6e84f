namespace Orvanta.Core.Utilities.Engine;

/// <summary>Takes work from any thread and runs it, in order, at the main thread's next update.</summary>
public static class MainThreadDispatcher
{
    private static readonly Queue<Action> s_action_queue = new();
    private static volatile bool s_is_initialized;

    public static void initialize()
    {
        if (s_is_initialized)
            return;
        s_is_initialized = true;
        EngineEventManager.Instance.on_engine_update_event += run_queued_actions;
    }

    public static void call_on_main(Action? action_to_call)
    {
        if (!s_is_initialized)
            OVLogger.log_error("MainThreadDispatcher: call_on_main: System has not been initialized!");
        if (action_to_call is null)
            return;
        lock (s_action_queue)
            s_action_queue.Enqueue(action_to_call);
    }

    private static void run_queued_actions(float delta_time)
    {
        // Only this thread takes from the queue, so the count cannot drop between the test and the lock.
        while (s_action_queue.Count > 0)
        {
            Action action;
            lock (s_action_queue)
                action = s_action_queue.Dequeue();
            action();
        }
    }
}
