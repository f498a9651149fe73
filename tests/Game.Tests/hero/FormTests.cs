/*
 * Plays the hero's power-up forms from entry to exit in a live run. Begin must come first, since
 * it builds the session that r and Enter read; Enter then puts a gummy on the hero, calls
 * EnterSpecial and returns the state that results. The tests step the host until a condition
 * holds, feeding taps from inside that condition, and judge the form by the current state, the
 * finish events and the mission reports. The Forms table drives the two theories that hold for
 * each listed form. Dispose ends the session after each test.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>The power-up forms entered through the hero's own switch, played by scripted taps, and left.</summary>
public sealed class FormTests : IDisposable
{
    EnemyRun? session;
    /// <summary>
    /// Reading r before Begin gives null, and the first use of it then throws.
    /// </summary>
    EnemyRun r => session!;

    public void Dispose() => session?.Dispose();

    void Begin()
    {
        session = new EnemyRun();
        r.ClearGummies();
        r.host.StepFrames(2);
    }

    /// <summary>The form's gummy placed on the hero and touched, as a stomp on it would.</summary>
    MainCharState Enter(string path)
    {
        // The gummy is placed at the hero's present position, so the entry depends on where the
        // run has brought him by now.
        Vector3 at = r.hero.trans.position;
        BasicEnemy g = r.Place(path, at.x, at.y);
        r.hero.EnterSpecial(g);
        return r.hero.currentState!;
    }

    public static TheoryData<string, Type, int, int> Forms => new()
    {
        // gummy, form, frames between taps (0: no taps), base finishes (the firework has none of its own)
        { PowerUpGummyContent.PogoPath, typeof(MainCharStatePogo), 20, 1 },
        { PowerUpGummyContent.GlimbartPath, typeof(MainCharStateGlimbart), 20, 1 },
        { PowerUpGummyContent.JetpackerPath, typeof(MainCharStateFirework), 0, 0 },
        { NormalSpawner.AdGummyPath, typeof(MainCharStatePinata), 0, 1 },
        { PowerUpGummyContent.NyanNormalPath, typeof(MainCharStateNyan), 15, 1 },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void Each_form_is_entered_played_and_left_once_with_the_hero_normal_and_in_control(string path, Type form, int tapEvery, int baseFinishes)
    {
        Begin();
        // The listener is added before the entry and the count cleared after it, so a finish
        // raised by the state being left is not charged to the form.
        int finishes = 0;
        GameMaster.caller.Listen(MainCharState.FinishMainStateEvent, () => finishes++);
        MainCharState state = Enter(path);
        Assert.IsType(form, state);
        // The firework ride counts as normal flight for the rest of the game.
        Assert.Equal(form == typeof(MainCharStateFirework), r.hero.inNormalState);
        finishes = 0;

        int frames = 0;
        bool left = r.host.StepUntil(() =>
        {
            // Counts looks, not taps: with tapEvery 20 the taps fall on looks 20, 40, 60 and so
            // on, and with 0 the first half of the tap test stops the remainder by zero from being
            // worked out.
            frames++;
            // Keep the run going and the hero off the ground, so only the form ends the form.
            if (r.run.generalSpeed < 30) r.run.generalSpeed = 30;
            if (tapEvery > 0 && frames % tapEvery == 0) r.host.input.TapPointer(new Vector2(960, 540));
            return r.hero.currentState is MainCharStateNormal;
        }, 3000);

        Assert.True(left, form.Name + " was still running after 3000 frames");
        // Guards against a form that falls straight back to normal, which would satisfy the wait
        // above without having been played.
        Assert.True(frames > 10, form.Name + " ended at once, after " + frames + " frames");
        Assert.True(r.hero.inNormalState);
        Assert.Equal(baseFinishes, finishes);
        // The form's last lock on the controls runs out.
        Assert.True(r.host.StepUntil(() => MainCharState.canControl, 60));
        Assert.False(r.hero.isDead);
        // Every clip the form plays is one the hero has.
        Assert.False(Log.Contains("has no clip named", LogLevel.Warning), "a form clip is missing");
    }

    [Theory]
    [MemberData(nameof(Forms))]
    public void A_second_quit_asked_while_the_form_leaves_or_after_it_left_changes_nothing(string path, Type form, int tapEvery, int baseFinishes)
    {
        // The shared table has four columns, so the parameter has to exist here; the discard marks
        // it as unneeded, because this test sends no taps.
        _ = tapEvery;
        Begin();
        r.CountMissions("noMoreSpecial");
        int finishes = 0;
        GameMaster.caller.Listen(MainCharState.FinishMainStateEvent, () => finishes++);
        Assert.IsType(form, Enter(path));
        // Drops the finish that came with the entry, so the count below covers only the three
        // quits.
        finishes = 0;
        r.hero.QuitSpecial();
        // Keeps the very state object the first quit led to. Comparing by reference later shows
        // that the other quits did not swap in a fresh normal state, which a check of the type
        // alone would miss.
        MainCharState normal = r.hero.currentState!;
        r.hero.QuitSpecial();
        // Until the form has quite left: its last word to the missions has gone.
        Assert.True(r.host.StepUntil(() => r.hero.pup!.GetWaitToDo(LaunchStomp.Game.Hero.MainChar.NoMoreSpecialDelay2) is null, 60));
        // The third quit comes when the delayed call has run out, while the second came with that
        // delay still open, so both moments are covered.
        r.hero.QuitSpecial();
        Assert.Same(normal, r.hero.currentState);
        Assert.Equal(baseFinishes, finishes);
        Assert.Equal(1, r.Reported("noMoreSpecial"));
    }

    [Fact]
    public void The_firework_rises_on_its_thrust_then_explodes_and_throws_the_hero_on()
    {
        Begin();
        // Cancels the vertical speed left from the run, so the height gained over the next 20
        // frames is not owed to an earlier bounce.
        r.hero.vY = 0;
        float y0 = r.hero.y;
        Assert.IsType<MainCharStateFirework>(Enter(PowerUpGummyContent.JetpackerPath));
        r.host.StepFrames(20);
        Assert.True(r.hero.y > y0 + 100, "the thrust lifts the hero: " + (r.hero.y - y0));
        int blasts = 0;
        // The count is taken once per look, so one explosion alive for five looks adds five. That
        // is why only more than zero is asserted below. Pooled explosions are left out because
        // they are not in play.
        Assert.True(r.host.StepUntil(() =>
        {
            foreach (Explosion e in GameObject.FindObjectsOfType<Explosion>())
                if (e.isActiveAndEnabled && e.pup is { pooled: false }) blasts++;
            return r.hero.currentState is MainCharStateNormal;
        }, 2000));
        // One more step and one more count catch an explosion that shows up only after the state
        // has turned normal, when the wait above has already ended.
        r.host.StepFrames(1);
        foreach (Explosion e in GameObject.FindObjectsOfType<Explosion>())
            if (e.isActiveAndEnabled && e.pup is { pooled: false }) blasts++;
        Assert.True(blasts > 0, "the firework's explosion goes off when the ride ends");
        Assert.True(r.hero.vY > 0, "the explosion throws the hero up: " + r.hero.vY);
    }

    [Theory]
    [InlineData(PowerUpGummyContent.PogoPath, true, 3)]
    [InlineData(PowerUpGummyContent.GlimbartPath, true, 3)]
    [InlineData(PowerUpGummyContent.PogoPath, false, 0)]
    [InlineData(PowerUpGummyContent.GlimbartPath, false, 0)]
    public void A_pogo_tapped_as_each_bounce_begins_earns_three_big_bounces_and_one_success(string path, bool tapOnBounce, int bigBounces)
    {
        Begin();
        r.CountMissions("boxwellPilotHit", "boxwellPilotSuccess");
        var form = Assert.IsAssignableFrom<PogoForm>(Enter(path));
        // Starts at 0, so the first look cannot pass for a bounce: the test below needs a speed
        // under zero from the look before.
        float lastVY = 0;
        Assert.True(r.host.StepUntil(() =>
        {
            if (r.run.generalSpeed < 30) r.run.generalSpeed = 30;
            // A bounce begins where the speed goes from negative to positive between two looks,
            // for example -20 and then 35. The tap is sent on that look.
            if (tapOnBounce && lastVY < 0 && r.hero.vY > 0) r.host.input.TapPointer(new Vector2(960, 540));
            // Must follow the bounce test; stored earlier, it would equal the current speed and no
            // change of sign could be seen.
            lastVY = r.hero.vY;
            return r.hero.currentState is MainCharStateNormal;
        }, 3000));
        // Three well-timed taps give 3 big bounces and 3 hit reports but one success; without taps
        // all of these stay at 0 and the form still ends.
        Assert.Equal(bigBounces, form.numSuccess);
        Assert.Equal(bigBounces, r.Reported("boxwellPilotHit"));
        // The success ends the form; the finish it sets off gives no second one.
        Assert.Equal(bigBounces == 3 ? 1 : 0, r.Reported("boxwellPilotSuccess"));
        Assert.Equal(bigBounces == 3, form.success);
        Assert.True(r.hero.inNormalState);
    }

    [Fact]
    public void The_pinata_carries_the_hero_immune_until_it_lands_and_then_lets_go()
    {
        Begin();
        Assert.IsType<MainCharStatePinata>(Enter(NormalSpawner.AdGummyPath));
        Assert.True(r.hero.immune);
        // Read before any step, so this is the upward speed given by the entry itself.
        Assert.True(r.hero.vY >= 55);
        Assert.True(r.host.StepUntil(() => r.hero.currentState is MainCharStateNormal, 3000));
    }

    [Fact]
    public void The_firework_and_the_spare_rockets_are_worn_only_while_their_form_runs()
    {
        Begin();
        GameObject firework = r.hero.fireworkFlame!, spare1 = r.hero.glimbartRocket1!, spare2 = r.hero.glimbartRocket2!;
        // The hidden checks read activeSelf, the prop's own flag, so a hidden parent cannot make
        // them pass. The shown checks use activeInHierarchy, which also needs the parents to be
        // active.
        Assert.False(firework.activeSelf || spare1.activeSelf || spare2.activeSelf, "a form prop shows before its form");
        Assert.IsType<MainCharStateFirework>(Enter(PowerUpGummyContent.JetpackerPath));
        Assert.True(firework.activeInHierarchy);
        Assert.True(r.host.StepUntil(() => r.hero.currentState is MainCharStateNormal, 2000));
        Assert.False(firework.activeSelf);
        Assert.IsType<MainCharStateGlimbart>(Enter(PowerUpGummyContent.GlimbartPath));
        Assert.True(spare1.activeInHierarchy && spare2.activeInHierarchy);
        // Left by a direct quit instead of by playing on, so the rockets must go off within the
        // quit itself, with no step in between.
        r.hero.QuitSpecial();
        Assert.False(spare1.activeSelf || spare2.activeSelf);
    }
}
