using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// Base of the hero's forms. Constructing one is the state change: it finishes the previous form, applies the lock
/// that form calls for, reports a power-up to the missions and starts itself. The hero only ever calls the hooks
/// below; each form overrides the ones it changes.
/// </summary>
public class MainCharState
{
    static MainCharState() => GameHost.AddResetHook(static () => { myChar = null; pup = null; canControl = false; lastState = null; stocking = false; });
    public const string FinishMainStateEvent = "FinishMainState";
    public const string CannotControlTag = "cannotControl";
    public const string ClickTag = "click";
    /// <summary>Our own second tag: the controller's A taps as the pointer does.</summary>
    public const string ClickATag = "clickA";
    public const string UnclickTag = "unclick";
    public const string UnclickATag = "unclickA";

    /// <summary>The hero's own time scale (slow motion, a pause), 1 without a timeline.</summary>
    protected static float TimeOf(MainChar hero) => hero.time is { } t ? t.timeScale : 1f;

    public static MainChar? myChar;
    public static Puppet? pup;
    /// <summary>Taps are ignored while false (at the ring until the launch, during scripted moments).</summary>
    public static bool canControl;
    public static MainCharState? lastState;

    public int priority;

    static readonly Action giveControl = static () => canControl = true;
    static readonly Action inSpecial = static () => MissionMaster2.Call(MissionEvents.InSpecial);
    static readonly Action rotationToNone = static () => { if (myChar is { } hero) hero.transform.localEulerAngles = Vector3.zero; };
    static readonly Action unclick = static () => myChar?.Unclick(false);

    /// <summary>The state's update, made once so registering it each start allocates nothing.</summary>
    public readonly Action onUpdate;
    readonly Action onClickInside;

    // True while a state is made for the stock: it holds its start values and starts only when taken.
    static bool stocking;

    public MainCharState()
    {
        priority = -1;
        onUpdate = OnUpdate;
        onClickInside = OnClickInside;
        MakeActions();
        if (!stocking) Begin();
    }

    /// <summary>Makes the state's own actions as it is made, so a stocked state has them before play.</summary>
    protected virtual void MakeActions() { }

    /// <summary>A state that has not started: it starts when <see cref="Begin"/> is called, once.</summary>
    internal static T Unstarted<T>() where T : MainCharState, new()
    {
        stocking = true;
        try { return new T(); }
        finally { stocking = false; }
    }

    /// <summary>The state change: the previous form finishes and this one starts.</summary>
    internal void Begin()
    {
        if (lastState is { } previous)
        {
            previous.OnFinish();
            if (previous is MainCharStateInfiniteStomp or MainCharStateDupliDog) StopControlFor(35);
            if (previous is MainCharStateFlappy or MainCharStateSorelle or MainCharStateBrawnik) StopControlFor(22);
        }
        if (this is not MainCharStateNormal and not MainCharStateFirework)
        {
            MissionMaster2.Call(MissionEvents.InSpecialBegin);
            pup?.WaitToDo(inSpecial, 1, "delayedInSpecialForMission", UpdatePhase.Fixed);
        }
        lastState = this;
        if (myChar is { } hero) hero.GetOffErika(false, hero.vY);
        OnStart();
    }

    public void OnClickInside()
    {
        if (canControl) OnClick();
    }

    public static void StopControlFor(int frames)
    {
        canControl = false;
        pup?.WaitToDo(giveControl, frames, CannotControlTag, UpdatePhase.Fixed);
    }

    public static float GetZoomFromHeight(float h) => 1 + Math.Max(h, 0) / -3000 * 0.25f;

    public virtual bool IsAnimOk(string clip) => true;

    // --- what the hero asks of its form ---

    /// <summary>The form stomps on its own: the hero kinds' hook and held flight stay out of it.</summary>
    public virtual bool ownsTheStomp => false;

    /// <summary>A stomp leaves no dash line and lands without the ground impact.</summary>
    public virtual bool stompsQuietly => ownsTheStomp;

    /// <summary>The form rises into the gummies it meets instead of landing on them.</summary>
    public virtual bool risesIntoGummies => false;

    /// <summary>The form breaks any door face, whatever the speed.</summary>
    public virtual bool breaksDoors => false;

    /// <summary>What the form leaves of a small stomp refill.</summary>
    public virtual float stompRefillFactor => 1f;

    /// <summary>What the form leaves of the cash of a kill.</summary>
    public virtual float killCashFactor => 1f;

    public virtual void OnUpdate() => myChar?.forcesUpdate();

