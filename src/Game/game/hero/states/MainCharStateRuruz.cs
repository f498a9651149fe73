using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// The catch game: the hero hovers as a big-mouthed eater while a thrower ahead lobs logs at its mouth, faster and
/// faster. A tap while a log is in reach eats it for a point; a tap with nothing to eat jams the mouth for 20 frames.
/// The first log that gets past ends the game: the world freezes, an arcade debrief counts the score and keeps a
/// three-place table in the save, and the score is paid as one cash bag.
/// </summary>
public class MainCharStateRuruz : MainCharState
{
    public const string EnterSound = "ZSL_SFX_Lollop_Bunnies_Entering_Powerup_01";
    public const string WooshSound = "ZSL_SFX_Woosh_01";
    public const string LogSound = "ZSL_SFX_Lollop_Bunnies__Log";
    public const string GameOverSound = "ZSL_SFX_Lollop_Bunnies_Arcade_Game_Over";
    public const string GameOverSound2 = "ZSL_SFX_Lollop_Bunnies_Arcade_Game_Over_05";
    public const string LogPopSound = "ZSL_SFX_Lollop_Bunnies_Debrief_Log_Pop_01";
    public const string BestSound = "RZ3_SFX_Flash_Sale_Alert";
    public const string DebriefMusic = "lollop_debrief";
    public const string ThrowerPath = "enemies/RuruzThrower";
    public const string AxePart = "enemies/02_particles/RuruzAxePart";
    public const string TriceraPart = "enemies/02_particles/RuruzTriceraPart";
    public const string DebriefLogPath = "enemies/RuruzDebriefLog";
    public const string DebriefLogIconPath = "enemies/RuruzDebriefLogIcon";
    public const string LogBagPath = "MainCharEffects/LogLikeCashbag";
    public const string TutoPage = "pop_tutoChompatron";
    public const string MissedEvent = "MissedOneTomate";
    public const string CaughtEvent = "RuruzToCatchCaught";
    public const string NewHiScoreEvent = "newHiScore";
    public const string FinishThrowerEvent = "FinishRUruzThrower";
    public const string EndDebriefEvent = "EndLollopDebrief";
    public const string YouName = "YOU";
    public const int SettleFrames = 40;
    public const int JamFrames = 20;
    const string GoDownGroup = "goDown";
    const string PunchDownGroup = "punchDown";
    const string FlapCooldownTag = "flapCooldown";

    public float myY;
    public bool canClick;
    public bool canClick2;
    public bool finished;
    // Room for every log in reach at once; a state is new each game, so its list would grow in every game.
    public List<RuruzToCatch> myToCatches = new(RuruzThrower.LandingsRoom);
    public bool finishing;
    public float sinePhase1 = 0.5f;
    public bool crashing;
    public int number;
    public bool debrief;
    public int numberShown;
    public int currentScorePosition;
    public GameObject? thrower;
    public int numBuchesDisplayed;
    public string? lastMusic;
    /// <summary>The hero's world position and scale when it was lifted onto the interface.</summary>
    public Vector3 previousPos, previousScale;
    public const string ScalePosTask = "updateCharacterScalePos";
    /// <summary>Toward the viewer, so the lifted hero keeps in front of the frozen world it came from.</summary>
    public const float LiftTowardViewer = 300;
    bool debriefEnded, lifted;
    // Each part's own layer, for the way back: the body stands on the entity layer, some parts already on the interface.
    // Room for every part of the hero, so the lift at the end of the game grows no list.
    const int HeroPartRoom = 128;
    readonly List<GameObject> liftedParts = new(HeroPartRoom);
    readonly List<int> liftedLayers = new(HeroPartRoom);

    /// <summary>The score of the last game.</summary>
    public static int currentScore;

    static MainCharStateRuruz() => GameHost.InitialiseStatics(static () => currentScore = 0);

    Action? updateScalePos;
    // Its own handles, made with the state: a new best's sound and the musics make none as they play.
    AudioObject? bestSound, debriefMusic, backMusic;
    Action? setMyY, closeMouth, unjam, ugh, gameOver2, onNewHiScore, endDebrief, showPage, debrief01, showTap, showTuto, debriefStep2, ughOnce;
    Func<float>? getShown;
    Action<float>? setShown;

    public override bool IsAnimOk(string clip) => clip.Contains("flappy", StringComparison.Ordinal);

