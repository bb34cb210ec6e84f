namespace Tumblix.Tests;

public sealed class AudioMixerTests
{
    // The glide of a voice's gain, in samples, and a little over.
    private const int Glide = 700;

    [Fact]
    public void AClipStartedTwiceAtOnceIsHeardOnceAndACrowdStaysInsideFullScale() => Isolated.Run(_ =>
    {
        AudioMixer.HasDevice = true;
        AudioClip knock = Clip(0.05f, i => 0.6f * MathF.Sin(i * 0.3f));

        Play(knock);
        float[] once = Mix(1000);
        Mix(AudioClip.SampleRate);
        Play(knock);
        Play(knock);
        Assert.Equal(once, Mix(1000));

        // Forty loud knocks, each a period after the last so that they add up: far beyond full scale if simply summed.
        Mix(AudioClip.SampleRate);
        var crowd = new List<float>();
        for (int i = 0; i < 40; i++)
        {
            Play(knock);
            crowd.AddRange(Mix(21));
        }

        crowd.AddRange(Mix(1000));
        Assert.InRange(crowd.Max(MathF.Abs), 0.9f, 0.99f);
    });

    [Fact]
    public void ALoopFadesInAndAVoiceThatGivesWayFadesOut() => Isolated.Run(_ =>
    {
        AudioMixer.HasDevice = true;

        // A loop whose tape is far from silence where it starts.
        var hum = new AudioSource { Clip = Clip(1, _ => 0.5f), Loop = true };
        hum.Play();
        float[] start = Mix(Glide);
        Assert.InRange(start[0], 0, 0.001f);
        Assert.Equal(0.5f, start[^1], 0.001f);
        hum.Stop();
        Mix(Glide);

        // A full mixer, its least voice loud: a new voice makes it give way without a jump.
        new AudioSource { Clip = Clip(1, _ => 0.3f) }.Play();
        for (int i = 0; i < 31; i++)
            new AudioSource { Clip = Clip(1, _ => 0.01f), Priority = 1 }.Play();
        float[] before = Mix(10);
        new AudioSource { Clip = Clip(1, _ => 0.01f), Priority = 1 }.Play();
        float[] after = [before[^1], .. Mix(2 * Glide)];
        Assert.InRange(after.Zip(after.Skip(1), (a, b) => MathF.Abs(b - a)).Max(), 0, 0.02f);
        Assert.Equal(0.32f, after[^1], 0.001f);
    });

    private static AudioClip Clip(float seconds, Func<int, float> sample)
    {
        var clip = new AudioClip(seconds, () => [.. Enumerable.Range(0, (int)(seconds * AudioClip.SampleRate)).Select(sample)]);
        _ = clip.Samples;
        return clip;
    }

    private static void Play(AudioClip clip) => new AudioSource { Clip = clip }.Play();

    private static float[] Mix(int count)
    {
        var buffer = new float[count];
        AudioMixer.Mix(buffer);
        return buffer;
    }
}
