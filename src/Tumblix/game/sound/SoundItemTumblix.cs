/// <summary>One sound event's entry in the sound manager: which clip to play now, and how.</summary>
public abstract class SoundItemTumblix : Component
{
    public SoundEnum m_sound_play_event = SoundEnum.SOUND_NONE;
    public bool m_loop;

    /// <summary>Larger wins: while one plays, sounds of a lower priority are turned down.</summary>
    public int m_priority;

    /// <summary>Not started again while its current clip is still playing.</summary>
    public bool m_unique;

    /// <summary>The game's sound events. The numbers are fixed: scene data and callers name them.</summary>
    public enum SoundEnum
    {
        SOUND_NONE = -1,
        SOUND_BACKGROUND = 0,
        SOUND_BUMPET_HIT = 1,
        SOUND_ITEM_MISS = 2,
        SOUND_CONSUMABLE_HIT = 3,
        SOUND_CURRENCY_COLLECTED = 4,
        SOUND_PRIZE_COLLECTED = 5,
        SOUND_BONUS_COLLECTED = 6,
        SOUND_PUZZLE_COLLECTED = 7,
        SOUND_TRADE_IN_COLLECTION = 8,
        SOUND_LEVEL_UP = 9,
        SOUND_NO_CURRENCY = 10,
        SOUND_CONSUMABLE_REGENERATED = 11,
        SOUND_MISSION_COMPLETE = 12,
        SOUND_NO_CONSUMABLES = 13,
        SOUND_NO_CONSUMABLES_POPUP = 14,
        SOUND_RARE_PRIZE_COLLECTED = 15,
        SOUND_BONUS_BOX_COLLECTED = 16,
        SOUND_PEG_MULTIPLIER = 17,
        SOUND_PEG_TREASURE = 18,
        SOUND_PEG_BONUS = 19,
        SOUND_PEG_BOMB = 20,
        SOUND_PEG_SPONGE = 21,
        SOUND_PEG_GRAVITY = 22,
        SOUND_PEG_CHOP = 23,
        SOUND_PEG_SHIELD = 24,
        SOUND_PEG_PORTAL = 25,
        SOUND_PEG_TURRET = 26,
        SOUND_PEG_INDESTRUCTIBLE = 27,
        SOUND_PEG_TURRET_SHOOT = 28,
        SOUND_PRIZE_TIME = 29,
        SOUND_BONUS_BALL_SPILL = 30,
        SOUND_ACHIEVEMENT = 31,
        SOUND_STOPPER_HIT = 32,
        SOUND_NEW_HIGH_SCORE = 33,
        SOUND_SLIME_MELT = 34,
        SOUND_CURRENCY_COLLECTED_PIRATE = 35,
        SOUND_CURRENCY_COLLECTED_NINJA = 36,
        SOUND_MISS_NINJA = 37,
        SOUND_CURRENCY_COLLECTED_PRINCESS = 38,
        SOUND_PEG_KILL_SLIME = 39,
        SOUNDS_SIZE = 40,
    }

    /// <summary>The clip to play now; random and sequential items move on to their next one.</summary>
    public abstract AudioClip? get_sound_file();

    /// <summary>The clip that <see cref="get_sound_file"/> gave last.</summary>
    public abstract AudioClip? get_sound_file_current();

    public SoundEnum get_play_event() => m_sound_play_event;

    public bool is_looped() => m_loop;

    public int get_priority() => m_priority;

    public bool is_unique() => m_unique;
}
