using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Shop;

namespace LaunchStomp.Game.Run;

// The ring opponent roster: which opponent the run meets, its health over runs, the health bars of the ring, and
// the knock-out.
public partial class GameHelper
{
    public const string OpponentsFolder = "enemies/00_opponents/";
    public const string OpponentTweenTag = "tweenHealthOpponent", MyTweenTag = "tweenHealthMy";
    public const float BossMinFill = 26, BossMaxFill = 548;

    static readonly List<int> strip = new();
    static readonly List<int> refill = new();
    static readonly Action playKO = static () => AudioManager.Play("RZ3_SFX_K.O");
    static readonly Action resumeCamera = static () => CameraPuppet()?.Resume();

    public float curOpponentHealth => progress.curOpponentHealth;
    public bool opponentDefeated => GameMaster.playerStats.specialEvents.Contains(SpecialEvent.OpponentDefeated);

    /// <summary>Chooses the run's opponent when the last one was knocked out and puts it in the ring.</summary>
    public static void LoadOpponent()
    {
        SessionStats? session = GameMaster.sessionStats;
        Progress p = progress;
        if (session is not null && !session.overrideWithMe)
        {
            if (p.curOpponentHealth == 0) newOpponent();
            int c = p.curOpponent;
            if (c >= 0 && c < CharacterStats.opponents.Length) session.currentOpponent = CharacterStats.opponents[c];
        }
        instance?.UpdateOpponentHealth(true);
        instance?.UpdateMyHealth(1, true);
        BasicRingOpponent? placeholder = GameObject.FindObjectOfType<BasicRingOpponent>();
        if (placeholder is not null && session is not null)
        {
            Transform? ring = placeholder.transform.parent?.parent;
            GameObject? opponent = Resources.Instantiate(OpponentsFolder + session.currentOpponent, ring);
            if (opponent is not null) opponent.transform.localPosition = Vector3.zero;
            placeholder.destroyed = true;
            EngineObject.Destroy(placeholder.gameObject);
        }
        strip.Clear();
        strip.Add(p.curOpponent);
        strip.AddRange(p.opponentQueue);
        UI.Get("opponents", false)?.GetComponent<DisplayItems>()?.UpdateMe(strip, p.kodOpponents);
        // A scratch list: the strip copies it, and nothing of one session's line-up is left for the next.
        strip.Clear();
        int name = p.curOpponent;
        if (name >= 0 && name < enemiesNames.Length) UI.Get<Localize>("opponentName", true)?.SetTerm(enemiesNames[name]);
    }

    /// <summary>The next opponent from the queue, at full health.</summary>
    public static void newOpponent()
    {
        chooseNewOpponent();
        progress.curOpponentHealth = CharacterStats.opponentHealth;
    }

    /// <summary>The queue rule: refilled in random order when empty, and the opponent just in the ring never comes first.</summary>
    public static void chooseNewOpponent()
    {
        Progress p = progress;
        List<int> queue = p.opponentQueue;
        if (queue.Count == 0) Refill(p);
        // A save whose opponents all stand at level 0 has nobody to queue: the one in the ring stays.
        if (queue.Count == 0)
        {
            Log.Warning("No ring opponent is available; the last one stays in the ring");
            return;
        }
        if (queue[0] == p.curOpponent && queue.Count > 1)
        {
            queue.RemoveAt(0);
            int n = queue.Count;
            queue.Insert(n == 1 ? 1 : Rng.Range(1, n), p.curOpponent);
        }
        p.curOpponent = queue[0];
        queue.RemoveAt(0);
    }

    static void Refill(Progress p)
    {
        p.kodOpponents.Clear();
        refill.Clear();
        for (int i = 0; i < 6; i++) refill.Add(i);
        while (refill.Count > 0)
        {
            int k = Rng.Range(0, refill.Count);
            int i = refill[k];
            refill.RemoveAt(k);
            if (OpponentLevel(p, i) > 0) p.opponentQueue.Add(i);
        }
    }

    static int OpponentLevel(Progress p, int i) => i switch
    {
        0 => p.opponent1, 1 => p.opponent2, 2 => p.opponent3, 3 => p.opponent4, 4 => p.opponent5, 5 => p.opponent6, _ => 0,
    };

    /// <summary>The opponent the shop has just unlocked comes into the ring at once.</summary>
    public static void CrushWithNewOpponent()
    {
        if (myShader is not null && myShader.exists) EngineObject.Destroy(myShader.gameObject);
        Progress p = progress;
        p.curOpponent = p.newOpponent;
        p.curOpponentHealth = CharacterStats.opponentHealth;
        LoadOpponent();
        p.newOpponent = 0;
    }

    /// <summary>The bar's width for a share of health: a small share shows as 5 %, none as an empty bar.</summary>
    public static float FillWidth(float ratio, float min, float max)
    {
        float a = ratio > 0 ? Math.Max(0.05f, ratio) : 0;
        return min + (max - min) * a;
    }

    public void UpdateOpponentHealth(bool instant)
    {
        float full = CharacterStats.opponentHealth;
        float ratio = full > 0 ? progress.curOpponentHealth / full : 0;
        DrawBar("opponentHealth", "meter/fill", "meter/fill2", FillWidth(ratio, minHealthFill, maxHealthFill), instant, OpponentTweenTag);
    }

