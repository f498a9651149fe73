/*
 * Checks single rules of the hero outside a full run: tutorial choice, attack stances, kick, clip
 * swaps, pausing on lost focus, startup and the static references. A test usually writes a blank
 * save first, then builds the hero with Hero, because what the hero does depends on that save.
 * Where startup or destruction matters, the host from HostTest is stepped once before the result
 * is read.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

public sealed class HeroTests : HostTest
{
    /// <summary>
    /// Registering the hero content comes first, since Instantiate looks the kind up by name. The
    /// call is repeated for every hero a test makes.
    /// </summary>
    static MainChar Hero(string kind = "rumbaloMoxtar")
    {
        HeroContent.Register();
        GameObject go = Resources.Instantiate(kind)!;
        return go.GetComponent<MainChar>()!;
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(3, 3, true)]
    [InlineData(3, 0, false)]
    [InlineData(0, 1, false)]
    public void The_stomp_tutorial_runs_when_the_launch_count_meets_the_test_version(int launches, int version, bool tutorial)
    {
        // The save is filled before the hero is made, as the hero's flag is read straight after.
        // Only equality counts: 3 launches with version 3 run the tutorial, 3 with version 0 do
        // not.
        GameTestKit.BlankSave(p => { p.numLaunches = launches; p.ABversion = version; });
        Assert.Equal(tutorial, Hero().stompTuto);
    }

    [Theory]
    [InlineData("rumbaloMoxtar")]
    [InlineData("quenchet")]
    [InlineData("kestro")]
    [InlineData("grovak")]
    public void Attack_stances_stay_in_each_kind_s_range(string kind)
    {
        GameTestKit.BlankSave();
        MainChar hero = Hero(kind);
        var seen = new HashSet<int>();
        // The stance is drawn at random, so many draws are needed: the comparison below demands
        // that each of the five stances turns up, not just that no other does.
        for (int i = 0; i < 2000; i++) seen.Add(hero.GetNewAtt());
        Assert.All(seen, a => Assert.InRange(a, 1, 7));
        // These two kinds skip 2 and 6 and use 7; the others use 1 to 5 without a gap.
        if (hero.isMoxtar || hero.isQuenchet) Assert.Equal(new[] { 1, 3, 4, 5, 7 }, seen.OrderBy(a => a));
        else Assert.Equal(new[] { 1, 2, 3, 4, 5 }, seen.OrderBy(a => a));
    }

    /// <summary>
    /// A kick of 30 moves the hero from 141 to 111 and the camera by 30 / 4 = 7.5. A negative kick
    /// still moves the camera, -5 / 4 = -1.25, but leaves the hero at 141.
    /// </summary>
    [Theory]
    [InlineData(30f, 111f, 7.5f)]
    [InlineData(-5f, 141f, -1.25f)]
    public void A_kick_steps_the_hero_back_and_the_camera_a_quarter(float kick, float x, float cameraOffset)
    {
        GameTestKit.BlankSave();
        MainChar hero = Hero();
        var rig = new GameObject("rig");
        // The rig stays inactive, so the cameraman never starts up by itself, and the static has
        // to be set by hand.
        rig.SetActive(false);
        Cameraman.inst = rig.AddComponent<Cameraman>();
        // The resting x must be set before the kick, because the position is worked out from it.
        hero.initx = 141;
        hero.myKick = kick;
        Assert.Equal(x, hero.x, 3);
        Assert.Equal(cameraOffset, Cameraman.inst.wantedOffset.x, 3);
    }

    [Fact]
    public void The_door_attack_clip_spins_in_the_cake_while_rolling()
    {
        GameTestKit.BlankSave();
        MainChar hero = Hero();
        hero.rolling = true;
        hero.hurted = true;
        hero.playAnim("attackDoor");
        // While rolling, the requested clip is replaced by the cake spin, and the hurt flag is
        // cleared along with it.
        Assert.Equal("inCakeSpin", hero.currentAnim);
        Assert.False(hero.hurted);
    }

    [Fact]
    public void Losing_focus_pauses_a_live_run_once_and_never_after_death()
    {
        GameTestKit.BlankSave();
        MainChar hero = Hero();
        int pauses = 0;
        Master.caller.Listen(GameMaster.PauseGame, () => pauses++);
        host.Step();

        Application.NotifyFocus(false);
        Assert.Equal(1, pauses);
        Assert.Equal(GameState.Pause, PuppetMaster.gameState);

        // The second loss of focus comes while the game is still paused, so it must not raise the
        // event again.
        Application.NotifyFocus(true);
        Application.NotifyFocus(false);
        Assert.Equal(1, pauses);

        GameMaster.Resume();
        // Resuming takes some frames. Without this wait, the last check would pass because the
        // game was still paused, not because the hero is dead.
        Assert.True(host.StepUntil(() => !GameMaster.paused, 30), "the resume never ended the pause");
        hero.isDead = true;
        Application.NotifyFocus(true);
        Application.NotifyFocus(false);
        Assert.Equal(1, pauses);
    }

    [Fact]
    public void Low_graphics_quality_starts_the_hero_without_its_shadow()
    {
        GameTestKit.BlankSave(settings: s => s.quality = 2);
        MainChar hero = Hero();
        host.Step();
        // Here the missing shadow is a result of the quality setting, so the hero stays active and
        // plays its first clip, unlike the bare hero in the next test.
        Assert.Null(hero.shadow);
        Assert.True(hero.gameObject.activeSelf);
        Assert.Equal("prepareToLaunch", hero.currentAnim);
    }

    [Fact]
    public void A_hero_without_a_shadow_caster_switches_itself_off_at_any_quality()
    {
        GameTestKit.BlankSave();
        var go = new GameObject("bare");
        MainChar bare = go.AddComponent<MainChar>();
        host.Step();
        Assert.False(go.activeSelf);
        // No clip was set, so startup stopped before it reached the first animation.
        Assert.Null(bare.currentAnim);
    }

    [Fact]
    public void Destroying_a_replaced_hero_leaves_the_statics_to_the_new_one()
    {
        GameTestKit.BlankSave();
        MainChar first = Hero();
        MainChar second = Hero("kestro");
        Assert.Same(second, MainChar.instance);
        // Destruction takes effect during the step, so the statics are checked only after it. The
        // old hero may clear them only if they still point to itself.
        EngineObject.Destroy(first.gameObject);
        host.Step();
        Assert.Same(second, MainChar.instance);
        Assert.Same(second, MainCharState.myChar);

        EngineObject.Destroy(second.gameObject);
        host.Step();
        Assert.Null(MainChar.instance);
        Assert.Null(MainCharState.myChar);
    }

    /// <summary>
    /// The limits 20, 30 and 60 fall below 25, between 25 and 40, and above 50, so each row takes a
    /// different place among the three speeds.
    /// </summary>
    [Theory]
    [InlineData(20f, 25f, 40f, 50f, 22f)]
    [InlineData(60f, 25f, 40f, 50f, 45f)]
    [InlineData(30f, 25f, 40f, 50f, 27f)]
    public void The_shake_threshold_follows_the_speed_limit(float maxSpd, float s4, float s7, float s8, float expected)
    {
        Assert.Equal(expected, MainChar.ShakeThreshold(maxSpd, s4, s7, s8), 3);
    }
}
