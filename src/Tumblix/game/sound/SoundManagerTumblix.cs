using SoundEnum = SoundItemTumblix.SoundEnum;

/// <summary>
/// Plays the game's sounds by event, each on a fresh source, turning down the lower priorities while a higher one plays,
/// and keeps the player's sound and music switches.
/// </summary>
public class SoundManagerTumblix : Component
{
    public const string SAVE_KEY = "SoundManager::sound_and_music_enabled";

    /// <summary>
    /// The random stream that sound picks draw on, so that what is heard never changes how the balls fall. It is seeded
    /// from the game's generator at <see cref="init"/>, so that a run with the same seed hears the same clips.
    /// </summary>
    public const string PICK_STREAM = "SoundManagerTumblix";

    private const int SOUND_BIT = 1;
    private const int MUSIC_BIT = 4;

    /// <summary>Copied for every sound played.</summary>
    public AudioSource? m_audio_source_prefab;

    public AudioSource? m_music_source;

    /// <summary>Lent to interface buttons, so that the sound switch reaches their clicks.</summary>
    public AudioSource[] m_button_click_audio_sources = [];

    public float m_priority_ducking_volume = 0.1f;

    private static SoundManagerTumblix? s_instance;

    private SoundItemTumblix?[] m_sound_array = [];
    /// <summary>
    /// The sources in play, oldest first, each with the item it plays: a stop finds a loop by its item, since asking a
    /// random or sequential item for its clip would draw the next one.
    /// </summary>
    private readonly List<(AudioSource source, SoundItemTumblix item)> m_audio_source_list = [];
    private int m_highest_priority;
    private bool m_sound_enabled = true;
    private bool m_music_enabled = true;
    private int m_sound_status = SOUND_BIT | MUSIC_BIT;

    public static SoundManagerTumblix? get_instance() => s_instance.OrNull();

    /// <summary>Nothing when there is no manager.</summary>
    public static void play_sound_static(SoundEnum sound) => get_instance()?.play_sound(sound);

    public void init()
    {
        RandomHelper.set_random_seed(PICK_STREAM, unchecked((int)Rng.State.S0));
        m_sound_array = new SoundItemTumblix?[(int)SoundEnum.SOUNDS_SIZE];
        foreach (SoundItemTumblix item in Object.GetAllInChildren<SoundItemTumblix>())
        {
            int index = (int)item.get_play_event();
            if (index >= 0 && index < m_sound_array.Length)
                m_sound_array[index] = item;
        }
    }

    public void play_sound(SoundEnum sound)
    {
        if (!m_sound_enabled || item_for(sound) is not { } item)
            return;

        AudioClip? clip = item.get_sound_file();
        if (clip is null)
        {
            OVLogger.log_warning("No audio clip attached to sound item: " + item.Name, this);
            return;
        }

        if (item.is_unique() && is_clip_playing(clip))
            return;
        if (!m_audio_source_prefab.Exists())
            return;

        AudioSource source = m_audio_source_prefab.Instantiate(Object);
        source.Clip = clip;
        source.Priority = item.get_priority();
        source.Loop = item.is_looped();
        if (source.Priority < m_highest_priority)
            source.Volume = m_priority_ducking_volume;
        source.Play();
        m_audio_source_list.Add((source, item));
        m_highest_priority = Math.Max(m_highest_priority, source.Priority);
    }

    /// <summary>
    /// Stops every source of the event's item, whichever of its clips it holds, and draws no clip, so that the clips
    /// still to come keep their order. Works whatever the sound switch, so that a loop whose peg has gone never outlives it.
    /// </summary>
    public void stop_sound(SoundEnum sound)
    {
        if (item_for(sound) is not { } item)
            return;
        foreach ((AudioSource source, SoundItemTumblix playing) in m_audio_source_list)
        {
            if (playing == item && source.Exists())
                source.Stop();
        }
    }

    /// <summary>Counts a source that has finished until the next frame's clean-up.</summary>
    public bool is_sound_playing(SoundItemTumblix? item) => item is not null && is_clip_playing(item.get_sound_file_current());

