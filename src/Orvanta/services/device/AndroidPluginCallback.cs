namespace Orvanta.Core.Utilities.Native;

/// <summary>A proxy for the plug-in's generic callback interface.</summary>
public abstract class AndroidPluginCallback;

/// <summary>A plug-in callback without arguments.</summary>
public sealed class AndroidActionCallback(Action? action) : AndroidPluginCallback
{
    public void invoke() => action?.Invoke();
}

/// <summary>A plug-in callback with one text.</summary>
public sealed class AndroidActionStringCallback(Action<string>? action) : AndroidPluginCallback
{
    public void invoke(string text) => action?.Invoke(text);
}
