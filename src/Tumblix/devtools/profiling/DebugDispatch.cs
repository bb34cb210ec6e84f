/// <summary>Relays log texts to whoever listens.</summary>
public static class DebugDispatch
{
    public delegate void OnRegisterMessage(string msg);

    /// <summary>
    /// Null while nobody listens, in which case the message is dropped. Being static, it keeps its
    /// listeners alive until they unsubscribe.
    /// </summary>
    public static event OnRegisterMessage? RegisterMessage;

    public static void log(string message) => RegisterMessage?.Invoke(message);

    public static void log_warning(string message) => RegisterMessage?.Invoke("(!)Warning: " + message);

    public static void log_error(string message) => RegisterMessage?.Invoke("(!)Error: " + message);
}
