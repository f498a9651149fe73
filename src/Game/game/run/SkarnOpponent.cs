using LaunchStomp.Engine;

namespace LaunchStomp.Game.Run;

/// <summary>
/// The ring opponent that changes among six forms on each "transform" of its clip, never to the form it has, and
/// after two to four changes takes its seventh, open form with a laugh; the hit leaves a puff of smoke.
/// </summary>
public class SkarnOpponent : BasicRingOpponent
{
    public const string TransformEvent = "transform", FormPrefix = "form0", OpenForm = "form07";
    public const string FireSoundTag = "fireSound", LaughSoundTag = "laughSound";
    public const string FireSoundId = "skarnFire", LaughSoundId = "flex", HitSound = "ZSL_SFX_SKARN_ugh_01";
    public const string SmokePath = "MainCharEffects/SKARNBoucane", SmokePoint = "40_90";

    public int currentForm;
    public int timesToOpenForm;
    [NonSerialized] public AudioObject? snd;

    Action? onTransform, fireSound, laughSound;
    static readonly string[] forms = { "", "form01", "form02", "form03", "form04", "form05", "form06" };

    protected override void Awake()
    {
        base.Awake();
        onTransform = OnTransform;
        fireSound = FireSound;
        laughSound = LaughSound;
        clip = GetComponentInChildren<MovieClip>(true);
        clip?.Listen(TransformEvent, onTransform);
        PlayLooped(forms[1]);
        currentForm = 1;
        timesToOpenForm = Rng.Range(2, 5);
    }

    /// <summary>The next form: a random one of the six other than the current, or the open form when its turn has come.</summary>
    public void OnTransform()
    {
        pup?.WaitToDo(fireSound, 30, FireSoundTag, UpdatePhase.Update);
        if (timesToOpenForm >= 1)
        {
            timesToOpenForm--;
            currentForm = NextForm(currentForm, Rng.Range(1, 7));
            PlayLooped(forms[currentForm]);
            return;
        }
        pup?.WaitToDo(laughSound, 30, LaughSoundTag, UpdatePhase.Update);
        PlayLooped(OpenForm);
        timesToOpenForm = Rng.Range(2, 5);
    }

    /// <summary>A draw equal to the current form moves on to the next one, and past form 6 wraps to form 1.</summary>
    public static int NextForm(int current, int drawn)
    {
        int n = drawn;
        if (n == current) n++;
        if (n == 7) n = 1;
        return n;
    }

    public void FireSound()
    {
        if (!paparazzi) snd = AudioManager.Play(FireSoundId);
    }

    public void LaughSound()
    {
        if (!paparazzi) snd = AudioManager.Play(LaughSoundId);
    }

    public override void GetHit()
    {
        base.GetHit();
        StopSound(snd);
        Transform? point = trans.Find(SmokePoint);
        Vector3 at = (point ?? trans).position + new Vector3(60, 50, 0);
        GameObject? smoke = Puppet.instantiate(SmokePath, at);
        if (smoke is not null && GameHelper.instance?.levelContainer is { } level) smoke.transform.SetParent(level, true);
        pup?.CancelWaitToDo(LaughSoundTag);
        AudioManager.PlayOneShot(HitSound);
    }
}
