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
        set => throw new NotImplementedException();
    }

    /// <summary>The handler of the spawner's bucket-cleared event.</summary>
    public void bucket_cleared(int index) => throw new NotImplementedException();
}
