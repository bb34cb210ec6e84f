namespace Orvanta.Core;

/// <summary>Takes the errors of native iOS code on its thread and raises them on the main thread.</summary>
public static class OVLoggerNativeIosCallback
{
    public static event Action<string>? NativeLogicErrorLog;

    public static void native_logic_error_log_callback(string error_log_json) =>
        MainThreadDispatcher.call_on_main(() => NativeLogicErrorLog?.Invoke(error_log_json));
}
