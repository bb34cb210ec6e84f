using SoundEnum = SoundItemTumblix.SoundEnum;
using SpawnPoint = BumpetBase.SpawnPoint;

namespace Tumblix.Content;

/// <summary>
/// The special pegs, one template a kind, each with its own drawing, effects and sound. The manager copies them onto
/// the board from their unlock levels on; the bubble and the mission peg are placed by a tap and by a mission instead.
/// The kind that unlocks first sits out no draws, or the schedule would find nothing to draw and stop.
/// </summary>
public static class SpecialPegTemplates
{
    /// <summary>The drawings have a glow around the peg itself, which this width makes as large as an ordinary peg.</summary>
    private const float FaceWidth = 1.75f;

    public static BumpetSpecialBase Multiplier { get; } = Peg(new BumpetSpecialBase
    {
        m_level_unlocked = 2,
        m_chance_to_spawn = 30,
        m_spawn_cool_down = 0,
        m_multiplier_addition = 0.25f,
        m_hits_to_disappear = 3,
        m_hit_sound = SoundEnum.SOUND_PEG_MULTIPLIER,
        m_help_item_type = HelpTipManager.HelpItemTypes.MULTIPLIER_PEG,
    }, "multiplier", Effects.MultiplierBurst, Effects.MultiplierBurst);

    public static BumpetSpecialTreasure Treasure { get; } = Peg(new BumpetSpecialTreasure
    {
        m_level_unlocked = 3,
        m_chance_to_spawn = 16,
        m_spawn_cool_down = 1,
        m_hits_to_disappear = 3,
        m_hit_sound = SoundEnum.SOUND_PEG_TREASURE,
        m_help_item_type = HelpTipManager.HelpItemTypes.TREASURE_PEG,
    }, "treasure", Effects.TreasureCoins, Effects.TreasureCoins);

    /// <summary>Worth a lot, and gone after a few seconds if no ball reaches it.</summary>
    public static BumpetSpecialHitOrTimedDisappear Bonus { get; } = Peg(new BumpetSpecialHitOrTimedDisappear
    {
        m_level_unlocked = 4,
        m_chance_to_spawn = 10,
        m_spawn_cool_down = 2,
        m_score_value = 1000,
        m_final_hit_score_value = 2500,
        m_hits_to_disappear = 2,
        m_time_to_disappear = 9,
        m_time_before_effect = 7,
        m_hit_sound = SoundEnum.SOUND_PEG_BONUS,
        m_help_item_type = HelpTipManager.HelpItemTypes.BONUS_PEG,
    }, "bonus", Effects.BonusConfetti, Effects.BonusConfetti);

    public static BumpetSpecialBomb Bomb { get; } = Peg(new BumpetSpecialBomb
    {
        m_level_unlocked = 6,
        m_chance_to_spawn = 12,
        m_spawn_cool_down = 1,
        // Reaches the pegs next to it on its own row and the rows above and below: 2.2 and 2.6 units away.
        m_square_hit_radius = 9,
        m_score_value = 250,
        m_hit_sound = SoundEnum.SOUND_PEG_BOMB,
        m_help_item_type = HelpTipManager.HelpItemTypes.BOMB_PEG,
    }, "bomb", Effects.PegSpark, Effects.BombBlast);

    public static BumpetSpecialShield Shield { get; } = Peg(new BumpetSpecialShield
    {
        m_level_unlocked = 8,
        m_chance_to_spawn = 10,
        m_spawn_cool_down = 1,
        m_shield_prefab = BallTemplates.ShieldTemplate,
        m_hit_sound = SoundEnum.SOUND_PEG_SHIELD,
        m_indestructible_hit_sound = SoundEnum.SOUND_PEG_SHIELD,
    }, "shield", Effects.ShieldGlint, Effects.ShieldGlint);

    public static BumpetSpecialChop Chop { get; } = Peg(new BumpetSpecialChop
    {
        m_level_unlocked = 10,
        m_chance_to_spawn = 10,
        m_spawn_cool_down = 1,
        m_hits_to_disappear = 2,
        m_hit_sound = SoundEnum.SOUND_PEG_CHOP,
        m_help_item_type = HelpTipManager.HelpItemTypes.CHOP_PEG,
    }, "chop", Effects.ChopSlash, Effects.PegBreak);

    /// <summary>
    /// Hums while it stands; its hits sound like an ordinary peg's, or every hit would start another hum. Its pull is
    /// weaker than the board's gravity where a ball touches it, so that it bends the balls' way but never holds one.
    /// </summary>
    public static BumpetSpecialGravity Gravity { get; } = Peg(new BumpetSpecialGravity
    {
        m_gravitational_force_sq = 8,
        m_distance_magnitude_exponential_factor = 0.75f,
        m_level_unlocked = 12,
        m_chance_to_spawn = 8,
        m_spawn_cool_down = 2,
        m_hits_to_disappear = 4,
        m_loop_sound = SoundEnum.SOUND_PEG_GRAVITY,
        m_help_item_type = HelpTipManager.HelpItemTypes.GRAVITY_PEG,
    }, "gravity", Effects.GravityPulse, Effects.GravityPulse, SpawnPoint.BUMPET);

