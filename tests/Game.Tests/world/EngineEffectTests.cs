/*
 * Checks when pooled effects start, stop and return to their pool. Puff registers a template under
 * a shared test path and instantiates it, with the controller type under test as its type
 * argument; the last test registers its own template with only a timed remover. The host is then
 * stepped, and the Puppet's pooled flag or the particle system's state shows what the controller
 * did.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Tests;

/// <summary>Effects of the engine's own particle systems: restarted from their pool, put away when they are done.</summary>
public sealed class EngineEffectTests : IDisposable
{
    const string Path = "test/effects/puff";
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Builds an effect with a finite life: one burst of 6 and no steady rate. Particles live 0.3 s
    /// and the system runs 0.2 s, so without looping nothing is left after about half a second.
    /// </summary>
    static GameObject Puff<T>(bool loop = false) where T : EngineParticleController, new()
    {
        Resources.Register(Path, () =>
        {
            GameObject go = RunTemplates.Pooled(Path);
            var smoke = new GameObject("smoke");
            smoke.transform.SetParent(go.transform, false);
            ParticleSystem p = smoke.AddComponent<ParticleSystem>();
            p.looping = loop;
            p.duration = 0.2f;
            p.startLifetime = 0.3f;
            p.burstCount = 6;
            p.rateOverTime = 0;
            // Added last, so the child with the particle system is already in place when the
            // controller arrives.
            go.AddComponent<T>();
            return go;
        });
        return Puppet.instantiate(Path, new Vector3(300, 0, 0))!;
    }

    [Fact]
    public void An_effect_goes_back_to_its_pool_once_its_particles_have_died()
    {
        GameTestKit.BlankSave();
        GameObject puff = Puff<EngineParticleExplosion>();
        host.StepFrames(3);
        ParticleSystem smoke = puff.GetComponentInChildren<ParticleSystem>()!;
        Assert.True(smoke.particleCount > 0);
        // Confirms that the effect is out of its pool while particles live; otherwise the wait
        // below could succeed at once.
        Assert.False(puff.GetComponent<Puppet>()!.pooled);
        Assert.True(host.StepUntil(() => puff.GetComponent<Puppet>()!.pooled, 120), "the effect never pooled itself");
        Assert.Equal(0, smoke.particleCount);
    }

    [Fact]
    public void A_splat_stays_out_of_its_pool_until_it_is_far_left()
    {
        GameTestKit.BlankSave();
        GameObject splat = Puff<SplurtExplosion>();
        // The same wait would be long enough for the burst to die, so what keeps the splat out is
        // its position and not its particles.
        host.StepFrames(60);
        Assert.False(splat.GetComponent<Puppet>()!.pooled);
        splat.transform.position = new Vector3(-2100, 0, 0);
        host.Step();
        Assert.True(splat.GetComponent<Puppet>()!.pooled);
    }

    /// <summary>
    /// The first case is left to the controller, the second is played by hand and the third is
    /// stopped by hand. In the third the system itself is started again, yet it must stay stopped
    /// after re-enabling.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    public void Disabled_and_enabled_again_an_effect_resumes_as_it_was(bool manual, bool playingBefore, bool playingAfter)
    {
        GameTestKit.BlankSave();
        // Looping keeps the system from ending by itself, so a stop seen here comes from the calls
        // made below.
        GameObject puff = Puff<EngineParticleController>(loop: true);
        host.StepFrames(2);
        EngineParticleController c = puff.GetComponent<EngineParticleController>()!;
        ParticleSystem smoke = puff.GetComponentInChildren<ParticleSystem>()!;
        if (manual) c.overridePlay();
        if (!playingBefore) { if (manual) c.overrideStop(); else smoke.Stop(); }
        // Manual control decides, whatever the system's own state.
        if (manual) smoke.Play();
        puff.SetActive(false);
        Assert.False(smoke.isPlaying);
        puff.SetActive(true);
        Assert.Equal(playingAfter, smoke.isPlaying);
    }

    [Fact]
    public void A_restarted_effect_takes_the_particle_colliders_as_its_planes_in_order()
    {
        GameTestKit.BlankSave();
        var planes = new[] { new GameObject("a").transform, new GameObject("b").transform, new GameObject("c").transform };
        // The list is static and is filled before the effect is made, so the planes are there when
        // it starts. It has to be empty beforehand, because plane 0 is compared with the first one
        // added.
        NormalParticleExplosion.allColliders.AddRange(planes);
        GameObject puff = Puff<EngineParticleExplosion>();
        host.Step();
        ParticleSystem smoke = puff.GetComponentInChildren<ParticleSystem>()!;
        for (int i = 0; i < planes.Length; i++) Assert.Same(planes[i], smoke.GetPlane(i));
    }

    [Fact]
    public void A_timed_remover_counts_from_its_object_s_first_start_only()
    {
        GameTestKit.BlankSave();
        Resources.Register(Path, () =>
        {
            GameObject go = RunTemplates.Pooled(Path);
            go.AddComponent<PoolOnceFinished>();
            return go;
        });
        GameObject go = Puppet.instantiate(Path, Vector3.zero)!;
        Puppet pup = go.GetComponent<Puppet>()!;
        // Brackets the delay: still out after 99 frames, pooled by frame 102.
        host.StepFrames(99);
        Assert.False(pup.pooled);
        host.StepFrames(3);
        Assert.True(pup.pooled);
        // The pool hands back the same object. It then stays out for 150 frames, longer than its
        // first delay, which shows that the count does not begin again on reuse.
        Assert.Same(go, Puppet.instantiate(Path, Vector3.zero));
        host.StepFrames(150);
        Assert.False(pup.pooled);
    }
}
