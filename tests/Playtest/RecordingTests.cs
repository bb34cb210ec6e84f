/*
 * Records a short run of the game with sound and music on, then checks what was heard, how loud it
 * was, and that the samples survive being written as a wave file.
 */
using Tumblix.Playtest;

namespace Tumblix.Tests;

public class RecordingTests
{
    [Fact]
    public void AShortRecordingHearsTheMusicAndThePegsAtASensibleLevelInsideFullScale()
    {
        using var folder = new TempFolder();
        using var device = new Device(folder.Path, seed: 1);
        (float[] samples, string heard) = Recording.Run(device, seconds: 6, Recording.SoundOn | Recording.MusicOn);

        Assert.Empty(device.Exceptions);
        Assert.Contains("Music=1", heard.Split(' '));
        Assert.Contains("BumpetHit", heard);
        Assert.InRange(samples.Length, 6 * AudioClip.SampleRate, 20 * AudioClip.SampleRate);
        (double peak, double rms, int clipped) = Recording.Measure(samples);
        Assert.Equal(0, clipped);
        Assert.InRange(peak, -12, -0.1);
        Assert.InRange(rms, -32, -14);

        string wave = Path.Combine(folder.Path, "record.wav");
        Recording.WriteWave(wave, samples);
        byte[] bytes = File.ReadAllBytes(wave);
        // The samples come last, four bytes each after 58 bytes of header, so 1,000 samples make
        // 4,058 bytes and the final four hold the last sample.
        Assert.Equal(58 + 4 * samples.Length, bytes.Length);
        Assert.Equal(samples[^1], BitConverter.ToSingle(bytes, bytes.Length - 4));
    }
}
