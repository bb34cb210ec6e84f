namespace Tumblix.Platform.Ads;

/// <summary>The life of one simulated full-screen ad: load, open, pause the app, resume it, close.</summary>
internal abstract class SimulatedFullScreenUnit(SimulatedAdService service, string adUnit, string templatePath, AdError showError)
    : IFullScreenUnit
{
    /// <summary>The game gets a frame in which to hear that the ad has opened before it is paused.</summary>
    private const float PauseDelay = 0.02f;

    private bool loading;
    private bool loaded;

    public event Action<AdInfo?>? Ready;
    public event Action<AdInfo?>? Opened;
    public event Action<AdInfo?>? Clicked;
    public event Action<AdInfo?>? Closed;
    public event Action<AdError>? ShowFailed;

    public bool IsReady => loaded && SimulatedAdService.HasFill;

    /// <summary>Loads that overlap get one answer.</summary>
    public void Load()
    {
        if (loading)
            return;
        loading = true;
        MainLoop.After(SimulatedAdService.Latency, FinishLoad);
    }

    public void Show(string? placement)
    {
        if (!IsReady || service.IsShowing || Settings.Current.Ads == AdOutcome.ShowFailure)
        {
            MainLoop.After(SimulatedAdService.Latency, () => ShowFailed?.Invoke(showError));
            return;
        }

        loaded = false;
        service.IsShowing = true;
        MainLoop.After(SimulatedAdService.Latency, () => Open(placement));
    }

    protected abstract void OnLoadFailed();

    /// <summary>After the app has resumed, before <see cref="Closed"/>.</summary>
    protected virtual void OnFinished(bool watched)
    {
    }

    private void FinishLoad()
    {
        loading = false;
        loaded = SimulatedAdService.HasFill;
        if (loaded)
            Ready?.Invoke(SimulatedAdService.Info);
        else
            OnLoadFailed();
    }

    private void Open(string? placement)
    {
        var screen = SystemScreens.Show<FullScreenAdScreen>(templatePath);
        screen.Link.Followed += () => Clicked?.Invoke(SimulatedAdService.Info);

        // A posted action waits for a frame in which the game runs, so the resume always comes first.
        screen.Closed += watched => MainLoop.Post(() => Finish(watched));
        MainLoop.After(PauseDelay, screen.SuspendGame);
        Opened?.Invoke(SimulatedAdService.Info);
        service.ReportImpression(adUnit, placement);
    }

    private void Finish(bool watched)
    {
        service.IsShowing = false;
        OnFinished(watched);
        Closed?.Invoke(SimulatedAdService.Info);
    }
}
