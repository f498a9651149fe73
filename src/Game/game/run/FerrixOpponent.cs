using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Run;

/// <summary>
/// The ring opponent that stands in the ring twice, the real one and a fake copy. Both vanish and come back at
/// random places in a fixed rhythm, now and then trading heights; the fake gives itself away by a short glitch.
/// Hitting the fake launches nobody: it clings to the hero for a moment and is gone. The fake copy drives the rhythm.
/// </summary>
/// <remarks>
/// Rhythm in fixed steps from a show of both: the real one opens, the fake glitches 19 to 21 frames in, hides at
/// 62; the real one turns "normal" at 72, hides at 102; both show again at 127.
/// </remarks>
public class FerrixOpponent : BasicRingOpponent
{
    public const string ShowSequence = "show", HideSequence = "hide", GlitchSequence = "glitch";
    public const string TimingTag = "timing", GlitchWaitTag = "Glitch", GlitchEndTag = "glitch", StickTag = "stickit";
    public const string StickTask = "stickToMe";
    public const string AppearSound = "ZSL_SFX_Ferrix_Appear_03", DisappearSound = "ZSL_SFX_Ferrix_Disappear_05";
    public const float minX = -1021.6f, maxX = -839.1f;
    /// <summary>How far a hidden copy is parked, out of the ring's reach.</summary>
    public const float ParkShift = 99999;

    /// <summary>The fake copy of the scene.</summary>
    public static FerrixOpponent? fakeFerrix;
    static FerrixOpponent() => GameHost.AddResetHook(static () => { fakeFerrix = null; });

    /// <summary>Set in the template on the fake copy.</summary>
    public bool isFake;
    /// <summary>On the fake copy: the real opponent (set in the template).</summary>
    public FerrixOpponent? realFerrix;
    public Vector3 initialPosition;
    public int hideTiming = 40;
    public int showTiming = 25;
    public int fakeReleaseTiming = 62;
    /// <summary>Offset of the fake from the hero while it clings to it.</summary>
    public Vector3 diff;

    Action? hide, glitch, idle, realFerrixNormal, hideEnd, showBoth, stickToMe, destroyMe, idleMe, hideEndMe;

    void MakeHandlers()
    {
        hide ??= Hide;
        glitch ??= Glitch;
        idle ??= Idle;
        realFerrixNormal ??= RealFerrixNormal;
        hideEnd ??= HideEnd;
        showBoth ??= ShowBoth;
        stickToMe ??= StickToMe;
        destroyMe ??= DestroyMe;
        idleMe ??= IdleMe;
        hideEndMe ??= HideEndMe;
    }

    protected override void Awake()
    {
        base.Awake();
        MakeHandlers();
        RecordStartingPlace();
        clip = GetComponentInChildren<MovieClip>(true);
        if (isFake)
        {
            fakeFerrix = this;
            // The real copy may wake after the fake: it must know its own height before the fake moves it, or
            // both would keep the same one for the whole fight.
            realFerrix?.RecordStartingPlace();
            Place();
            pup?.WaitToDo(hide, fakeReleaseTiming, TimingTag, UpdatePhase.Fixed);
            if (realFerrix is not null) realFerrix.curStance = Open;
        }
        PlayLooped(IdleSequence);
    }

    bool startingPlaceRecorded;

    void RecordStartingPlace()
    {
        if (startingPlaceRecorded) return;
        startingPlaceRecorded = true;
        initialPosition = transform.localPosition;
    }

    // The knock-out and the flash companion reach the opponent through the shared instance: it must name the real copy.
    public override void OnBegin()
    {
        base.OnBegin();
        if (isFake && realFerrix is not null && realFerrix.exists && !destroyed) inst = realFerrix;
    }

    /// <summary>On the fake: both take their own heights or, half the time, each other's, and new places along the rail.</summary>
    public void Place()
    {
        FerrixOpponent? real = realFerrix;
        float myY = initialPosition.y, realY = real is not null ? real.initialPosition.y : 0;
        if (Rng.value > 0.5f) (myY, realY) = (realY, myY);
        float zz = initialPosition.z;
        trans.localPosition = new Vector3(Rng.Range(minX, maxX), myY, zz);
        if (real is not null) real.trans.localPosition = new Vector3(Rng.Range(minX, maxX), realY, zz);
    }

