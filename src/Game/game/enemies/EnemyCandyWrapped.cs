/*
 * Makes a gummy pause on the ground, then leap high and linger near the top. When myUpdate finds
 * it landed it calls jump, which schedules JumpForReal, and that callback gives the upward speed.
 * The static inst holds the latest one spawned until it is pooled or the host resets.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;

namespace LaunchStomp.Game.Enemies;

/// <summary>The candy-wrapped gummy: it waits a moment on the ground, jumps high and floats through the top.</summary>
public class EnemyCandyWrapped : HoppingGummy
{
    public const string JumpClip = "jump";
    public const string RotateGroup = "rotateSandwich";
    public const string JumpDelay = "JumpingCandy";

    /// <summary>The live candy-wrapped gummy, from its pool exit to its return.</summary>
    public static EnemyCandyWrapped? inst;
    static EnemyCandyWrapped() => GameHost.AddResetHook(static () => { inst = null; });

    public bool aboutToJump;
    [NonSerialized] public Transform? mySprToRotateOnJump;
    Action? jumpForReal, rotateBack;

    public override void OnCreate()
    {
        base.OnCreate();
        jumpForReal ??= JumpForReal;
        rotateBack ??= RotateBack;
        isGroundEnemy = true;
    }

    public override void OnInstantiate()
    {
        aboutToJump = false;
        isGroundEnemy = true;
        inst = this;
        base.OnInstantiate();
        vX = (vX + 17) * 1.04f;
        targetVXInScreen = speedInScreen;
    }

    protected override void myUpdate()
    {
        if (isDead || hooked) return;
        if (Landed(myTrans ?? trans))
        {
            jump();
            return;
        }
        float s = tm is not null ? tm.timeScale : 1f;
        // Gravity is 1.75 per step while vY is at least 5 or at most -3, and 0.33 in between,
        // which stretches the peak of the jump.
        vY += s * (vY >= 5 || vY <= -3 ? -1.75f : -0.33f);
    }

    void jump()
    {
        playAnim(JumpClip);
        // myUpdate can call jump again while the gummy still rests, so this lets one call start
        // the tween and the delay.
        if (aboutToJump) return;
        aboutToJump = true;
        if (mySprToRotateOnJump is not null)
            pup?.Tween(RotateGroup, mySprToRotateOnJump.DOLocalRotate(new Vector3(0, 0, -10), 0.25f).SetEase(Ease.OutSine).OnComplete(rotateBack));
        pup?.WaitToDo(jumpForReal, 4, JumpDelay, UpdatePhase.Fixed);
    }

    void RotateBack()
    {
        if (mySprToRotateOnJump is not null) pup?.Tween(RotateGroup, mySprToRotateOnJump.DOLocalRotate(new Vector3(0, 0, 15), 1f).SetEase(Ease.InSine));
    }

    void JumpForReal()
    {
        isGroundEnemy = false;
        aboutToJump = false;
        vY = 35 + 10 * Rng.value;
    }

    public override void GiveSpecial() => MainChar.instance?.EnterSpecial(this);

    public void OnPool()
    {
        isGroundEnemy = true;
        // A newer gummy may already have replaced this one in inst, and its entry must stay.
        if (inst == this) inst = null;
    }
}
