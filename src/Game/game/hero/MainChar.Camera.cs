/*
 * Moves the camera's wanted point, tweens the zoom factor and tweens the global clock.
 * BindCameraActions has to run first, because the tweens take their getters and setters, and most
 * waits their actions, from the fields it fills. The centerRumbalo methods go through Frame to
 * repositionCam; Focus and FocusOnBoulder combine a camera move with SlowMoFade and a zoom started
 * three fixed steps later. The delayed actions take no arguments, so their values wait in fields
 * such as focusTime and zoomBackTime, and a later call overwrites what a pending action will read.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero;

// Framing the hero on screen, zooming the run camera and slowing the whole game down for a moment.
public partial class MainChar
{
    public const string RepositionCamTag = "repositionCam";
    public const string TimeTag = "time";
    public const string ZoomTag = "ZoomCam";

    Func<Vector2>? getWanted;
    Action<Vector2>? setWanted;
    Action? slowMoBack, slowMoToPlayAlternative, zoomBack, zoomBack2;
    float slowMoBackTime, zoomBackTime, zoomBackTime2;
    float zoomIntoAfter;
    Action? focusZoom, focusZoom2;

    static readonly Func<float> getClock = static () => GlobalClock.main.localTimeScale;
    static readonly Action<float> setClock = static v => GlobalClock.main.localTimeScale = v;

    Func<float>? zoomGet;
    Action<float>? zoomSet;

    void BindCameraActions()
    {
        zoomGet = () => camZoom is not null ? camZoom.zoomFactor : 1f;
        zoomSet = v => { if (camZoom is not null) camZoom.zoomFactor = v; };
        getWanted = static () => Cameraman.inst is { } c ? c.wantedPosition : Vector2.zero;
        setWanted = static v => { if (Cameraman.inst is { } c) c.wantedPosition = v; };
        slowMoBack = () => GameMaster.allPlaysPuppet?.Tween(TimeTag, Tweens.To(getClock, setClock, 1f, slowMoBackTime));
        slowMoToPlayAlternative = static () => PuppetMaster.gameState = GameState.PlayAlternative;
        zoomBack = () => ZoomBack(pup, zoomBackTime);
        zoomBack2 = () => ZoomBack(GameMaster.allPlaysPuppet, zoomBackTime2);
        focusZoom = () => ZoomTo(zoomIntoAfter, focusTime, 0.5f, Ease.OutQuart, -1);
        focusZoom2 = () => ZoomTo2(1.2f, focusTime, 0.5f, Ease.OutQuart, -1);
    }

    float focusTime;

    public void repositionCam(Vector2 pos, float time, Ease easeType, float overshoot, bool doAnyway)
    {
        // Once finished2 is set, only a call with doAnyway moves the camera; among the framing
        // moves below that is centerRumbalo20.
        if (finished2 && !doAnyway) return;
        if (Cameraman.inst is null) return;
        GameMaster.allPlaysPuppet?.Tween(RepositionCamTag, Tweens.To(getWanted!, setWanted!, pos, time).SetEase(easeType, overshoot));
    }

    /// <summary>One framing move: take over a separate x point without a jump, drop it, then move the wanted point.</summary>
    void Frame(Vector2 target, float time, Ease ease, float overshoot, bool doAnyway, bool skippedWhileChili, float yShift, bool onlyWithTarget)
    {
        if (skippedWhileChili && savedByChili) return;
        Cameraman? cam = Cameraman.inst;
        if (cam is null) return;
        // The tween starts from wantedPosition, so its x is first set to the hero's present x as
        // positionFromCam gives it. yShift moves the starting height, and only in this branch:
        // centerRumbalo3New starts 260 lower.
        if (cam.followX is not null)
        {
            Vector3 screen = cam.positionFromCam(myTrans ?? transform);
            cam.wantedPosition = new Vector2(screen.x, cam.wantedPosition.y + yShift);
        }
        // With onlyWithTarget, followX is kept while the camera has no toFollow. Otherwise it is
        // dropped even when repositionCam then refuses the move.
        if (!onlyWithTarget || cam.toFollow is not null) cam.followX = null;
        repositionCam(target, time, ease, overshoot, doAnyway);
    }

    const float Overshoot = 1.70158f;

    public void centerRumbalo(float time) => Frame(ScaleWithCamera.ratio < 1 ? new Vector2(300, 150) : new Vector2(225, 150), time, Ease.OutQuad, Overshoot, false, true, 0, false);
    public void centerRumbalo2(float time, Ease easeType) => Frame(new Vector2(500, 400), time, easeType, Overshoot, false, true, 0, true);
    public void centerRumbalo22(float time, Ease easeType) => Frame(new Vector2(500, 300), time, easeType, Overshoot, false, true, 0, true);
    public void centerRumbalo20(float time, Ease easeType) => Frame(new Vector2(600, 300), time, easeType, 1.6f, true, false, 0, true);
    public void centerRumbalo3(float time) => Frame(new Vector2(450, defaultCamPos.y), time, Ease.OutQuad, Overshoot, false, true, 0, false);
    public void centerRumbalo3New(float time) => Frame(new Vector2(350, defaultCamPos.y - 260), time, Ease.OutQuad, Overshoot, false, true, -260, false);
    public void centerRumbalo4(float time) => Frame(new Vector2(-100, defaultCamPos.y - 100), time, Ease.OutQuad, Overshoot, false, false, 0, false);
    public void centerRumbalo4New(float time) => Frame(new Vector2(75, defaultCamPos.y - 260), time, Ease.OutQuad, Overshoot, false, true, -260, false);
    public void centerRumbalo5New(float time) => Frame(new Vector2(350, defaultCamPos.y - 160), time, Ease.OutQuad, Overshoot, false, true, -160, false);
    public void centerRumbaloForCake(float time) => Frame(new Vector2(300, 400), time, Ease.OutQuad, Overshoot, false, false, 0, false);
    public void ResetCenterRumbalo(float time, Ease easeType) => Frame(defaultCamPos, time, easeType, Overshoot, false, false, 0, false);

    public void FocusOnRumbalo(float time, float slowMoStr) => Focus(time, slowMoStr, 1.3f, false);

    public void FocusOnRumbaloTop(float time, float slowMoStr) => Focus(time, slowMoStr, 1.2f, true);

    /// <summary>
    /// A time of 2 gives a sustain of 34 fixed steps, and a zoom back lasting 4.4 through ZoomTo's
    /// factor of 2.2.
    /// </summary>
    void Focus(float time, float slowMoStr, float amount, bool top)
    {
        SlowMoFade(slowMoStr, (int)(time * 17), 0.5f, 0.05f);
        zoomIntoAfter = amount;
        focusTime = time;
        pup?.WaitToDo(focusZoom, 3, null, UpdatePhase.Fixed);
        if (top) centerRumbalo22(0.5f, Ease.OutQuad);
        else centerRumbalo2(0.5f, Ease.OutQuad);
    }

    public void FocusOnBoulder(float time, float slowMoStr)
    {
        SlowMoFade(slowMoStr, (int)(time * 35), 0.5f, 0.05f);
        zoomIntoAfter = 1.3f;
        focusTime = time;
        // A backTime of 0 makes ZoomTo skip the return, so this zoom stays until another one
        // replaces it.
        pup?.WaitToDo(focusZoomStay ??= () => ZoomTo(1.3f, focusTime, 0.5f, Ease.OutQuart, 0), 3, null, UpdatePhase.Fixed);
        repositionCam(new Vector2(500, 1100), 1, Ease.OutQuad, Overshoot, false);
    }

    Action? focusZoomStay;

    public void FocusOnRumbaloNoSlomo(float time)
    {
        focusTime = time;
        GameMaster.allPlaysPuppet?.WaitToDo(focusZoom2, 3, null, UpdatePhase.Fixed);
        centerRumbalo20(time, Ease.OutQuad);
    }

    public void UnFocusOnRumbalo(float amount, float time, float resetTime)
    {
        // After finished2 the zoom can still run while the framing move on the next line is
        // refused.
        ZoomTo(amount, time, resetTime, Ease.OutQuad, -1);
        ResetCenterRumbalo(0.3f, Ease.OutQuad);
    }

    public void UnFocusOnRumbalo2(float amount, float time, float resetTime)
    {
        ZoomTo(amount, time, resetTime, Ease.OutQuad, -1);
        ResetCenterRumbalo(0.66f, Ease.OutQuad);
    }

    /// <summary>
    /// zoomLocked refuses every amount; the doors and the rift refuse only those below 1. The
    /// amount is tested as passed, before the cap in ZoomTo, so an amount of 1 is accepted in a
    /// rift and then goes to regularZoom if that is lower.
    /// </summary>
    bool ZoomRefused(float amount)
    {
        if (zoomLocked) return true;
        if (amount < 1 && (inDoorMode || inDoor2)) return true;
        return amount < 1 && inRift;
    }

    public void ZoomTo(float amount, float time, float resetTime, Ease easeType, float backTime)
    {
        if (ZoomRefused(amount) || camZoom is null) return;
        // A backTime of -1 asks for a return 2.2 times as long as the zoom: 0.5 gives 1.1.
        if (backTime == -1) backTime = time * 2.2f;
        // With a regularZoom of 0.8, an amount of 1 becomes 0.8 and 0.7 stays; amounts above 1,
        // such as 1.3, pass unchanged.
        if (amount <= 1) amount = Math.Min(regularZoom, amount);
        pup?.Tween(ZoomTag, Tweens.To(zoomGet!, zoomSet!, amount, time).SetEase(easeType));
        if (resetTime != 0 && backTime > 0)
        {
            zoomBackTime = backTime;
            // The wait counts from this call, not from the end of the zoom: a resetTime of 0.5 is
            // 30 fixed steps.
            pup?.WaitToDo(zoomBack, (int)(resetTime * 60), null, UpdatePhase.Fixed);
        }
    }

    /// <summary>
    /// The same zoom held by allPlaysPuppet, so it does not hang on the hero's own puppet, which
    /// dieOnPolice clears with CancelEverything. A backTime of 0 does not suppress the return here;
    /// only a resetTime of 0 does.
    /// </summary>
    public void ZoomTo2(float amount, float time, float resetTime, Ease easeType, float backTime)
    {
        if (ZoomRefused(amount) || camZoom is null) return;
        if (backTime == -1) backTime = time * 2.2f;
        if (amount <= 1) amount = Math.Min(regularZoom, amount);
        GameMaster.allPlaysPuppet?.Tween(ZoomTag, Tweens.To(zoomGet!, zoomSet!, amount, time).SetEase(easeType));
        if (resetTime != 0)
        {
            zoomBackTime2 = backTime;
            GameMaster.allPlaysPuppet?.WaitToDo(zoomBack2, (int)(resetTime * 60), null, UpdatePhase.Fixed);
        }
    }

    void ZoomBack(Puppet? host, float backTime)
    {
        // Checked again because the lock may have been set during the wait. The goal is picked now
        // as well, so an inDoor2 set meanwhile sends the zoom to 1.
        if (zoomLocked || camZoom is null) return;
        host?.Tween(ZoomTag, Tweens.To(zoomGet!, zoomSet!, inDoor2 ? 1f : regularZoom, backTime).SetEase(Ease.InQuart));
    }

    public void SlowMoInstant(float timeScale, int timeSustain, float timeFade)
    {
        clock ??= GlobalClock.main;
        // A fade still running would write over the scale set on the next line, so it is cancelled
        // first.
        GameMaster.allPlaysPuppet?.CancelTween(TimeTag);
        clock.localTimeScale = timeScale;
        slowMoBackTime = timeFade;
        GameMaster.allPlaysPuppet?.WaitToDo(slowMoBack, timeSustain, TimeTag, UpdatePhase.Fixed);
    }

    /// <summary>
    /// timeSustain counts from the call, so the fade-in is part of it. slowMoBackTime is shared
    /// with SlowMoInstant, so a pending return fades with the length given last.
    /// </summary>
    public void SlowMoFade(float timeScale, int timeSustain, float timeFadeIn, float timeFadeOut)
    {
        clock ??= GlobalClock.main;
        Puppet? host = GameMaster.allPlaysPuppet;
        // A full stop schedules no return: timeSustain and timeFadeOut go unused, and the game
        // state becomes PlayAlternative once the clock has reached 0.
        if (timeScale == 0)
        {
            host?.Tween(TimeTag, Tweens.To(getClock, setClock, 0f, timeFadeIn).OnComplete(slowMoToPlayAlternative!));
            return;
        }
        host?.Tween(TimeTag, Tweens.To(getClock, setClock, timeScale, timeFadeIn));
        slowMoBackTime = timeFadeOut;
        host?.WaitToDo(slowMoBack, timeSustain, TimeTag, UpdatePhase.Fixed);
    }

    /// <summary>
    /// Schedules no return, so the new scale stays until something else changes it.
    /// </summary>
    public void changeTimeScale(float timeScale, float timeFade)
    {
        clock ??= GlobalClock.main;
        if (timeFade == 0) clock.localTimeScale = timeScale;
        else GameMaster.allPlaysPuppet?.Tween(TimeTag, Tweens.To(getClock, setClock, timeScale, timeFade));
    }
}
