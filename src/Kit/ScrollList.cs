namespace Tumblix.Kit;

/// <summary>
/// Pages side by side, one in view at a time, turned by a drag, the wheel or code, also while hidden. Its object needs a
/// <see cref="ClipRegion"/> and a <see cref="TouchArea"/>; a drag that starts on a control inside cancels that control's tap.
/// </summary>
public sealed class ScrollList : Component
{
    private const float SnapSeconds = 0.25f;
    private const float TurnShare = 0.12f;
    private const float EdgeResistance = 0.3f;

    [Copied]
    private List<ScrollPage> pages = [];

    private float offset;
    private float? dragStart;
    private (float From, int To, float Seconds, float Elapsed)? glide;

    /// <summary>From the centre of one page to that of the next.</summary>
    public float Pitch { get; set; } = 18;

    /// <summary>Comes to rest on a whole page after a drag.</summary>
    public bool Snaps { get; set; } = true;

    /// <summary>Called each time it comes to rest on a page.</summary>
    [field: NotCopied]
    public Action<ScrollPage>? Snapped { get; set; }

    /// <summary>The page it last came to rest on; null before the first move.</summary>
    public ScrollPage? SnappedPage { get; private set; }

    public IReadOnlyList<ScrollPage> Pages => pages;
    public int Count => pages.Count;

    /// <summary>The page that is most in view.</summary>
    public int NearestIndex => Math.Clamp((int)MathF.Round(offset), 0, LastIndex);

    /// <summary>The size of the window onto the pages.</summary>
    public Vector2 ViewSize
    {
        get => Object.Require<ClipRegion>().Size;
        set => Object.Require<ClipRegion>().Size = Object.Require<TouchArea>().Size = value;
    }

    /// <summary>0 at the first page, 1 at the last.</summary>
    public float Position
    {
        get => LastIndex == 0 ? 0 : offset / LastIndex;
        set
        {
            glide = null;
            MoveTo(Maths.Clamp01(value) * LastIndex);
        }
    }

    private int LastIndex => Math.Max(pages.Count - 1, 0);

    public void AddPage(ScrollPage page)
    {
        page.Object.SetParent(Object, keepWorldPose: false);
        page.Index = pages.Count;
        pages.Add(page);
        MoveTo(offset);
    }

    /// <summary>The index is clamped. With no time, it is there and has reported so on return.</summary>
    public void ScrollTo(int index, float seconds = 0)
    {
        if (pages.Count == 0)
            return;
        dragStart = null;
        glide = (offset, Math.Clamp(index, 0, LastIndex), seconds, 0);
        if (seconds <= 0 || !IsRunning)
            Glide(float.PositiveInfinity);
    }

    internal void Drag(Vector2 worldDelta)
    {
        glide = null;
        dragStart ??= offset;
        float turned = -worldDelta.X / (Pitch * Object.WorldScale.X);
        MoveTo(offset + (offset < 0 || offset > LastIndex ? turned * EdgeResistance : turned));
    }

    internal void Release()
    {
        float start = dragStart ?? offset;
        dragStart = null;
        if (Snaps || offset < 0 || offset > LastIndex)
            ScrollTo((int)MathF.Round(start) + (MathF.Abs(offset - start) > TurnShare ? MathF.Sign(offset - start) : 0), SnapSeconds);
    }

    internal void TurnWheel(float notches)
    {
        int wanted = NearestIndex - MathF.Sign(notches);
        if (glide is null && dragStart is null && wanted >= 0 && wanted <= LastIndex)
            ScrollTo(wanted, SnapSeconds);
    }

    protected override void Awake()
    {
        for (int i = 0; i < pages.Count; i++)
            pages[i].Index = i;
    }

    protected override void Update() => Glide(Time.UnscaledDelta);

    private void Glide(float seconds)
    {
        if (glide is not var (from, to, length, elapsed))
            return;
        elapsed += seconds;
        if (elapsed < length)
        {
            glide = (from, to, length, elapsed);
            MoveTo(Maths.Lerp(from, to, Maths.EaseOut(elapsed / length)));
            return;
        }

        glide = null;
        MoveTo(to);
        SnappedPage = pages[to];
        Snapped?.Invoke(SnappedPage);
    }

    private void MoveTo(float newOffset)
    {
        offset = newOffset;
        for (int i = 0; i < pages.Count; i++)
        {
            pages[i].Object.LocalPosition = new Vector3((i - offset) * Pitch, 0, 0);
            pages[i].Object.Hidden = MathF.Abs(i - offset) >= 1;
        }
    }
}
