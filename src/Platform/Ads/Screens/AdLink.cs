namespace Tumblix.Platform.Ads;

/// <summary>Where a click on a simulated ad leads: to a short notice that there is nowhere to go.</summary>
public sealed class AdLink : Component
{
    private const float NoticeSeconds = 2;

    private float noticeLeft;

    public event Action? Followed;

    public SceneObject Notice { get; set; } = null!;

    public void Follow()
    {
        noticeLeft = NoticeSeconds;
        Notice.SetActive(true);
        Followed?.Invoke();
    }

    protected override void Update()
    {
        if (noticeLeft > 0 && (noticeLeft -= Time.UnscaledDelta) <= 0)
            Notice.SetActive(false);
    }
}
