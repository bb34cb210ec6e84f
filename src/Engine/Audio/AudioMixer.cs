namespace Tumblix.Engine;

/// <summary>Sums the playing sources for the host's sound device, on the device's thread.</summary>
public static class AudioMixer
{
    private const int MaxVoices = 32;
    private const float LimiterKnee = 0.7f;

    private static readonly List<Voice> Voices = [];
    private static readonly Lock Gate = new();

    /// <summary>Set by a host that will call <see cref="Mix"/>; otherwise nothing is kept for it.</summary>
    public static bool HasDevice { get; set; }

    internal static bool Paused { get; set; }

    /// <summary>Fills the buffer with mono samples at <see cref="AudioClip.SampleRate"/>, always inside -1..1.</summary>
    public static void Mix(Span<float> buffer)
    {
        buffer.Clear();
        lock (Gate)
        {
            for (int i = Voices.Count - 1; i >= 0; i--)
            {
                if (!Voices[i].AddTo(buffer, Paused))
                    Voices.RemoveAt(i);
            }
        }

        foreach (ref float sample in buffer)
        {
            float over = MathF.Abs(sample) - LimiterKnee;
            if (over > 0)
                sample = MathF.CopySign(LimiterKnee + (0.98f - LimiterKnee) * MathF.Tanh(over / (0.98f - LimiterKnee)), sample);
        }
    }

    internal static void Start(Voice voice)
    {
        if (!HasDevice || (Paused && !voice.Loops))
            return;
        if (!voice.Clip.IsRendered)
            Background.Launch("sound rendering", () => _ = voice.Clip.Samples);
        lock (Gate)
        {
            // The same clip started again before any of it was heard would be one sound at twice the level: two balls
            // that knock together each report the knock.
            foreach (Voice playing in Voices)
            {
                if (playing.Clip == voice.Clip && !playing.HasBegun && !playing.Stopped)
                    return;
            }

            Voices.Add(voice);
            MakeRoom();
        }
    }

    /// <summary>Over the limit, the voice that matters least fades out quickly rather than stopping on a click.</summary>
    private static void MakeRoom()
    {
        int sounding = 0;
        Voice? least = null;
        foreach (Voice playing in Voices)
        {
            if (playing.Stopped)
                continue;
            sounding++;
            if (least is null || (playing.Loops, playing.Priority).CompareTo((least.Loops, least.Priority)) < 0)
                least = playing;
        }

        if (sounding > MaxVoices)
            least!.Stopped = true;
    }
}

/// <summary>One playing of a clip. Its gain glides, so that stopping, muting and ducking do not click.</summary>
internal sealed class Voice(AudioClip clip, bool loops, float pitch, int priority)
{
    private const float GainStep = 1f / (AudioClip.SampleRate * 0.015f);

    private double position;

    // A loop starts wherever its tape is, seldom at silence, so it fades in; an effect's own attack begins in silence.
    private float? gain = loops ? 0 : null;

    public AudioClip Clip => clip;
    public bool Loops => loops;
    public int Priority => priority;
    public bool HasBegun => position > 0;
    public float TargetGain { get; set; }
    public bool Stopped { get; set; }

    /// <summary>False once it has nothing more to play.</summary>
    public bool AddTo(Span<float> buffer, bool paused)
    {
        float target = Stopped || paused ? 0 : TargetGain;
        float level = gain ?? target;
        if (!clip.IsRendered || (level == 0 && (Stopped || paused)))
            return !Stopped;

        float[] samples = clip.Samples;
        for (int i = 0; i < buffer.Length; i++, position += pitch)
        {
            if (position >= samples.Length)
            {
                if (!loops || samples.Length == 0)
                    return false;
                position %= samples.Length;
            }

            int index = (int)position;
            level = Maths.MoveTowards(level, target, GainStep);
            buffer[i] += level * float.Lerp(samples[index], samples[(index + 1) % samples.Length], (float)(position - index));
        }

        gain = level;
        return true;
    }
}
