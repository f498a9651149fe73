using LaunchStomp.Engine;

namespace LaunchStomp.Game.Run;

/// <summary>
/// The ring opponent that flexes: on "normal" it rises for a second with a flex sound, then recovers (its open
/// phase) and sinks; a soft friction keeps it around its start height. While the hero poses for the flash companion
/// it bobs on a sine instead.
/// </summary>
public class IceCreamWizardOpponent : BasicRingOpponent
{
    public const string MainSequence = "main", FlexRecoverSequence = "flexRecover";
    public const string MainUpdateTask = "MainUpdate", OpenMeWaitTag = "OpenMeWait";
    public const string FlexSound = "flex", HitSound = "ZSL_SFX_Brawnik_ugh_01";

    public Vector3 initialPos;
    public float amplitude = 25;
    public float speed = 5;
    public float upwardAcceleration = 0.5f;
    public float downwardAcceleration = 1;
    public float upwardFriction = 0.9f;
    public float downwardFriction = 0.9f;
    public float vY;
    public bool flexing;
    [NonSerialized] public AudioObject? ad;
    public float upwardLimit, downwardLimit;

    Action? updateAction, openMe;

    // The clip stands on its main cycle from the start, so the begin's random advance runs within it.
    protected override void Awake()
    {
        base.Awake();
        clip = GetComponentInChildren<MovieClip>(true);
        PlayLooped(MainSequence);
    }

    public override void OnBegin()
    {
        base.OnBegin();
        if (destroyed) return;
        PlayLooped(MainSequence);
        initialPos = trans.position;
        updateAction ??= update;
        openMe ??= OpenMe;
        pup?.SetUpdate(updateAction, MainUpdateTask, UpdatePhase.Update, 0);
        trans.Translate(new Vector3(Rng.Range(-100, 0), Rng.Range(0, 100), 0), Space.World);
        upwardLimit = y + 10;
        downwardLimit = y - 10;
    }

    public override void OnNormal()
    {
        base.OnNormal();
        flexing = true;
        vY *= 0.5f;
        ad = AudioManager.Play(FlexSound);
        pup?.WaitToDo(openMe, 60, OpenMeWaitTag, UpdatePhase.Fixed);
    }

    public void OpenMe()
    {
        flexing = false;
        PlayLooped(FlexRecoverSequence);
    }

    public void update()
    {
        if (paparazzi)
        {
            MoveUp(amplitude * 0.1f * MathF.Sin(speed * Time.time));
            return;
        }
        if (flexing)
        {
            if (y > upwardLimit) vY *= upwardFriction;
            vY += upwardAcceleration;
        }
        else
        {
            vY -= downwardAcceleration;
            if (y < downwardLimit) vY *= downwardFriction;
        }
        MoveUp(vY);
    }

    // The bob is counted in the parent's space, which the template scales to the size of the ring.
    void MoveUp(float by)
    {
        Vector3 p = trans.localPosition;
        trans.localPosition = new Vector3(p.x, p.y + by, p.z);
    }

    public override void GetHit()
    {
        base.GetHit();
        pup?.CancelUpdate(MainUpdateTask);
        pup?.CancelWaitToDo(OpenMeWaitTag);
        StopSound(ad);
        AudioManager.PlayOneShot(HitSound);
    }
}
