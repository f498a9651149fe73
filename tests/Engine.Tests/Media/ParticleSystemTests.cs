/*
 * Steps particle systems through known numbers of frames and checks how many particles live, where
 * they are and which state the system reports. The host advances 1/60 s a frame, so the expected
 * counts follow from the rate, burst, duration and lifetime set in MakeSystem. Emitting and being
 * alive are separate states: a system that has stopped emitting stays alive until its last
 * particle dies.
 */
namespace LaunchStomp.Engine.Tests.Media;

public class ParticleSystemTests : HostTest
{
    /// <summary>
    /// Builds a system that emits 5 particles at once and 20 a second for 0.5 s, at most 5 + 10 =
    /// 15 in a cycle. It already plays when the settings are made, so tests must adjust it before
    /// the first step.
    /// </summary>
    static ParticleSystem MakeSystem(string name = "smoke", bool looping = false)
    {
        var go = new GameObject(name);
        ParticleSystem ps = go.AddComponent<ParticleSystem>();
        ps.looping = looping;
        ps.duration = 0.5f;
        ps.rateOverTime = 20f;
        ps.burstCount = 5;
        ps.startLifetime = 0.5f;
        return ps;
    }

    [Fact]
    public void A_system_plays_on_awake_emits_then_dies_after_its_duration_and_lifetime()
    {
        ParticleSystem ps = MakeSystem();
        Assert.True(ps.isPlaying);
        host.Step();
        Assert.Equal(5, ps.particleCount); // the burst; the rate adds one every 1/20 s
        // Now 30 frames, or 0.5 s, have run and emission is over. The burst is as old as its
        // lifetime and may or may not have gone, hence 10 to 15.
        host.StepFrames(29);
        Assert.False(ps.isEmitting);
        Assert.True(ps.IsAlive());
        Assert.InRange(ps.particleCount, 10, 15);
        // After 61 frames even a particle born at 0.5 s has outlived its 0.5 s.
        host.StepFrames(31);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.IsAlive());
        Assert.True(ps.isStopped);
    }

    [Fact]
    public void Pause_freezes_particles_and_play_resumes_them()
    {
        ParticleSystem ps = MakeSystem(looping: true);
        host.StepFrames(5);
        ps.Pause();
        int n = ps.particleCount;
        Vector3 at = ps.liveParticles[0].position;
        host.StepFrames(30);
        Assert.True(ps.isPaused);
        Assert.Equal(n, ps.particleCount);
        Assert.Equal(at, ps.liveParticles[0].position);
        ps.Play();
        host.Step();
        Assert.True(ps.isPlaying);
        Assert.NotEqual(at, ps.liveParticles[0].position);
    }

    [Fact]
    public void Stopping_lets_particles_play_out_unless_it_clears()
    {
        ParticleSystem ps = MakeSystem(looping: true);
        host.StepFrames(10);
        ps.Stop();
        Assert.False(ps.isEmitting);
        Assert.True(ps.IsAlive());
        Assert.True(ps.particleCount > 0);
        // 31 frames are just over the lifetime of 0.5 s, so whatever was alive at the stop has
        // died.
        host.StepFrames(31);
        Assert.False(ps.IsAlive());

        ps.Play();
        host.StepFrames(10);
        ps.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.IsAlive());
    }

    [Fact]
    public void Emission_off_makes_no_new_particles()
    {
        ParticleSystem ps = MakeSystem(looping: true);
        // Switched off before the first step, so the burst is held back as well as the rate.
        ps.emission = false;
        host.StepFrames(30);
        Assert.Equal(0, ps.particleCount);
        Assert.True(ps.IsAlive()); // still playing
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        // Both have the same settings and differ only in name, so matching positions mean that
        // neither name nor creation order enters the random sequence.
        ParticleSystem a = MakeSystem("a"), b = MakeSystem("b");
        host.StepFrames(12);
        Assert.Equal(a.particleCount, b.particleCount);
        for (int i = 0; i < a.particleCount; i++) Assert.Equal(a.liveParticles[i].position, b.liveParticles[i].position);
    }

    [Fact]
    public void Particles_bounce_on_a_collision_plane_and_feel_the_constant_force()
    {
        ParticleSystem ps = MakeSystem(looping: true);
        ps.direction = -90f; // straight down
        ps.spread = 0f;
        ps.speedVariation = 0f;
        // Longer than the 1 s simulated, so particles live on to meet the floor.
        ps.startLifetime = 2f;
        ps.force = new Vector3(100, 0, 0);
        var floor = new GameObject("floor");
        floor.transform.position = new Vector3(0, -50, 0);
        ps.SetPlane(0, floor.transform);
        host.StepFrames(60);
        foreach (Particle p in ps.liveParticles)
        {
            Assert.True(p.position.y >= -50 + ps.particleRadius - 0.01f);
            // Straight down without spread gives no sideways speed, so any movement along x comes
            // from the force.
            Assert.True(p.velocity.x > 0);
        }
        Assert.Same(floor.transform, ps.GetPlane(0));
    }

    [Fact]
    public void Setting_the_time_to_zero_and_playing_restarts_a_cycle()
    {
        ParticleSystem ps = MakeSystem();
        // 40 frames are 0.67 s, past the duration but with late particles still alive. That is why
        // the count after the restart is at least the burst of 5, not exactly 5.
        host.StepFrames(40);
        Assert.False(ps.isEmitting);
        ps.systemTime = 0f;
        ps.Play();
        host.Step();
        Assert.True(ps.isEmitting);
        Assert.True(ps.particleCount >= 5);
    }

    [Fact]
    public void Child_systems_follow_their_parents_play_and_stop()
    {
        ParticleSystem parent = MakeSystem("parent", looping: true);
        ParticleSystem child = MakeSystem("child", looping: true);
        child.transform.SetParent(parent.transform, false);
        // The first argument includes child systems; Play below reaches the child without being
        // told to. Stop(false) stops the child alone.
        parent.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        Assert.False(child.IsAlive());
        Assert.False(parent.IsAlive());
        parent.Play();
        Assert.True(child.isPlaying);
        host.Step();
        child.Stop(false);
        Assert.True(parent.IsAlive(true));
    }

    [Fact]
    public void An_inactive_system_neither_moves_nor_is_painted()
    {
        ParticleSystem ps = MakeSystem(looping: true);
        host.StepFrames(3);
        int n = ps.particleCount;
        // The 30 frames that follow equal a whole lifetime, so an unchanged count shows that
        // ageing stands still along with emission.
        ps.gameObject.SetActive(false);
        host.StepFrames(30);
        Assert.Equal(n, ps.particleCount);
        Assert.DoesNotContain(ps, Renderer.all);
    }
}
