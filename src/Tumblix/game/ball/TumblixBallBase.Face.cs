using FaceAnimationInfo = TumblixBallAnimationInfo.FaceAnimationInfoGroup.FaceAnimationInfo;

// The face: each part plays a named sprite animation and a clip per state, or, without parts, the one child sprite
// plays its animation by state number.
public partial class TumblixBallBase
{
    /// <summary>Flips between the two idle faces, unless the previous hit's face is still playing.</summary>
    public void play_hit_animation()
    {
        if (m_face_sprites.Length > 0)
        {
            if (m_face_sprites[0].face_sprite?.Object.Get<ClipPlayer>() is not { IsPlaying: false })
                return;
            m_current_animation = Math.Abs(m_current_animation - 1);
            play_animation(m_current_animation);
        }
        else if (m_face_sprite.Exists() && !m_face_sprite.IsAnimating)
        {
            m_current_animation = Math.Abs(m_current_animation - 1);
            m_face_sprite.Play(m_current_animation);
        }
    }

    public void play_redeem_animation()
    {
        play_state(m_current_animation + REDEEM_START);
        m_miss_animation_playing = false;
    }

    public void play_miss_animation()
    {
        play_state(m_current_animation + MISS_START);
        m_miss_animation_playing = true;
    }

    public void play_leave_bucket_animation()
    {
        play_state(m_miss_animation_playing ? LEAVE_FROM_MISS : LEAVE_BUCKET);
        m_current_animation = 1;
    }

    /// <summary>Puts every face part back where <see cref="init"/> found it.</summary>
    public void revert_to_idle_state()
    {
        for (int i = 0; i < m_face_sprites.Length && i < m_inital_sprite_transforms.Length; i++)
        {
            if (m_face_sprites[i].face_sprite is not { } sprite)
                continue;
            TransformDescription pose = m_inital_sprite_transforms[i];
            SceneObject face = sprite.Object;
            (face.LocalPosition, face.LocalRotation, face.LocalScale) =
                (pose.initial_local_position, pose.initial_local_rotation, pose.initial_local_scale);
        }
    }

    /// <summary>Plays face state <paramref name="index"/> (0 to 7) on every face part.</summary>
    public void play_animation(int index)
    {
        revert_to_idle_state();
        if (!MathHelper.within(index, 0, NUMBER_OF_FACE_ANIMATIONS))
            return;
        foreach (FaceSpriteInfo info in m_face_sprites)
        {
            if (info.face_sprite is not { } sprite)
                continue;
            FaceAnimationInfo state = info.animation_states[index];
            if (state.sprite_animation_name.Length == 0)
                sprite.Stop();
            else
                sprite.Play(state.sprite_animation_name);

            if (state.object_animation_name.Length == 0)
                continue;
            if (sprite.Object.Get<ClipPlayer>() is { } clips && clips.Has(state.object_animation_name))
                clips.Play(state.object_animation_name);
            else
                OVLogger.log_error("Ball animation " + sprite.Name + " missing requested anim: " + state.object_animation_name);
        }
    }

    private void play_state(int index)
    {
        if (m_face_sprites.Length > 0)
            play_animation(index);
        else
            m_face_sprite.OrNull()?.Play(index);
    }
}
