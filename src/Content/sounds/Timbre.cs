using static System.Math;

namespace Tumblix.Content;

/// <summary>An instrument: a waveform and its envelope.</summary>
/// <param name="Wave">The sample for a phase in radians and the seconds since the note began.</param>
/// <param name="Attack">Seconds to full level.</param>
/// <param name="Decay">The note falls to e^-Decay over its length, whatever that is.</param>
/// <param name="Release">The share of the note's length over which it fades out.</param>
internal sealed record Timbre(Func<double, double, double> Wave, double Attack, double Decay, double Release = 0.2)
{
    public static readonly Timbre Drop = new((p, _) => Sin(p), 0.003, 4);
    public static readonly Timbre Marimba = new((p, t) => Sin(p) + 0.35 * Exp(-45 * t) * Sin(4 * p), 0.003, 5);
    public static readonly Timbre Wood = new((p, t) => Sin(p) + 0.6 * Exp(-90 * t) * Sin(2.57 * p), 0.002, 6);
    public static readonly Timbre Pluck = new((p, t) => Sin(p + 1.6 * Exp(-9 * t) * Sin(p)), 0.004, 4);
    public static readonly Timbre Chime = new((p, t) => Sin(p + 0.7 * Exp(-7 * t) * Sin(3 * p)), 0.003, 4.5);
    public static readonly Timbre Bell = new((p, t) => Sin(p + 0.9 * Exp(-5 * t) * Sin(3.5 * p)), 0.003, 5);
    public static readonly Timbre Metal = new((p, t) => Sin(p + 1.8 * Exp(-12 * t) * Sin(1.41 * p)), 0.002, 6);
    public static readonly Timbre Reed = new((p, _) => Sin(p) + Sin(3 * p) / 3 + Sin(5 * p) / 7, 0.008, 1.5);
    public static readonly Timbre Brass = new((p, t) => Sin(p + 1.7 * (1 - Exp(-30 * t)) * Sin(p)), 0.02, 1, 0.35);
    public static readonly Timbre Wobble = new((p, t) => Sin(p + 3 * Sin(Tau * 17 * t)) + 0.2 * Sin(2 * p), 0.01, 2);
    public static readonly Timbre Bass = new((p, t) => Sin(p) + Exp(-3 * t) * (0.5 * Sin(2 * p) + 0.2 * Sin(3 * p)), 0.012, 2);
    public static readonly Timbre Pad = new((p, _) => Sin(p) + 0.3 * Sin(1.004 * p) + 0.2 * Sin(1.997 * p), 0.4, 0.4, 0.35);

    /// <summary>One note, sliding between two frequencies.</summary>
    public float[] Render(double fromHertz, double toHertz, double seconds)
    {
        var samples = new float[Track.SampleAt(seconds)];
        double slide = Pow(toHertz / fromHertz, 1.0 / samples.Length);
        double step = Tau * fromHertz / AudioClip.SampleRate;
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double time = (double)i / AudioClip.SampleRate;
            samples[i] = (float)(Wave(phase, time) * Envelope(time, seconds));
            phase += step;
            step *= slide;
        }

        return samples;
    }

    /// <summary>Smooth from 0 to 1, and 1 beyond.</summary>
    public static double Ease(double x) => x >= 1 ? 1 : x * x * (3 - 2 * x);

    private double Envelope(double time, double seconds) =>
        Ease(time / Attack) * Exp(-Decay * time / seconds) * Ease((seconds - time) / (Release * seconds));
}
