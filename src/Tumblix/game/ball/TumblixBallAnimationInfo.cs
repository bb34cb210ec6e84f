using System.Globalization;

/// <summary>The table of face animations that the balls look up by row.</summary>
public class TumblixBallAnimationInfo : Component
{
    public static TumblixBallAnimationInfo? s_instance;

    public FaceAnimationInfoGroup[] m_animations = [];

    /// <summary>The first table stays, unless it went with its scene.</summary>
    public TumblixBallAnimationInfo()
    {
        if (!s_instance.Exists())
            s_instance = this;
    }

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

    public static FaceAnimationInfoGroup? get_animation_info(int animation_id)
    {
        if (!s_instance.Exists())
        {
            OVLogger.log_error("TumblixBallAnimationInfo.get_animation_info: Instance is null");
            return null;
        }

        if (MathHelper.within(animation_id, 0, s_instance.m_animations.Length))
            return s_instance.m_animations[animation_id];
        OVLogger.log_warning(
            "TumblixBallAnimationInfo.get_animation_info: No value for key: " + animation_id.ToString(CultureInfo.InvariantCulture));
        return null;
    }
}
