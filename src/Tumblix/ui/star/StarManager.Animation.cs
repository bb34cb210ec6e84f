// The star's frame update, its animations, the level-up celebration, taps, the button effects and the tips.
public partial class StarManager
{
    private const string LEVEL_UP_NAME = "LevelUp";

    /// <summary>The gesture that answers a tap when there is no tip to give; a doze would look like no answer.</summary>
    private const string TAP_ANSWER_NAME = "Wave";
    private const string TEXT_NAME = "Text";
    private const string POINT_NAME = "Point";
    private const string TEXT_ON_ANIMATION_TAG = "Text on Animation";
    private const float BUTTON_FX_SHOWN_Z = -2.5f;
    private const float BUTTON_FX_PARKED_Z = 10;
    private static readonly Vector3 STAR_BUTTON_PARKED = new(0, 0, 10);
    private static readonly Vector3 STAR_BUTTON_FORWARD = new(0, 0, -0.1f);

    // Where an interrupted celebration is put out of sight; the next play brings it back to its template's place.
    private static readonly Vector3 LEVEL_UP_PARKED = new(-0.02466345f, -49.45938f, 13.26339f);

    /// <summary>Once a frame from the interface manager; nothing while the star is paused.</summary>
    public void update()
    {
        if (m_star_paused || !m_initialized)
            return;

        if (!m_doing_help_animation && !m_doing_interrupt)
        {
            if (m_help_event_list.Count > 0)
            {
                m_current_help_event = m_help_event_list[0];
                if (move_to_destination(m_current_help_event.destination))
                    arrive(m_current_help_event);
            }
            else if (m_current_location != Destinations.BUCKET5)
            {
                m_current_help_event = null;

                // Home is reached within the step, so the turn at the edge is made here rather than on a later call.
                if (!move_to_destination(Destinations.BUCKET5) && m_current_location == Destinations.BUCKET5)
                    edge_waypoint_check();
            }
            else if (m_current_sprite is { IsAnimating: true } running)
            {
                m_current_help_event = null;
                if (running == m_walk_animation_instance || running == m_fly_animation_instance)
                    play_sprite_animation(idle_loop_of_mode());
                else if (is_idle_loop(running))
                    m_idle_interrupt_timer -= Time.Delta;
            }
        }

        if (m_current_sprite is not { IsAnimating: true })
        {
            if (m_current_sprite is not null && is_idle_loop(m_current_sprite))
                m_current_sprite.Play(0);
            else
                play_sprite_animation(idle_loop_of_mode());
        }

        keep_texts_readable();
    }

    /// <summary>Stops and hides the animation showing and plays another from its first animation.</summary>
    public void play_sprite_animation(KitSprite? new_sprite)
    {
        if (new_sprite is null)
            return;
        if (m_current_sprite.Exists())
        {
            m_current_sprite.Stop();
            EngineHelper.set_renderer_recursively(m_current_sprite.Object, false);
        }

        m_current_sprite = new_sprite;
        if (m_template_positions.TryGetValue(new_sprite, out Vector3 home))
            new_sprite.Object.LocalPosition = home;
        new_sprite.Enabled = true;

        // The level-up text's banner belongs to it from the start; other animations reveal their parts later.
        if (new_sprite == m_level_up_text_anim_instance)
            EngineHelper.set_renderer_recursively(new_sprite.Object, true);
        new_sprite.Stop();
        new_sprite.Play(0);
        item_specific_animation_checks();
        new_sprite.Object.Get<ClipPlayer>()?.Play();
    }

    /// <summary>The level-up celebration holds the pop-up queue until its text has played.</summary>
    public void item_specific_animation_checks()
    {
        if (m_help_event_list.Count == 0 || !name_of(m_current_sprite).Contains(LEVEL_UP_NAME, StringComparison.Ordinal))
            return;
        GameUIManager.get_instance()?.pause_popup_queue(true);
        if (Object.LocalScale.X > 0)
        {
            force_opposite_direction();
            m_direction_forced = true;
        }

        foreach (SceneObject child in m_current_sprite!.Object.Children)
        {
            if (child.Get<KitSprite>() is { } part)
            {
                part.Stop();
                part.Play(0);
            }

            set_own_renderers(child, true);
            child.Get<ClipPlayer>()?.Play();
        }

        SoundManagerTumblix.play_sound_static(SoundItemTumblix.SoundEnum.SOUND_LEVEL_UP);
        m_check_level_pop_ups = true;
    }

