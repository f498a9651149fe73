using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>The cotton-candy ride: caught above the sky, the dive on a cloud, the crash, one more bounce and off.</summary>
public sealed class CottonRideTests : HostTest
{
    /// <summary>Keeps the run's spawner from placing gummies, so only the ground and the clouds touch the hero.</summary>
    sealed class NoGummies : Behaviour
    {
        protected override void Update() => GameMaster.allPlaysPuppet?.CancelUpdate(NormalSpawner.SpawnUpdateTask);
    }

    readonly Dictionary<string, int> events = new();

    MainChar Launched()
    {
        var bot = new RunBot(host).Begin(p => p.maxStomp = 3);
        new GameObject("noGummies").AddComponent<NoGummies>();
        foreach (string e in new[] { "inCotonCandy", "outCotonCandy", "outCotonCandyAfter", "cottonCandyImpact" })
        {
            string name = e;
            events[name] = 0;
            MissionMaster2.caller.Listen(name, () => events[name]++);
        }
        MainChar hero = RunBot.hero;
        BasicRingOpponent.inst!.clip!.Stop();
        BasicRingOpponent.inst!.curStance = BasicRingOpponent.Normal;
        bot.Pull(-180, -40);
        Assert.True(host.StepUntil(() => hero.currentState is MainCharStateNormal, 200));
        host.StepFrames(20);
        return hero;
    }

    /// <summary>Sends the hero up through the sky ceiling, rising fast.</summary>
    void ThroughTheCeiling(MainChar hero, float rise = 40)
    {
        hero.y = hero.skyPosY - 30;
        hero.vY = rise;
        Assert.True(host.StepUntil(() => hero.inCottonCandy, 10));
    }

    [Fact]
    public void The_ride_is_started_ridden_and_left_once_with_the_hero_normal_and_in_control()
    {
        MainChar hero = Launched();
        ThroughTheCeiling(hero);
        Assert.Equal(1, events["inCotonCandy"]);
        // Held just above the ceiling until its rise runs out, then it dives on a cloud.
        Assert.True(host.StepUntil(() => hero.erika is not null, 200));
        Erika cloud = hero.erika!;
        Assert.Equal(-75, hero.vY, 0);
        Assert.False(hero.rend!.enabled);
        Assert.Equal(MainChar.RideFloor, hero.groundHeightMod);
        Assert.Same(hero.trans, cloud.transform.parent);
        Assert.True(cloud.rumbaloClips[0].enabled ^ cloud.quenchetClips[0].enabled ^ cloud.kestroClips[0].enabled ^ cloud.grovakClips[0].enabled);

        // The stomp's landing crashes it: a fixed rebound, now and a frame later, and the flash on the cloud.
        Assert.True(host.StepUntil(() => hero.erikaBounce2, 300));
        Assert.Equal(38, hero.vY, 3);
        Assert.False(hero.inCottonCandy);
        Assert.Equal(1, events["outCotonCandy"]);
        Assert.Equal(1, events["cottonCandyImpact"]);
        Assert.True(cloud.shine!.enabled);
        // Set again a frame later: the rise is 38 once more, less only what one frame's forces take.
        float lost = 0;
        for (int i = 0; i < 3; i++)
        {
            float before = hero.vY;
            host.Step();
            lost = Math.Max(lost, before - hero.vY);
        }
        Assert.True(hero.vY > 38 - 2 * lost - 0.01f, "vY " + hero.vY);

        // Off at its next landing, with a bounce of 35 to 39.
        Assert.True(host.StepUntil(() => hero.erika is null, 400));
        Assert.False(hero.erikaBounce2);
        Assert.True(hero.rend!.enabled);
        // A bounce of 35 to 39, less what this frame's forces have taken already.
        Assert.InRange(hero.vY, 33f, 39.01f);
        Assert.Equal(MainChar.RideFloor, hero.groundHeightMod);
        host.StepFrames(2);
        Assert.Equal(0, hero.groundHeightMod);
        Assert.IsType<MainCharStateNormal>(hero.currentState);
        Assert.True(MainCharState.canControl);
        // The cloud flies on by itself, lands, slides and is pooled.
        Assert.True(host.StepUntil(() => cloud.pup!.pooled, 600));
        Assert.True(cloud.wasSliding);
        host.StepFrames(10);
        Assert.Equal(1, events["inCotonCandy"]);
        Assert.Equal(1, events["outCotonCandy"]);
        Assert.Equal(1, events["outCotonCandyAfter"]);
        Assert.Equal(1, events["cottonCandyImpact"]);
    }

    [Fact]
    public void A_stomp_during_the_ride_leaves_the_cloud_flying_on_with_the_hero_s_fall()
    {
        MainChar hero = Launched();
        ThroughTheCeiling(hero);
        Assert.True(host.StepUntil(() => hero.erika is not null, 200));
        Erika cloud = hero.erika!;
        host.StepFrames(3);
        float vY = hero.vY;
        hero.GetOffErika(false, vY);
        Assert.Null(hero.erika);
        Assert.Null(cloud.transform.parent);
        Assert.Equal(10, cloud.vX);
        Assert.Equal(vY, cloud.vY);
        Assert.True(host.StepUntil(() => cloud.transform.position.y <= cloud.floorLevel, 300));
        Assert.True(host.StepUntil(() => cloud.pup!.pooled, 600));
    }

    [Fact]
    public void A_stomping_quenchet_passes_the_ceiling_uncaught()
    {
        MainChar hero = Launched();
        hero.isQuenchet = true;
        hero.stomping = true;
        hero.y = hero.skyPosY + 20;
        hero.vY = 5;
        host.StepFrames(3);
        Assert.False(hero.inCottonCandy);
    }

    [Fact]
    public void Setting_the_cotton_flag_to_the_value_it_has_posts_nothing()
    {
        MainChar hero = Launched();
        hero.inCottonCandy = false;
        Assert.Equal(0, events["outCotonCandy"]);
        hero.inCottonCandy = true;
        hero.inCottonCandy = true;
        Assert.Equal(1, events["inCotonCandy"]);
    }
}
