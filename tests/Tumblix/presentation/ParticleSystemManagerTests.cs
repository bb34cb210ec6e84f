/*
 * Checks how ParticleSystemManager lends out pooled effects and takes them back. Playing an effect
 * takes a clone of its template, and once its particles have died the clone returns to the pool
 * under m_particle_pool_parent. Playing and Pooled give the two sides of that exchange, so a test
 * plays, advances the clock and looks again. The last test checks that the game's own effects do
 * end.
 */
using Tumblix.Content;

namespace Tumblix.Tests;

public class ParticleSystemManagerTests
{
    /// <summary>
    /// No pool was prepared, and the second play comes while the first effect is still busy, so two
    /// clones are needed. Both stay in the pool afterwards.
    /// </summary>
    [Fact]
    public void ATemplateNeverPreparedGetsAPoolThatGrowsToThePeakNeed() => Isolated.Run(host =>
    {
        ParticleSystemManager manager = Manager();
        ParticleEmitter spark = Effect("Spark");

        ParticleSystemManager.play_one_shot_effect_static(spark, new Vector3(1, 2, 0), null);
        ParticleSystemManager.play_one_shot_effect_static(spark, new Vector3(-1, 2, 0), null);
        ParticleEmitter[] playing = Playing(manager);
        Assert.Equal(2, playing.Length);
        Assert.All(playing, effect => Assert.Equal("Spark(Clone)", effect.Name));
        // Sorting first makes the check independent of the order in which the world lists the
        // effects.
        Assert.Equal([1f, -1f], playing.Select(effect => effect.Object.Position.X).Order().Reverse());

        host.Seconds(1);
        Assert.Empty(Playing(manager));
        Assert.Equal(2, Pooled(manager).Length);
        // A returned effect loses its play position, so the next use does not start from an old
        // offset.
        Assert.All(Pooled(manager), effect => Assert.Equal(Vector3.Zero, effect.Object.LocalPosition));
    });

    [Fact]
    public void ADetachedEffectOutlivesItsCallerAndComesBack() => Isolated.Run(host =>
    {
        ParticleSystemManager manager = Manager(Effect("Spark"));
        ParticleEmitter spark = manager.m_particles_to_init_on_start[0]!.particle_system_prefab!;
        manager.init();
        SceneObject peg = SceneObject.Create("Peg").At(3, 4);

        // The offset is relative to the peg: 0.5 added to a peg at 3, 4 gives 3.5, 4. The last
        // argument detaches the effect, so destroying the peg does not take it along.
        ParticleSystemManager.play_one_shot_effect_static(spark, new Vector3(0.5f, 0, 0), peg, true);
        peg.Destroy();
        // Ten frames are a sixth of a second, within the particles' life of 0.3, so the effect
        // must still be playing.
        host.Frames(10);
        ParticleEmitter effect = Assert.Single(Playing(manager));
        Assert.Equal(new Vector3(3.5f, 4, 0), effect.Object.Position);
        Assert.Same(manager.m_one_shot_particle_parent, effect.Object.Parent);

        host.Seconds(1);
        // The same object comes back, switched off, and the pool of one has not grown.
        Assert.Same(effect, Assert.Single(Pooled(manager)));
        Assert.False(effect.Object.ActiveSelf);
    });

    [Fact]
    public void ALoopingEffectIsNeverReturnedAndAStrayOneIsDestroyed() => Isolated.Run(host =>
    {
        ParticleSystemManager manager = Manager();
        // A looping effect does not run out, so it is still playing after 3 seconds, ten times the
        // particle life.
        ParticleSystemManager.play_one_shot_effect_static(Effect("Fountain", loops: true), Vector3.Zero, null);
        host.Seconds(3);
        Assert.Single(Playing(manager));

        // This emitter was not taken from the manager, so there is no pool for it to return to and
        // it is destroyed.
        ParticleEmitter stray = SceneObject.Create("Stray").Add(new ParticleEmitter { Style = new ParticleStyle() });
        manager.return_particle_system(stray);
        Assert.False(stray.Exists());
    });

    /// <summary>
    /// A looping part would keep its effect out of the pool, so child emitters are checked too,
    /// inactive ones included. Duration plus the longest particle life bounds how long each part
    /// can stay busy.
    /// </summary>
    [Fact]
    public void TheBoardsEffectsAllPlayOutAndAreNamedApart()
    {
        Assert.Equal(Effects.All.Count, Effects.All.Select(effect => effect.Name).Distinct().Count());
        Assert.All(Effects.All, effect =>
        {
            Assert.All(effect.Object.GetAllInChildren<ParticleEmitter>(true), part =>
            {
                Assert.False(part.Style.Loops);
                Assert.InRange(part.Style.Duration + part.Style.Life.Max, 0.1f, 2f);
            });
        });
    }

    /// <summary>
    /// The prepared effects are only listed here. A test that wants them pooled in advance must
    /// call init itself.
    /// </summary>
    private static ParticleSystemManager Manager(params ParticleEmitter[] prepared)
    {
        var manager = SceneObject.Create("Particles").Add<ParticleSystemManager>();
        manager.m_particle_pool_parent = manager.Object.Child("Pool");
        // Detached effects get a parent outside the manager, so they are not counted among the
        // pooled ones.
        manager.m_one_shot_particle_parent = SceneObject.Create("Effects");
        manager.m_particles_to_init_on_start =
            [.. prepared.Select(effect => new ParticleSystemManager.ParticleWithCount { particle_system_prefab = effect, num_to_create = 1 })];
        return manager;
    }

    private static ParticleEmitter Effect(string name, bool loops = false) => new SceneObject(name).Add(new ParticleEmitter
    {
        Style = new ParticleStyle { Burst = 3, Life = (0.3f, 0.3f), Loops = loops },
        PlayOnEnable = false,
    });

    /// <summary>
    /// The name filter leaves out templates and strays, which lack the clone suffix.
    /// </summary>
    private static ParticleEmitter[] Playing(ParticleSystemManager manager) =>
        [.. World.FindAll<ParticleEmitter>().Where(effect => effect.IsAlive && effect.Object.Name.EndsWith("(Clone)", StringComparison.Ordinal))];

    /// <summary>
    /// Pooled effects are inactive, so a search without the inactive ones would miss them.
    /// </summary>
    private static ParticleEmitter[] Pooled(ParticleSystemManager manager) =>
        manager.m_particle_pool_parent!.GetAllInChildren<ParticleEmitter>(includeInactive: true);
}