    public void toggle_sound()
    {
        m_sound_enabled = !m_sound_enabled;
        apply_sound_switch();
    }

    public void toggle_music()
    {
        m_music_enabled = !m_music_enabled;
        if (!m_music_source.Exists())
            return;
        if (m_music_enabled)
            m_music_source.Play();
        else
            m_music_source.Stop();
    }

    public bool is_sound_on() => m_sound_enabled;

    public bool is_music_on() => m_music_enabled;

    public void save_instance_data() => SaveSystem.SetInt(SAVE_KEY, status_bits());

    public void load_instance_data()
    {
        int stored = SaveSystem.GetInt(SAVE_KEY, SOUND_BIT | MUSIC_BIT);
        m_sound_enabled = (stored & SOUND_BIT) != 0;
        m_music_enabled = (stored & MUSIC_BIT) != 0;
        if (m_music_enabled && m_music_source.Exists())
            m_music_source.Play();
        apply_sound_switch();
    }

    public void save_status() => m_sound_status = status_bits();

    public void load_status() => apply_status();

    /// <summary>Turns both switches off without muting or stopping what already plays.</summary>
    public void pause_sounds()
    {
        save_status();
        m_sound_enabled = false;
        m_music_enabled = false;
    }

    public void unpause_sounds() => apply_status();

    /// <summary>The shared click source with the same clip, or the given source when none has it.</summary>
    public AudioSource? get_audio_source_from_prefab(AudioSource? source)
    {
        if (source is null)
            return source;
        foreach (AudioSource shared in m_button_click_audio_sources)
        {
            if (shared.Exists() && shared.Clip == source.Clip)
                return shared;
        }

        return source;
    }

    /// <summary>Gives a button the shared click source of its clip, so that the sound switch reaches its clicks.</summary>
    public static void share_click_sound(UIButton? button)
    {
        if (button.Exists() && get_instance() is { } sounds)
            button.ClickSound = sounds.get_audio_source_from_prefab(button.ClickSound);
    }

    protected override void Awake() => s_instance = this;

    protected override void Update()
    {
        // The highest priority only rises when a sound starts, and only falls here.
        int? highest = null;
        foreach ((AudioSource source, _) in m_audio_source_list)
        {
            if (source.Exists() && source.IsPlaying)
                highest = Math.Max(highest ?? source.Priority, source.Priority);
        }

        m_highest_priority = Math.Min(m_highest_priority, highest ?? 0);

        for (int index = m_audio_source_list.Count - 1; index >= 0; index--)
        {
            AudioSource source = m_audio_source_list[index].source;
            if (!source.Exists())
            {
                m_audio_source_list.RemoveAt(index);
                continue;
            }

            source.Volume = source.Priority < m_highest_priority ? m_priority_ducking_volume : 1;
            if (!source.IsPlaying)
            {
                source.Object.Destroy();
                m_audio_source_list.RemoveAt(index);
            }
        }
    }

    private SoundItemTumblix? item_for(SoundEnum sound)
    {
        int index = (int)sound;
        return index >= 0 && index < m_sound_array.Length ? m_sound_array[index].OrNull() : null;
    }

    private bool is_clip_playing(AudioClip? clip)
    {
        foreach ((AudioSource source, _) in m_audio_source_list)
        {
            if (source.Exists() && source.Clip == clip)
                return true;
        }

        return false;
    }

    private int status_bits() => (m_music_enabled ? MUSIC_BIT : 0) | (m_sound_enabled ? SOUND_BIT : 0);

    private void apply_status()
    {
        m_sound_enabled = (m_sound_status & SOUND_BIT) != 0;
        m_music_enabled = (m_sound_status & MUSIC_BIT) != 0;
    }

    private void apply_sound_switch()
    {
        foreach ((AudioSource source, _) in m_audio_source_list)
        {
            if (source.Exists())
                source.Mute = !m_sound_enabled;
        }

        foreach (AudioSource shared in m_button_click_audio_sources)
        {
            if (shared.Exists())
                shared.Mute = !m_sound_enabled;
        }
    }
}