    public virtual void OnLand() => myChar?.OnLand();

    public virtual void OnClick() => myChar?.TryToStompOnInput();

    public virtual void OnLandOnGummy(BasicEnemy gummy)
    {
        if (myChar is not { } hero) return;
        if (hero.stomping || (hero.fallStomping && (hero.inNormalState || gummy.isGroundEnemy)))
        {
            hero.hurted = false;
            hero.StompOnEnemy(gummy);
            hero.stopVerticalFor(-1);
            return;
        }
        if (hero.vY < -5)
        {
            hero.stopVerticalFor(3);
            hero.StompCooldown(2);
        }
        hero.switchedAttack = false;
        if (hero.hurted)
        {
            hero.transform.localEulerAngles = Vector3.zero;
            hero.currentAttack = hero.GetNewAtt();
            hero.hurted = false;
        }
        if (hero.currentAttack == 0) hero.currentAttack = hero.GetNewAtt();
        if (!hero.inDoorMode && hero.inNormalState && !hero.isDead) hero.playAnim(ImpactClip(hero.currentAttack));
    }

    static readonly string[] impactClips = { "att0Impact", "att1Impact", "att2Impact", "att3Impact", "att4Impact", "att5Impact", "att6Impact", "att7Impact" };

    static string ImpactClip(int attack) => attack >= 0 && attack < impactClips.Length ? impactClips[attack] : "att" + attack + "Impact";

    public virtual void OnStart()
    {
        if (myChar is not { } hero) return;
        pup?.WaitToDo(rotationToNone, 1, "setRotationZeroOnNewMainCharState", UpdatePhase.Fixed);
        hero.stomping = false;
        if (hero.myColl is { } coll)
        {
            coll.radius = hero.originalRadius;
            coll.offset = Vector2.zero;
        }
        hero.attackedSomeone = false;
        hero.groundHeightMod = 0;
        pup?.SetUpdate(onUpdate, MainChar.CurrentUpdateTask, UpdatePhase.Fixed, 0);
        pup?.CancelWaitToDo("prevVY");
        pup?.CancelWaitToDo("showQuenkRockets");
        pup?.CancelUpdate("displayUpdate");
        pup?.RegisterControl(InputPhase.ButtonDown, Inputs.MouseKey, onClickInside, ClickTag, 30, 15);
        pup?.RegisterControl(InputPhase.ButtonDown, ControllerButton.A, onClickInside, ClickATag, 30, 15);
        if (hero.isKestro || hero.isGrovak)
        {
            pup?.RegisterControl(InputPhase.ButtonUp, Inputs.MouseKey, unclick, UnclickTag, 30, 15);
            pup?.RegisterControl(InputPhase.ButtonUp, ControllerButton.A, unclick, UnclickATag, 30, 15);
        }
        hero.shadow?.updateScale(hero.shadowScale);
    }

    public virtual void OnFinish() => GameMaster.caller.Call(FinishMainStateEvent);

    public virtual void OnCollideWithEnemy(BasicEnemy gummy, string identity, bool victimProxy) => myChar?.AttackEnemy(gummy, identity, victimProxy);

    public virtual void BounceOnGround() => myChar?.BounceOnGround();

    public virtual void receiveVerticalBoost(float boost, float minBounce, bool isBigBoost, bool forceBoost, float bounceAbsorb)
    {
        if (myChar is not { } hero) return;
        if (isBigBoost) StopControlFor(10);
        if (hero.vY < 2) hero.vY = hero.calcFinalRebound(minBounce, bounceAbsorb);
        else
        {
            hero.vY = Math.Max(hero.vY, hero.bounceLvlNorm * 12 + minBounce);
            if (!isBigBoost) boost *= 0.33f;
        }
        hero.vY += boost * Rng.Range(0.9f, 1.1f);
        hero.EndBounce();
    }

    public virtual void receiveHorizontalBoost(float horizontalBoost, float strugglHelpPercent, bool forceBoost)
    {
        if (myChar is not { } hero) return;
        if (horizontalBoost < 0)
        {
            float x = hero.calcSpeedBonusBasedOnStrugglSpd(hero.speedAdd + horizontalBoost, GameHelper.targetHelpSpdBoost, hero.generalSpeed, 0.5f);
            if (x > 0) x *= 0.01f;
            hero.generalSpeed += x;
        }
        else hero.generalSpeed += horizontalBoost;
    }

    public virtual void LandStomp() { }

    public virtual void Success() { }

    public virtual void OnDoor() { }
}
