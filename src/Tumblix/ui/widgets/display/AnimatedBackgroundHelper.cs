/// <summary>Chains the animations of a sprite background: each plays for its length and hands on to the next.</summary>
public class AnimatedBackgroundHelper : Component
{
    public sealed class AnimationInfo
    {
        public string sprite_anim_name = "";
        public string engine_anim_name = "";
        public float anim_length;
        /// <summary>
        /// The default -1 ends the chain, because play_animation returns on an index outside the
        /// array; an entry's own index makes it repeat.
        /// </summary>
        public int next_anim_index = -1;
    }

    public int m_start_animation_index;
    public AnimationInfo[] m_animations = [];

    private KitSprite? m_animated_obj;

    /// <summary>
    /// Plays the sprite and engine animations that the entry names and the object has, then
    /// schedules the next entry. An index out of range starts nothing and schedules nothing.
    /// </summary>
    public void play_animation(int index)
    {
        if (index < 0 || index >= m_animations.Length)
            return;
        AnimationInfo info = m_animations[index];
        if (m_animated_obj is not null && info.sprite_anim_name.Length > 0 && m_animated_obj.Has(info.sprite_anim_name))
            m_animated_obj.Play(info.sprite_anim_name);
        if (info.engine_anim_name.Length > 0 && Object.Get<ClipPlayer>() is { } clips && clips.Has(info.engine_anim_name))
            clips.Play(info.engine_anim_name);
        // Started even when neither animation was found, so a missing name doesn't break the
        // chain.
        StartRoutine(wait_then_play(info), nameof(wait_then_play));
    }

    protected override void Start()
    {
        m_animated_obj = Object.Get<KitSprite>();
        // Without a sprite the chain doesn't start by itself, even if entries name engine
        // animations.
        if (m_animations.Length > 0 && m_animated_obj is not null)
            play_animation(m_start_animation_index);
    }

    private IEnumerator<Wait?> wait_then_play(AnimationInfo info)
    {
        // The hand-over follows anim_length and not the real end of the animation, so the two have
        // to be kept in step by hand.
        yield return Wait.Seconds(info.anim_length);
        play_animation(info.next_anim_index);
    }
}
