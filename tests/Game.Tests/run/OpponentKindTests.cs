/*
 * Runs each ring opponent through its real moves and checks how it takes a hit, how it is knocked
 * out and what is peculiar to its kind. BeginWith starts a run against a chosen index, WaitAndHold
 * freezes the opponent in a stance where the sling can reach it, and a RunBot pull then launches
 * the hero at it. The tables of types and hit sounds share that index with the save's curOpponent,
 * so their order must stay the same. Later tests step the host and watch one opponent's clip,
 * stance or angle directly.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>The six ring opponents, each fighting in its own way: its moves, its hit, its sounds and its knock-out.</summary>
public sealed class OpponentKindTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    static Progress save => SaveObject.Get<Progress>();

    /// <summary>
    /// Indexed by curOpponent: entry 0 is the type expected when the save holds 0, and so on.
    /// Reordering it breaks the type checks and the match with the hit sounds.
    /// </summary>
    static readonly Type[] kinds =
    {
        typeof(StretchnabOpponent), typeof(HulgorOpponent), typeof(IceCreamWizardOpponent),
        typeof(TheMizzitOpponent), typeof(SkarnOpponent), typeof(FerrixOpponent),
    };

    /// <summary>
    /// Runs parallel to the table of kinds. The empty entry for index 5 tells the tests to skip the
    /// sound check there.
    /// </summary>
    static readonly string[] hitSounds =
    {
        StretchnabOpponent.HitSound, HulgorOpponent.HitSound, IceCreamWizardOpponent.HitSound,
        TheMizzitOpponent.HitSound, SkarnOpponent.HitSound, "",
    };

    static void AllAvailable(Progress p)
    {
        p.opponent1 = p.opponent2 = p.opponent3 = p.opponent4 = p.opponent5 = p.opponent6 = 1;
    }

    /// <summary>
    /// Makes all six available and gives the wanted one health above zero, so the run start keeps
    /// it and does not draw another from the queue.
    /// </summary>
    RunBot BeginWith(int opponent, float health)
    {
        var bot = new RunBot(host);
        bot.Begin(p => { AllAvailable(p); p.curOpponent = opponent; p.curOpponentHealth = health; });
        return bot;
    }

    /// <summary>
    /// Waits for the opponent's own moves to bring it to the stance, then holds it there (its clip and its companion
    /// work cancelled) where the sling's standard pull meets it.
    /// </summary>
    BasicRingOpponent WaitAndHold(string stance)
    {
        BasicRingOpponent opponent = BasicRingOpponent.inst!;
        // The static instance is read afresh on each frame and once more after the wait, so the
        // opponent returned is the one registered when the stance came up.
        Assert.True(host.StepUntil(() => BasicRingOpponent.inst!.curStance == stance, 3000), "never reached " + stance);
        opponent = BasicRingOpponent.inst!;
        opponent.clip!.Stop();
        // Stopping the clip is not enough: waits and updates held by the companion could still
        // change the stance or move the body before the hero arrives.
        opponent.pup!.CancelEverything();
        Transform body = opponent.coll!.transform;
        // Moves the root by the gap between the collider and the target point, so the collider,
        // not the root, ends at (480, -400). A collider at (500, -300) shifts the root by (-20,
        // -100); z cancels out and stays as it was.
        opponent.trans.position += new Vector3(480, -400, body.position.z) - body.position;
        // When the held twin is the one with no realFerrix, the other twin is frozen too and
        // lifted 5000 units, so the hero cannot strike it on the way.
        if (opponent is FerrixOpponent { realFerrix: null } && FerrixOpponent.fakeFerrix is { } fake)
        {
            fake.pup!.CancelEverything();
            fake.trans.position += new Vector3(0, 5000, 0);
        }
        return opponent;
    }

    /// <summary>
    /// Gives 17 rows: six opponents open, six normal, and five on guard.
    /// </summary>
    public static TheoryData<int, string> Hits()
    {
        var rows = new TheoryData<int, string>();
        for (int i = 0; i < 6; i++)
        {
            rows.Add(i, BasicRingOpponent.Open);
            rows.Add(i, BasicRingOpponent.Normal);
            // The twins never guard: their rhythm has them open or back to normal.
            if (i != 5) rows.Add(i, BasicRingOpponent.Defend);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Hits))]
    public void Each_opponent_takes_the_launch_hit_in_its_own_way(int index, string stance)
    {
        BeginWith(index, 1000);
        BasicRingOpponent opponent = BasicRingOpponent.inst!;
        Assert.IsType(kinds[index], opponent);
        opponent = WaitAndHold(stance);
        MainChar hero = RunBot.hero;
        // A second RunBot on the same host is used only to pull the sling; the run started above
        // carries on.
        new RunBot(host).Pull(-180, -40);
        Assert.True(host.StepUntil(() => hero.touchedOpponent, 60));

        // The stance sets the multiple of bodybuilding that is lost: 2.5 when open, 1 when normal,
        // none on guard. If bodybuilding were 10, a health of 1000 would end at 975, 990 or 1000.
        float damage = stance == BasicRingOpponent.Open ? 2.5f : stance == BasicRingOpponent.Defend ? 0 : 1;
        Assert.Equal(1000 - damage * CharacterStats.bodybuilding, save.curOpponentHealth, 3);
        ClipPlayer clip = opponent.clip!.clip!;
        bool hit = stance != BasicRingOpponent.Defend;
        // Compared in both directions: a guarded hit must not start the hit sequence or the sound,
        // although the hero did touch the opponent.
        Assert.Equal(hit, clip.currentSequenceName == BasicRingOpponent.HitSequence);
        if (hitSounds[index] != "") Assert.Equal(hit, AudioManager.IsPlaying(hitSounds[index]));
        Assert.False(opponent.isKO);
        // The hero must get a state again within 200 frames, after a guarded hit as well.
        Assert.True(host.StepUntil(() => hero.currentState is not null, 200));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void An_open_hit_for_the_health_left_knocks_each_opponent_out_with_its_cash_and_events(int index)
    {
        // The health is set to exactly one open hit, so that hit ends at zero and a weaker one
        // would leave the opponent standing.
        float openDamage = 2.5f * CharacterStats.bodybuilding;
        BeginWith(index, openDamage);
        // Emptied after the run start, so the list compared below can only hold what this
        // knock-out adds.
        save.kodOpponents.Clear();
        int defeats = 0;
        MissionMaster2.caller.Listen("opponentsDefeated", () => defeats++);
        BasicRingOpponent opponent = WaitAndHold(BasicRingOpponent.Open);
        MainChar hero = RunBot.hero;
        new RunBot(host).Pull(-180, -40);
        Assert.True(host.StepUntil(() => hero.touchedOpponent, 60));

        Assert.Equal(0, save.curOpponentHealth);
        Assert.True(opponent.isKO);
        Assert.Equal(new[] { index }, save.kodOpponents.ToArray());
        Assert.Contains(SpecialEvent.OpponentDefeated, GameMaster.playerStats.specialEvents);
        // The knock-out's hit is the slow one.
        Assert.Equal(30, opponent.clip!.clip!.frameRate);
        if (hitSounds[index] != "") Assert.True(AudioManager.IsPlaying(hitSounds[index]));
    }

    [Fact]
    public void The_roster_brings_all_six_opponents_in_turn_across_runs_each_with_its_kind()
    {
        // A health of zero makes the first run draw its opponent too, just as the later runs do
        // after their knock-outs.
        GameTestKit.BlankSave(p => { RunBot.SkipIntro(p); AllAvailable(p); p.curOpponentHealth = 0; });
        GameSetup.Install(host);
        var seen = new HashSet<Type>();
        for (int run = 0; run < 6; run++)
        {
            int setUp = -1;
            // Listening starts before the session begins so the event cannot be missed. The -1 is
            // replaced by a frame number once the run is set up, which ends the wait below.
            Master.caller.Listen(GameMaster.NewGameplaySession, () => setUp = Time.frameCount);
            GameMaster.BeginSession();
            Assert.True(host.StepUntil(() => setUp >= 0, 30));
            host.StepFrames(5);
            BasicRingOpponent opponent = BasicRingOpponent.inst!;
            Assert.IsType(kinds[save.curOpponent], opponent);
            seen.Add(opponent.GetType());
            // Knocked out, so the next run draws the next one from the queue.
            GameHelper.instance!.hurtOpponent(save.curOpponentHealth);
            GameMaster.EndSession();
            host.StepFrames(3);
        }
        // Six runs and six different types mean that none came twice before the queue was used up.
        Assert.Equal(6, seen.Count);
    }

    [Fact]
    public void The_form_changer_never_keeps_its_form_and_opens_after_two_to_four_changes()
    {
        BeginWith(4, 1000);
        var skarn = (SkarnOpponent)BasicRingOpponent.inst!;
        var sequences = new List<string>();
        string last = "";
        for (int i = 0; i < 6000; i++)
        {
            host.Step();
            string now = skarn.clip!.clip!.currentSequenceName;
            // Adds an entry only when the sequence name changes, so the list counts forms and not
            // frames.
            if (now != last) sequences.Add(now);
            last = now;
        }
        Assert.True(sequences.Count > 20);
        int sinceOpen = 0;
        for (int i = 1; i < sequences.Count; i++)
        {
            Assert.NotEqual(sequences[i - 1], sequences[i]);
            if (sequences[i] == SkarnOpponent.OpenForm)
            {
                // Open, A, B, Open gives a count of 2, the lowest allowed. Openings among the
                // first entries are skipped, because the count there runs from the start of the
                // run and not from an earlier opening.
                if (i > 4) Assert.InRange(sinceOpen, 2, 4);
                sinceOpen = 0;
            }
            else sinceOpen++;
        }
        Assert.Contains(SkarnOpponent.OpenForm, sequences);
    }

    /// <summary>
    /// A draw that differs from the current form is used as it is: 6 drawn on 2 gives 6. An equal
    /// draw moves up by one, so 3 on 3 gives 4, and 6 on 6 wraps to 1.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 4)]
    [InlineData(6, 6, 1)]
    [InlineData(2, 6, 6)]
    [InlineData(1, 1, 2)]
    public void A_form_drawn_equal_to_the_current_one_moves_on_and_wraps_after_six(int current, int drawn, int next) =>
        Assert.Equal(next, SkarnOpponent.NextForm(current, drawn));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_shield_bubble_comes_up_on_open_and_bursts_on_hide_with_sounds_only_outside_paparazzi(bool posing)
    {
        BeginWith(1, 1000);
        var hulgor = (HulgorOpponent)BasicRingOpponent.inst!;
        HulgorBubble bubble = hulgor.hulgorBubble!;
        // Set before the stance opens, since the sounds for opening and hiding depend on it. The
        // bubble itself behaves the same either way.
        RunBot.hero.isPaparazzi = posing;
        Assert.True(host.StepUntil(() => hulgor.curStance == BasicRingOpponent.Open, 400));
        Assert.False(bubble.isHidden);
        Assert.Equal(!posing, AudioManager.IsPlaying(HulgorOpponent.DistractedSound));
        host.StepFrames(20);
        Assert.Equal(1, bubble.transform.localScale.x, 2);
        Assert.True(host.StepUntil(() => bubble.isHidden, 200));
        Assert.Equal(!posing, AudioManager.IsPlaying(HulgorOpponent.UndistractSound));
        // isHidden turns true as the bursting begins, while the bubble is still shrinking. The
        // scale is only checked for zero once isHidding has ended.
        Assert.True(host.StepUntil(() => !bubble.isHidding, 60));
        Assert.Equal(0, bubble.transform.localScale.x, 3);
    }

    [Fact]
    public void The_flexing_opponent_hit_mid_flex_never_recovers_and_stops_moving()
    {
        BeginWith(2, 1000);
        var wizard = (IceCreamWizardOpponent)BasicRingOpponent.inst!;
        Assert.True(host.StepUntil(() => wizard.flexing, 400));
        // This pending wait is what would carry the flex on to the next stance, so it has to exist
        // before the hit for its removal to mean anything.
        Assert.NotNull(wizard.pup!.GetWaitToDo(IceCreamWizardOpponent.OpenMeWaitTag));
        wizard.GetHit();
        Assert.Null(wizard.pup!.GetWaitToDo(IceCreamWizardOpponent.OpenMeWaitTag));
        float y = wizard.y;
        // With the wait cancelled nothing ends the flex. After 90 frames the opponent must still
        // be flexing at the same height.
        host.StepFrames(90);
        Assert.True(wizard.flexing);
        Assert.Equal(y, wizard.y, 3);
    }

    [Fact]
    public void The_wanderer_turns_the_short_way_and_coughs_itself_open()
    {
        BeginWith(3, 1000);
        var mizzit = (TheMizzitOpponent)BasicRingOpponent.inst!;
        mizzit.angle = 350;
        mizzit.trans.localPosition = new Vector3(-620, 340, 0);
        // Equal min and max shrink the target area to one point. It shares the opponent's x of
        // -620 and lies above its y of 340, so the wanted direction is exactly 0.
        mizzit.min = new Vector2(-620, 700);
        mizzit.max = mizzit.min;
        // Straight up is 0: from 350 the short way goes on through 360 (taken as -10 to 0), never back through 180.
        mizzit.ChangeTargetMacro();
        Assert.Equal(-10, mizzit.angle, 3);
        // Until the next target (half a second at the soonest) it turns within those ten degrees.
        for (int i = 0; i < 28; i++)
        {
            host.Step();
            Assert.InRange(mizzit.angle, -10.01f, 0.01f);
        }
        // Guards against an angle that merely stays put, which would pass the range check: it must
        // have turned by more than one degree.
        Assert.True(mizzit.angle > -9);
        Assert.True(host.StepUntil(() => mizzit.curStance == BasicRingOpponent.Open, 1200));
        Assert.Equal(TheMizzitOpponent.CoughSequence, mizzit.clip!.clip!.currentSequenceName);
        Assert.True(host.StepUntil(() => mizzit.clip!.clip!.currentSequenceName == TheMizzitOpponent.MainSequence, 120));
    }
}
