using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// The catch game's thrower: it comes in from behind the hero, settles ahead and lobs logs that land at the hero's
/// mouth, on a schedule that grows harder over nine seconds and keeps the landings of the logs in flight apart.
/// </summary>
public class RuruzThrower : BasicEnemy
{
    public const string ThrowSound = "ZSL_SFX_Lollop_Bunnies_Beaver_Throw_03";
    public const string ArrivalSound = "RZ3_SFX_Wizard_Impact";
    public const int MaxAttempts = 11;
    const string ThrowTag = "throw";
    const string NewPosGroup = "newPos";

    public SpriteAnimator? wizAnim;
    public BaseSprite? wizRenderer;
    public readonly List<float> times = new(LandingsRoom);
    public bool stopThrowing;
    public Vector2 minMaxThrowDelay;
    public Vector2 minMaxThrowTime;
    public float minTimeBetweenLandings;
    public bool initial;
    public Transform? throwFrom;
    /// <summary>The engine clock the schedule reads; the tests set their own.</summary>
    public Func<float> clock = static () => Time.time;

    Action? throwOnce, findNewY, beginThrowing, idle, onCaught, onMissed, onMissed2, onMissed3, finishRuruz, launchNext;
    float pendingFlight;
    // The schedule's tweens read and write through these, made with the type: a lambda's delegate would be made at
    // the first thrower's arrival.
    static readonly Func<object, float> getGap = static o => ((RuruzThrower)o).minTimeBetweenLandings;
    static readonly Action<object, float> setGap = static (o, v) => ((RuruzThrower)o).minTimeBetweenLandings = v;
    static readonly Func<object, Vector2> getDelay = static o => ((RuruzThrower)o).minMaxThrowDelay;
    static readonly Action<object, Vector2> setDelay = static (o, v) => ((RuruzThrower)o).minMaxThrowDelay = v;
    static readonly Func<object, Vector2> getTime = static o => ((RuruzThrower)o).minMaxThrowTime;
    static readonly Action<object, Vector2> setTime = static (o, v) => ((RuruzThrower)o).minMaxThrowTime = v;
    // Room for every landing in the air: at the tightest, a two-second flight lands logs 0.075 s apart.
    public const int LandingsRoom = 32;
    // The flights of the logs thrown and not yet let go, oldest first: each is let go the same few frames after its throw.
    readonly Queue<float> flights = new(8);

    public override void OnCreate()
    {
        base.OnCreate();
        doesntGiveMoney = true;
        wizAnim = trans.Find("visual")?.GetComponent<SpriteAnimator>();
        wizRenderer = trans.Find("visual")?.GetComponent<BaseSprite>();
        throwFrom ??= trans.Find("hand") ?? trans;
        throwOnce ??= Throw;
        findNewY ??= FindNewY;
        beginThrowing ??= BeginThrowing;
        idle ??= () => wizAnim?.Play("idle");
        onCaught ??= OnCaught;
        onMissed ??= OnMissed;
        onMissed2 ??= OnMissed2;
        finishRuruz ??= PoolMe;
        onMissed3 ??= OnMissed3;
        launchNext ??= LaunchNext;
    }

    public override void OnInstantiate()
    {
        base.OnInstantiate();
        gameObject.SetActive(true);
        isGroundEnemy = false;
        minvX = -10000;
        initial = true;
        times.Clear();
        flights.Clear();
        minMaxThrowDelay = new Vector2(0.8f, 1.3f);
        minMaxThrowTime = new Vector2(0.4f, 0.5f);
        minTimeBetweenLandings = 0.2f;
        stopThrowing = false;
        pup?.Tween("harder",
            Tweens.To(this, getGap, setGap, 0.075f, 9).SetEase(Ease.InSine),
            Tweens.To(this, getDelay, setDelay, new Vector2(0.35f, 2), 9).SetEase(Ease.InSine),
            Tweens.To(this, getTime, setTime, new Vector2(0.1f, 0.4f), 9).SetEase(Ease.InSine));
        getSmashed();
        if (col is { } c)
        {
            c.offset = new Vector2(30, 41);
            c.radius = 100;
        }
        wizRenderer?.gameObject.SetActive(true);
        isDead = false;
        pup?.WaitToDo(idle, 28, null, UpdatePhase.Fixed);
        trans.SetParent(Puppet.gameIstantiated, true);
        pup?.Listen(MainCharStateRuruz.CaughtEvent, onCaught!);
        pup?.Listen(MainCharStateRuruz.MissedEvent, onMissed!);
        // Through the companion: a parked thrower hears nothing of a later game's end.
        pup?.Listen(MainCharStateRuruz.FinishThrowerEvent, onMissed3!);
        wizAnim?.Play("jump");
        RuruzToCatch.yToAim = 0;
    }

    /// <summary>The entry: the hero cannot touch the thrower; it plans its height changes.</summary>
    public override void getSmashed()
    {
        AudioManager.PlayOneShot(ArrivalSound);
        if (col is { } c) c.enabled = false;
        pup?.WaitToDo(findNewY, Rng.Range(70, 100), "findNewY", UpdatePhase.Fixed);
        FindNewY();
        MainChar.instance?.receiveHorizontalBoost(0.5f * GummyStats.flappyHorizontal, 0.33f, true);
        pup?.CancelTween(SquashGroup);
    }

