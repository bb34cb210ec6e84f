/*
 * Advances a simulated video on unscaled time and shows its state through the shots, the progress
 * bar and the countdown. Time stands still while the app is minimised or once the video has ended.
 * FullScreenAdScreen reads HasEnded on closing to tell whether the video was watched.
 */
using System.Globalization;

namespace Tumblix.Platform.Ads;

/// <summary>Plays a simulated video: its shots one after another, under a countdown.</summary>
public sealed class AdVideoPlayer : Component
{
    public const float Seconds = 5;

    private float played;
    private int secondsShown;

    /// <summary>Each gets an equal share of the time; the last one stays.</summary>
    public SceneObject[] Shots { get; set; } = [];

    public ProgressBar Progress { get; set; } = null!;
    public TextRenderer Countdown { get; set; } = null!;
    public SceneObject WhilePlaying { get; set; } = null!;
    public SceneObject WhenEnded { get; set; } = null!;

    public bool HasEnded => played >= Seconds;

    protected override void OnEnable() => ShowProgress();

    protected override void Update()
    {
        if (HasEnded || App.IsMinimised)
            return;
        played += Time.UnscaledDelta;
        ShowProgress();
    }

    private void ShowProgress()
    {
        Progress.Value = played / Seconds;
        // With three shots, 2 seconds played give 0.4 * 3 = 1.2, so shot 1. At the end the product
        // reaches 3, and the minimum keeps it at shot 2.
        int shot = Math.Min((int)(Progress.Value * Shots.Length), Shots.Length - 1);
        for (int i = 0; i < Shots.Length; i++)
            Shots[i].SetActive(i == shot);
        WhilePlaying.SetActive(!HasEnded);
        WhenEnded.SetActive(HasEnded);

        int secondsLeft = (int)MathF.Ceiling(Seconds - played);
        // Builds a new text only when the rounded-up number changes, not in every frame.
        if (secondsLeft != secondsShown)
            Countdown.Text = (secondsShown = secondsLeft).ToString(CultureInfo.InvariantCulture);
    }
}
