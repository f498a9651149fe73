using System.Collections;
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Rewards;

/// <summary>
/// The one wall-clock service: once a second it advances the timers of the <see cref="Times"/> record (multiplier
/// recharge, timed free pinata, twice-money time, the ad gummy's bias) and announces the tick on the application bus.
/// It reads the device clock through the engine's <see cref="WallClock"/>, which tests set and move.
/// </summary>
public partial class RealTimeClock : Behaviour
{
    public const string UpdateTime = "UpdateTime";
    public const string UpdateTimeAd = "UpdateTimeAd";
    public const string UpdatePinataTime = "UpdatePinataTime";
    public const string TimeHasPassed = "TimeHasPassed";
    public const string DoubleMoneyFinished = "DoubleMoneyFinished";
    public const string PinataChannel = "pinatas";
    public const float JumpLimit = 7_200_000f;
    public const float AdBiasDecay = 0.0015f;
    public const int FullCharges = 15;

    static RealTimeClock? _instance;
    public static Times? times;
    public static bool initialized;
    public static int hoursToFillPinatas;
    /// <summary>Stops the twice-money countdown while set.</summary>
    public static bool stopDoublemoneyDecrease;
    public static double timeTillTarget;
    public bool canCancelNotification = true;

    static readonly Action updateLink = UpdateLinkToSaveObject;
    static readonly WaitForSeconds oneSecond = new(1f);

    static RealTimeClock() => GameHost.InitialiseStatics(ResetWorld);

    static void ResetWorld()
    {
        _instance = null;
        times = null;
        initialized = false;
        hoursToFillPinatas = 3;
        stopDoublemoneyDecrease = false;
        timeTillTarget = 0;
    }

    public static RealTimeClock instance
    {
        get
        {
            if (_instance is null) Initialize();
            return _instance!;
        }
    }

    /// <summary>Seconds of the device's local date and time since 1 January of year 1; saved, so the unit is fixed.</summary>
    public static double ReadClock() => (WallClock.Now - DateTime.MinValue).TotalMilliseconds * 0.001;

    public static void Initialize()
    {
        if (initialized) return;
        initialized = true;
        var go = new GameObject("RTClock");
        Master.caller.Listen(GameMaster.SaveUpdated, updateLink);
        UpdateLinkToSaveObject();
        Times t = times!;
        double reading = ReadClock();
        // A fresh save, or a clock that moved by more than 2000 hours: the schedule starts again, a pinata ready.
        if (MathF.Abs((float)(t.lastPinataTick - reading)) > JumpLimit)
        {
            t.now = ReadClock();
            t.lastPinataTick = t.now - hoursToFillPinatas * 3600;
            t.pinataReady = true;
            t.lastDoubleMoneyUpdate = t.now;
            t.lastTotalTimeUpdate = t.now;
        }
        _instance = go.AddComponent<RealTimeClock>();
        _instance.newSession();
    }

    // Started by hand right after the component is added, so the first tick runs before Initialize returns.
    void newSession()
    {
        Times t = times!;
        t.now = ReadClock();
        t.lastTotalTimeUpdate = t.now;
        UpdateTimeInside();
        Master.caller.Call(TimeHasPassed);
        EngineObject.DontDestroyOnLoad(gameObject);
        StartCoroutine(Loop());
    }

    public static void UpdateLinkToSaveObject() => times = SaveObject.Get<Times>();

    IEnumerator Loop()
    {
        while (true)
        {
            yield return oneSecond;
            try { UpdateTimeInside(); }
            catch (Exception e) { Log.Error("RealTimeClock: a tick failed and was skipped: " + e.Message); }
        }
    }

    // Sent to the background: one tick now; the next loop tick covers the whole absence.
    void OnApplicationPause(bool paused)
    {
        if (paused) UpdateTimeInside();
    }

    /// <summary>One tick: every timer advances by the time since its own stamp.</summary>
    public void UpdateTimeInside()
    {
        Times t = times ??= SaveObject.Get<Times>();
        double reading = ReadClock();
        double old = t.now;
        t.now = reading;
        // Unbounded here: the run director clamps it where it is used, and a clock set back raises it.
        t.adBias += (float)(reading - old) * -AdBiasDecay;
        RechargeStep(t);
        PinataStep(t);
        DoubleMoneyStep(t);
        t.lastTotalTimeUpdate = t.now;
        Master.caller.Call(UpdateTime);
    }

    static void RechargeStep(Times t)
    {
        ZorbStats z = SaveObject.Get<ZorbStats>();
        if (z.NL > 0) return;
        t.adMultRechargeTimeLeft -= MathF.Max(0, (float)(t.now - t.lastAdMultRechargeUpdate));
        t.lastAdMultRechargeUpdate = t.now;
        if (t.adMultRechargeTimeLeft <= 0 && z.NLM > 1.0f)
        {
            z.NL = FullCharges;
            FPI.CallByName(FPI.GloveChargeCompletedHandler);
        }
        Master.caller.Call(UpdateTimeAd);
    }

    void PinataStep(Times t)
    {
        if (SaveObject.Get<Progress>().chestLevel < 2) return;
        double period = hoursToFillPinatas * 3600.0;
        if (t.lastPinataTick < 100) t.lastPinataTick = t.now - period + 5;
        double target = t.lastPinataTick + period;
        timeTillTarget = target - t.now;
        long k = (long)((t.now - target) / period);
        if (k < 0) k = 0;
        if (canCancelNotification && timeTillTarget < 5)
        {
            canCancelNotification = false;
            LocalNotifications.DeleteChannel(PinataChannel);
        }
        if (timeTillTarget < 0)
        {
            NewPinataTime(t);
            t.lastPinataTick = target + k * period;
            return;
        }
        timeTillTarget -= k * period;
        Master.caller.Call(UpdatePinataTime, (float)timeTillTarget);
    }

    void NewPinataTime(Times t)
    {
        t.pinataReady = true;
        canCancelNotification = true;
    }

    static void DoubleMoneyStep(Times t)
    {
        if (t.doubleMoneyTimeLeft <= 0) return;
        // Time that passes while the countdown is held is lost, as the stamp still moves.
        if (t.lastDoubleMoneyUpdate > 0 && !stopDoublemoneyDecrease)
            t.doubleMoneyTimeLeft -= MathF.Max(0, (float)(t.now - t.lastDoubleMoneyUpdate));
        if (FPI.shopShown) FPI.CallByName(FPI.UpdateConsumableDisplayHandler);
        t.lastDoubleMoneyUpdate = t.now;
        if (t.doubleMoneyTimeLeft <= 0) Master.caller.Call(DoubleMoneyFinished);
    }
}
