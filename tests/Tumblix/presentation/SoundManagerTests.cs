/*
 * Tests the sound manager on a small scene built by hand instead of the game's own. Manager
 * assembles the object tree and runs init, Item and Sequence make the sound items to put in it,
 * and Played, Playing and Source read back the audio sources that play_sound leaves under the
 * manager. Tests compare clips and sources by identity, so each one makes its own silent clips.
 * Lengths of clips matter as well, since the host's simulated seconds decide which of them have
 * ended.
 */
using Tumblix.Content;
using SoundEnum = SoundItemTumblix.SoundEnum;

namespace Tumblix.Tests;

public class SoundManagerTests
{
    [Fact]
    public void ALowerPrioritySoundIsDuckedFromItsFirstFrameUntilTheHigherOneEnds() => Isolated.Run(host =>
    {
        SoundManagerTumblix manager = Manager(
            Item(SoundEnum.SOUND_LEVEL_UP, Clip(0.5f), priority: 5),
            Item(SoundEnum.SOUND_BUMPET_HIT, Clip(3), priority: 1));

        // The high sound lasts 0.5 seconds and the low one 3. The low one must already be at 0.1
        // before any frame has run, otherwise its start would be heard at full volume.
        manager.play_sound(SoundEnum.SOUND_LEVEL_UP);
        manager.play_sound(SoundEnum.SOUND_BUMPET_HIT);
        AudioSource low = Source(manager, SoundEnum.SOUND_BUMPET_HIT);
        Assert.Equal(0.1f, low.Volume);
        host.Frames();
        Assert.Equal(0.1f, low.Volume);

        // At 0.6 seconds the high sound is over, so the low one is back at full volume and plays
        // alone. Three more seconds outlast its clip.
        host.Seconds(0.6f);
        Assert.Equal(1, low.Volume);
        Assert.Single(Playing(manager));
        host.Seconds(3);
        Assert.Empty(Playing(manager));
    });

    [Fact]
    public void UniqueItemsDoNotOverlapAndSequencesGoRound() => Isolated.Run(host =>
    {
        AudioClip[] notes = [Clip(0.1f), Clip(0.1f), Clip(0.1f)];
        SoundManagerTumblix manager = Manager(
            Item(SoundEnum.SOUND_ACHIEVEMENT, Clip(1), unique: true),
            Sequence(SoundEnum.SOUND_BUMPET_HIT, notes));

        manager.play_sound(SoundEnum.SOUND_ACHIEVEMENT);
        manager.play_sound(SoundEnum.SOUND_ACHIEVEMENT);
        Assert.Single(Playing(manager));

        List<AudioClip?> heard = [];
        // Four plays of three clips show the wrap: the fourth is the first clip again. The newest
        // source is read as the last one in the tree.
        for (int i = 0; i < 4; i++)
        {
            manager.play_sound(SoundEnum.SOUND_BUMPET_HIT);
            heard.Add(manager.Object.GetAllInChildren<AudioSource>()[^1].Clip!);
        }

        Assert.Equal([notes[0], notes[1], notes[2], notes[0]], heard);
    });

    [Fact]
    public void TheSoundSwitchLeavesTheGamesChancesAsTheyWereAndPicksFollowTheSeed() => Isolated.Run(host =>
    {
        AudioClip[] notes = [Clip(0.1f), Clip(0.1f), Clip(0.1f)];
        SoundManagerTumblix manager = Manager(new RandomSoundItemTumblix { m_sound_play_event = SoundEnum.SOUND_BUMPET_HIT, m_sound_files = notes });
        (AudioClip?[] Heard, RandomState Drawn) TenHitsFromSeedFive()
        {
            // Seeding comes before init, so both start each call from the same state and the picks
            // can repeat. TakeLast drops the sources that earlier calls left in the tree.
            Rng.Seed(5);
            manager.init();
            for (int i = 0; i < 10; i++)
                manager.play_sound(SoundEnum.SOUND_BUMPET_HIT);
            return ([.. Played(manager).TakeLast(10).Select(source => source.Clip)], Rng.State);
        }

        Rng.Seed(5);
        RandomState untouched = Rng.State;
        (AudioClip?[] heard, RandomState drawn) = TenHitsFromSeedFive();
        // Neither init nor ten random picks may draw from the shared generator, or the sound would
        // change the course of the game.
        Assert.Equal(untouched, drawn);
        Assert.Equal(heard, TenHitsFromSeedFive().Heard);
        // Without this check, an item that picks the same clip each time would pass the comparison
        // above.
        Assert.True(heard.Distinct().Count() > 1);

        // With sound off only the generator's state is of interest, so the clips returned by this
        // call are ignored.
        manager.toggle_sound();
        Assert.Equal(untouched, TenHitsFromSeedFive().Drawn);
    });

