/*
 * Loads the real game scene through BoardGame.InGame and inspects what it holds, so these tests
 * fail when scene content is incomplete or wired wrongly. The sound test reads the clips of every
 * item through Clips, which hides the differences between the item kinds. The backdrop test runs
 * two hosts over one temporary folder, so that the second can only know the choice from what the
 * first one stored.
 */
using Tumblix.Content;
using SoundEnum = SoundItemTumblix.SoundEnum;

namespace Tumblix.Tests;

/// <summary>What the game scene holds of sound, cameras, backdrops and effects.</summary>
public class PresentationSceneTests
{
    [Fact]
    public void EverySoundEventHasItsOwnClipsAndTheMusicLoopsForHalfAMinute() => Isolated.Run(host =>
    {
        BoardGame.InGame(host);
        SoundManagerTumblix manager = SoundManagerTumblix.get_instance()!;
        SoundItemTumblix[] items = manager.Object.GetAllInChildren<SoundItemTumblix>();
        // Sorted event numbers must be exactly 0 to SOUNDS_SIZE - 1, so a missing event, a second
        // item for one event and a number out of range all fail here.
        Assert.Equal(
            Enumerable.Range(0, (int)SoundEnum.SOUNDS_SIZE),
            items.Select(item => (int)item.get_play_event()).Order());

        AudioClip[][] clips = [.. items.Select(Clips)];
        Assert.All(clips, Assert.NotEmpty);
        // A clip used twice, within one item or by two of them, makes the distinct count smaller
        // than the sum.
        Assert.Equal(clips.Sum(set => set.Length), clips.SelectMany(set => set).Distinct().Count());
        Assert.All(items, item => Assert.True(item.get_priority() >= 0));
        Assert.All(items.Where(item => item.is_looped()), item => Assert.True(item is NormalSoundItemTumblix && item.get_priority() == 0));

        AudioSource music = manager.m_music_source!;
        Assert.True(music.Loop && music.Clip!.Length >= 30);
        Assert.DoesNotContain(music.Clip, clips.SelectMany(set => set));
        Assert.True(music.IsPlaying);
    });

    [Fact]
    public void TheBoardsCameraHangsInTheRigAndTheInterfacesStandsApart() => Isolated.Run(host =>
    {
        BoardGame.InGame(host);
        Camera board = GameBase.get_instance()!.get_main_camera()!;
        Assert.Same(Camera.Main, board);
        Assert.Equal(new Vector3(0, 0, -10), board.Object.Position);
        Assert.Equal(15.97f, board.Size);
        Assert.NotNull(board.Object.Get<GameTumblix>());
        Assert.False(board.Sees(Layers.Interface));
        Assert.True(board.Sees(Layers.World));

        Camera ui = Camera.All.Single(camera => camera.Sees(Layers.Interface));
        Assert.False(ui.Object.IsBelow(board.Object.Parent!));
        Assert.Equal(board.Object.Position, ui.Object.Position);
        Assert.Equal(Camera.All.Count, Camera.All.Select(camera => camera.Depth).Distinct().Count());
    });

    [Fact]
    public void TheSixBackdropsAreThemesOfTheBoardAndTheChoiceIsKept()
    {
        using var folder = new TempFolder();
        Isolated.Run(folder, host =>
        {
            BoardGame.InGame(host);
            BackgroundManager manager = BackgroundManager.get_instance()!;
            Assert.Equal(BackdropThemes.Names, manager.m_backgrounds.Select(theme => theme!.background_name));
            for (int i = 0; i < BackdropThemes.Names.Length; i++)
            {
                // Exactly one clone must stand after the switch: none means the decoration was not
                // made, two that it was made twice.
                manager.switch_background(i);
                Assert.Same(Art.Get("backdrops/" + BackdropThemes.Names[i]), manager.m_background_object!.Get<SpriteRenderer>()!.Shown);
                Assert.Single(World.All(), node => node.Name == BackdropThemes.Decorations[i].Name + "(Clone)");
            }

            manager.switch_background(3);
            // The test makes no save call, so the choice has to reach the folder through the
            // game's own running.
            host.Seconds(3);
        });
        Isolated.Run(folder, host =>
        {
            BoardGame.InGame(host);
            Assert.Equal(3, BackgroundManager.get_instance()!.get_current_index());
        });
    }

    /// <summary>
    /// An item of an unlisted kind yields an empty set, which the NotEmpty check then reports.
    /// </summary>
    private static AudioClip[] Clips(SoundItemTumblix item) => item switch
    {
        NormalSoundItemTumblix normal => [normal.m_sound_file!],
        RandomSoundItemTumblix random => random.m_sound_files,
        SequentialSoundItemTumblix sequence => sequence.m_sound_files,
        _ => [],
    };
}
