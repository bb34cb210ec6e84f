namespace Tumblix.Engine;

/// <summary>Plays one clip at a time. Whether it is playing follows the frame clock, so it is the same with no sound device.</summary>
public sealed class AudioSource : Component
{
    private Voice? voice;
    private double endsAt;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; }

    /// <summary>When the mixer is full, the voice of the lowest priority gives way.</summary>
    public int Priority { get; set; }

    /// <summary>Playback speed; read when playing starts.</summary>
    public float Pitch { get; set; } = 1;

    public float Volume
    {
        get;
        set
        {
            field = value;
            ApplyGain();
        }
    } = 1;

    public bool Mute
    {
        get;
        set
        {
            field = value;
            ApplyGain();
        }
    }

    public bool IsPlaying => voice is not null && Time.PreciseUnscaled < endsAt;

    /// <summary>Starts over. Works on a template too, so one source can serve the buttons of every scene.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null)
            return;
        voice = new Voice(Clip, Loop, Pitch, Priority);
        endsAt = Loop ? double.PositiveInfinity : Time.PreciseUnscaled + Clip.Length / Pitch;
        ApplyGain();
        AudioMixer.Start(voice);
    }

    public void Stop()
    {
        // A sound that has run its length is left alone: the device lags a little, and still has its tail to play.
        if (IsPlaying)
            voice!.Stopped = true;
        voice = null;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected internal override void OnDisable() => Stop();

    private void ApplyGain() => voice?.TargetGain = Mute ? 0 : Maths.Clamp01(Volume);
}