    protected override void MakeActions()
    {
        showTuto = static () => FormLessons.Show(TutoPage);
        closeMouth = static () => MainChar.instance?.playAnim("chompatron", true);
        gameOver2 = static () => AudioManager.PlayOneShot(GameOverSound2);
        showPage = ShowDebriefPage;
        showTap = RuruzDebrief.ShowTap;
        bestSound = AudioManager.SpareHandle();
        debriefMusic = AudioManager.SpareHandle();
        backMusic = AudioManager.SpareHandle();
        ughOnce = static () => MainChar.instance?.Ugh();
        setMyY = SetMyY;
        onNewHiScore = OnNewHiScore;
        endDebrief = EndDebrief;
        debrief01 = Debrief01;
        debriefStep2 = DebriefStep2;
        updateScalePos = UpdateCharacterScalePos;
        unjam = () =>
        {
            canClick = true;
            if (myChar?.currentState == this) myChar.playAnim("chompatron", true);
        };
        ugh = () =>
        {
            if (myChar is not { } h || h.currentState != this) return;
            h.Ugh();
            h.playAnim("chompatronJammedLittle", true);
        };
        getShown = () => numberShown;
        setShown = v =>
        {
            numberShown = (int)v;
            UpdateScrollingOfPoints();
        };
    }

    public override void OnStart()
    {
        if (myChar is not { } hero) { base.OnStart(); return; }
        AudioManager.PlayOneShot(EnterSound);
        MissionMaster2.Call(MissionEvents.StartSpecial);
        canClick = true;
        canClick2 = false;
        hero.inNormalState = false;
        base.OnStart();
        hero.playAnim("chompatron", true);
        Vector3 at = hero.trans.position;
        thrower = Puppet.instantiate(ThrowerPath, new Vector3(at.x - 400, at.y, at.z - 0.6f));
        float noted = hero.vY;
        hero.repositionCam(new Vector2(hero.defaultCamPos.x, 300), 0.1f, Ease.OutQuad, 1.70158f, false);
        hero.vY = Rng.Range(38, 43);
        hero.SetvYAfter(hero.vY);
        finished = false;
        List<SpecialEvent> events = GameMaster.playerStats.specialEvents;
        if (!events.Contains(SpecialEvent.FirstRuruzHit) && !RecordAccess.progress.sawRuruz)
        {
            events.Add(SpecialEvent.FirstRuruzHit);
            RecordAccess.progress.sawRuruz = true;
            pup?.WaitToDo(showTuto ??= static () => FormLessons.Show(TutoPage), 15, null, UpdatePhase.Fixed);
        }
        priority = 1000;
        hero.bullRocket?.SetActive(true);
        number = 0;
        hero.vY = 0;
        myY = 0;
        pup?.WaitToDo(setMyY ??= SetMyY, SettleFrames, null, UpdatePhase.Fixed);
        float y = hero.trans.position.y;
        Transform t = hero.transform;
        pup?.Tween(GoDownGroup,
            t.DOMoveY(y + 4 * Math.Max(noted, 20), 0.2f).SetEase(Ease.OutQuad),
            t.DOMoveY(y, 0.4f).SetEase(Ease.InOutSine).SetDelay(0.4f));
    }

    void SetMyY()
    {
        if (myChar is not { } hero || hero.currentState != this) return;
        myY = hero.y;
        RuruzToCatch.yToAim = myY;
        canClick2 = true;
    }

    public override void OnUpdate()
    {
        if (myChar is not { } hero) return;
        base.OnUpdate();
        if (!crashing) hero.vY = canClick ? 0.55f * MathF.Sin(sinePhase1) * (number + 3) : 0;
        hero.transform.localEulerAngles = new Vector3(0, 0, 1.2f * hero.vY);
        if (!crashing && myY != 0 && Math.Abs(hero.y - myY) > 30 && canClick) hero.y = Mathf.Lerp(hero.y, myY, 0.2f);
    }

    public override void OnClick()
    {
        if (!canClick || !canClick2 || myChar is not { } hero) return;
        AudioManager.PlayOneShot(WooshSound);
        hero.playAnim("chompatronHit", true);
        if (myToCatches.Count > 0) SuccessMunch(hero);
        else EmptyMunch(hero);
    }

    void SuccessMunch(MainChar hero)
    {
        RuruzToCatch item = myToCatches[0];
        canClick = true;
        myToCatches.RemoveAt(0);
        item.GetEaten();
        GameMaster.caller.Call(CaughtEvent);
        number += 1;
        MissionMaster2.Call(MissionEvents.LollopLogCutForMission);
        pup?.WaitToDo(closeMouth ??= static () => MainChar.instance?.playAnim("chompatron", true), 5, "closeMouthAnim", UpdatePhase.Fixed);
    }