    /// <summary>An animation of the star has completed, a tip was dismissed or the star was tapped.</summary>
    public void anim_complete_check(KitSprite? sprite)
    {
        if (sprite is null || sprite != m_current_sprite)
            return;
        if (m_direction_forced)
        {
            force_opposite_direction();
            m_direction_forced = false;
        }

        if (m_check_level_pop_ups)
        {
            string name = name_of(sprite);
            if (name.Contains(LEVEL_UP_NAME, StringComparison.Ordinal) && !name.Contains(TEXT_NAME, StringComparison.Ordinal))
            {
                play_sprite_animation(m_level_up_text_anim_instance);
                force_opposite_direction();
                return;
            }

            if (name.Contains(LEVEL_UP_NAME, StringComparison.Ordinal))
            {
                // The shop's unlock banners join the queue before it is released, so they follow the celebration.
                GameUIManager.get_instance()?.get_shop_screen()?.check_shop_unlocked_pop_ups(m_current_hud_level, -1);
                GameUIManager.get_instance()?.pause_popup_queue(false);
                force_opposite_direction();
                m_check_level_pop_ups = false;
            }
        }

        if (is_tap_animation(sprite))
        {
            foreach (SceneObject child in sprite.Object.Children)
                set_own_renderers(child, true);

            m_doing_help_animation = true;
        }
        else if (!m_doing_help_animation || m_help_tip_showing)
        {
            if (is_idle_loop(sprite) && m_idle_interrupt_timer <= 0)
            {
                List<KitSprite> gestures = gestures_of_mode();
                if (gestures.Count > 0)
                {
                    play_sprite_animation(gestures[Rng.Range(0, gestures.Count)]);
                    m_doing_interrupt = true;
                }
            }
            else if (is_idle_loop(sprite))
            {
                play_sprite_animation(idle_loop_of_mode());
            }
            else if (is_idle_interrupt_anim(sprite))
            {
                m_doing_interrupt = false;
                m_idle_interrupt_timer = m_time_between_idle_interrupts;
                play_sprite_animation(idle_loop_of_mode());
            }
        }
        else
        {
            m_doing_help_animation = false;
        }
    }

    /// <summary>The star's own tap handler: a waiting tap animation ends, then the tap listeners hear it.</summary>
    public void star_button_touched(PointerInfo ptr)
    {
        if (ptr.Event != PointerEvent.Tap)
            return;
        if (m_current_sprite is not null && is_tap_animation(m_current_sprite))
        {
            // Reverted, it no longer counts as waiting for a tap, so the check ends the help animation and the star
            // is free to go on once the tip has been read.
            KitSprite tapped = m_current_sprite;
            tapped.RevertToStatic();
            anim_complete_check(tapped);
        }

        m_button_pressed_delegate?.Invoke();

        // With no tip left to give, the star still answers: it waves.
        if (!m_help_tip_showing && !m_doing_help_animation && !m_doing_interrupt && m_current_sprite is not null && is_idle_loop(m_current_sprite))
        {
            List<KitSprite> gestures = gestures_of_mode();
            KitSprite? wave = gestures.Find(gesture => name_of(gesture).Contains(TAP_ANSWER_NAME, StringComparison.Ordinal));
            if ((wave ?? gestures.FirstOrDefault()) is { } answer)
            {
                play_sprite_animation(answer);
                m_doing_interrupt = true;
            }
        }
    }

    public bool is_idle_interrupt_anim(KitSprite? comparison_anim) =>
        comparison_anim is not null
        && (m_idle_interrupt_animation_instances.Contains(comparison_anim)
            || m_high_score_idle_interrupt_animation_instances.Contains(comparison_anim));

    public void turn_on_button_fx(HelpItemType type)
    {
        SceneObject? fx = type switch
        {
            HelpItemType.SHOP_TIP => m_shop_button_particle_fx,
            HelpItemType.CONTEXT_SENSITIVE_TIP => m_context_button_particle_fx,
            _ => null,
        };
        if (!fx.Exists())
            return;
        fx.LocalPosition = fx.LocalPosition with { Z = BUTTON_FX_SHOWN_Z };
        foreach (ParticleEmitter emitter in fx.GetAllInChildren<ParticleEmitter>(includeInactive: true))
            emitter.Play();
    }

    public void turn_off_shop_button_fx() => turn_off_button_fx(m_shop_button_particle_fx);

    public void turn_off_context_button_fx() => turn_off_button_fx(m_context_button_particle_fx);

    /// <summary>The kit's pressed hook: the context button ends the star's pointing at it.</summary>
    public void turn_off_context_button_fx(SceneObject button)
    {
        if (!button.Exists() || !button.Name.Contains(INTERFACE_NAME_CONTEXT_BUTTON, StringComparison.Ordinal))
            return;
        turn_off_context_button_fx();
        if (is_pointing())
            go_to_start_then_next_event();
    }

