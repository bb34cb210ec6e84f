using System.Globalization;

/// <summary>
/// A peg on the board. It scores, plays its effects and counts towards breaking when a ball's contact with it ends;
/// special pegs derive from it and put their own behaviour in <see cref="do_hit_logic"/>.
/// </summary>
public class BumpetBase : Component
{
    public const byte NO_LOCATION = byte.MaxValue;

    public CollisionDescriptions[] m_collision_fx_prefabs = [];
    public ParticleEmitter? m_peg_disappear_effect;
    public int m_score_value = 100;
    public int m_final_hit_score_value = 200;
    public bool m_display_score_on_hit = true;
    public float m_multiplier_addition;
    public int m_hits_to_disappear = 1;
    public bool m_is_destructible = true;
    public PopUpManager.FontColors m_score_font_color = PopUpManager.FontColors.WHITE;
    public SoundItemTumblix.SoundEnum m_hit_sound = SoundItemTumblix.SoundEnum.SOUND_BUMPET_HIT;
    public SoundItemTumblix.SoundEnum m_indestructible_hit_sound = SoundItemTumblix.SoundEnum.SOUND_BUMPET_HIT;
    public SoundItemTumblix.SoundEnum m_loop_sound = SoundItemTumblix.SoundEnum.SOUND_NONE;

    [NotCopied]
    public PopUpManager.FontColors m_score_font_color_used = PopUpManager.FontColors.WHITE;

    [NotCopied]
    public byte m_bumpet_id = NO_LOCATION;

    [NotCopied]
    public int m_hits_so_far;

    [NotCopied]
    public bool m_special_peg;

    [NotCopied]
    public bool m_destroyed;

    [NotCopied]
    public GameObjectPool? m_pool;

    /// <summary>The peg has started its loop sound and has not left since.</summary>
    [NotCopied]
    private bool m_loop_sound_held;

    /// <summary>The single hit callback, called after the manager's; setting it replaces the previous one.</summary>
    [NotCopied]
    public GameBase.NoArgumentDelegate? m_bumpet_hit_delegate;

    /// <summary>Raised by <see cref="destroy"/>, before the peg goes back to its pool or away.</summary>
    public event GameBase.NoArgumentDelegate? m_bumpet_destroyed_delegate;

    public enum SpawnPoint
    {
        /// <summary>At the contact point, in world space, with no parent.</summary>
        COLLISION_CENTER = 0,

        /// <summary>At the effect template's own local position, under the peg.</summary>
        BUMPET = 1,
    }

    /// <summary>One effect played on every hit.</summary>
    public sealed class CollisionDescriptions
    {
        public SpawnPoint m_spawn_point = SpawnPoint.COLLISION_CENTER;
        public ParticleEmitter? m_collision_fx_prefab;
    }

    /// <summary>Run by the board when it places the peg.</summary>
    /// <param name="font_color"><see cref="PopUpManager.FontColors.NONE"/> for the peg's own colour.</param>
    /// <param name="pool">The pool that the peg goes back to when it is destroyed; null to destroy it instead.</param>
    public virtual void init(byte bumpet_id, PopUpManager.FontColors font_color, GameObjectPool? pool)
    {
        m_bumpet_id = bumpet_id;
        if (pool is not null)
            m_pool = pool;
        if (!m_special_peg && !m_is_destructible && BumpetManager.get_instance() is { } manager)
            set_material(manager.get_indestructable_material());
        m_score_font_color_used = font_color == PopUpManager.FontColors.NONE ? m_score_font_color : font_color;
        if (m_loop_sound != SoundItemTumblix.SoundEnum.SOUND_NONE)
        {
            m_loop_sound_held = true;
            SoundManagerTumblix.get_instance()?.play_sound(m_loop_sound);
        }
    }

