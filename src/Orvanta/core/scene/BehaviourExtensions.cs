/// <summary>Delayed calls that end with their component.</summary>
public static class BehaviourExtensions
{
    /// <summary>Null when the component is missing or inactive. Deactivating its object drops the call.</summary>
    public static Routine? wait_to_call(this Component? script, Action action, float delay, bool end_of_frame = false) =>
        script.Exists() && script.Object.IsActive
            ? script.StartRoutine(CoroutineHelper.wait_routine(action, delay, end_of_frame))
            : null;
}