    /// <summary>Stops pointing: home when nothing waits, otherwise on to the next event.</summary>
    public void go_to_start_then_next_event()
    {
        if (m_help_event_list.Count == 0)
        {
            // The step replaces the pointing with an endless walk or flight, whose end would never finish the help
            // animation: it is over now, and the star goes home.
            m_current_help_event = null;
            m_doing_help_animation = false;
            move_to_destination(Destinations.BUCKET5);
        }
        else
        {
            m_doing_help_animation = false;
            m_doing_interrupt = false;
        }
    }

    public void help_tip_displayed()
    {
        m_help_tip_showing = true;
        if (!m_current_sprite.Exists())
            return;
        foreach (SceneObject child in m_current_sprite.Object.Children)
            set_own_renderers(child, false);
    }

    public void help_tip_dismissed()
    {
        m_help_tip_showing = false;
        anim_complete_check(m_current_sprite);
    }

    /// <summary>The star stands still; its animations go on and their completions are still handled.</summary>
    public void set_star_paused() => m_star_paused = true;

    public void set_star_unpaused()
    {
        m_star_paused = false;
        if (m_current_sprite is not null && name_of(m_current_sprite).Contains(LEVEL_UP_NAME, StringComparison.Ordinal))
        {
            m_current_sprite.Stop();
            m_current_sprite.Object.LocalPosition = LEVEL_UP_PARKED;
            anim_complete_check(m_current_sprite);
        }
    }

    public void dismiss_star_button()
    {
        if (m_star_button.Exists())
            m_star_button.Object.LocalPosition = STAR_BUTTON_PARKED;
    }

    public void bring_forward_star_button()
    {
        if (m_star_button.Exists())
            m_star_button.Object.LocalPosition = STAR_BUTTON_FORWARD;
    }

    private void arrive(HelpItemInfo help_event)
    {
        if (help_event.bonus_type is HelpItemType.CONTEXT_SENSITIVE_TIP or HelpItemType.SHOP_TIP)
            turn_on_button_fx(help_event.bonus_type);
        play_sprite_animation(help_event.help_animation_instance);
        m_doing_help_animation = true;
        if (help_event.bonus_type == HelpItemType.HIGH_SCORE)
            m_no_high_score = true;
        if (m_destination_reached is not null)
        {
            if (Object.LocalScale.X > 0)
            {
                force_opposite_direction();
                m_direction_forced = true;
            }

            m_destination_reached(help_event.destination);
        }

        m_help_event_list.Remove(help_event);
    }

    private void turn_off_button_fx(SceneObject? fx)
    {
        if (fx.Exists())
        {
            fx.LocalPosition = fx.LocalPosition with { Z = BUTTON_FX_PARKED_Z };
            foreach (ParticleEmitter emitter in fx.GetAllInChildren<ParticleEmitter>(includeInactive: true))
                emitter.Stop();
        }

        if (is_pointing())
            go_to_start_then_next_event();
    }

    private bool is_pointing() => name_of(m_current_sprite).Contains(POINT_NAME, StringComparison.Ordinal);

    private bool is_tap_animation(KitSprite sprite) =>
        sprite.Current is { } animation && (animation.LoopCount >= m_loops_for_tap || animation.End == AnimationEnd.PlayDefault);

    private bool is_idle_loop(KitSprite sprite) =>
        sprite == m_idle_loop_animation_instance || sprite == m_high_score_idle_loop_animation_instance;

    private KitSprite? idle_loop_of_mode() =>
        m_in_high_score_mode ? m_high_score_idle_loop_animation_instance : m_idle_loop_animation_instance;

    private List<KitSprite> gestures_of_mode() =>
        m_in_high_score_mode ? m_high_score_idle_interrupt_animation_instances : m_idle_interrupt_animation_instances;

    /// <summary>The renderers on the object itself, such as a bubble and its words; not those of its children.</summary>
    private static void set_own_renderers(SceneObject node, bool enabled)
    {
        foreach (Component component in node.Components)
        {
            if (component is Renderer renderer)
                renderer.Enabled = enabled;
        }
    }

    private static string name_of(KitSprite? sprite) => sprite.Exists() ? sprite.Object.Name : "";

    /// <summary>Texts inside the animations keep reading left to right whichever way the star faces.</summary>
    private void keep_texts_readable()
    {
        float facing = Object.LocalScale.X;
        foreach (SceneObject child in Object.Children)
        {
            if (child.Tag != TEXT_ON_ANIMATION_TAG)
                continue;
            if (facing < 0 && child.LocalScale.X > 0)
                child.LocalScale = new Vector3(-1, 1, 1);
            else if (facing > 0 && child.LocalScale.X < 0)
                child.LocalScale = Vector3.One;
        }
    }
}
