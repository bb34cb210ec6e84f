namespace Tumblix.Platform.Ads;

/// <summary>An ad that covers the window and takes all input. The back key closes it.</summary>
public sealed class FullScreenAdScreen : Component
{
    public const string InterstitialPath = "System/InterstitialAd";
    public const string VideoPath = "System/VideoAd";

    private IDisposable? suspension;

    /// <summary>Raised once; true when a video had been watched to its end.</summary>
    public event Action<bool>? Closed;

    public AdLink Link { get; set; } = null!;

    /// <summary>Null on a still ad.</summary>
    public AdVideoPlayer? Video { get; set; }

    /// <summary>Keeps the game in the background until this screen closes.</summary>
    public void SuspendGame()
    {
        if (IsRunning)
            suspension ??= App.Suspend();
    }

    public void Close()
    {
        if (!IsRunning)
            return;
        Object.Destroy();
        Closed?.Invoke(Video is { HasEnded: true });
    }

    // Read before any update, so that the game never sees the key.
    protected override void OnEnable() => MainLoop.InputRead += TakeBackKey;

    protected override void OnDisable()
    {
        MainLoop.InputRead -= TakeBackKey;
        suspension?.Dispose();
    }

    private void TakeBackKey()
    {
        if (!Input.WasPressed(Key.Back))
            return;
        Input.Consume(Key.Back);
        Close();
    }
}