    void EmptyMunch(MainChar hero)
    {
        canClick = false;
        pup?.WaitToDo(unjam, JamFrames, FlapCooldownTag, UpdatePhase.Fixed);
        pup?.WaitToDo(ugh, 5, null, UpdatePhase.Fixed);
        Transform t = hero.transform;
        t.localEulerAngles = Vector3.zero;
        float y = t.position.y;
        pup?.Tween(PunchDownGroup,
            t.DOLocalRotate(new Vector3(0, 0, -360), 0.8f, RotateMode.Add).SetEase(Ease.OutQuart),
            t.DOMoveY(y - 100, 0.1f).SetEase(Ease.OutQuad),
            t.DOMoveY(y, 0.2f).SetEase(Ease.InOutQuad).SetDelay(0.1f));
    }

    public void AddCanBeCaught(RuruzToCatch item) => myToCatches.Add(item);

    public void EatForReal(RuruzToCatch item) => AudioManager.PlayOneShot(LogSound);

    public void MissedOne(RuruzToCatch item)
    {
        if (crashing || myChar is not { } hero) return;
        AudioManager.PlayOneShot(GameOverSound);
        pup?.CancelWaitToDo(FlapCooldownTag);
        crashing = true;
        canClick = false;
        GameMaster.caller.Call(MissedEvent);
        finishing = true;
        pup?.WaitToDo(ughOnce, 5, null, UpdatePhase.Fixed);
        GameMaster.allPlaysPuppetNoTime?.WaitToDo(gameOver2 ??= static () => AudioManager.PlayOneShot(GameOverSound2), 12, null, UpdatePhase.Update);
        hero.playAnim("chompatronJammed", true);
        GameHelper.spawnParticles(hero, AxePart, 15, 25, -5, 10);
        GameHelper.spawnParticles(hero, TriceraPart, 0, -25, 0, -20, false, 0.01f);
        hero.bullRocket?.SetActive(false);
        if (!debrief)
        {
            hero.vY = 20;
            hero.GetHurtByLog();
            StartDebrief(hero);
        }
    }

    // --- the arcade debrief ---

    void StartDebrief(MainChar hero)
    {
        pup?.CancelTween(PunchDownGroup);
        GameMaster.caller.Listen(NewHiScoreEvent, onNewHiScore ??= OnNewHiScore);
        hero.SlowMoFade(0, 10, 0.5f, 0.1f);
        hero.ZoomTo2(1.3f, 0.55f, 1.2f, Ease.OutQuad, -1);
        currentScore = number;
        debrief = true;
        currentScorePosition = Rank(RecordAccess.progress.highScores, RecordAccess.progress.highScoresNames, currentScore);
        // A new best must outlive a kill right after it: the table is written at once.
        if (currentScorePosition < 3 && SaveObject.isAvailable) SaveObject.Save();
        GameMaster.caller.Listen(EndDebriefEvent, endDebrief ??= EndDebrief);
        if (AudioManager.currentMusic is { isAlive: true } music)
        {
            lastMusic = music.id;
            AudioManager.StopMusic();
        }
        RuruzDebrief.Reset(RecordAccess.progress);
        numberShown = 0;
        numBuchesDisplayed = 0;
        Puppet? holder = GameMaster.allPlaysPuppetNoTime;
        holder?.WaitToDo(showPage ??= ShowDebriefPage, 50, null, UpdatePhase.Update);
        holder?.WaitToDo(debrief01 ??= Debrief01, 100, null, UpdatePhase.Update);
        LiftOntoInterface(hero);
    }

    /// <summary>
    /// The frozen hero goes onto the interface, drawn by its camera where and as big as the game camera showed it, so
    /// the debrief's veil and panel sit with it rather than over it.
    /// </summary>
    void LiftOntoInterface(MainChar hero)
    {
        if (lifted || Cameraman.inst?.cam is not { } game || UI.camera is not { } ui) return;
        lifted = true;
        Transform t = hero.transform;
        previousPos = t.position;
        previousScale = t.lossyScale;
        Cameraman.inst.StopAll();
        hero.dontClampHeight = true;
        t.position = previousPos - new Vector3(0, 0, LiftTowardViewer);
        liftedParts.Clear();
        liftedLayers.Clear();
        NoteLayers(hero.gameObject);
        FPI.SetlayerRecursively(hero.gameObject, Layers.UI);
        PlaceOnInterface(t, game, ui);
        t.localScale = LiftedScale(game, ui);
        GameMaster.allPlaysPuppetNoTime?.SetUpdate(updateScalePos ??= UpdateCharacterScalePos, ScalePosTask, UpdatePhase.Update, 0);
    }

