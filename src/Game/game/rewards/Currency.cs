using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Rewards;

/// <summary>
/// A flying coin. Launched where cash was earned, it bursts away from the hero, slows and spins, then homes on the
/// hero and credits its value to the run's cash on arrival; a debrief coin homes on the run's cash total instead
/// and tells the debrief. Lifecycle: taken from its pool ("mainUpdate" is the time-scaled free flight), launched by
/// <see cref="init2"/>, switched to homing once slow, back in the pool on arrival.
/// </summary>
public class Currency : BasicSimpleEntity
{
    public const string PoolPath = "MainCharEffects/currency";
    public const string DebriefTarget = "TotalCashThisRun";
    public const float ArrivalDistance = 50;
    static readonly string[] looks = { "currency_000", "currency_001", "currency_002", "currency_003", "currency_004", "currency_005", "currency_006", "currency_007", "currency_008" };

    public float pts;
    public float resistance = 0.8f;
    public float vT = 0.38f;
    public bool returning;
    public bool spreadWide;
    public float vR;
    public bool isDebrief;
    [NonSerialized] public Transform? gotoTransform;

    Action? startHoming, homing;
    bool inFlight;

    /// <summary>Coins in flight, so that the run's end can settle them without a search.</summary>
    // Sized for a crowd of payouts, so that a burst of coins in play never grows it.
    static readonly List<Currency> live = new(256);

    static Currency() => GameHost.AddResetHook(static () => live.Clear());

    public static void Register()
    {
        Resources.Register(PoolPath, static () =>
        {
            GameObject go = RunTemplates.Pooled(PoolPath);
            go.AddComponent<GameTimeline>();
            go.AddComponent<Sprite>().SetSprite(DebriefPages.Art, looks[0]);
            go.AddComponent<Currency>();
            return go;
        });
    }

    public override void OnCreate()
    {
        base.OnCreate();
        startHoming = StartHoming;
        homing = Homing;
    }

    /// <summary>Shows the coin of the given denomination (0 to 8).</summary>
    public void SetLook(int denomination)
    {
        if (GetComponent<Sprite>() is { } s) s.SetSprite(DebriefPages.Art, looks[Math.Clamp(denomination, 0, looks.Length - 1)]);
    }

    /// <summary>Launches the coin from where it stands. A debrief coin's creator sets <see cref="isDebrief"/> after this.</summary>
    public void init2()
    {
        isDebrief = false;
        Vector2 near = new Vector2(Rng.Range(-0.1f, 1f), Rng.Range(0.2f, 1f)).normalized;
        float s = Rng.Range(40, 65);
        Vector3 pos = trans.position;
        Vector3 hero = MainChar.instance is { } h ? h.trans.position : pos;
        float dx = hero.x - pos.x, dy = hero.y - pos.y;
        float d2 = dx * dx + dy * dy;
        if (d2 > 100)
        {
            float len = MathF.Sqrt(d2);
            float angle = spreadWide ? Rng.Range(-150, 150) : Rng.Range(-50, 50);
            Vector2 away = rotateVector(dx / len, dy / len, angle);
            vX = -s * away.x;
            vY = -s * away.y;
        }
        else
        {
            vX = s * near.x;
            vY = s * near.y * 1.5f;
        }
        trans.position = new Vector3(pos.x + vX, pos.y + vY, pos.z);
        returning = false;
        vT = 0.38f;
        vR = Rng.Range(5, 10);
        if (Rng.value > 0.5f) vR = -vR;
        gotoTransform = null;
        // No pool message is handled here (it would cost a call per coin): a reused coin simply joins again.
        if (!inFlight)
        {
            inFlight = true;
            live.Add(this);
        }
    }

    /// <summary>The free flight: the base move, a fifth of the speed lost per frame at time scale 1, the spin.</summary>
    public override void update()
    {
        base.update();
        float ts = Math.Clamp(tm is not null ? tm.timeScale : 1f, 0f, 1f);
        vX += (vX * resistance - vX) * ts;
        vY += (vY * resistance - vY) * ts;
        Transform t = myTrans ?? trans;
        Vector3 e = t.localEulerAngles;
        t.localEulerAngles = new Vector3(e.x, e.y, e.z + vR);
        vR *= 0.98f;
        if (vX * vX + vY * vY < 10 && !returning)
        {
            returning = true;
            pup?.WaitToDo(startHoming, pts < 0 ? 25 : 10, null, UpdatePhase.Fixed);
            gotoTransform = isDebrief ? UI.Get(DebriefTarget, false)?.transform : MainChar.instance?.trans;
        }
    }

    void StartHoming() => pup?.SetUpdate(homing, MainUpdate, UpdatePhase.Update, 0);

    void Homing()
    {
        Transform? target = gotoTransform;
        // The counter's page has closed, or the hero is gone: the coin lands at once.
        if (target is null || !Exists(target) || !target.gameObject.activeInHierarchy)
        {
            finish();
            return;
        }
        Transform t = myTrans ?? trans;
        Vector3 pos = t.position, to = target.position;
        float dx = to.x - pos.x, dy = to.y - pos.y;
        float dist = MathF.Sqrt(dx * dx + dy * dy);
        vT = MathF.Min(dist, vT * 0.995f + 2.5f);
        if (dist > 0) t.position = new Vector3(pos.x + dx / dist * vT, pos.y + dy / dist * vT, pos.z);
        if (dist < ArrivalDistance) finish();
    }

    /// <summary>Arrival: a debrief coin tells the debrief, a run coin credits the hero; then back to the pool.</summary>
    public void finish()
    {
        Forget();
        if (isDebrief)
        {
            // Its page closed: the debrief has moved on, the coin's value was banked when the page opened.
            if (gotoTransform is { } target && Exists(target) && target.gameObject.activeInHierarchy) Debrief.inst.OnCurrencyAtTarget();
        }
        else Credit();
        pup?.Pool();
    }

    void Credit()
    {
        if (pts > 0)
        {
            if (MainChar.instance is { } hero) hero.onCurrencyAtChar(pts);
            else GameMaster.playerStats.killMoney += (long)pts;
        }
        pts = 0;
    }

    /// <summary>Credits the coin's value now, whatever the coin is; it flies on and later credits nothing.</summary>
    public void falseFinish()
    {
        if (pts > 0) Credit();
    }

    /// <summary>Credits every coin still in flight now (before the debrief reads the run's cash).</summary>
    public static void FalseFinishAll()
    {
        for (int i = live.Count - 1; i >= 0; i--)
        {
            if (i >= live.Count) continue;
            Currency c = live[i];
            // Parked with an earlier session: its run is over, and its value must not reach another.
            if (c.pup is { pooled: true })
            {
                c.pts = 0;
                c.Forget();
                continue;
            }
            c.falseFinish();
        }
    }

    void Forget()
    {
        if (!inFlight) return;
        inFlight = false;
        // By reference: the list's own search would build the type's equality comparer on a run's first landing.
        for (int i = live.Count - 1; i >= 0; i--)
            if (ReferenceEquals(live[i], this)) { live.RemoveAt(i); break; }
    }
}