    void FindNewY()
    {
        if (MainChar.instance is not { } hero) return;
        if (initial)
        {
            Vector3 p = trans.position;
            trans.position = new Vector3(p.x, hero.y, p.z);
            pup?.Tween(NewPosGroup, trans.DOMoveX(1250, 1).SetEase(Ease.Linear).OnComplete(beginThrowing));
            return;
        }
        float y = Math.Min(2200, hero.y + Rng.Range(-250f, 250f));
        pup?.Tween(NewPosGroup, trans.DOMoveY(y, Rng.Range(0.5f, 1f)).SetEase(Ease.InOutQuad));
        pup?.WaitToDo(findNewY, Rng.Range(20, 100), "findNewY", UpdatePhase.Fixed);
    }

    void BeginThrowing()
    {
        pup?.WaitToDo(throwOnce, 10, ThrowTag, UpdatePhase.Fixed);
        pup?.WaitToDo(throwOnce, 65, "throw2", UpdatePhase.Fixed);
    }

    public override void update()
    {
        if (hooked || pup is { pooled: true }) return;
        if (isDead) return;
        vX = 0;
    }

    /// <summary>
    /// The landing window around a target time: between the landing just before it and the first one after it,
    /// each kept apart by the smallest gap. Null when the two are too close to fit a landing.
    /// </summary>
    public static (float from, float to)? Window(List<float> times, float now, float target, float gap)
    {
        float lower = now, upper = now + 1000000;
        bool later = false;
        for (int i = 0; i < times.Count; i++)
        {
            if (times[i] <= target) continue;
            upper = times[i];
            if (i > 0) lower = times[i - 1];
            later = true;
            break;
        }
        if (!later && times.Count > 0) lower = times[^1];
        float from = lower + gap, to = upper - gap;
        return from > to ? null : (from, to);
    }

    public void Throw()
    {
        if (stopThrowing) return;
        float now = clock();
        float landing = -1;
        for (int attempt = 0; attempt < MaxAttempts && landing < 0; attempt++)
        {
            float flight = Rng.Range(minMaxThrowDelay.x, minMaxThrowDelay.y);
            if (flight > 1.5f) flight = Rng.Range(minMaxThrowDelay.x, minMaxThrowDelay.y);
            float target = now + flight;
            if (Window(times, now, target, minTimeBetweenLandings) is { } w) landing = Math.Clamp(target, w.from, w.to);
        }
        if (landing < 0)
        {
            pup?.WaitToDo(throwOnce, (int)(60 * Rng.Range(minMaxThrowTime.x, minMaxThrowTime.y)), null, UpdatePhase.Fixed);
            return;
        }
        pendingFlight = landing - now;
        AudioManager.PlayOneShot(ThrowSound);
        wizAnim?.Play("throw");
        flights.Enqueue(pendingFlight);
        pup?.WaitToDo(launchNext, 2, null, UpdatePhase.Fixed);
        // In order: after every landing not later than it.
        int at = times.Count;
        while (at > 0 && times[at - 1] > landing) at--;
        times.Insert(at, landing);
        if (!initial) pup?.WaitToDo(throwOnce, (int)(60 * Rng.Range(minMaxThrowTime.x, minMaxThrowTime.y)), ThrowTag, UpdatePhase.Fixed);
        initial = false;
    }

    void LaunchNext()
    {
        if (flights.Count > 0) Launch(flights.Dequeue());
    }

    void Launch(float flightTime)
    {
        Vector3 from = (throwFrom ?? trans).position + new Vector3(70, 50, -1);
        Puppet.instantiate(RuruzToCatch.Path, from)?.GetComponent<RuruzToCatch>()?.GetThrownToArriveIn(flightTime);
    }

    void OnCaught()
    {
        if (times.Count > 0) times.RemoveAt(0);
    }

    void OnMissed()
    {
        Stop();
        pup?.Listen(MainCharStateRuruz.EndDebriefEvent, onMissed2!);
    }

    void OnMissed3()
    {
        Stop();
        OnMissed2();
    }

    void Stop()
    {
        pup?.CancelWaitToDo(ThrowTag);
        stopThrowing = true;
        isDead = true;
        wizAnim?.Play("success");
        pup?.CancelTween();
        pup?.CancelWaitToDo();
        flights.Clear();
        pup?.CancelListen();
    }

    void OnMissed2() => pup?.Tween("goaway", trans.DOMoveX(3000, 2).SetEase(Ease.InBack, 2.5f).SetDelay(0.3f).OnComplete(finishRuruz));

    public override void die()
    {
        GameMaster.caller.Call(MainCharStateSorelle.FinishFlappyGameEvent);
        base.die();
    }

    public void OnPool()
    {
        pup?.CancelTween(NewPosGroup);
        trans.localEulerAngles = Vector3.zero;
    }
}