    [Fact]
    public void ASequenceDoesNotMoveOnWhileTheSoundIsOff() => Isolated.Run(host =>
    {
        AudioClip[] notes = [Clip(0.1f), Clip(0.1f), Clip(0.1f)];
        SoundManagerTumblix manager = Manager(Sequence(SoundEnum.SOUND_BUMPET_HIT, notes));
        manager.play_sound(SoundEnum.SOUND_BUMPET_HIT);
        manager.toggle_sound();
        manager.play_sound(SoundEnum.SOUND_BUMPET_HIT);
        manager.play_sound(SoundEnum.SOUND_BUMPET_HIT);
        manager.toggle_sound();
        manager.play_sound(SoundEnum.SOUND_BUMPET_HIT);
        // Had the two silent plays counted, the sequence would have gone from the second clip past
        // the third, and the last play would give notes[0] again instead of notes[1].
        Assert.Equal([notes[0], notes[1]], Played(manager).Select(source => source.Clip));
    });

    [Fact]
    public void WithSoundOffNothingStartsButALoopPlaysOnMutedAndCanStillBeStopped() => Isolated.Run(host =>
    {
        SoundManagerTumblix manager = Manager(
            Item(SoundEnum.SOUND_PEG_GRAVITY, Clip(1), loop: true),
            Item(SoundEnum.SOUND_BUMPET_HIT, Clip(1)));
        manager.play_sound(SoundEnum.SOUND_PEG_GRAVITY);
        AudioSource hum = Source(manager, SoundEnum.SOUND_PEG_GRAVITY);

        manager.toggle_sound();
        manager.play_sound(SoundEnum.SOUND_BUMPET_HIT);
        // Two seconds outlast both one-second clips, so only a source that loops can still be
        // playing.
        host.Seconds(2);
        Assert.Equal([hum], Playing(manager));
        Assert.True(hum.Mute);

        // The peg that hummed has gone while sound was off: switching sound back on must not bring the hum back.
        manager.stop_sound(SoundEnum.SOUND_PEG_GRAVITY);
        // The frame lets the stop take effect before sound returns, so the check does not depend
        // on it being immediate.
        host.Frames();
        manager.toggle_sound();
        Assert.Empty(Playing(manager));
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StoppingALoopOfSeveralClipsStopsWhicheverPlaysAndDrawsNone(bool random) => Isolated.Run(host =>
    {
        AudioClip[] notes = [Clip(1), Clip(1), Clip(1)];
        AudioClip drone = Clip(1);
        SoundItemTumblix Loop() => random
            ? new RandomSoundItemTumblix { m_sound_play_event = SoundEnum.SOUND_PEG_GRAVITY, m_sound_files = notes, m_loop = true }
            : new SequentialSoundItemTumblix { m_sound_play_event = SoundEnum.SOUND_PEG_GRAVITY, m_sound_files = notes, m_loop = true };

        // Six rounds of the loop, from the same seed, with and without a stop after each: the same clips must be heard.
        AudioClip?[] Rounds(bool stopping)
        {
            // Each run reseeds and then builds a new manager, so both runs begin alike. The drone
            // is a second loop that a stop of the other event must leave playing.
            Rng.Seed(5);
            SoundManagerTumblix manager = Manager(Loop(), Item(SoundEnum.SOUND_PEG_BOMB, drone, loop: true));
            manager.play_sound(SoundEnum.SOUND_PEG_BOMB);
            List<AudioClip?> heard = [];
            for (int round = 0; round < 6; round++)
            {
                manager.play_sound(SoundEnum.SOUND_PEG_GRAVITY);
                // The newest source is the one this round started; in the run without stops, older
                // rounds are still in the list.
                heard.Add(Played(manager)[^1].Clip);
                if (!stopping)
                    continue;
                manager.stop_sound(SoundEnum.SOUND_PEG_GRAVITY);
                host.Frames();
                Assert.Equal([drone], Playing(manager).Select(source => source.Clip));
            }

            return [.. heard];
        }

        AudioClip?[] unstopped = Rounds(stopping: false);
        Assert.True(unstopped.Distinct().Count() > 1);
        // If a stop picked a clip to find out what to silence, the later rounds would be shifted
        // and the two lists would differ.
        Assert.Equal(unstopped, Rounds(stopping: true));
    });

    [Fact]
    public void EventsOutsideTheTableOrWithoutAClipPlayNothing() => Isolated.Run(host =>
    {
        var log = new LoggedMessages();
        SoundManagerTumblix manager = Manager(Item(SoundEnum.SOUND_BUMPET_HIT, null));
        // Four ways to have nothing to play: two values outside the table, an event with no item,
        // and an item with no clip. Only the last is logged.
        foreach (SoundEnum sound in new[] { SoundEnum.SOUND_NONE, SoundEnum.SOUNDS_SIZE, SoundEnum.SOUND_LEVEL_UP, SoundEnum.SOUND_BUMPET_HIT })
            manager.play_sound(sound);
        Assert.Empty(Playing(manager));
        Assert.Equal(["No audio clip attached to sound item: SOUND_BUMPET_HIT"], log.Take());
    });

    /// <summary>
    /// Sound is the bit worth 1 and music the bit worth 4, so 5 is both and 4 is music alone. With
    /// nothing stored both are on; 2 has neither bit, so both are off.
    /// </summary>
    [Theory]
    [InlineData(null, true, true)]
    [InlineData(5, true, true)]
    [InlineData(4, false, true)]
    [InlineData(1, true, false)]
    [InlineData(2, false, false)]
    [InlineData(0, false, false)]
    public void TheSwitchesAreTwoBitsOfOneStoredNumber(int? stored, bool sound, bool music) => Isolated.Run(host =>
    {
        if (stored is { } value)
            SaveSystem.SetInt(SoundManagerTumblix.SAVE_KEY, value);
        SoundManagerTumblix manager = Manager();
        manager.load_instance_data();
        Assert.Equal((sound, music), (manager.is_sound_on(), manager.is_music_on()));
        Assert.Equal(music, manager.m_music_source!.IsPlaying);
        Assert.Equal(!sound, manager.m_button_click_audio_sources[0].Mute);

        manager.toggle_music();
        manager.toggle_sound();
        manager.save_instance_data();
        // Both switches were flipped, so the stored number is the inverse: 4 becomes 1, and 2
        // becomes 5 because its unused bit is dropped. The default of -1 shows up if nothing was
        // saved.
        Assert.Equal((sound ? 0 : 1) + (music ? 0 : 4), SaveSystem.GetInt(SoundManagerTumblix.SAVE_KEY, -1));
        Assert.Equal(!music, manager.m_music_source.IsPlaying);
    });

    [Fact]
    public void PausingRemembersTheSwitchesAndLeavesWhatPlaysAlone() => Isolated.Run(host =>
    {
        SoundManagerTumblix manager = Manager(Item(SoundEnum.SOUND_PEG_GRAVITY, Clip(1), loop: true));
        // Music is off before the pause, so an unpause that merely turned both switches on would
        // fail.
        manager.toggle_music();
        manager.play_sound(SoundEnum.SOUND_PEG_GRAVITY);

        manager.pause_sounds();
        Assert.Equal((false, false), (manager.is_sound_on(), manager.is_music_on()));
        // Unlike toggle_sound, a pause does not mute a loop that is already playing.
        Assert.False(Source(manager, SoundEnum.SOUND_PEG_GRAVITY).Mute);
        manager.unpause_sounds();
        Assert.Equal((true, false), (manager.is_sound_on(), manager.is_music_on()));
    });

    [Fact]
    public void ButtonsBorrowTheSharedSourceWithTheirClip() => Isolated.Run(host =>
    {
        SoundManagerTumblix manager = Manager();
        AudioSource shared = manager.m_button_click_audio_sources[0];
        var same = new AudioSource { Clip = shared.Clip };
        var other = new AudioSource { Clip = Clip(0.2f) };

        // The match is by clip: a different source with the same clip gets the shared one, and a
        // source with another clip is handed back itself.
        Assert.Same(shared, manager.get_audio_source_from_prefab(same));
        Assert.Same(other, manager.get_audio_source_from_prefab(other));
        Assert.Null(manager.get_audio_source_from_prefab(null));
    });

    /// <summary>
    /// Silent samples of the given length, in a new clip each time, so that clips can be told
    /// apart.
    /// </summary>
    private static AudioClip Clip(float seconds) => new(seconds, () => new float[(int)(seconds * AudioClip.SampleRate)]);

    /// <summary>
    /// Items are attached before init runs, so init meets the complete tree. The source prefab and
    /// the click source are separate objects outside the root and therefore do not turn up in
    /// Played or Playing, while the music source is a child and is filtered out there by its name.
    /// </summary>
    private static SoundManagerTumblix Manager(params SoundItemTumblix[] items)
    {
        SceneObject root = SceneObject.Create("SoundManager");
        var manager = root.Add<SoundManagerTumblix>();
        manager.m_audio_source_prefab = new SceneObject("Source").Add<AudioSource>();
        manager.m_music_source = root.Child("Music").Add(new AudioSource { Clip = Clip(2), Loop = true });
        manager.m_button_click_audio_sources = [new SceneObject("Click").Add(new AudioSource { Clip = Clip(0.1f) })];
        foreach (SoundItemTumblix item in items)
            root.Child(item.m_sound_play_event.ToString()).Add(item);
        manager.init();
        return manager;
    }

    private static NormalSoundItemTumblix Item(
        SoundEnum sound, AudioClip? clip, int priority = 0, bool unique = false, bool loop = false) =>
        new() { m_sound_play_event = sound, m_sound_file = clip, m_priority = priority, m_unique = unique, m_loop = loop };

    private static SequentialSoundItemTumblix Sequence(SoundEnum sound, AudioClip[] clips) =>
        new() { m_sound_play_event = sound, m_sound_files = clips };

    /// <summary>
    /// Includes sources that have ended or been stopped for as long as they are in the tree, in
    /// tree order with the newest last.
    /// </summary>
    private static AudioSource[] Played(SoundManagerTumblix manager) =>
        [.. manager.Object.GetAllInChildren<AudioSource>().Where(source => source.Object.Name != "Music")];

    private static AudioSource[] Playing(SoundManagerTumblix manager) =>
        [.. manager.Object.GetAllInChildren<AudioSource>().Where(source => source.IsPlaying && source.Object.Name != "Music")];

    /// <summary>
    /// Goes from the event to its item's clip and from there to the newest source with that clip.
    /// Works for normal items only, and Single throws unless exactly one has the event.
    /// </summary>
    private static AudioSource Source(SoundManagerTumblix manager, SoundEnum sound)
    {
        AudioClip? clip = manager.Object.GetAllInChildren<NormalSoundItemTumblix>().Single(item => item.m_sound_play_event == sound).m_sound_file;
        return manager.Object.GetAllInChildren<AudioSource>().Last(source => source.Clip == clip);
    }
}
