#pragma warning disable CS0169, CS0414, CS0649, CS0067 // surface only: the bodies use these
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
    public SoundItemTumblix.SoundEnum m_hit_sound = SoundItemTumblix.SoundEnum.SOUND_BUMPET_HIT;
    public SoundItemTumblix.SoundEnum m_indestructible_hit_sound = SoundItemTumblix.SoundEnum.SOUND_BUMPET_HIT;
    public SoundItemTumblix.SoundEnum m_loop_sound = SoundItemTumblix.SoundEnum.SOUND_NONE;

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

    /// <summary>The score, pop-ups, effects and hit logic of one contact with a ball.</summary>
    /// <param name="bounce_left">The peg lies left of the ball, so the pop-ups fly to the left.</param>
    public void do_ball_collision(Vector3 position, bool bounce_left, TumblixBallBase? tumblix_ball) =>
        throw new NotImplementedException();

    public virtual void do_hit_logic(TumblixBallBase? tumblix_ball) => do_hit_logic_base(tumblix_ball);

    /// <summary>Shows the next crack and counts the hit; the last one turns the peg off.</summary>
    public void do_hit_logic_base(TumblixBallBase? tumblix_ball) => throw new NotImplementedException();

    /// <summary>Breaks the peg: its effect plays and the manager replaces it elsewhere.</summary>
    public virtual void turn_off_bumpet() => throw new NotImplementedException();

    /// <summary>Back to the pool, reset, or away when the peg has no pool.</summary>
    public void destroy() => throw new NotImplementedException();

    /// <summary>Called when the multiplier pop-up of a hit has arrived.</summary>
    public void pop_up_complete() => throw new NotImplementedException();

    public byte get_bumpet_id() => m_bumpet_id;

    public int get_hits_until_destruction() => m_hits_to_disappear;

    public int get_score_value() => m_score_value;

    public float get_score_multiplier() => m_multiplier_addition;

    public bool is_special_peg() => m_special_peg;

    public bool is_destructible_bumpet() => m_is_destructible;

    public void set_destructible_bumpet(bool destructible) => m_is_destructible = destructible;

    public SoundItemTumblix.SoundEnum get_hit_sound() => m_is_destructible ? m_hit_sound : m_indestructible_hit_sound;

    /// <summary>The disappear effect, where the peg stands, under the peg's parent so that it outlives the peg.</summary>
    protected void play_disappear_effect() => throw new NotImplementedException();

    /// <summary>Gives the peg's face a look, keeping the template's own when there is none.</summary>
    protected void set_material(Material? material) => throw new NotImplementedException();
}
