namespace Tumblix.Platform;

/// <summary>A component that takes the plug-in's named messages.</summary>
public interface INativeMessageReceiver
{
    void Receive(string message, string argument);
}

/// <summary>The plug-in's way of answering: a message with one text, sent to a scene object by name.</summary>
public static class NativeMessages
{
    public const string CallbackObject = "Orvanta.Core.Utilities.Native.NativeUtilitiesCallbackManager";
    public const string DialogPositive = "onGenericDialogButtonClickedPositive";
    public const string DialogNegative = "onGenericDialogButtonClickedNegative";

    /// <summary>False when no object of that name takes messages.</summary>
    public static bool Send(string objectName, string message, string argument)
    {
        INativeMessageReceiver? receiver = World.Find(objectName)?.Get<INativeMessageReceiver>();
        receiver?.Receive(message, argument);
        return receiver is not null;
    }
}
