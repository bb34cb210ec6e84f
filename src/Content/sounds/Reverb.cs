/*
 * Adds an echoing room to a rendered sound, in place. Apply runs a copy of the dry samples through
 * parallel delay lines whose outputs are summed, then through smearing filters one after the
 * other, and mixes the result on top of the dry sound. Delays are counted in samples, so their
 * length in seconds depends on AudioClip.SampleRate.
 */
namespace Tumblix.Content;

/// <summary>A small, soft room: damped echoes of unrelated lengths, smeared by all-pass filters.</summary>
internal static class Reverb
{
    /// <summary>
    /// Must stay below 1 for the echoes to die away: a steady echo comes back at 0.76 of its level
    /// after one delay.
    /// </summary>
    private const float Feedback = 0.76f;
    private const float Brightness = 0.55f;
    private const float Diffusion = 0.6f;
    private const int TailSamples = 2 * AudioClip.SampleRate;

    private static readonly int[] EchoDelays = [1327, 1609, 1873, 2141];
    private static readonly int[] SmearDelays = [241, 587];

    public static void Apply(float[] samples, float amount, bool loops)
    {
        // A loop is led into by its own end, so that the room is already ringing at the seam.
        int lead = loops ? Math.Min(TailSamples, samples.Length) : 0;
        float[] dry = [.. samples.AsSpan(samples.Length - lead), .. samples];
        var wet = new float[dry.Length];
        foreach (int delay in EchoDelays)
            AddEchoes(dry, wet, delay);
        foreach (int delay in SmearDelays)
            Smear(wet, delay);

        float gain = amount / EchoDelays.Length;
        for (int i = 0; i < samples.Length; i++)
            samples[i] += gain * wet[lead + i];
    }

    private static void AddEchoes(float[] dry, float[] wet, int delay)
    {
        var line = new float[delay];
        float damped = 0;
        for (int i = 0; i < dry.Length; i++)
        {
            // The slot holds what was stored delay samples ago, so it is read before being
            // overwritten.
            ref float echo = ref line[i % delay];
            wet[i] += echo;
            damped += Brightness * (echo - damped);
            echo = dry[i] + Feedback * damped;
        }
    }

    private static void Smear(float[] samples, int delay)
    {
        var line = new float[delay];
        for (int i = 0; i < samples.Length; i++)
        {
            ref float held = ref line[i % delay];
            float input = samples[i] + Diffusion * held;
            samples[i] = held - Diffusion * input;
            held = input;
        }
    }
}
