namespace Orvanta.Core;

/// <summary>Takes the Android plug-in's errors on its thread and raises them on the main thread.</summary>
public sealed class OVLoggerNativeAndroidCallback : ILoggerCallback
{
    public static event Action<string>? NativeLogicErrorLog;

    public void native_logic_error_log_callback(string native_log_json) =>
        MainThreadDispatcher.call_on_main(() => NativeLogicErrorLog?.Invoke(native_log_json));

    void ILoggerCallback.OnNativeError(string json) => native_logic_error_log_callback(json);
}
