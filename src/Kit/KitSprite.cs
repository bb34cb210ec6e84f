namespace Tumblix.Kit;

public enum AnimationEnd
{
    HoldLastFrame,
    RevertToStatic,

    /// <summary>Goes on with animation 0.</summary>
    PlayDefault,
    Hide,
    Deactivate,

    /// <summary>Destroys the sprite's object.</summary>
    Destroy,
}

public sealed class SpriteAnimation(params Sprite[] frames) : Asset
{
    public const int Endless = -1;

    public IReadOnlyList<Sprite> Frames => frames;
    public float FramesPerSecond { get; init; } = 8;

    /// <summary>How many times it repeats after the first run, or <see cref="Endless"/>.</summary>
    public int LoopCount { get; init; }

    public AnimationEnd End { get; init; }
}

/// <summary>A picture with frame animations. <see cref="SpriteRenderer.Sprite"/> is its static frame. It animates with its renderer off too.</summary>
public class KitSprite : SpriteRenderer
{
    private Sprite? frame;
    private float time;

    public SpriteAnimation[] Animations { get; set; } = [];

    /// <summary>Plays animation 0 from the moment it wakes.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Called when an animation runs out, before its end action; not on a stop or a revert.</summary>
    [field: NotCopied]
    public Action<KitSprite>? Completed { get; set; }

    /// <summary>The animation last played, until the sprite reverts to its static frame.</summary>
    public SpriteAnimation? Current { get; private set; }

    public bool IsAnimating { get; private set; }

    public override Sprite? Shown => frame ?? base.Shown;

    public bool Has(string name) => IndexOf(name) >= 0;

    public void Play(string name) => Play(IndexOf(name));

    /// <summary>The running animation is not restarted; an unknown one changes nothing.</summary>
    public void Play(int index = 0)
    {
        if (index < 0 || index >= Animations.Length || (IsAnimating && Current == Animations[index]))
            return;
        (Current, IsAnimating, time) = (Animations[index], true, 0);
        frame = Current.Frames[0];
        SpriteAnimator.Enlist(this);
    }

    /// <summary>Ends the animation and shows the static frame; <see cref="Current"/> stays readable.</summary>
    public void Stop() => (IsAnimating, frame) = (false, null);

    public void RevertToStatic()
    {
        Stop();
        Current = null;
    }

    internal void Advance(float seconds)
    {
        SpriteAnimation animation = Current!;
        time += seconds;
        int step = (int)(time * animation.FramesPerSecond);
        int count = animation.Frames.Count;
        if (animation.LoopCount < 0 || step < count * (animation.LoopCount + 1))
        {
            frame = animation.Frames[step % count];
            return;
        }

        (frame, IsAnimating) = (animation.Frames[^1], false);
        Completed?.Invoke(this);
        if (!IsAnimating && Current == animation)
            Finish(animation.End);
    }

    protected override void Awake()
    {
        if (PlayOnAwake)
            Play();
    }

    private int IndexOf(string name) => Array.FindIndex(Animations, animation => animation.Name == name);

    private void Finish(AnimationEnd end)
    {
        switch (end)
        {
            case AnimationEnd.RevertToStatic:
                RevertToStatic();
                break;
            case AnimationEnd.PlayDefault:
                Play();
                break;
            case AnimationEnd.Hide:
                Object.Hidden = true;
                break;
            case AnimationEnd.Deactivate:
                Object.SetActive(false);
                break;
            case AnimationEnd.Destroy:
                Object.Destroy();
                break;
        }
    }
}
