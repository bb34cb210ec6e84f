/// <summary>
/// The slime: a bucket bonus that cuts the score, the multiplier or both when an unprotected ball collects it, and flies
/// a splat to the display it cut.
/// </summary>
public class BonusItemMiss : BonusItem
{
    public const int ANIMATION_IDLE = 0;
    public const int ANIMATION_MISS_FAILED = 1;
    public const int ANIMATION_COLLECTED = 2;
    public const int ANIMATION_DESTROYED = 3;

    /// <summary>Per process: a kind whose tip was suppressed is not tried again until the next run.</summary>
    public static bool s_checked_for_first_score_appearance;

    public static bool s_checked_for_first_multiplier_appearance;

    public MissType m_miss_type;

    /// <summary>Its animations: 0 idle, 1 miss failed, 2 collected, 3 melting.</summary>
    public KitSprite? m_miss_sprite;

    /// <summary>The splat that flies to the display; it plays its animation 0 on arrival.</summary>
    public KitSprite? m_slime_prefab;

    public float m_idle_animation_interval = 10;
    public bool m_play_idle_animation = true;

    public enum MissType
    {
        RESET_SCORE = 0,
        RESET_MULTIPLIER = 1,
        RESET_BOTH = 2,
    }

    public MissType Type => m_miss_type;

    public bool DoesResetScore => m_miss_type is MissType.RESET_SCORE or MissType.RESET_BOTH;

    public bool DoesResetMultiplier => m_miss_type is MissType.RESET_MULTIPLIER or MissType.RESET_BOTH;

    /// <summary>The manager is not kept: a slime lives in a bucket.</summary>
    public override void init(BonusManagerBase? bonus_mgr = null) => throw new NotImplementedException();

    public override void activate_bonus_logic() => throw new NotImplementedException();

    /// <summary>Shows a help tip once per save; the key is the tip's name followed by "::hlp_disp".</summary>
    public void do_first_init_check(HelpTipManager.HelpItemTypes help_item_type) => throw new NotImplementedException();

    public void stop_idle_animation() => throw new NotImplementedException();

    public void play_miss_failed_animation() => throw new NotImplementedException();

    public void play_miss_destroyed_animation() => throw new NotImplementedException();

    /// <summary>The splat's should-destroy callback: plays its arrival and keeps it.</summary>
    public bool play_splat_animation(SceneObject popup) => throw new NotImplementedException();

    public void pop_up_complete() => throw new NotImplementedException();
}
