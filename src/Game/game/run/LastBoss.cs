/*
 * Runs the boss fight through per-frame tasks and short waits on the boss's puppet. OnInstantiate
 * readies a pooled or new boss and starts two tasks: updateToCenter acts once as the hero nears,
 * and update follows the hero's height until the anchor is reached and StopMainChar lands the
 * blow. GetHurt takes the damage from the saved Progress and splits the road: a boss that survives
 * plays its kickback while a tween slows the hero, and a killed one goes through GetKilled to
 * SendMainChar a step later. The killed flag tells the two roads apart for the methods that
 * follow.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Run;

/// <summary>
/// The last boss: a mech that stands behind the last door and stops the hero dead. Each blow takes health that the
/// save keeps, so it is worn down over several runs; the blow that kills it throws the hero on to the ending and
/// leaves its street-sweeper behind.
/// </summary>
public class LastBoss : Base
{
    public const string UpdateTask = "update", CenterTask = "update2", DisplayTask = "displayUpdate", SizzleTag = "sizzle";
    public const string AskForStopEvent = "askForStop";
    public const string BossHealthPage = "bossHealth";
    public const string BalayeusePath = "MainCharEffects/Balayeuse";
    public const float FullHealth = Progress.LastBossFullHealth;

    public static LastBoss? instance;
    /// <summary>The older name other concerns test.</summary>
    public static LastBoss? inst => instance;
    public static float bossHealth;
    static LastBoss() => GameHost.InitialiseStatics(static () => { instance = null; bossHealth = FullHealth; });

    [NonSerialized] public Transform? charPosTransform;
    [NonSerialized] public MovieClip? mc;
    [NonSerialized] public GameObject? rumbaloGO, kestroGO, quenchetGO, grovakGO, rumbaloGO2, kestroGO2, quenchetGO2, grovakGO2,
        rumbaloGO3, kestroGO3, quenchetGO3, grovakGO3;
    [NonSerialized] public AudioObject? aud;
    /// <summary>
    /// Where the boss stood as the blow landed; UpdateMyPlace writes it back on each tween update,
    /// so the boss holds still while the hero slows.
    /// </summary>
    public Vector3 positionToKeep;
    /// <summary>
    /// Set by GetKilled before GetHurt returns, so StopMainChar and GetHurtByChili can tell a fatal
    /// blow from one the boss survives.
    /// </summary>
    public bool killed;
    /// <summary>
    /// The latest slow-down tween, null from OnInstantiate until StartSpeedTween first runs;
    /// GetHurtByChili chooses its branch by it.
    /// </summary>
    [NonSerialized] public Tween? twe;
    public float phase, floatDiff;

    Action? updateAction, centerAction, afterAction, askForStop, sizzle, resetSavedByChili2, sendMainChar, hideBar, relaunch,
        updateMyPlace, noSpeedUpdateYet;
    Func<float>? speedGet;
    Action<float>? speedSet;

    /// <summary>
    /// The order is fixed by the indices in OnInstantiate: three sets of four, each in the order
    /// Rumbalo, Kestro, Quenchet, Grovak. Index 5, for example, is Kestro's figure in the second
    /// set.
    /// </summary>
    static readonly string[] figureNames =
    {
        "17_85", "16_84", "14_82", "15_83", "28_97", "27_96", "25_94", "26_95", "23_92", "22_91", "20_89", "21_90",
    };

    void Bind()
    {
        // The delegates are built once per object, so a boss taken from the pool again reuses the
        // same instances.
        if (updateAction is not null) return;
        updateAction = update;
        centerAction = updateToCenter;
        afterAction = updateAfter;
        askForStop = OnAskForStop;
        sizzle = () =>
        {
            // Kept in aud so that GetKilled can stop the loop, which would otherwise outlast the
            // boss.
            aud = AudioManager.Play("RZ3_SFX_Final_Boss_Cooking_loop", 1, 1, 0, 0, true);
            MainChar.instance?.centerRumbalo3New(2);
        };
        resetSavedByChili2 = () => { if (MainChar.instance is { } hero) hero.savedByChili2 = false; };
        sendMainChar = SendMainChar;
        hideBar = static () => UI.GetPage(BossHealthPage, false)?.Hide(false, false);
        // Gives the hero speed again after SendMainChar, since StopMainChar sets it to 0 on a
        // fatal blow.
        relaunch = static () =>
        {
            if (MainChar.instance is not { } hero) return;
            hero.generalSpeed = 100;
            hero.vY = 30;
            hero.PrepForLastBossHit();
        };
        updateMyPlace = UpdateMyPlace;
        noSpeedUpdateYet = static () => MainChar.instance?.NoSpeedUpdateYet();
        // The tween reads the run's speed and writes through the hero; without a run it reads 0,
        // and without a hero its values are dropped.
        speedGet = static () => GameHelper.instance?.generalSpeed ?? 0;
        speedSet = static v => { if (MainChar.instance is { } hero) hero.generalSpeed = v; };
    }

    public void OnInstantiate()
    {
        // Must come first: the Listen and SetUpdate calls below pass delegates that are null until
        // Bind has run.
        Bind();
        killed = false;
        twe = null;
        phase = 0;
        mc = GetComponentInChildren<MovieClip>(true);
        mc?.Listen(AskForStopEvent, askForStop!);
        GameObject?[] figures = new GameObject?[figureNames.Length];
        for (int i = 0; i < figureNames.Length; i++) figures[i] = FindDeep(transform, figureNames[i])?.gameObject;
        rumbaloGO = figures[0]; kestroGO = figures[1]; quenchetGO = figures[2]; grovakGO = figures[3];
        rumbaloGO2 = figures[4]; kestroGO2 = figures[5]; quenchetGO2 = figures[6]; grovakGO2 = figures[7];
        rumbaloGO3 = figures[8]; kestroGO3 = figures[9]; quenchetGO3 = figures[10]; grovakGO3 = figures[11];
        // All figures stay off until ShowFigures picks the hero's; a reused boss may still have
        // some on from its last fight.
        for (int i = 0; i < figures.Length; i++) figures[i]?.SetActive(false);
        charPosTransform ??= transform.Find("charPos");

        FPI.inst?.ShowLastBossLifebar();
        Progress p = SaveObject.Get<Progress>();
        // Caps the saved health, so the bar's share below cannot exceed 1.
        p.lastBossHealth = Math.Min(p.lastBossHealth, FullHealth);
        GameHelper.instance?.UpdateLastBossHealth(p.lastBossHealth / FullHealth, true);
        UI.Get<Localize>("bossName", true)?.SetTerm(RunTerms.LastBossTitle);

        MainChar? hero = MainChar.instance;
        hero?.centerRumbalo3New(2);
        hero?.PrepForLastBossHit();
        instance = this;
        pup?.SetUpdate(updateAction, UpdateTask, UpdatePhase.Update, 0);
        pup?.SetUpdate(centerAction, CenterTask, UpdatePhase.Update, 0);
    }

    /// <summary>
    /// Searches depth first, testing a child before its own children, and returns the first match
    /// or null. The starting transform itself is not tested.
    /// </summary>
    static Transform? FindDeep(Transform t, string name)
    {
        for (int i = 0; i < t.childCount; i++)
        {
            Transform c = t.GetChild(i);
            if (c.name == name) return c;
            if (FindDeep(c, name) is { } found) return found;
        }
        return null;
    }

    public void updateToCenter()
    {
        // Waits until the boss is at most 2000 ahead, then cancels its own task so the centring
        // happens once. With the hero at x 500, nothing happens while the boss is beyond 2500.
        if (MainChar.instance is not { } hero || x > hero.x + 2000) return;
        pup?.CancelUpdate(CenterTask);
        hero.centerRumbalo3New(2);
    }

    public void update()
    {
        if (MainChar.instance is not { } hero) return;
        float anchorY = charPosTransform is not null ? charPosTransform.localPosition.y : 0;
        // Sets the boss so that its anchor meets the hero's height: hero at 300 and anchor offset
        // 120 put the boss at 180. Without a charPos child the boss's own position serves as the
        // anchor.
        y = hero.y - anchorY;
        float anchorX = charPosTransform is not null ? charPosTransform.position.x : x;
        if (anchorX <= hero.x) StopMainChar();
    }

    /// <summary>The hero hits the boss.</summary>
    public void StopMainChar()
    {
        if (MainChar.instance is not { } hero) return;
        ShowFigures(hero);
        // Has to run before StoppedByLastBoss, whose second argument reads the health left after
        // this blow, and before the test of killed below.
        GetHurt(hero.generalSpeed);
        hero.StoppedByLastBoss(this, SaveObject.Get<Progress>().lastBossHealth <= 0);
        hero.ShowMe(false);
        // Takes over the name UpdateTask, so update no longer runs. Otherwise it would find the
        // hero standing on the anchor and land a new blow every frame.
        pup?.SetUpdate(afterAction, UpdateTask, UpdatePhase.Update, 0);
        GameHelper.instance?.shaker?.Shock(0.2f, 100, 0, 20, 0.1f);
        if (charPosTransform is not null) hero.transform.position = charPosTransform.position;
        positionToKeep = transform.position;
        // After a fatal blow no slow-down tween starts: the hero waits at speed 0 for
        // SendMainChar, which GetKilled has already scheduled.
        if (killed)
        {
            hero.generalSpeed = 0;
            return;
        }
        hero.centerRumbalo3New(2);
        StartSpeedTween(hero.generalSpeed);
    }

    // The hero's world speed dies out over 1.3 s while the boss is held in place; then the speed task stops.
    void StartSpeedTween(float from)
    {
        Tween t = Tweens.To(speedGet!, speedSet!, 0f, 1.3f).OnUpdate(updateMyPlace).OnComplete(noSpeedUpdateYet);
        twe = t;
        pup?.Tween("twe", t);
    }

    void ShowFigures(MainChar hero)
    {
        // One figure from each set goes on for the current hero and the rest go off; the Rumbalo
        // figures answer to isMoxtar.
        bool rumbalo = hero.isMoxtar;
        Show(rumbaloGO, rumbalo); Show(rumbaloGO2, rumbalo); Show(rumbaloGO3, rumbalo);
        Show(kestroGO, hero.isKestro); Show(kestroGO2, hero.isKestro); Show(kestroGO3, hero.isKestro);
        Show(quenchetGO, hero.isQuenchet); Show(quenchetGO2, hero.isQuenchet); Show(quenchetGO3, hero.isQuenchet);
        Show(grovakGO, hero.isGrovak); Show(grovakGO2, hero.isGrovak); Show(grovakGO3, hero.isGrovak);
    }

    static void Show(GameObject? figure, bool on) => figure?.SetActive(on);

    /// <summary>A blow of strength <paramref name="p"/>; 50 more than its strength comes off the saved health.</summary>
    public void GetHurt(float p)
    {
        Progress save = SaveObject.Get<Progress>();
        // A hit at speed 400 takes 450, so 600 falls to 150, while 450 or less ends at or below
        // zero and kills. The result is saved as it is, even when negative.
        save.lastBossHealth -= p + 50;
        GameHelper.instance?.UpdateLastBossHealth(save.lastBossHealth / FullHealth, false);
        if (save.lastBossHealth <= 0)
        {
            GetKilled();
            return;
        }
        AudioManager.Play("RZ3_SFX_Final_Boss_Impact");
        mc?.Stop();
        mc?.gotoAndPlay("kickback", false);
        MainChar.instance?.Ugh();
        GameHelper.instance?.UpdateMyHealth(0, false);
        // Our own timing for the clip's "askForStop", which the kickback would raise.
        if (mc is null) pup?.WaitToDo(askForStop, 30, null, UpdatePhase.Fixed);
    }

    public void OnAskForStop()
    {
        if (MainChar.instance is not { } hero) return;
        // Without a chili rescue the sizzle loop starts 20 fixed steps later; with one, the hero
        // is put at the first figure's place and the clip halts.
        if (!hero.savedByChili2)
        {
            pup?.WaitToDo(sizzle, 20, SizzleTag, UpdatePhase.Fixed);
            return;
        }
        if (rumbaloGO is not null) hero.transform.position = rumbaloGO.transform.position;
        mc?.Stop();
    }

    /// <summary>The boss's answer to the chili blast that follows a blow.</summary>
    public void GetHurtByChili()
    {
        // Delayed by 10 fixed steps, so an askForStop raised in the meantime still sees the
        // rescue.
        pup?.WaitToDo(resetSavedByChili2, 10, null, UpdatePhase.Fixed);
        MainChar.instance?.bigExplosion();
        if (killed) return;
        // Once a blow has started a slow-down, the chili only ends it. The lines below serve a
        // chili with no tween on record: speed 100, dying out over 1.3 s.
        if (twe is { } running)
        {
            running.Kill();
            return;
        }
        if (MainChar.instance is { } hero) hero.generalSpeed = 100;
        StartSpeedTween(100);
    }

    public void GetKilled()
    {
        AudioManager.Play("ZSL_SFX_Zubo_Zubbet_Defeated");
        aud?.Stop();
        MainChar? hero = MainChar.instance;
        // Drops the hero's pending CompileRunTag wait, so it cannot fire while the hero is being
        // thrown on.
        hero?.pup?.CancelWaitToDo(MainChar.CompileRunTag);
        mc?.gotoAndPlay("hit", false);
        killed = true;
        if (hero is not null)
        {
            hero.ShowMe(true);
            hero.PrepForLastBossHit();
            hero.centerRumbalo5New(0.15f);
            hero.SlowMoInstant(0.05f, 5, 0.1f);
        }
        // Waits one step because GetKilled runs inside StopMainChar, which still has to hide the
        // hero, place it on the anchor and set its speed to 0.
        pup?.WaitToDo(sendMainChar, 1, null, UpdatePhase.Fixed);
    }

    /// <summary>The dying boss throws the hero on toward the pedestal and leaves its street-sweeper.</summary>
    public void SendMainChar()
    {
        if (MainChar.instance is not { } hero) return;
        hero.NoSpeedUpdateYet();
        if (charPosTransform is not null) hero.transform.position = charPosTransform.position + new Vector3(220, 0, 0);
        hero.onLastBoss = false;
        // onLastBoss2 is up just for the EndChili call, which therefore runs with onLastBoss
        // already down.
        hero.onLastBoss2 = true;
        hero.EndChili();
        hero.onLastBoss2 = false;
        // This wait and the relaunch below go through PuppetMaster, not the boss's own puppet, and
        // their actions use no boss state.
        PuppetMaster.WaitToDo(hideBar, 10, null, GameState.Generic);
        pup?.CancelUpdate(DisplayTask);
        mc?.Play();
        Transform? spot = transform.Find("balayeuse");
        Vector3 at = (spot ?? transform).position + new Vector3(250, -20, 0);
        Puppet.instantiate(BalayeusePath, at);
        hero.PrepForLastBossHit();
        hero.centerRumbalo5New(0.15f);
        PuppetMaster.WaitToDo(relaunch, 1, null, GameState.Generic);
    }

    public void UpdateMyPlace() => transform.position = positionToKeep;

    /// <summary>After the blow the boss stays where it stands; the bob is worked out but moves nothing.</summary>
    public void updateAfter()
    {
        phase += 0.08f;
        floatDiff = 40 * MathF.Sin(phase);
    }

    // Pooled at the end of the session: the next run starts without a boss.
    void OnPool()
    {
        // Clears the reference only if it is still this boss, so a newer one that has taken the
        // place is kept.
        if (instance == this) instance = null;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
