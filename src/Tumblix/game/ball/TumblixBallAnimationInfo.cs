#pragma warning disable CS0169, CS0414, CS0649, CS0067 // surface only: the bodies use these
/// <summary>The table of face animations that the balls look up by row.</summary>
public class TumblixBallAnimationInfo : Component
{
    public static TumblixBallAnimationInfo? s_instance;

    public FaceAnimationInfoGroup[] m_animations = [];

    public TumblixBallAnimationInfo() => s_instance ??= this;

    /// <summary>The eight face states of one row, in the order of the ball's state numbers.</summary>
    public sealed class FaceAnimationInfoGroup
    {
        public FaceAnimationInfo idle_animation = new();
        public FaceAnimationInfo bumpet_hit_animation = new();
        public FaceAnimationInfo redeem_from_idle_animation = new();
        public FaceAnimationInfo redeem_from_hit_animation = new();
        public FaceAnimationInfo miss_from_idle_animation = new();
        public FaceAnimationInfo miss_from_hit_animation = new();
        public FaceAnimationInfo leave_bucket_animation = new();
        public FaceAnimationInfo leave_bucket_from_miss_animation = new();

        /// <summary>The states in table order.</summary>
        public FaceAnimationInfo[] in_order() =>
        [
            idle_animation, bumpet_hit_animation, redeem_from_idle_animation, redeem_from_hit_animation,
            miss_from_idle_animation, miss_from_hit_animation, leave_bucket_animation, leave_bucket_from_miss_animation,
        ];

        /// <summary>What one face part plays in one state; an empty name means none.</summary>
        public sealed class FaceAnimationInfo
        {
            public string sprite_animation_name = "";
            public string object_animation_name = "";
        }
    }

    public static FaceAnimationInfoGroup? get_animation_info(int animation_id) => throw new NotImplementedException();
}
