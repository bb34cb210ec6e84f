/*
 * Simulates the particles of one emitter and draws them. LateUpdate first ages and moves the
 * living particles, then emits new ones while a cycle runs, so a newborn is first drawn where it
 * was born. Restart only resets the cycle's state; the next LateUpdate releases the burst. Draw
 * works out size, angle and fade from each particle's age and changes no particle. Style has no
 * usable default and must be set before anything is emitted or drawn.
 */
using System.Runtime.InteropServices;

namespace Tumblix.Engine;

/// <summary>Emits and draws particles. Playing, stopping and clearing also reach the emitters below its object.</summary>
public sealed class ParticleEmitter : Renderer
{
    // Apart from the game's generator, so that how an effect looks never changes how the game goes.
    private static RandomState chance = RandomState.FromSeed(1);

    private readonly List<Particle> particles = [];
    private bool emitting;
    private bool burstDue;
    private float cycleTime;
    /// <summary>
    /// Particles due but not yet born. The fraction carries over between updates, so at 10 a second
    /// and 0.05 seconds an update, one is born every second update.
    /// </summary>
    private float owed;

    public ParticleStyle Style { get; set; } = null!;
    public bool PlayOnEnable { get; set; } = true;

    public bool IsPlaying => emitting;

    /// <summary>It, or an emitter below it, is still emitting or has particles left.</summary>
    public bool IsAlive => AnyAlive(Object);

    public override Rect? Bounds => null;

    /// <summary>
    /// Restarting leaves living particles in place, so a replay overlaps the earlier one.
    /// </summary>
    public void Play() => ForEach(Object, static emitter => emitter.Restart());

    /// <summary>Emits no more; particles live out their time.</summary>
    public void Stop() => ForEach(Object, static emitter => emitter.emitting = false);

    public void Clear() => ForEach(Object, static emitter => emitter.particles.Clear());

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
            Restart();
    }

    protected internal override void OnDisable()
    {
        particles.Clear();
        emitting = false;
    }

    protected internal override void LateUpdate()
    {
        if (!emitting && particles.Count == 0)
            return;
        Move(Time.Delta);
        if (emitting)
            Emit(Time.Delta);
    }

    protected internal override void Draw(DrawList list, Color tint)
    {
        if (particles.Count == 0)
            return;
        // Kept because each particle below overwrites the list's transform and must be combined
        // with the caller's.
        Matrix3x2 view = list.Transform;
        Vector2 origin = Style.FollowsEmitter ? Object.Position.XY : Vector2.Zero;
        // One unit wide with the sprite's proportions, so scaling by a particle's size gives its
        // width in world units.
        Rect shape = Rect.Around(Vector2.Zero, Style.Sprite.Size / Style.Sprite.Size.X);
        list.Begin(Style.Sprite, Style.Size.Max * MathF.Max(1, Style.EndScale) / Style.Sprite.Size.X);
        foreach (Particle particle in particles)
        {
            float t = particle.Age / particle.Life;
            // With FadeFrom 0.5, a particle at 0.75 of its life is at about half opacity. The
            // small term keeps the divisor above zero when FadeFrom is 1.
            float fade = Maths.Clamp01((1 - t) / (1 - Style.FadeFrom + 1e-4f));
            list.Transform = Matrix3x2.CreateScale(particle.Size * Maths.Lerp(1, Style.EndScale, Maths.EaseOut(t)))
                * Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Angle + particle.Spin * particle.Age))
                * Matrix3x2.CreateTranslation(origin + particle.Position)
                * view;
            list.AddQuad(shape, Rect.Unit, tint * particle.Color.WithAlpha(particle.Color.A * fade));
        }
    }

    private static float Pick((float Min, float Max) range) => chance.Range(range.Min, range.Max);

    private static void ForEach(SceneObject node, Action<ParticleEmitter> action)
    {
        if (node.Get<ParticleEmitter>() is { } emitter)
            action(emitter);
        foreach (SceneObject child in node.Children)
            ForEach(child, action);
    }

    private static bool AnyAlive(SceneObject node)
    {
        // Only an emitter with IsRunning counts, but the search goes on into the children either
        // way.
        if (node.Get<ParticleEmitter>() is { IsRunning: true } emitter && (emitter.emitting || emitter.particles.Count > 0))
            return true;
        foreach (SceneObject child in node.Children)
        {
            if (AnyAlive(child))
                return true;
        }

        return false;
    }

    // The burst waits for the late update, since callers place an effect after they have started it.
    private void Restart() => (emitting, burstDue, cycleTime, owed) = (true, true, 0, 0);

    private void Emit(float delta)
    {
        owed += Style.Rate * delta + (burstDue ? Style.Burst : 0);
        burstDue = false;
        for (; owed >= 1; owed--)
            Spawn();
        cycleTime += delta;
        if (cycleTime < Style.Duration)
            return;
        // A new cycle starts from zero and its burst comes with the next update; the time by which
        // this one overran is dropped.
        if (Style.Loops)
            (cycleTime, burstDue) = (0, true);
        else
            emitting = false;
    }

    private void Spawn()
    {
        float scale = MathF.Abs(Object.WorldScale.X);
        // The direction carries the object's scale as its length, so start distance and speed grow
        // with the object as the size does.
        Vector2 direction = Vector2.UnitX.Rotated(Pick(Style.Direction) + Object.Rotation) * scale;
        particles.Add(new Particle
        {
            Position = direction * Pick(Style.Radius) + (Style.FollowsEmitter ? Vector2.Zero : Object.Position.XY),
            Velocity = direction * Pick(Style.Speed),
            Life = Pick(Style.Life),
            Size = Pick(Style.Size) * scale,
            Angle = Style.Spin == default ? Object.Rotation : Pick((0, 360)),
            Spin = Pick(Style.Spin),
            Color = Style.Colors[chance.Next() % Style.Colors.Length],
        });
    }

    private void Move(float delta)
    {
        // Exponential decay makes the loss independent of the frame rate: a Drag of 1 leaves about
        // 37% of the speed after one second, however it is sliced.
        float kept = MathF.Exp(-Style.Drag * delta);
        // Particles are structs, so the span is needed to change them in place. The list must not
        // grow or shrink while it is in use, hence the removal after the loop.
        foreach (ref Particle particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += delta;
            particle.Velocity = particle.Velocity * kept - Vector2.UnitY * (Style.Gravity * delta);
            particle.Position += particle.Velocity * delta;
        }

        particles.RemoveAll(static particle => particle.Age >= particle.Life);
    }

    private struct Particle
    {
        /// <summary>
        /// Position is relative to the emitter when the style follows it, otherwise in the world;
        /// Spawn and Draw must agree on this.
        /// </summary>
        public Vector2 Position, Velocity;
        public float Age, Life, Size, Angle, Spin;
        public Color Color;
    }
}
