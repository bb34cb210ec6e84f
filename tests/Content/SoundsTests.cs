using Tumblix.Content;

namespace Tumblix.Tests;

public class SoundsTests
{
    private static AudioClip[] Loops => [Sounds.Music, Sounds.Background, Sounds.PegGravity];

    [Fact]
    public void EveryClipIsAudibleUnclippedAndAsLongAsItSays()
    {
        Assert.Contains(Sounds.Click, Sounds.All);
        Assert.All(Sounds.All, clip =>
        {
            Assert.InRange(clip.Samples.Max(MathF.Abs), 0.01f, 0.7f);
            Assert.DoesNotContain(float.NaN, clip.Samples);
            Assert.Equal(clip.Length, (float)clip.Samples.Length / AudioClip.SampleRate, 0.001f);
        });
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
            float[] bends = [.. joined.Skip(2).Select((next, i) => MathF.Abs(next - 2 * joined[i + 1] + joined[i]))];
            float elsewhere = bends[..(Side - 2)].Concat(bends[Side..]).Max();
            Assert.InRange(MathF.Max(bends[Side - 2], bends[Side - 1]), 0, 1.5f * elsewhere);
        });
    }
}
