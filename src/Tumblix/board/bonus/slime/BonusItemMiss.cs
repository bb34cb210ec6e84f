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

    /// <summary>
    /// Kept apart from the score flag, so a RESET_SCORE slime seen first does not use up the
    /// multiplier tip.
    /// </summary>
    public static bool s_checked_for_first_multiplier_appearance;

    public MissType m_miss_type;

    /// <summary>Its animations: 0 idle, 1 miss failed, 2 collected, 3 melting.</summary>
    public KitSprite? m_miss_sprite;

    /// <summary>The splat that flies to the display; it plays its animation 0 on arrival.</summary>
    public KitSprite? m_slime_prefab;

    public float m_idle_animation_interval = 10;
    /// <summary>
    /// The idle loop's condition. Once stop_idle_animation clears it, nothing in this class sets it
    /// again, so a later init would start a routine that ends at once.
    /// </summary>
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
    public override void init(BonusManagerBase? bonus_mgr = null)
    {
        // Returning before the tip checks leaves both flags unset, so a later slime with a sprite
        // can still ask for the tips.
        if (m_miss_sprite is null)
        {
            OVLogger.log_error("m_miss_sprite is not hooked up");
            return;
        }

        if (!s_checked_for_first_score_appearance && DoesResetScore)
        {
            do_first_init_check(HelpTipManager.HelpItemTypes.COMBO_BREAKER);
            s_checked_for_first_score_appearance = true;
        }

        // Not an else branch: a RESET_BOTH slime passes both checks and asks for both tips in one
        // init, the score tip first.
        if (!s_checked_for_first_multiplier_appearance && DoesResetMultiplier)
        {
            do_first_init_check(HelpTipManager.HelpItemTypes.MULTIPLIER_BREAKER);
            s_checked_for_first_multiplier_appearance = true;
        }

        StartRoutine(idle_animation(), nameof(idle_animation));
    }

    public override void activate_bonus_logic()
    {
        // Must come before the next Play, because it also stops the sprite and would cut the
        // collected animation short.
        stop_idle_animation();
        m_miss_sprite?.Play(ANIMATION_COLLECTED);

        SceneObject? splat = m_slime_prefab?.Object.Instantiate(Object);
        splat?.LocalPosition = Vector3.Zero;

        // Without a game the slime still looks collected, but nothing is cut or reported.
        if (GameTumblix.get_instance_tumblix() is not { } game)
            return;
        // Both values are read before the resets, since miss_collected needs them as they were.
        // With a score of 500 and a multiplier of 3, a RESET_SCORE slime still reports 500 and 3.
        int previous_score = game.get_current_score();
        float previous_multiplier = game.m_current_score_multiplier;
        GameUIManagerTumblix? ui = GameUIManagerTumblix.get_instance_tumblix();
        if (DoesResetScore)
        {
            game.reset_score();
            fly_splat(ui, splat, PopUpDescriptions.DestinationLocations.SCORE_NO_SHRINK);
        }

        if (DoesResetMultiplier)
        {
            game.reset_multiplier();
            fly_splat(ui, splat, PopUpDescriptions.DestinationLocations.MULTIPLIER_NO_SHRINK);
        }

        game.miss_collected(m_miss_type, previous_score, previous_multiplier);
    }

    public void do_first_init_check(HelpTipManager.HelpItemTypes help_item_type) =>
        HelpTipManager.display_first_time_tip(help_item_type);

    public void stop_idle_animation()
    {
        m_play_idle_animation = false;
        m_miss_sprite?.Stop();
    }

    /// <summary>
    /// Leaves the idle loop running, so its next round puts the sprite back to idle.
    /// </summary>
    public void play_miss_failed_animation() => m_miss_sprite?.Play(ANIMATION_MISS_FAILED);

    public void play_miss_destroyed_animation()
    {
        SoundManagerTumblix.play_sound_static(SoundItemTumblix.SoundEnum.SOUND_SLIME_MELT);
        m_miss_sprite?.Play(ANIMATION_DESTROYED);
    }

    /// <summary>The splat's should-destroy callback: plays its arrival and keeps it.</summary>
    public bool play_splat_animation(SceneObject popup)
    {
        if (popup.Exists())
            popup.Get<KitSprite>()?.Play(0);
        return false;
    }

    /// <summary>
    /// The game's values were already cut in activate_bonus_logic; the displays are refreshed here,
    /// when the splat's flight completes, and only those this type cuts.
    /// </summary>
    public void pop_up_complete()
    {
        if (GameTumblix.get_instance_tumblix() is not { } game)
            return;
        if (DoesResetScore)
            game.update_score_display();
        if (DoesResetMultiplier)
            game.update_multiplier_display();
    }

    private IEnumerator<Wait?> idle_animation()
    {
        // The flag is read once a round, after the wait. With an interval of 10, a stop 3 into the
        // wait leaves the routine suspended for the other 7, then it ends without playing.
        while (m_play_idle_animation)
        {
            m_miss_sprite?.Play(ANIMATION_IDLE);
            yield return CoroutineHelper.get_yield(m_idle_animation_interval);
        }
    }

    /// <summary>
    /// Without a UI or a splat the flight is skipped, and both callbacks with it; the reset made by
    /// the caller stands.
    /// </summary>
    private void fly_splat(GameUIManagerTumblix? ui, SceneObject? splat, PopUpDescriptions.DestinationLocations destination)
    {
        if (ui is not null && splat is not null)
            ui.make_object_into_popup(splat, PopUpDescriptions.PopUpMotions.GOTO_DESTINATION, destination, play_splat_animation, pop_up_complete);
    }
}
