/*
 * Checks that a ParticlePuppet freezes and resumes its particle systems with the global game state
 * and restarts them on reuse. The constructor registers a factory for an object with three child
 * systems, which the tests then reach through pup.parts. Stops and plays made between freeze and
 * thaw, or before them, decide which systems resume.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.Tests;

public sealed class ParticlePuppetTests : HostTest
{
    public ParticlePuppetTests() => Resources.Register("Burst", () =>
    {
        var go = new GameObject("Burst");
        // poolPath repeats the registered name because Pool files the object under it and the next
        // instantiate looks there.
        go.AddComponent<ParticlePuppet>().poolPath = "Burst";
        for (int i = 0; i < 3; i++)
        {
            var child = new GameObject("system" + i);
            child.transform.SetParent(go.transform);
            child.AddComponent<ParticleSystem>();
        }
        return go;
    });

    [Fact]
    public void Frozen_systems_resume_as_they_were_and_restart_from_the_pool()
    {
        GameObject go = Puppet.instantiate("Burst", Vector3.zero)!;
        host.StepFrames(5);
        ParticlePuppet pup = go.GetComponent<ParticlePuppet>()!;
        ParticleSystem playing = pup.parts[0], stopped = pup.parts[1], idle = pup.parts[2];
        // Stopped on the system itself, before the freeze, so the thaw must not start it.
        idle.Stop(false);
        Assert.True(playing.isPlaying && stopped.isPlaying);

        PuppetMaster.gameState = GameState.Pause;
        Assert.False(playing.isPlaying);
        // Stopped through the companion while already frozen, so the stop has to cancel the
        // pending resume.
        pup.Stop(stopped);
        PuppetMaster.gameState = GameState.Play;

        Assert.True(playing.isPlaying);
        Assert.False(stopped.isPlaying);
        Assert.False(idle.isPlaying);

        host.StepFrames(5);
        pup.Pool();
        Assert.Equal(0, playing.particleCount);
        Assert.Same(go, Puppet.instantiate("Burst", Vector3.zero));
        foreach (ParticleSystem p in pup.parts)
        {
            Assert.True(p.isPlaying);
            Assert.Equal(0f, p.systemTime);
        }
    }

    [Fact]
    public void A_system_played_again_by_game_code_resumes_after_a_freeze()
    {
        GameObject go = Puppet.instantiate("Burst", Vector3.zero)!;
        host.Step();
        ParticlePuppet pup = go.GetComponent<ParticlePuppet>()!;
        ParticleSystem s = pup.parts[0];
        pup.Stop(s);
        // PlayOne must undo the mark left by Stop, or the thaw would leave the system off.
        pup.PlayOne(s);
        PuppetMaster.gameState = GameState.Pause;
        PuppetMaster.gameState = GameState.Play;
        Assert.True(s.isPlaying);
    }
}
