/*
 * Checks the companions built on Fairy: how they follow the hero, answer echoes, return to the
 * pool and leave when told. Find gives the companion in use, leaving out pooled ones, and the
 * tests step the host until it has arrived. The pinata companion speaks to the rest of the game
 * through two echoes: one says that a pinata is already there, the other sends it to the debrief's
 * prompt.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>The companions of one base that follow the hero: the pinata companion and what every companion shares.</summary>
public sealed class FollowingCompanionTests : HostTest
{
    /// <summary>
    /// A pooled companion may still be found by type, so the pool flag decides. Null means that
    /// none is in use, and with several the last one found is returned.
    /// </summary>
    static T? Find<T>() where T : Fairy
    {
        T? found = null;
        foreach (T f in GameObject.FindObjectsOfType<T>())
            if (f.pup is { pooled: false }) found = f;
        return found;
    }

    [Fact]
    public void The_pinata_companion_follows_tighter_and_keeps_a_second_pinata_bag_from_being_made()
    {
        new RunBot(host).Begin();
        MainChar hero = RunBot.hero;
        hero.SpawnPinataFairy();
        host.Step();
        Pinata pinata = Find<Pinata>()!;
        // The distance is drawn from 50 up to 100 at the start, so the 150 checked below can come
        // only from the later change of follow.
        Assert.True(pinata.dist is >= 50 and < 100);
        Assert.True(GameMaster.caller.Echo(BasicEnemy.AlreadyPinataEcho));
        // 25 fixed frames in, it takes its own launched follow, without counting as launched.
        host.StepFrames(30);
        Assert.Equal(0.05f, pinata.followForce);
        Assert.Equal(0.76f, pinata.followFrict);
        Assert.Equal(150, pinata.dist);
        Assert.False(pinata.launched);

        hero.SpawnPinataLikeCashbag(hero.trans.position);
        // The Ad event stands for a pinata having been offered in this run. Its absence shows that
        // the second bag was not made.
        Assert.DoesNotContain(SpecialEvent.Ad, GameMaster.playerStats.specialEvents);
        Assert.False(pinata.spr!.CurrentSprite.isPlaceholder);
    }

    [Fact]
    public void The_debrief_s_call_sends_the_pinata_to_the_prompt_and_then_to_its_pool()
    {
        new RunBot(host).Begin();
        RunBot.hero.SpawnPinataFairy();
        host.StepFrames(5);
        Pinata pinata = Find<Pinata>()!;
        // The echo is more than a question: the companion that answers it also moves to the UI
        // layer and starts its flight to the prompt.
        Assert.True(GameMaster.caller.Echo(Pinata.UsePinataEcho));
        Assert.Equal(UIContent.UILayer, pinata.gameObject.layer);
        Vector3 held = pinata.trans.position;
        host.StepFrames(2);
        // It no longer follows the hero: only its flight moves it.
        Assert.True(host.StepUntil(() => pinata.pup!.pooled, 120));
        Assert.NotEqual(held, pinata.trans.position);
    }

    [Fact]
    public void The_pinata_ask_test_brings_the_pinata_companion_that_the_debrief_then_uses()
    {
        new RunBot(host).Begin();
        Assert.Null(Find<Pinata>());
        FPI.front.ShowPinataAskTest(null);
        host.Step();
        Assert.NotNull(Find<Pinata>());
        Assert.Contains(SpecialEvent.Ad, GameMaster.playerStats.specialEvents);
        // The debrief's pinata offer is answered by the companion, not dropped.
        Assert.True(GameMaster.caller.Echo(Pinata.UsePinataEcho));
    }

    [Fact]
    public void A_companion_taken_from_the_pool_again_draws_a_new_distance_and_starts_with_no_friction()
    {
        new RunBot(host).Begin(p => p.chiliBomb = 1);
        Assert.True(host.StepUntil(() => Find<ChiliBomb>() is not null, 200), "the chili companion never came");
        ChiliBomb first = Find<ChiliBomb>()!;
        // Twenty frames let the friction build up to 0.83, so the zero found after the reuse shows
        // that it was reset.
        host.StepFrames(20);
        Assert.Equal(0.83f, first.followFrict, 3);
        first.pup!.Pool();
        GameObject again = Puppet.instantiate(ChiliBomb.Path, RunBot.hero.trans.position)!;
        var chili = again.GetComponent<ChiliBomb>()!;
        // The pool hands back the same object, so the values below are checked on a companion that
        // has lived before.
        Assert.Same(first, chili);
        Assert.Equal(0, chili.followFrict);
        Assert.True(chili.dist is >= 50 and < 100);
        Assert.Equal(0.5f, chili.floatMult);
    }

    [Fact]
    public void A_hand_switch_of_heroes_sends_the_companions_away()
    {
        new RunBot(host).Begin(p => { p.chiliBomb = 1; p.paparazziPepper = 1; });
        // Both companions arrive some frames into the run, so the test waits for them. Otherwise
        // the nulls at the end would prove nothing.
        Assert.True(host.StepUntil(() => Find<ChiliBomb>() is not null && Find<Tacorazzi>() is not null, 200), "the companions never came");
        Assert.NotNull(Find<ChiliBomb>());
        Assert.NotNull(Find<Tacorazzi>());
        // The hero is not posing here, so the flash companion is not held back and leaves with the
        // chili.
        GameMaster.caller.Call(Fairy.DestroyFairiesEvent);
        host.Step();
        Assert.Null(Find<ChiliBomb>());
        Assert.Null(Find<Tacorazzi>());
    }
}