    void NoteLayers(GameObject go)
    {
        liftedParts.Add(go);
        liftedLayers.Add(go.layer);
        Transform t = go.transform;
        for (int i = 0; i < t.childCount; i++) NoteLayers(t.GetChild(i).gameObject);
    }

    /// <summary>
    /// The interface point that shows at the game camera's viewport point of the hero, a mirrored run flipped, in front
    /// of the interface's backdrop but behind its panels.
    /// </summary>
    public static void PlaceOnInterface(Transform t, Camera game, Camera ui)
    {
        Vector3 v = game.WorldToViewportPoint(t.position);
        if (GameHelper.instance is { reverseScreen: true }) v.x = 1 - v.x;
        Vector3 at = ui.ViewportToWorldPoint(v);
        t.position = new Vector3(at.x, at.y, ui.transform.position.z + LiftedDepth);
    }

    /// <summary>Depth of the lifted hero before the interface camera; the debrief's page stands nearer.</summary>
    public const float LiftedDepth = 1650;

    /// <summary>
    /// The interface camera and the game camera at zoom 1 show the same world units, so the ratio of what each shows
    /// keeps the hero its size on screen, and it grows with the game camera's debrief zoom.
    /// </summary>
    Vector3 LiftedScale(Camera game, Camera ui)
    {
        float ratio = ui.halfHeight / game.halfHeight;
        return new Vector3(previousScale.x * ratio, previousScale.y * ratio, previousScale.z);
    }

    void UpdateCharacterScalePos()
    {
        if (myChar is not { } hero || Cameraman.inst?.cam is not { } game || UI.camera is not { } ui) return;
        hero.transform.localScale = LiftedScale(game, ui);
    }

    /// <summary>The hero back on its layers, at its place in the world, followed again.</summary>
    void PutBack(MainChar hero)
    {
        if (!lifted) return;
        lifted = false;
        GameMaster.allPlaysPuppetNoTime?.CancelUpdate(ScalePosTask);
        Cameraman.inst?.ResumeAll();
        for (int i = 0; i < liftedParts.Count; i++)
            if (EngineObject.Exists(liftedParts[i])) liftedParts[i].layer = liftedLayers[i];
        liftedParts.Clear();
        liftedLayers.Clear();
        hero.transform.position = previousPos;
        hero.dontClampHeight = false;
    }

    /// <summary>
    /// The place of a score in the three-place table, best first: the lowest index whose saved score is strictly
    /// lower (a tie ranks below the saved entry), or 4 when it does not enter. An entering score is put in as "YOU"
    /// and the table keeps three entries.
    /// </summary>
    public static int Rank(List<int> scores, List<string> names, int score)
    {
        int position = 4;
        for (int i = Math.Min(2, scores.Count - 1); i >= 0; i--)
            if (scores[i] < score) position = i;
        if (position > 2) return position;
        scores.Insert(position, score);
        names.Insert(position, YouName);
        while (scores.Count > 3) scores.RemoveAt(scores.Count - 1);
        while (names.Count > 3) names.RemoveAt(names.Count - 1);
        return position;
    }

    void Debrief01()
    {
        debriefMusic = AudioManager.PlayMusicAgain(debriefMusic, DebriefMusic);
        RuruzDebrief.ShowScore(0);
        GameMaster.allPlaysPuppetNoTime?.Tween("scroll",
            Tweens.To(getShown!, setShown!, currentScore, currentScore * 0.1f).SetEase(Ease.Linear).SetDelay(0.3f).OnComplete(debriefStep2));
    }

    public void UpdateScrollingOfPoints()
    {
        RuruzDebrief.ShowScore(numberShown);
        if (numberShown == numBuchesDisplayed) return;
        int d = numBuchesDisplayed;
        RuruzDebrief.AddLogIcon(IconOffset(d));
        AudioManager.PlayOneShot(LogPopSound);
        numBuchesDisplayed = numberShown;
    }

    /// <summary>Rows of ten icons for the first thirty; the fourth row runs on to the right.</summary>
    public static Vector2 IconOffset(int d) => d < 40 ? new Vector2(d % 10 * 73, -(d / 10) * 73) : new Vector2(73 * d - 2190, -219);

    static void ShowDebriefPage()
    {
        UI.GetPage(FPI.LollopDebriefPage, true)?.Show(false, false);
        RuruzDebrief.Ready();
    }

