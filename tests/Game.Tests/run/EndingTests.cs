/*
 * Covers the end of the story from the blows at the last boss to the comic and the next run.
 * Progress carries what lasts between runs: lastBossHealth decides whether a boss is placed, and
 * reachedBag whether the story still has to be completed. Most tests launch a hero with a prepared
 * save, set the run's speed or its isEnding flag, and step the host until the hero has an
 * endReason. The long test goes on through the debrief, the cut-scene and the comic's pages,
 * tapping buttons as a player would.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>The last boss worn down over runs, its street-sweeper, and the story's ending behind the last door.</summary>
public sealed class EndingTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    static Progress save => SaveObject.Get<Progress>();
    static GameHelper run => GameHelper.instance!;

    MainChar Launched(Action<Progress> prepare)
    {
        new RunBot(host).Begin(prepare);
        // A normal hit whatever point of its stance cycle the opponent has reached: these runs are about the boss.
        BasicRingOpponent opponent = BasicRingOpponent.inst!;
        // The clip has to stop before the stance is set, or it could move the opponent on to
        // another one before the hit.
        opponent.clip?.clip?.Stop();
        opponent.OnNormal();
        new RunBot(host).Pull(-180, -40);
        Assert.True(host.StepUntil(() => RunBot.hero.currentState is not null, 200));
        return RunBot.hero;
    }

    /// <summary>
    /// Hangs the boss into the level at a chosen distance ahead of the hero, then steps once so
    /// that it has run a frame before a test uses it.
    /// </summary>
    LastBoss PlaceBoss(MainChar hero, float ahead)
    {
        GameObject go = Puppet.instantiate(MainCharStateEnding.LastBossPath, hero.transform.position + new Vector3(ahead, 0, -1))!;
        go.transform.SetParent(run.levelContainer, true);
        host.Step();
        return go.GetComponent<LastBoss>()!;
    }

    [Fact]
    public void The_ending_reached_from_a_prepared_save_slides_to_the_pedestal_and_completes_the_story_once()
    {
        // With no boss health left nothing stands in the way, and the unset reachedBag makes this
        // the run that completes the story.
        MainChar hero = Launched(p => { p.reachedBag = false; p.lastBossHealth = 0; });
        run.isEnding = true;
        run.generalSpeed = 120;
        Assert.True(host.StepUntil(() => hero.finished, 600));
        Assert.IsType<MainCharStateEnding>(hero.currentState);
        Assert.True(host.StepUntil(() => hero.endReason is not null, 3000));
        Assert.Equal(MainChar.FinishedReason, hero.endReason);
        Assert.Null(LastBoss.instance);
        Assert.NotNull(run.bag);
        Assert.True(save.reachedBag);
        Assert.Single(GameMaster.playerStats.specialEvents, e => e == SpecialEvent.FinishedGame);
        Assert.True(hero.finished3);
        // The debrief takes the event to announce it, once; nothing raises it again.
        int shown = Debrief.shownCount;
        host.StepFrames(400);
        Assert.Equal(shown + 1, Debrief.shownCount);
        Assert.DoesNotContain(SpecialEvent.FinishedGame, GameMaster.playerStats.specialEvents);
    }

    /// <summary>
    /// The property pattern fails on null as well, so a page that has not been built yet counts as
    /// not shown.
    /// </summary>
    static bool Shown(string page) => UI.GetPage(page, false) is { isShown: true };

    /// <summary>A player's tap, once the button takes touches.</summary>
    void Tap(string button)
    {
        UIButton? b = null;
        // Looks the button up anew on each frame, so b is the instance that met all the conditions
        // when the wait ended. A tap made earlier, while the page still blocks touches, would be
        // lost.
        Assert.True(host.StepUntil(() => (b = UI.Get<UIButton>(button, false)) is { canBeSelected: true } && b.gameObject.activeInHierarchy && UIControl.canControl, 600),
            "button " + button + " takes touches");
        host.input.TapPointer(b!.gameObject);
    }

    [Fact]
    public void A_finished_game_plays_from_its_last_door_to_the_ending_comic_and_on_to_a_new_run()
    {
        MainChar hero = Launched(LastDoorPreview.PrepareSave);
        int shownBefore = Debrief.shownCount;
        LastDoorPreview.SkipToLastDoor(run);
        // Keeps this run's helper, because GameHelper.instance changes with a new run. It proves
        // first that the cut-scene plays in the same run, and at the end that a different one has
        // begun.
        GameHelper finishing = run;
        Assert.True(host.StepUntil(() => run.isEnding, 1200), "the last door's middle ends the level");
        Assert.True(host.StepUntil(() => hero.endReason is not null, 6000), "the run ends behind the last door");
        Assert.Equal(MainChar.FinishedReason, hero.endReason);
        Assert.True(save.reachedBag);
        // The boss's last health went with the blow; its street-sweeper stays behind.
        Balayeuse sweeper = GameObject.FindObjectOfType<Balayeuse>()!;
        Assert.NotNull(sweeper);

        int saves = 0;
        // Set only after the run has ended, so the count holds saves made from the debrief on and
        // none from the flight.
        SaveObject.OnSave = () => saves++;
        // The debrief announces the finished game; the cut-scene follows in the run's own scene.
        Assert.True(host.StepUntil(() => GameObject.FindObjectsOfType<CharForEnding>().Length == 2, 1200), "the two other kinds come in");
        Assert.Same(finishing, GameHelper.instance);
        Assert.True(host.StepUntil(() => sweeper.balayeuseCapoting, 200), "the sweeper bucks");
        Assert.True(host.StepUntil(() => Shown(EndingComic.Page1), 600), "the ending comic shows");
        Assert.True(saves > 0, "the finished game is saved");
        Assert.Equal(1, Debrief.shownCount - shownBefore);

        Tap(EndingComic.Page1 + "_next");
        Assert.True(host.StepUntil(() => Shown(FPI.ComicEnd2), 120), "the comic's second page");
        Tap(FPI.ComicEnd2 + "_next");
        // Waits for both a helper other than the finished run's and a living hero, as either could
        // be there before the other.
        Assert.True(host.StepUntil(() => GameHelper.instance is { } next && next != finishing && MainChar.instance is { isDead: false }, 600), "a new run begins");
        Assert.True(save.reachedBag);
    }

    [Fact]
    public void Once_the_story_is_completed_the_slide_ends_the_run_on_the_ground_without_new_events()
    {
        // The only change from the first test is reachedBag, and it turns the same slide into an
        // ordinary end on the ground.
        MainChar hero = Launched(p => { p.reachedBag = true; p.lastBossHealth = 0; });
        run.isEnding = true;
        run.generalSpeed = 120;
        Assert.True(host.StepUntil(() => hero.endReason is not null, 3600));
        Assert.Equal(MainChar.GroundReason, hero.endReason);
        Assert.DoesNotContain(SpecialEvent.FinishedGame, GameMaster.playerStats.specialEvents);
    }

    [Theory]
    [InlineData(150f, 1000f, 800f, false)]
    [InlineData(1000f, 1000f, -48f, true)]
    [InlineData(100f, 120f, -30f, true)]
    public void A_blow_at_the_boss_takes_its_strength_and_50_from_the_saved_health(float speed, float health, float left, bool killed)
    {
        MainChar hero = Launched(p => { p.lastBossHealth = health; p.chiliBomb = 0; });
        LastBoss boss = PlaceBoss(hero, 600);
        Assert.Same(boss, LastBoss.instance);
        run.generalSpeed = speed;
        Assert.True(host.StepUntil(() => hero.onLastBoss || boss.killed, 120));
        // The hero's speed still eases a little on its way to the boss.
        Assert.InRange(save.lastBossHealth, left - 1, left + 1);
        Assert.Equal(killed, boss.killed);
        if (killed)
        {
            // The dying boss throws the hero on and leaves its street-sweeper.
            Assert.True(host.StepUntil(() => GameObject.FindObjectOfType<Balayeuse>() is not null, 30));
            host.StepFrames(3);
            Assert.False(hero.onLastBoss);
            Assert.Equal(100, run.generalSpeed, 0);
            return;
        }
        // A boss that survives holds the hero: its speed falls below a tenth of what it came with,
        // and the run ends with the boss as the reason.
        Assert.True(host.StepUntil(() => hero.endReason is not null, 200));
        Assert.Equal(MainChar.LastBossReason, hero.endReason);
        Assert.True(run.generalSpeed < speed * 0.1f, "the hero's speed dies out at the boss");
    }

    [Fact]
    public void A_chili_blow_at_the_boss_adds_its_strength_and_kills_it_with_the_killed_reason()
    {
        MainChar hero = Launched(p => { p.lastBossHealth = 1000; p.chiliBomb = 0; });
        LastBoss boss = PlaceBoss(hero, 600);
        run.generalSpeed = 150;
        Assert.True(host.StepUntil(() => hero.onLastBoss, 120));
        // The first blow has already taken its share, so the health is set anew, to exactly the
        // chili's horizontal strength plus 50. A chili blow that took any less would leave the
        // boss alive.
        save.lastBossHealth = CharacterStats.chiliBoomHorizontal + 50;
        hero.EndChili();
        Assert.True(boss.killed);
        Assert.Equal(MainChar.LastBossReason + MainChar.KilledSuffix, hero.endReason);
    }

    [Fact]
    public void With_no_boss_health_left_the_ending_places_no_boss()
    {
        MainChar hero = Launched(p => p.lastBossHealth = 0);
        // Enters the ending state directly instead of flying there, so one step is enough to see
        // whether a boss is placed.
        hero.currentState = new MainCharStateEnding();
        host.Step();
        Assert.Null(GameObject.FindObjectOfType<LastBoss>());
    }

    [Theory]
    [InlineData(-60f, 35f, false)]
    [InlineData(-40f, 29f, true)]
    public void The_sweeper_bounces_high_then_low_and_then_lies_down(float landing, float bounce, bool staysNext)
    {
        Launched(p => { });
        Balayeuse sweeper = Puppet.instantiate(LastBoss.BalayeusePath, new Vector3(400, 0, 0))!.GetComponent<Balayeuse>()!;
        host.Step();
        sweeper.vY = landing;
        sweeper.OnLand();
        Assert.Equal(bounce, sweeper.vY);
        Assert.Equal(staysNext, sweeper.onGroundToStayNext);
    }

    [Theory]
    [InlineData(-10f, 8.8f)]
    [InlineData(-1.2f, 1.056f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    public void The_bucking_sweeper_s_bounce_dies_out_instead_of_growing(float fall, float bounce) =>
        Assert.Equal(bounce, Balayeuse.DyingBounce(fall), 4);

    [Theory]
    [InlineData("kestro", MainChar.QuenchetAllyPath, MainChar.RumbaloAllyPath)]
    [InlineData("quenchet", MainChar.KestroAllyPath, MainChar.RumbaloAllyPath)]
    [InlineData("grovak", MainChar.KestroAllyPath, MainChar.QuenchetAllyPath)]
    [InlineData("rumbaloMoxtar", MainChar.KestroAllyPath, MainChar.QuenchetAllyPath)]
    public void The_allies_of_the_ending_are_the_two_other_kinds(string kind, string first, string second)
    {
        Launched(p => { p.characters = new List<string> { kind }; });
        MainChar hero = RunBot.hero;
        hero.SpawnMyAllies();
        Assert.True(host.StepUntil(() => GameObject.FindObjectsOfType<CharForEnding>().Length >= 2, 120), "the allies never came");
        var allies = GameObject.FindObjectsOfType<CharForEnding>();
        // The wait accepts two or more, so this line is what catches a third ally. Names are
        // compared by their beginning, which allows for a suffix on the created objects.
        Assert.Equal(2, allies.Length);
        var names = allies.Select(a => a.gameObject.name).ToArray();
        Assert.Contains(names, n => n.StartsWith(RunTemplates.NameOf(first)));
        Assert.Contains(names, n => n.StartsWith(RunTemplates.NameOf(second)));
    }
}