    /// <summary>The engine reports that a ball stopped touching the peg.</summary>
    protected override void OnContactEnd(Contact contact)
    {
        if (contact.Other.Tag != BoardTags.BALL)
            return;
        if (contact.Other.Get<TumblixBallBase>() is { } ball)
            do_ball_collision(contact.Other.Position, Object.Position.X < contact.Other.Position.X, ball);
        BumpetManager.get_instance()?.call_bumpet_hit_delegate();
        m_bumpet_hit_delegate?.Invoke();
    }

    /// <summary>The score, pop-ups, effects and hit logic of one contact with a ball.</summary>
    /// <param name="bounce_left">The peg lies left of the ball, so the pop-ups fly to the left.</param>
    public void do_ball_collision(Vector3 position, bool bounce_left, TumblixBallBase? tumblix_ball)
    {
        if (!tumblix_ball.Exists())
            return;
        if (GameTumblix.get_instance_tumblix() is { } game && GameUIManager.s_instance.Exists())
        {
            GameUIManager ui = GameUIManager.s_instance;
            if (m_multiplier_addition > 0)
            {
                game.add_to_score_multiplier(m_multiplier_addition, false);
                ui.display_text_pop_up(
                    "x " + m_multiplier_addition.ToString("0.00", CultureInfo.InvariantCulture),
                    PopUpManager.FontColors.ORANGE,
                    Object.Position,
                    bounce_left ? PopUpDescriptions.PopUpMotions.BOUNCE_BOTTOM_LEFT : PopUpDescriptions.PopUpMotions.BOUNCE_BOTTOM_RIGHT,
                    PopUpDescriptions.PopUpMotions.GOTO_DESTINATION,
                    PopUpDescriptions.DestinationLocations.MULTIPLIER,
                    pop_up_complete);
            }

            if (m_score_value > 0 && m_display_score_on_hit)
            {
                bool final_hit = m_is_destructible && m_hits_so_far + 1 == m_hits_to_disappear;
                float points = game.get_multiplied_score(final_hit ? m_final_hit_score_value : m_score_value);
                tumblix_ball.register_points_earned(points);
                ui.display_text_pop_up(
                    ((int)MathF.Floor(points)).ToString(CultureInfo.InvariantCulture),
                    m_score_font_color_used,
                    Object.Position,
                    bounce_left ? PopUpDescriptions.PopUpMotions.BOUNCE_TOP_LEFT : PopUpDescriptions.PopUpMotions.BOUNCE_TOP_RIGHT);
            }

            if (Object.IsActive)
                play_collision_effects(position);
            do_hit_logic(tumblix_ball);
        }
    }

    public virtual void do_hit_logic(TumblixBallBase? tumblix_ball) => do_hit_logic_base(tumblix_ball);

    /// <summary>Shows the next crack and counts the hit; the last one turns the peg off.</summary>
    public void do_hit_logic_base(TumblixBallBase? tumblix_ball)
    {
        if (!m_is_destructible)
            return;
        if (!m_special_peg && BumpetManager.get_instance()?.get_broken_material_at_hit_number(m_hits_so_far) is { } cracked)
            set_material(cracked);
        m_hits_so_far++;
        if (m_hits_so_far >= m_hits_to_disappear)
            turn_off_bumpet();
    }

    /// <summary>Breaks the peg: its effect plays and the manager replaces it elsewhere.</summary>
    public virtual void turn_off_bumpet() => break_as_ordinary_peg();

    /// <summary>Back to the pool, reset, or away when the peg has no pool.</summary>
    public void destroy()
    {
        release_loop_sound();
        m_bumpet_destroyed_delegate?.Invoke();
        if (!m_pool.Exists())
        {
            Object.Destroy();
            return;
        }

        m_hits_so_far = 0;
        m_destroyed = false;
        m_bumpet_destroyed_delegate = null;
        if (BumpetManager.get_instance()?.get_broken_material_at_hit_number(0) is { } fresh)
            set_material(fresh);
        m_pool.return_object(Object);
    }