    public static BumpetSpecialSlime Slime { get; } = Peg(new BumpetSpecialSlime
    {
        m_level_unlocked = 14,
        m_chance_to_spawn = 8,
        m_spawn_cool_down = 2,
        m_hit_sound = SoundEnum.SOUND_PEG_KILL_SLIME,
    }, "slime", Effects.SlimeSplash, Effects.SlimeSplash);

    /// <summary>Soaks up a ball's bounce, and dries up a few seconds after its first hit.</summary>
    public static BumpetSpecialTimedDisappear Sponge { get; } = Peg(new BumpetSpecialTimedDisappear
    {
        m_level_unlocked = 16,
        m_chance_to_spawn = 8,
        m_spawn_cool_down = 1,
        m_wait_for_hit = true,
        m_time_to_disappear = 3,
        m_time_before_effect = 2,
        m_score_value = 150,
        m_hit_sound = SoundEnum.SOUND_PEG_SPONGE,
    }, "sponge", Effects.SpongeSquish, Effects.SpongeSquish, bounce: 0);

    /// <summary>Vanishes from sight, with a whoosh, at its first hit and leaves when its time is up.</summary>
    public static BumpetSpecialPhantom Phantom { get; } = Peg(new BumpetSpecialPhantom
    {
        m_level_unlocked = 19,
        m_chance_to_spawn = 8,
        m_spawn_cool_down = 1,
        m_time_to_disappear = 12,
        m_time_before_effect = 10,
        m_score_value = 300,
        m_hit_sound = SoundEnum.SOUND_MISS_NINJA,
    }, "phantom", Effects.PhantomFade, Effects.PhantomFade);

    public static BumpetSpecialPortal Portal { get; } = MakePortal();

    public static BumpetSpecialTurret Turret { get; } = MakeTurret();

    /// <summary>Free to place, so it scores nothing.</summary>
    public static BumpetSpecialBubble Bubble { get; } = Peg(new BumpetSpecialBubble
    {
        m_score_value = 0,
        m_final_hit_score_value = 0,
        m_hit_sound = SoundEnum.SOUND_CONSUMABLE_HIT,
    }, "bubble", Effects.BubblePop, Effects.BubblePop, width: 1.15f);

    /// <summary>The marked peg that a mission asks the player to break. It clanks like a steel peg, unlike any other.</summary>
    public static BumpetSpecialMission Mission { get; } = Peg(new BumpetSpecialMission
    {
        m_hits_to_disappear = 3,
        m_score_value = 200,
        m_final_hit_score_value = 500,
        m_hit_sound = SoundEnum.SOUND_PEG_INDESTRUCTIBLE,
    }, "mission", Effects.PegSpark, Effects.MissionBurst);

    private static T Peg<T>(
        T peg, string art, ParticleEmitter hit, ParticleEmitter gone, SpawnPoint where = SpawnPoint.COLLISION_CENTER,
        float width = FaceWidth, float? bounce = null) where T : BumpetSpecialBase
    {
        SceneObject root = Template.New(char.ToUpperInvariant(art[0]) + art[1..] + "Peg", Layers.World).Tagged(BoardTags.BUMPET);
        root.Showing("pegs/" + art, width);
        root.Add(new CircleCollider { Bounce = bounce });
        peg.m_collision_fx_prefabs = [new BumpetBase.CollisionDescriptions { m_spawn_point = where, m_collision_fx_prefab = hit }];
        peg.m_peg_disappear_effect = gone;
        return root.Add(peg);
    }

    private static BumpetSpecialPortal MakePortal()
    {
        BumpetSpecialPortal portal = Peg(new BumpetSpecialPortal
        {
            m_level_unlocked = 23,
            m_chance_to_spawn = 6,
            m_spawn_cool_down = 2,
            m_hits_to_disappear = 3,
            m_second_portal_material = new Material { Name = "PortalViolet", Sprite = Art.Get("pegs/portal_violet") },
            m_rotation_degrees_per_second = 40,
            m_hit_sound = SoundEnum.SOUND_PEG_PORTAL,
            m_indestructible_hit_sound = SoundEnum.SOUND_PEG_PORTAL,
        }, "portal_amber", Effects.PortalSwirl, Effects.PortalSwirl, SpawnPoint.BUMPET);
        portal.Object.Name = "PortalPeg";
        portal.Object.Get<CircleCollider>()!.IsTrigger = true;
        return portal;
    }

    private static BumpetSpecialTurret MakeTurret()
    {
        BumpetSpecialTurret turret = Peg(new BumpetSpecialTurret
        {
            m_level_unlocked = 27,
            m_chance_to_spawn = 6,
            m_spawn_cool_down = 2,
            m_shoot_sound = SoundEnum.SOUND_PEG_TURRET_SHOOT,
            m_random_direction = true,
            m_random_rotation_speed = true,
            m_min_random_degrees_per_second = 40,
            m_max_random_degrees_per_second = 120,
            m_random_time = 1.5f,
            m_shoot_delay = 2,
            m_hit_sound = SoundEnum.SOUND_PEG_TURRET,
            m_indestructible_hit_sound = SoundEnum.SOUND_PEG_TURRET,
        }, "turret", Effects.TurretSmoke, Effects.TurretSmoke);

        // The arrow shows the way the shot will go; the turret turns about its own centre.
        turret.m_arrow_sprite = turret.Object.Picture("pegs/turret_arrow", 0, 1.05f, 0.6f).AtZ(0.1f);
        turret.m_center_object = turret.Object;
        return turret;
    }
}