    void DebriefStep2()
    {
        RuruzDebrief.ShowResult(RecordAccess.progress, currentScorePosition);
        if (currentScorePosition == 0) GameMaster.caller.Call(NewHiScoreEvent);
        RuruzDebrief.ShowScore(numberShown);
        GameMaster.allPlaysPuppetNoTime?.WaitToDo(showTap ??= RuruzDebrief.ShowTap, 30, null, UpdatePhase.Update);
    }

    void OnNewHiScore()
    {
        if (myChar is not { } hero) return;
        hero.playAnim("chompatronUnjammed", true);
        GameObject? log = Puppet.instantiate(DebriefLogPath, hero.trans.position + new Vector3(16.5f, 31.5f, -300));
        if (log is not null)
        {
            log.transform.localEulerAngles = hero.transform.localEulerAngles + new Vector3(0, 0, -133);
            // Beside the lifted hero, so drawn by the same camera.
            FPI.SetlayerRecursively(log, lifted ? Layers.UI : BasicSimpleEntity.EntityLayer);
            if (lifted) log.transform.localScale = hero.transform.localScale;
        }
        bestSound = AudioManager.PlayAgain(bestSound, BestSound, 1, 1, 0, 0.45f);
    }

    /// <summary>
    /// The debrief's end pays the score and hands the hero back. It ends only the catch game's own form: a power-up
    /// taken meanwhile goes on.
    /// </summary>
    public void EndDebrief()
    {
        if (debriefEnded) return;
        debriefEnded = true;
        RuruzDebrief.MergeLogs(currentScore);
        MissionMaster2.Set(MissionEvents.LollopLogCut, currentScore);
        GameMaster.caller.CancelListen(EndDebriefEvent, endDebrief!);
        GameMaster.caller.CancelListen(NewHiScoreEvent, onNewHiScore!);
        if (myChar is not { } hero) return;
        PutBack(hero);
        hero.EndHurtByLog();
        hero.transform.localScale = Vector3.one;
        hero.changeTimeScale(1, 0);
        if (hero.currentState == this)
        {
            string? clip = hero.currentAnim;
            Finish();
            if (clip is not null) hero.playAnim(clip, false);
        }
        if (hero.currentState is MainCharStateNormal)
        {
            hero.receiveVerticalBoost(5, Rng.Range(10, 15), true, true, 0);
            hero.receiveHorizontalBoost(0.2f * GummyStats.flappyHorizontal, 0.5f, true);
            pup?.Tween("ruruzTurn", hero.transform.DOLocalRotate(new Vector3(0, 0, 360), 0.75f, RotateMode.Add).SetEase(Ease.OutQuad));
        }
        if (lastMusic is { } music) backMusic = AudioManager.PlayMusicAgain(backMusic, music);
        lastMusic = null;
    }

    public override void OnLand()
    {
        if (myChar is not { } hero) return;
        Finish();
        hero.receiveVerticalBoost(20 + Math.Min(0.33f * number, 30), Rng.Range(34, 37), true, true, 0);
        hero.ZoomTo(0.7f, 0.55f, 1.2f, Ease.OutQuad, -1);
        hero.immune = true;
        pup?.WaitToDo(FormContent.endImmune, 5, null, UpdatePhase.Fixed);
        hero.midExplosion();
        hero.receiveHorizontalBoost(0.33f * GummyStats.flappyHorizontal, 0.5f, true);
        GameHelper.spawnParticles(hero, TriceraPart, 50, 0, 25, hero.vY - 50);
        MissionMaster2.Call(MissionEvents.TouchGround);
    }

    public override void OnLandOnGummy(BasicEnemy gummy) { }

    public override void receiveVerticalBoost(float boost, float minBounce, bool isBigBoost, bool forceBoost, float bounceAbsorb) { }

    public override void receiveHorizontalBoost(float horizontalBoost, float strugglHelpPercent, bool forceBoost) { }

    /// <summary>Back to the normal state, once.</summary>
    public void Finish()
    {
        if (finished || myChar is not { } hero || hero.currentState != this) return;
        finished = true;
        hero.QuitSpecial();
    }

    public override void OnFinish()
    {
        finished = true;
        MissionMaster2.Call(MissionEvents.LollopFinish);
        if (!debrief && myChar is { } h) StartDebrief(h);
        pup?.CancelTween(GoDownGroup);
        GameMaster.caller.Call(FinishThrowerEvent);
        base.OnFinish();
        myChar?.repositionCam(myChar.defaultCamPos, 0.1f, Ease.OutQuad, 1.70158f, false);
        StopControlFor(10);
        myChar?.bullRocket?.SetActive(false);
    }
}
