namespace Tumblix.Engine;

/// <summary>A mono sound. Its samples are rendered when first needed, so a run without a sound device never pays for them.</summary>
public sealed class AudioClip(float seconds, Func<float[]> render) : Asset
{
    public const int SampleRate = 44100;

    private readonly Lazy<float[]> samples = new(render);

    public float Length => seconds;

    /// <summary>Safe from any thread; blocks until rendered.</summary>
    public float[] Samples => samples.Value;

    public bool IsRendered => samples.IsValueCreated;
}
