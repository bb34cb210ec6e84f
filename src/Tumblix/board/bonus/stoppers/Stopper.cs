/// <summary>A placed blocker over a bucket: it pushes each ball that leaves it sideways and goes after its last hit.</summary>
public class Stopper : Component
{
    public const float HORIZONTAL_FORCE = 300;

    public int m_hits_to_disappear = 3;

    /// <summary>Animation 1 worn, 0 nearly gone; the static frame is the whole blocker.</summary>
    public KitSprite? m_stopper_sprite;

    public float m_horizontal_force_multiplier = 1;

    [NotCopied]
    public int m_hits_so_far;

    public int BucketIndex { get; set; }

    /// <summary>Setting it shows the matching wear.</summary>
    public int HitsSoFar
    {
        get => m_hits_so_far;
        set
        {
            m_hits_so_far = value;
            update_sprite_state();
        }
    }

    /// <summary>The handler of the spawner's bucket-cleared event.</summary>
    public void bucket_cleared(int index)
    {
        if (SpawnerTumblix.get_instance_tumblix() is { } spawner && spawner.get_bucket(index) is { } bucket && bucket.Object == Object.Parent)
            Object.Destroy();
    }

    /// <summary>Animation 0 from two thirds of the hits, 1 from a third, the static frame before.</summary>
    public void update_sprite_state()
    {
        if (m_stopper_sprite is null)
            return;
        float third = m_hits_to_disappear / 3f;
        if (m_hits_so_far >= third * 2)
            m_stopper_sprite.Play(0);
        else if (m_hits_so_far >= third)
            m_stopper_sprite.Play(1);
        else
            m_stopper_sprite.RevertToStatic();
    }

    protected override void OnContactEnd(Contact contact)
    {
        if (contact.Other.Tag != "Ball")
            return;
        m_hits_so_far++;
        if (m_hits_so_far >= m_hits_to_disappear)
            Object.Destroy();

        float push = (contact.Other.Position.X - Object.Position.X) * m_horizontal_force_multiplier * HORIZONTAL_FORCE;
        contact.Other.Get<RigidBody>()?.AddForce(new Vector3(push, 0, 0));

        if (m_stopper_sprite is null)
        {
            OVLogger.log_error("m_stopper_sprite is not hooked up");
            return;
        }

        SoundManagerTumblix.play_sound_static(SoundItemTumblix.SoundEnum.SOUND_STOPPER_HIT);
        update_sprite_state();
    }

    protected override void OnDestroy()
    {
        SpawnerTumblix.get_instance_tumblix()?.unregister_delegate_bucket_cleared(bucket_cleared);
        BonusItemStopper.remove_stopper(Object);
    }
}
