/*
 * Holds the clips in Sounds to numeric rules on their raw samples: level, length, difference from
 * one another, the sum of overlapping hits, and how they begin and end. Clips listed in Loops are
 * judged by the bend where their end meets their start, and the others by silence at both ends.
 * The tests keep no state between them, so their order does not matter.
 */
using Tumblix.Content;

namespace Tumblix.Tests;

public class SoundsTests
{
    /// <summary>
    /// A new looping clip belongs here too, or it will be required to begin and end in silence.
    /// </summary>
    private static AudioClip[] Loops => [Sounds.Music, Sounds.Background, Sounds.PegGravity];

    [Fact]
    public void EveryClipIsAudibleUnclippedAndAsLongAsItSays()
    {
        // Assert.All passes on an empty list, so this makes sure there is something to check.
        Assert.Contains(Sounds.Click, Sounds.All);
        Assert.All(Sounds.All, clip =>
        {
            Assert.InRange(clip.Samples.Max(MathF.Abs), 0.01f, 0.7f);
            // Max passes over NaN when other numbers are present, so the range check alone would
            // miss it.
            Assert.DoesNotContain(float.NaN, clip.Samples);
            Assert.Equal(clip.Length, (float)clip.Samples.Length / AudioClip.SampleRate, 0.001f);
        });
    }

    [Fact]
    public void NoTwoSoundsAreTheSame()
    {
        // Rounded, so that a copy with a tiny change of level still counts as the same sound.
        string[] prints = [.. Sounds.All.Select(clip => string.Join(',', clip.Samples.Where((_, i) => i % 97 == 0).Select(sample => MathF.Round(sample * 40))))];
        Assert.Equal(prints.Length, prints.Distinct().Count());
    }

    [Fact]
    public void TenPegHitsASecondStayBelowTheMixersLimiter()
    {
        // A run of hits in every order that a board can give: a scale up, down and back and forth.
        AudioClip[] notes = Sounds.BumpetHit;
        var mix = new float[3 * AudioClip.SampleRate];
        for (int hit = 0; hit < 30; hit++)
        {
            // The steps run 0, 3, 6, 9, 13, 16 before wrapping, one further after every fourth
            // hit.
            float[] note = notes[(hit * 3 + hit / 4) % notes.Length].Samples;
            int start = hit * AudioClip.SampleRate / 10;
            for (int i = 0; i < note.Length && start + i < mix.Length; i++)
                mix[start + i] += note[i];
        }

        Assert.InRange(mix.Max(MathF.Abs), 0.05f, 0.6f);
    }

    [Fact]
    public void EffectsBeginAndEndInSilenceAndLoopsHaveNoSeam()
    {
        Assert.All(Sounds.All.Except(Loops), clip =>
            Assert.All(clip.Samples[..2].Concat(clip.Samples[^20..]), sample => Assert.InRange(sample, -0.002f, 0.002f)));

        Assert.All(Loops, clip =>
        {
            const int Side = 200;
            float[] joined = [.. clip.Samples[^Side..], .. clip.Samples[..Side]];
            // Each bend is the change of slope over three neighbouring samples: a steady slope
            // gives 0, a jump a large value.
            float[] bends = [.. joined.Skip(2).Select((next, i) => MathF.Abs(next - 2 * joined[i + 1] + joined[i]))];
            float elsewhere = bends[..(Side - 2)].Concat(bends[Side..]).Max();
            // Only bends 198 and 199 span the join between samples 199 and 200, so they are
            // measured against the sharpest of the rest.
            Assert.InRange(MathF.Max(bends[Side - 2], bends[Side - 1]), 0, 1.5f * elsewhere);
        });
    }
}