    public void Show()
    {
        MakeHandlers();
        AudioManager.PlayOneShot(AppearSound);
        PlayOnce(ShowSequence, idleMe);
        if (!isFake) return;
        curStance = Fake;
        Place();
        if (realFerrix is not null) realFerrix.curStance = Open;
        pup?.WaitToDo(glitch, Rng.Range(19, 22), GlitchWaitTag, UpdatePhase.Update);
        if (SaveObject.Get<Progress>().paparazziPepper > 0 && Tacorazzi.ready)
        {
            PlayLooped(PaparazziSequence);
            if (MainChar.instance is { } hero) hero.isPaparazzi = true;
            GameMaster.caller.Call(UseTacorazziEvent);
            pup?.CancelWaitToDo(GlitchWaitTag);
            pup?.WaitToDo(hide, 18, TimingTag, UpdatePhase.Fixed);
        }
        else pup?.WaitToDo(hide, fakeReleaseTiming, TimingTag, UpdatePhase.Fixed);
    }

    public void IdleMe() => PlayLooped(IdleSequence);

    public void Glitch()
    {
        MakeHandlers();
        PlayLooped(GlitchSequence);
        pup?.WaitToDo(idle, 3, GlitchEndTag, UpdatePhase.Fixed);
    }

    public void Idle()
    {
        PlayLooped(IdleSequence);
        curStance = isFake ? Fake : Open;
    }

    public void Hide()
    {
        MakeHandlers();
        if (!isFake)
        {
            if (!paparazzi) Hide2();
            return;
        }
        if (!paparazzi)
        {
            pup?.WaitToDo(realFerrixNormal, 10, GlitchWaitTag, UpdatePhase.Fixed);
            pup?.WaitToDo(hideEnd, hideTiming, TimingTag, UpdatePhase.Fixed);
        }
        Hide2();
    }

    public void Hide2()
    {
        MakeHandlers();
        AudioManager.PlayOneShot(DisappearSound);
        PlayOnce(HideSequence, hideEndMe);
    }

    /// <summary>Parked far out of the ring: out of reach, not disabled.</summary>
    public void HideEndMe()
    {
        Vector3 p = trans.localPosition;
        trans.localPosition = new Vector3(p.x - ParkShift, p.y, p.z);
    }

    public void RealFerrixNormal()
    {
        if (realFerrix is not null) realFerrix.curStance = Normal;
    }

    public void HideEnd()
    {
        if (paparazzi) return;
        realFerrix?.Hide();
        pup?.WaitToDo(showBoth, showTiming, TimingTag, UpdatePhase.Fixed);
    }

    public void ShowBoth()
    {
        Show();
        realFerrix?.Show();
    }

    public void GetHit2()
    {
        pup?.CancelWaitToDo(GlitchWaitTag);
        pup?.CancelWaitToDo(TimingTag);
    }

    public override void GetHit()
    {
        MakeHandlers();
        if (!isFake)
        {
            GetHit2();
            if (fakeFerrix is { } fake && fake.exists)
            {
                fake.Hide2();
                fake.GetHit2();
            }
            base.GetHit();
            return;
        }
        GetHit2();
        if (MainChar.instance is { } hero) diff = trans.position - hero.trans.position;
        pup?.SetUpdate(stickToMe, StickTask, UpdatePhase.Update, 0);
        pup?.WaitToDo(destroyMe, 14, StickTag, UpdatePhase.Update);
        realFerrix?.GetHit2();
        PlayOnce(HideSequence, null);
    }

    public void StickToMe()
    {
        if (MainChar.instance is not { } hero) return;
        trans.position = hero.trans.position + diff;
    }

    public void DestroyMe() => Destroy(gameObject);

    public override void OnPaparazzi()
    {
        base.OnPaparazzi();
        GetHit2();
    }

    public override void OnRemoved()
    {
        base.OnRemoved();
        if (fakeFerrix == this) fakeFerrix = null;
    }
}
