/*
 * Mixes notes, glides and filtered noise into one buffer of fixed length. Play, Glide and Noise
 * render their material and sum it onto the tape through Add, returning the track so that calls
 * can be chained. Room works on what the tape holds at that moment, so anything played after it
 * stays dry. Finish comes last: it scales the tape in place and returns that same array, so a
 * track serves for one rendering.
 */
namespace Tumblix.Content;

/// <summary>The tape a recipe plays onto. Times are in seconds; on a loop, what runs over the end wraps to the start.</summary>
internal sealed class Track(double seconds, bool loops)
{
    private const float Ceiling = 0.65f;
    private const int LoudnessWindow = AudioClip.SampleRate / 10;
    private const double FadeShare = 0.2;
    private const double NoiseDamping = 0.7;

    private readonly float[] samples = new float[SampleAt(seconds)];
    /// <summary>
    /// Notes already rendered, by timbre, pitch and length. Start and gain are left out of the key
    /// because Add applies them while mixing.
    /// </summary>
    private readonly Dictionary<(Timbre, string, double), float[]> renderedNotes = [];
    /// <summary>
    /// The fixed seed makes a recipe yield the same noise at each rendering.
    /// </summary>
    private uint noiseState = 1;

    public static int SampleAt(double time) => (int)Math.Round(time * AudioClip.SampleRate);

    /// <summary>Plays a score, a word every <paramref name="step"/>: "C5" a note, "C5+E5" a chord, "." a rest.</summary>
    public Track Play(Timbre timbre, string score, double length, double step = 0, double at = 0, float gain = 1)
    {
        string[] words = score.Split([' ', '|', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < words.Length; i++)
        {
            // A rest is skipped but still counts in i, so the next word keeps its place: in "C5 .
            // E5" with a step of 0.1, E5 starts at 0.2 s.
            if (words[i] == ".")
                continue;
            foreach (string note in words[i].Split('+'))
                Add(NoteSamples(timbre, note, length), at + i * step, gain);
        }

        return this;
    }

    public Track Glide(Timbre timbre, string from, string to, double length, double at = 0, float gain = 1) =>
        Add(timbre.Render(Note.Hertz(from), Note.Hertz(to), length), at, gain);

    /// <summary>Noise with its cut-off sweeping between two pitches. It rises for the share <paramref name="swell"/>.</summary>
    public Track Noise(string from, string to, double length, double swell = 0.04, double at = 0, float gain = 1)
    {
        var noise = new float[SampleAt(length)];
        double tuning = Math.Tau * Note.Hertz(from) / AudioClip.SampleRate;
        // A constant factor per sample moves the cut-off by equal intervals in equal times: from
        // C5 to C7, it passes C6 halfway.
        double slide = Math.Pow(Note.Hertz(to) / Note.Hertz(from), 1.0 / noise.Length);
        double low = 0;
        double band = 0;
        for (int i = 0; i < noise.Length; i++)
        {
            low += tuning * band;
            band += tuning * (NextNoise() - low - NoiseDamping * band);
            double progress = (double)i / noise.Length;
            // Rise and fall meet at full level where progress equals swell. With a swell of 0.4,
            // progress 0.7 gives a rise of 1 and a fall of Ease(0.3 / 0.6) = 0.5, squared to 0.25.
            // The swell must lie between 0 and 1, both excluded, as it divides on either side.
            double envelope = Timbre.Ease(progress / swell) * Math.Pow(Timbre.Ease((1 - progress) / (1 - swell)), 2);

            // A lower cut-off lets less through; the root makes up for that.
            noise[i] = (float)(low * envelope / Math.Sqrt(tuning));
            tuning *= slide;
        }

        return Add(noise, at, gain);
    }

    /// <summary>Puts what has been played so far into a room.</summary>
    public Track Room(float amount)
    {
        Reverb.Apply(samples, amount, loops);
        return this;
    }

    /// <summary>The samples, scaled so that their loudest tenth of a second has the given RMS, peaks permitting.</summary>
    public float[] Finish(float loudness)
    {
        RemoveRumble();
        // Fading comes after the rumble filter, which can shift the last samples away from zero. A
        // loop keeps its end, which must join its start.
        if (!loops)
            FadeOut();

        float peak = Math.Max(samples.Max(), -samples.Min());
        // The smaller gain wins. For a loudness of 0.11, a measured 0.22 and a peak of 0.5, it is
        // min(0.5, 1.3) = 0.5; a spiky sound stops at the ceiling and stays quieter than asked.
        float gain = Math.Min(loudness / Loudness(), Ceiling / peak);
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= gain;
        return samples;
    }

    private float[] NoteSamples(Timbre timbre, string note, double length)
    {
        if (!renderedNotes.TryGetValue((timbre, note, length), out float[]? rendered))
            renderedNotes[(timbre, note, length)] = rendered = timbre.Render(Note.Hertz(note), Note.Hertz(note), length);
        // Callers share this array, so they must not write to it.
        return rendered;
    }

    private Track Add(float[] sound, double at, float gain)
    {
        float[] tape = samples;
        int start = SampleAt(at);
        // On a one-shot, sound past the end is dropped, and a start beyond the end gives a
        // negative count and adds nothing. On a loop the remainder below wraps it: 1.6 s started
        // at 3 s on a 4 s loop puts 0.6 s at the start.
        int count = loops ? sound.Length : Math.Min(sound.Length, tape.Length - start);
        for (int i = 0; i < count; i++)
            tape[(start + i) % tape.Length] += gain * sound[i];
        return this;
    }

    private double NextNoise()
    {
        noiseState = noiseState * 1664525 + 1013904223;
        // Reading the state as signed centres the noise on zero, at about -1 to 1.
        return (int)noiseState / (double)int.MaxValue;
    }

    private void RemoveRumble()
    {
        const float Rate = MathF.Tau * 25 / AudioClip.SampleRate;
        float rumble = 0;
        // Running the filter over the last tenth of a second first makes it enter the loop already
        // settled, which avoids a jump at the seam.
        if (loops)
        {
            foreach (float sample in samples[^LoudnessWindow..])
                rumble += Rate * (sample - rumble);
        }

        for (int i = 0; i < samples.Length; i++)
        {
            rumble += Rate * (samples[i] - rumble);
            samples[i] -= rumble;
        }
    }

    private void FadeOut()
    {
        double count = samples.Length * FadeShare;
        // Counts back from the end: the last sample is multiplied by 0, and full level is reached
        // a fifth of the clip earlier, 0.07 s in a clip of 0.35 s.
        for (int i = 0; i < count; i++)
            samples[^(i + 1)] *= (float)Timbre.Ease(i / count);
    }

    private float Loudness()
    {
        double energy = 0;
        double most = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            // Keeps energy a running sum over the latest window. In a clip shorter than the window
            // nothing leaves, yet the sum is still divided by the full window, so such a clip
            // measures quieter and gets more gain.
            float leaving = i < LoudnessWindow ? 0 : samples[i - LoudnessWindow];
            energy += samples[i] * samples[i] - leaving * leaving;
            if (energy > most)
                most = energy;
        }

        return (float)Math.Sqrt(most / LoudnessWindow);
    }
}