    public void UpdateMyHealth(float perc, bool instant) =>
        DrawBar("myHealth", "meter/fill", "meter/fill2", FillWidth(perc, minHealthFill, maxHealthFill), instant, MyTweenTag);

    public void UpdateLastBossHealth(float perc, bool instant) =>
        DrawBar(LastBoss.BossHealthPage, "content/meter/fill", "content/meter/fill2", FillWidth(perc, BossMinFill, BossMaxFill), instant, OpponentTweenTag);

    // The front fill jumps to its width; the back one follows half a second later.
    static void DrawBar(string item, string frontPath, string backPath, float width, bool instant, string tag)
    {
        Transform? bar = UI.Get(item, false)?.transform;
        if (bar is null) return;
        SlicedSprite? front = bar.Find(frontPath)?.GetComponent<SlicedSprite>();
        SlicedSprite? back = bar.Find(backPath)?.GetComponent<SlicedSprite>();
        float height = front is not null ? front.dimensions.y : back?.dimensions.y ?? 0;
        if (front is not null) front.dimensions = new Vector2(width, front.dimensions.y);
        if (back is null) return;
        if (instant)
        {
            back.dimensions = new Vector2(width, back.dimensions.y);
            return;
        }
        Tween follow = Tweens.To(() => back.dimensions, v => back.dimensions = v, new Vector2(width, height), 0.5f).SetDelay(0.5f);
        GameMaster.allPlaysPuppet?.Tween(tag, follow);
    }

    /// <summary>The hit's damage to the ring opponent; at no health left it is knocked out, once.</summary>
    public void hurtOpponent(float amount)
    {
        Progress p = progress;
        if (p.curOpponentHealth <= 0) return;
        p.curOpponentHealth -= amount;
        if (p.curOpponentHealth <= 0)
        {
            p.curOpponentHealth = 0;
            OpponentDefeated();
        }
        // Left standing, the opponent needs no overlay in this run.
        else koScreen.inst?.DestroyMe();
        UpdateOpponentHealth(false);
    }

    static Puppet? CameraPuppet() => Cameraman.inst?.GetComponentInParent<Puppet>(true);

    /// <summary>The knock-out: slow motion and a zoom on the hit, the opponent's cash, and the first times, unlocks.</summary>
    public void OpponentDefeated()
    {
        PuppetMaster.WaitToDo(playKO, 10, null, GameState.Generic);
        Progress p = progress;
        p.kodOpponents.Add(p.curOpponent);
        BasicRingOpponent? opponent = BasicRingOpponent.inst;
        if (opponent is not null) opponent.isKO = true;
        MainChar? hero = MainChar.instance;
        if (Cameraman.inst is { } cam)
        {
            CameraPuppet()?.Pause();
            if (hero is not null) cam.transform.position = new Vector3(hero.x + 150, hero.y + 50, cam.transform.position.z);
        }
        hero?.SlowMoInstant(0.05f, 4, 0.05f);
        koScreen.inst?.Show();
        if (Cameraman.inst?.spriteCam is { } lens)
            GameMaster.allPlaysPuppet?.Tween(MainChar.ZoomTag, Tweens.To(() => lens.zoomFactor, v => lens.zoomFactor = v, 1.3f, 0.025f).SetEase(Ease.OutQuad));
        hero?.receiveGolds(CharacterStats.opponentMoney, opponent?.coll?.transform ?? opponent?.transform, false, true);

        List<SpecialEvent> events = GameMaster.playerStats.specialEvents;
        if (!p.opponentsAvailable)
        {
            Star("OpponentDefeated", 10);
            events.Add(SpecialEvent.OpponentDefeated);
            MissionMaster2.Set(MissionEvents.OpponentsDefeated, 1);
        }
        int c = p.curOpponent;
        if (c == 1 && !p.isBodyBuildingUnlocked)
        {
            events.Add(SpecialEvent.FirstRealOpponentDefeated);
            events.Add(SpecialEvent.Opponent2Defeated);
            Star("FirstRealOpponentDefeated", 10);
            Star("Opponent2Defeated", 70);
            MissionMaster2.Set(MissionEvents.OpponentsDefeated, 2);
        }
        else if (c == 2 && !p.opponents4Available)
        {
            events.Add(SpecialEvent.Opponent3Defeated);
            Star("Opponent3Defeated", 10);
            MissionMaster2.Set(MissionEvents.OpponentsDefeated, 3);
        }
        else if (c == 3 && !p.opponents5Available)
        {
            events.Add(SpecialEvent.Opponent4Defeated);
            Star("Opponent4Defeated", 10);
            MissionMaster2.Set(MissionEvents.OpponentsDefeated, 4);
        }
        else if (c == 4) MissionMaster2.Set(MissionEvents.OpponentsDefeated, 5);
        GameMaster.allPlaysPuppet?.WaitToDo(resumeCamera, 5, null, UpdatePhase.Fixed);
    }

    // The unlock star of a knock-out comes a few fixed ticks later, at the hero.
    static void Star(string name, int ticks)
    {
        Action pop = () => MainChar.instance?.GetStar(name, 0);
        GameMaster.allPlaysPuppet?.WaitToDo(pop, ticks, null, UpdatePhase.Fixed);
    }
}
