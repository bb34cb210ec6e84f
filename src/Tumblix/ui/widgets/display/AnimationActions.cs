/// <summary>Particle and trail actions for animation events to call with a template.</summary>
public class AnimationActions : Component
{
    private const string CLONE_SUFFIX = "(Clone)";

    /// <summary>
    /// Emitters of looped copies, kept because an unparented copy can no longer be reached through
    /// this object; stop_particle_system_looped empties it by template.
    /// </summary>
    private readonly List<ParticleEmitter> m_looped_particle_system_list = [];

    public void play_particle_system(SceneObject? template) => play_particles(template, false, false);

    public void play_particle_system_parented(SceneObject? template) => play_particles(template, true, false);

    public void play_particle_system_looped(SceneObject? template) => play_particles(template, false, true);

    public void play_particle_system_parented_looped(SceneObject? template) => play_particles(template, true, true);

    /// <summary>
    /// Plays a fresh copy, leaving the template untouched. The looped flag only records the emitter
    /// for a later stop; it doesn't change how the emitter plays.
    /// </summary>
    public void play_particles(SceneObject? template, bool parented, bool looped)
    {
        if (template is null)
        {
            OVLogger.log_warning("AnimationActions: the particle object is missing");
            return;
        }

        if (template.Get<ParticleEmitter>() is null)
        {
            OVLogger.log_warning($"AnimationActions: {template.Name} has no particle system attached");
            return;
        }

        SceneObject copy = template.Instantiate(Object);
        // Zero means this object's own position only while the copy is its child, so this comes
        // before SetParent(null) below.
        copy.LocalPosition = Vector3.Zero;
        ParticleEmitter emitter = copy.Get<ParticleEmitter>()!;
        if (looped)
            m_looped_particle_system_list.Add(emitter);
        if (!parented)
            copy.SetParent(null);
        emitter.Play();
    }

    public void stop_particle_system_looped(SceneObject? template)
    {
        if (template is null)
            return;
        // Copies are recognised by name alone: a template called Spark stops each recorded
        // "Spark(Clone)", including those of another template with the same name. Renaming a copy
        // would hide it from this search.
        string name = template.Name + CLONE_SUFFIX;
        // Runs backwards so that RemoveAt shifts only entries already visited.
        for (int i = m_looped_particle_system_list.Count - 1; i >= 0; i--)
        {
            ParticleEmitter emitter = m_looped_particle_system_list[i];
            if (!emitter.Exists() || emitter.Object.Name == name)
            {
                emitter.Object.Destroy();
                m_looped_particle_system_list.RemoveAt(i);
            }
        }
    }

    public void enable_trail() => set_trail(true);

    public void disable_trail() => set_trail(false);

    private void set_trail(bool enabled)
    {
        // Acts on the single trail that the search returns, and does nothing when there is none.
        if (Object.GetInChildren<TrailRenderer>() is { } trail)
            trail.Enabled = enabled;
    }
}
