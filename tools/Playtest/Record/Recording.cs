using System.Globalization;

namespace Tumblix.Playtest;

/// <summary>
/// What a player hears over a busy while: the mixer's output, pulled after every frame as the sound device pulls it,
/// while ten balls play a board with special pegs, a level is gained, and the menu and the shop are opened and closed.
/// </summary>
public static class Recording
{
    /// <summary>The mixer's output of one frame.</summary>
    public static readonly int SamplesAFrame = (int)MathF.Round(AudioClip.SampleRate * Driver.FrameTime);

    /// <summary>The sound switch and the music switch, as the sound manager stores them.</summary>
    public const int SoundOn = 1;
    public const int MusicOn = 4;

    /// <summary>
    /// Starts the game on a device with no game stored yet, as the bench's returning player, and plays. Returns what was
    /// heard, and which sounds were started how often.
    /// </summary>
    public static (float[] Samples, string Heard) Run(Device device, float seconds, int switches)
    {
        foreach ((string key, string value) in Bench.Stored)
            device.Inspect((key, value), static (_, entry) => SaveStore.Write(entry.key, entry.value));
        device.Inspect(switches, static (_, on) => SaveStore.Write(SoundManagerTumblix.SAVE_KEY, on.ToString(CultureInfo.InvariantCulture)));
        foreach ((string name, string value) in Bench.Variables)
            device.Keep((name, value), static (_, entry) => RemoteConfig.Set(entry.name, entry.value));

        // Rendered before the game starts, so that no sound is late or silent because its rendering had not finished.
        device.Keep(0, static (_, _) =>
        {
            AudioMixer.HasDevice = true;
            foreach (AudioClip clip in Sounds.All)
                _ = clip.Samples;
        });
        return device.Play(seconds, static (game, time) => new Recorder(game).Play(time));
    }

    /// <summary>Writes mono 32-bit float samples, so that anything beyond full scale is kept as it was.</summary>
    public static void WriteWave(string path, float[] samples)
    {
        const int FloatFormat = 3;
        int bytes = samples.Length * sizeof(float);
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        writer.Write(4 + 26 + 12 + 8 + bytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(18);
        writer.Write((short)FloatFormat);
        writer.Write((short)1);
        writer.Write(AudioClip.SampleRate);
        writer.Write(AudioClip.SampleRate * sizeof(float));
        writer.Write((short)sizeof(float));
        writer.Write((short)(8 * sizeof(float)));
        writer.Write((short)0);
        writer.Write("fact"u8);
        writer.Write(4);
        writer.Write(samples.Length);
        writer.Write("data"u8);
        writer.Write(bytes);
        foreach (float sample in samples)
            writer.Write(sample);
    }

    /// <summary>The peak and the RMS in dB of full scale, and the samples at or beyond it.</summary>
    public static (double PeakDb, double RmsDb, int Clipped) Measure(float[] samples)
    {
        double energy = 0;
        float peak = 0;
        int clipped = 0;
        foreach (float sample in samples)
        {
            energy += sample * sample;
            peak = MathF.Max(peak, MathF.Abs(sample));
            if (MathF.Abs(sample) >= 1)
                clipped++;
        }

        return (Decibels(peak), Decibels(Math.Sqrt(energy / Math.Max(samples.Length, 1))), clipped);

        static double Decibels(double level) => 20 * Math.Log10(Math.Max(level, 1e-9));
    }

    private sealed class Recorder
    {
        private readonly Driver game;
        private readonly List<float> heard = [];
        private readonly float[] frame = new float[SamplesAFrame];
        private readonly HashSet<AudioSource> started = new(ReferenceEqualityComparer.Instance);
        private readonly SortedDictionary<string, int> starts = new(StringComparer.Ordinal);
        private bool busy;

        public Recorder(Driver game)
        {
            this.game = game;
            game.AfterFrame = Listen;
        }

        public (float[] Samples, string Heard) Play(float seconds)
        {
            game.Until(() => Scenes.Current == "Game", 60);
            game.Until(() => Sight.PlaceOf("WelcomePlayButton") is not null || Sight.PlaceOf("LaunchButton") is not null, 30);
            if (Sight.PlaceOf("WelcomePlayButton") is not null)
                game.Tap("WelcomePlayButton");

            // The busy board throughout, with a trip to the menu and one to the shop; a level is gained on the way.
            float end = Time.Now + seconds;
            Busy(seconds * 0.15f);
            AlmostLevelUp();
            Busy(seconds * 0.2f);
            Trip(() =>
            {
                game.Tap("Menu");
                game.Seconds(1.5f);
                game.Tap("OptionsButton");
                game.Seconds(1.5f);
                game.Press(Key.Back);
            });
            Busy(seconds * 0.2f);
            Trip(() =>
            {
                game.Tap("Shop");
                game.Seconds(2);
                game.Tap("SkinsTab");
                game.Seconds(1.5f);
                game.Press(Key.Back);
                game.Until(() => Scenes.Current == "Game" && Sight.PlaceOf("Menu") is not null, 10);
            });
            Busy(end - Time.Now);

            game.AfterFrame = null;
            return ([.. heard], string.Join(' ', starts.Select(pair => $"{pair.Key}={pair.Value}")));
        }

        private void Busy(float seconds)
        {
            busy = true;
            game.Seconds(seconds);
            busy = false;
        }

        private void Trip(Action steps)
        {
            game.Seconds(1);
            steps();
            game.Seconds(1);
        }

        /// <summary>One point short, so that the level comes with the next peg's points, as it would in play.</summary>
        private static void AlmostLevelUp()
        {
            if (Player.get_instance() is { } player && player.get_xp_to_next() - player.get_current_xp() - 1 is > 0 and var gap)
                player.gain_xp(gap, false);
        }

        private void Listen()
        {
            if (busy)
                Bench.KeepBusy(game);
            AudioMixer.Mix(frame);
            heard.AddRange(frame);
            foreach (AudioSource source in World.FindAll<AudioSource>())
            {
                if (source.IsPlaying && source.Clip is { } clip && started.Add(source))
                    starts[clip.Name] = starts.GetValueOrDefault(clip.Name) + 1;
            }
        }
    }
}
