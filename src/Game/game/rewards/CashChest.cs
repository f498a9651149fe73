using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;

namespace LaunchStomp.Game.Rewards;

/// <summary>
/// The cash chest of the genie and flappy forms: closed, it sparkles up to its spot under the camera, unlocks,
/// flashes, opens with a burst of light and pays its money as flying cash. It holds the end of the run only for its
/// first 20 frames; its sparkles keep it out of the pool for at most 60 frames after the payout.
/// </summary>
public class CashChest : CashBag
{
    public const string LightChild = "light", ParticlerChild = "sparkleWizardParticler";
    public const string OpenSound = "RZ3_SFX_Wizard_Chest_Open";
    public const string UnlockTag = "unlockChestBeforeBurst", FadeLightTag = "fadeLight", WaitParticlesTask = "waitTillNoMoreParticles";
    public const string CloseClip = "close", UnlockClip = "unlock", OpenClip = "open";
    public const int ParticlesMaxFrames = 60;

    [NonSerialized] public BaseSprite? chestLight;
    [NonSerialized] public ParticleSystem? chestParticles;
    [NonSerialized] public bool waitTillParticlesOver;

    Action? unlock, waitParticles, poolNow;
    bool chestCreated;

    public CashChest() => _looksStraight = true;

    public override void OnCreate()
    {
        base.OnCreate();
        if (chestCreated) return;
        chestCreated = true;
        chestLight = trans.Find(LightChild)?.GetComponent<BaseSprite>();
        chestParticles = trans.Find(ParticlerChild)?.GetComponent<ParticleSystem>();
        unlock = () => Clip(UnlockClip);
        waitParticles = WaitParticles;
        poolNow = PoolNow;
    }

    public override void OnInstantiate()
    {
        OnCreate();
        AudioManager.PlayOneShot(OpenSound);
        waitTillParticlesOver = true;
        chestParticles?.Play();
        Clip(CloseClip);
        // The light's colours are those of an added glow (black adds nothing): drawn here by tint, so in white.
        if (chestLight is not null) chestLight.color = new Color(1, 1, 1, 0);
        base.OnInstantiate();
    }

    /// <summary>The chest's looks by clip name: the body's sprite "cashChest_" followed by the clip.</summary>
    void Clip(string clip)
    {
        if (anim is not null) playAnim(clip, true);
        else if (trans.Find(BodyChild)?.GetComponent<Sprite>() is { } body) body.SetSprite(RewardsArt.collection, RewardsArt.CashChestPrefix + clip);
    }

    public const string BodyChild = "body";

    public override void Go()
    {
        pup?.WaitToDo(unlock, 38, UnlockTag, UpdatePhase.Fixed);
        ParentUnderCamera();
        if (pup is not { } p) return;
        Tween shrink = trans.DOScale(new Vector3(0.7f, 0.7f, 1), 0.3f).SetEase(Ease.OutQuad).SetDelay(0.65f).OnComplete(popMeAction);
        if (spr is { } s) p.Tween(WhiteFlashGroup, TweenHelpers.DOSpriteColor(s, new Color(0.7f, 0.7f, 0.7f, 1), 0.3f).SetEase(Ease.OutQuad).SetDelay(0.65f), shrink);
        else p.Tween(WhiteFlashGroup, shrink);
        p.Tween(MoveCenterGroup,
            trans.DOLocalMove(new Vector3(posToGo.x, posToGo.y, 300), 0.7f).SetEase(Ease.OutBack, 2.1f),
            trans.DOLocalRotate(new Vector3(0, 0, -360), 0.7f, RotateMode.Beyond360));
        // Before it opens: the run's end need not wait for the cash, which flies to the hero all the same.
        ReleaseAfter(20);
    }

    public override void PopMe() => pup?.WaitToDo(popMe2Action, 15, PopDelay, UpdatePhase.Fixed);

    public override void PopMe2()
    {
        Clip(OpenClip);
        if (chestLight is not null && pup is { } p)
        {
            chestLight.color = new Color(1, 1, 1, 1);
            p.Tween(FadeLightTag, TweenHelpers.DOSpriteColor(chestLight, new Color(1, 1, 1, 0), 0.25f).SetEase(Ease.InCirc).SetDelay(0.15f));
        }
        base.PopMe2();
    }

    public override void poolMe()
    {
        if (!waitTillParticlesOver) return;
        waitTillParticlesOver = false;
        chestParticles?.Stop();
        pup?.SetUpdate(waitParticles, WaitParticlesTask, UpdatePhase.Update, 0);
        pup?.WaitToDo(poolNow, ParticlesMaxFrames, null, UpdatePhase.Fixed);
    }

    void WaitParticles()
    {
        if (chestParticles is null || !chestParticles.IsAlive()) PoolNow();
    }

    void PoolNow() => pup?.Pool();
}