    /// <summary>A peg taken off the board without <see cref="destroy"/> leaves its loop sound too.</summary>
    protected override void OnDestroy() => release_loop_sound();

    /// <summary>Called when the multiplier pop-up of a hit has arrived.</summary>
    public void pop_up_complete() => GameTumblix.get_instance_tumblix()?.update_multiplier_display();

    public void register_bumpet_destroyed_callback(GameBase.NoArgumentDelegate callback) => m_bumpet_destroyed_delegate += callback;

    public void register_bumpet_hit_callback(GameBase.NoArgumentDelegate? callback) => m_bumpet_hit_delegate = callback;

    /// <param name="new_color"><see cref="PopUpManager.FontColors.NONE"/> for the peg's own colour.</param>
    public void set_bumpet_score_text_color(PopUpManager.FontColors new_color) =>
        m_score_font_color_used = new_color == PopUpManager.FontColors.NONE ? m_score_font_color : new_color;

    public byte get_bumpet_id() => m_bumpet_id;

    public int get_hits_until_destruction() => m_hits_to_disappear;

    public int get_score_value() => m_score_value;

    public float get_score_multiplier() => m_multiplier_addition;

    public bool is_special_peg() => m_special_peg;

    public bool is_destructible_bumpet() => m_is_destructible;

    public void set_destructible_bumpet(bool destructible) => m_is_destructible = destructible;

    public SoundItemTumblix.SoundEnum get_hit_sound() => m_is_destructible ? m_hit_sound : m_indestructible_hit_sound;

    /// <summary>The disappear effect, where the peg stands, under the peg's parent so that it outlives the peg.</summary>
    protected void play_disappear_effect()
    {
        if (m_peg_disappear_effect is not null)
            ParticleSystemManager.play_one_shot_effect_static(m_peg_disappear_effect, Object.LocalPosition, Object.Parent);
    }

    /// <summary>Gives the peg's face a look, keeping the template's own when there is none.</summary>
    protected void set_material(Material? material)
    {
        if (material is not null && Object.Get<Renderer>() is { } face)
            face.Material = material;
    }

    private void play_collision_effects(Vector3 contact_position)
    {
        foreach (CollisionDescriptions description in m_collision_fx_prefabs)
        {
            if (description.m_collision_fx_prefab is not { } effect)
                continue;
            if (description.m_spawn_point == SpawnPoint.COLLISION_CENTER)
                ParticleSystemManager.play_one_shot_effect_static(effect, contact_position + effect.Object.LocalPosition, null);
            else
                ParticleSystemManager.play_one_shot_effect_static(effect, effect.Object.LocalPosition, Object);
        }
    }

    /// <summary>
    /// Leaves the loop sound. It is one sound event for every peg that has it, and stopping the event stops all of its
    /// sources, so it stops with the last such peg to leave the board: two gravity pegs of a peg explosion hum until
    /// both have gone.
    /// </summary>
    private void release_loop_sound()
    {
        if (!m_loop_sound_held)
            return;
        m_loop_sound_held = false;
        if (!loop_sound_held_elsewhere())
            SoundManagerTumblix.get_instance()?.stop_sound(m_loop_sound);
    }

    private bool loop_sound_held_elsewhere() =>
        BumpetManager.get_instance()?.get_bumpet_list() is { } pegs &&
        Array.Exists(pegs, peg => peg != this && peg.Exists() && peg.m_loop_sound_held && peg.m_loop_sound == m_loop_sound);

    /// <summary>How an ordinary peg breaks; the mission peg breaks this way too, though it is a special one.</summary>
    protected void break_as_ordinary_peg()
    {
        if (!m_is_destructible || m_destroyed || BumpetManager.get_instance() is not { } manager)
            return;
        play_disappear_effect();
        m_destroyed = true;
        manager.destroy_bumpet_base(this);
    }
}
