/*
 * Drives a hosted run frame by frame and checks the companions against the save, the hero and the
 * debrief. Begin starts the run through RunBot from a prepared save and launches the hero unless
 * told not to; Find then picks the live companion out from the pooled ones. The tests broadcast on
 * GameMaster.caller, end the round or call a companion directly, and a delivery counts as over
 * once the companion's pup reports pooled. The save, the game state and the camera are static, so
 * the tests touch them only inside or after Begin.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>The booster companions: how they follow, and the fuel, chili-bomb and double-money deliveries.</summary>
public sealed class CompanionTests : HostTest
{
    static Progress save => SaveObject.Get<Progress>();

    /// <summary>
    /// Gives null when no companion of the type is in play. With several out, the last one
    /// enumerated wins, so the double-money test calls it before it adds its second.
    /// </summary>
    static T? Find<T>() where T : Fairy
    {
        T? found = null;
        // The pattern turns down both an object without a pup and one parked in its pool, so a
        // parked companion is not taken for a live one.
        foreach (T f in GameObject.FindObjectsOfType<T>())
            if (f.pup is { pooled: false }) found = f;
        return found;
    }

    /// <summary>
    /// Takes a Progress only to fit Begin's prepare delegate; the time left lives on the Times
    /// record.
    /// </summary>
    static void DoubleMoney(Progress p) => SaveObject.Get<Times>().doubleMoneyTimeLeft = 600;

    /// <summary>A run at the ring with the companions of the save already out, then launched unless told otherwise.</summary>
    MainChar Begin(Action<Progress> prepare, bool launch = true)
    {
        new RunBot(host).Begin(prepare);
        // The last companion comes 55 fixed frames after the hero's start.
        host.StepFrames(60);
        if (!launch) return RunBot.hero;
        new RunBot(host).Pull(-180, -40);
        // The hero has a state only once the launch has taken effect, so waiting for it hands the
        // test a hero in flight.
        Assert.True(host.StepUntil(() => RunBot.hero.currentState is not null, 200));
        return RunBot.hero;
    }

    [Fact]
    public void The_world_s_shift_moves_every_listening_companion_at_once_and_a_frozen_clock_holds_them_still()
    {
        Begin(p => { p.chiliBomb = 1; DoubleMoney(p); }, launch: false);
        ChiliBomb chili = Find<ChiliBomb>()!;
        PayPals paypals = Find<PayPals>()!;
        Vector3 a = chili.trans.position, b = paypals.trans.position;
        // No frame is stepped between this call and the asserts, so the shift has to happen inside
        // the broadcast itself.
        GameMaster.caller.Call(MainChar.TranslateThemEvent, -500f);
        Assert.Equal(a.x - 500, chili.trans.position.x, 3);
        Assert.Equal(b.x - 500, paypals.trans.position.x, 3);
        Assert.Equal(a.y, chili.trans.position.y, 3);

        chili.time!.timeScale = 0;
        // The speed is set because a companion with none would hold still even on a running clock.
        chili.vY = -5;
        Vector3 held = chili.trans.position;
        host.StepFrames(20);
        Assert.Equal(held, chili.trans.position);
    }

    [Fact]
    public void A_companion_below_the_hero_and_sinking_is_sent_back_up()
    {
        MainChar hero = Begin(p => p.chiliBomb = 1, launch: false);
        ChiliBomb chili = Find<ChiliBomb>()!;
        chili.trans.position = hero.trans.position + new Vector3(0, -300, 0);
        chili.vX = 0;
        chili.vY = -10;
        // Starts away from 0, so the reset asserted below is a real change.
        chili.floatPhase = 90;
        chili.FollowRumbalo();
        Assert.Equal(0, chili.floatPhase);
        Assert.Equal(0, chili.floatPhaseSpdTarget);
        // Damping the sinking speed by a fifth would give exactly -8 and fail here; the companion
        // must also gain some upward push.
        Assert.True(chili.vY > -10 * 0.8f, "vY " + chili.vY);
    }

    [Fact]
    public void The_fuel_companion_rides_with_the_camera_then_fills_the_meter_while_play_holds_still()
    {
        // Two portions are saved so that the first delivery leaves 1 and the second, from the
        // reused companion, leaves 0.
        MainChar hero = Begin(p => { p.fuelFajita = 2; p.maxStomp = 3; });
        FuelFajita fuel = Find<FuelFajita>()!;
        Transform camera = Cameraman.inst!.trans;
        Assert.Same(camera, fuel.trans.parent);
        Assert.Same(camera, fuel.toFollow!.parent);
        // The point it follows is fixed to the camera, not thrown off by the camera's place in the world.
        Assert.Equal(FuelFajita.CameraOffset, fuel.toFollow.localPosition);

        // The test only listens for this event; the launched run has to raise it by itself.
        bool called = false;
        GameMaster.caller.Listen(MainChar.CallFuelEvent, () => called = true);
        Assert.True(host.StepUntil(() => called, 120), "the run never called for fuel");
        int frozen = 0;
        // The state is asserted before each step, so it is checked for as long as the fuel is out
        // but not on the frame that parks it. The counter ends the test on the 120th pass instead
        // of looping for ever.
        while (fuel.pup is { pooled: false })
        {
            Assert.Equal(GameState.PlayAlternative, PuppetMaster.gameState);
            host.Step();
            Assert.True(++frozen < 120, "the fuel never arrived");
        }
        Assert.Equal(CharacterStats.maxStomp + CharacterStats.fuelAdd, hero.stompPoints, 3);
        Assert.Equal(1, save.fuelFajita);
        // The gauge on the HUD (a copy of its page's template) shows the fuel as pucks of its own on top.
        PucksCollection gauge = hero.stompHud!;
        Assert.Equal((int)(CharacterStats.maxStomp + CharacterStats.fuelAdd), gauge.pucks.Length);
        int fuelPucks = 0;
        foreach (Puck p in gauge.pucks)
        {
            Assert.True(p is not null && p.gameObject.activeInHierarchy, "a puck of the gauge is missing");
            if (p!.gameObject.name.StartsWith("fuelPuck", StringComparison.Ordinal)) fuelPucks++;
        }
        Assert.Equal((int)CharacterStats.fuelAdd, fuelPucks);
        // Play need not resume on the very frame the fuel parks, so it gets up to 30 more.
        Assert.True(host.StepUntil(() => PuppetMaster.gameState == GameState.Play, 30));

        // Taken again from its pool, it still answers the call: the pool had dropped its listens.
        GameObject again = Puppet.instantiate(FuelFajita.Path, hero.trans.position)!;
        Assert.Same(fuel.gameObject, again);
        host.Step();
        hero.stompPoints = 0;
        GameMaster.caller.Call(MainChar.CallFuelEvent);
        Assert.True(host.StepUntil(() => fuel.pup is { pooled: true }, 120));
        Assert.Equal(0, save.fuelFajita);
        Assert.Equal(Vector3.one, fuel.trans.localScale);
    }

    [Fact]
    public void The_chili_bomb_leaves_to_the_left_turns_back_once_and_blasts_the_hero_with_play_frozen_until_then()
    {
        MainChar hero = Begin(p => p.chiliBomb = 1);
        ChiliBomb chili = Find<ChiliBomb>()!;
        bool used = false;
        GameMaster.caller.Listen(MainChar.UseBombEvent, () => used = true);
        hero.endOfRound(MainChar.GroundReason);
        Assert.True(host.StepUntil(() => used, 200));

        float leftmost = float.MaxValue;
        int turns = 0, frames = 0;
        bool wasReturning = false, charged = false;
        while (chili.pup is { pooled: false })
        {
            Assert.Equal(GameState.PlayAlternative, PuppetMaster.gameState);
            // The charge is recognised by a vX of exactly -36. The offset from the hero is tracked
            // only from then on, so where the bomb hovered before does not count as distance
            // flown.
            if (chili.vX == -36) charged = true;
            if (charged) leftmost = MathF.Min(leftmost, chili.trans.position.x - hero.trans.position.x);
            // Counts only the change from false to true: a return lasting many frames is one turn,
            // and a second change of heart would make two.
            if (chili.returning && !wasReturning) turns++;
            wasReturning = chili.returning;
            host.Step();
            Assert.True(++frames < 300, "the bomb never came back");
        }
        Assert.True(charged);
        Assert.True(leftmost < -100, "it went only " + leftmost + " to the left");
        Assert.Equal(1, turns);
        Assert.Equal(GameState.Play, PuppetMaster.gameState);
        Assert.False(hero.isDead);
        Assert.Equal(0, save.chiliBomb);
        // Parked with the template's look for the next run.
        Assert.Equal(Vector3.one, chili.trans.localScale);
        Assert.Equal(Color.white, chili.spr!.color);
    }

    [Fact]
    public void Every_double_money_companion_flies_into_the_card_which_is_dealt_when_they_arrive()
    {
        MainChar hero = Begin(DoubleMoney);
        PayPals first = Find<PayPals>()!;
        // Noted before the flight, which moves the companion to the interface layer, so that its
        // return can be checked at the end.
        int gameLayer = first.gameObject.layer;
        PayPals second = Puppet.instantiate(PayPals.Path, hero.trans.position)!.GetComponent<PayPals>()!;
        host.Step();

        hero.endOfRound(MainChar.GroundReason);
        host.Step();
        // The hero is down: the companion waits at the left of the screen.
        Assert.Same(Cameraman.inst!.trans, first.toFollow!.parent);
        Assert.Equal(PayPals.WaitingOffset, first.toFollow.localPosition);

        // Read before the wait, so a debrief counted earlier cannot satisfy it.
        int shown = Debrief.shownCount;
        Assert.True(host.StepUntil(() => Debrief.shownCount > shown, 600), "no debrief");
        UIDebriefCard card = UI.Get<UIDebriefCard>(PayPals.CardItem, false)!;
        Assert.True(host.StepUntil(() => Debrief.hasPaypals, 600), "the debrief never called the companions");
        Assert.Equal(0, card.multiplierToShow);
        bool wasOnInterface = false;
        Assert.True(host.StepUntil(() =>
        {
            // Latched with |= because the layer is back to the game's by the time both companions
            // are parked; a check made only then would miss the crossing.
            wasOnInterface |= first.gameObject.layer == Layers.UI;
            return first.pup is { pooled: true } && second.pup is { pooled: true };
        }, 300), "a companion never reached the card");
        Assert.True(wasOnInterface);
        Assert.Equal(Debrief.inst.multiplierStep2, card.multiplierToShow);
        Assert.Equal(gameLayer, first.gameObject.layer);
        Assert.Equal(gameLayer, second.spr!.gameObject.layer);
    }
}
