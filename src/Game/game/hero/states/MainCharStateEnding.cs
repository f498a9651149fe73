/*
 * Carries the hero from its last flight to rest and on to the closing cutscene. OnStart launches
 * it upward, OnLand clears the running tasks and starts the slide, and Slide then runs once per
 * fixed frame until the speed is low enough to stop. On the way Slide calls PlacePedestal once.
 * The saved Progress decides what appears: the boss depends on its remaining health, and the
 * flames and sliding bag on whether the bag was reached before.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// The hero's form in the story's ending: it slides along the ground behind the last door, meets the last boss if
/// the boss still stands, and comes to rest before the pedestal of the final reward. Taps do nothing.
/// </summary>
public class MainCharStateEnding : MainCharState
{
    public const string LastBossPath = "enemies/00_opponents/lastBoss";
    public const string PedestalPath = "Backgrounds/Environment6Pedestal";
    public const string SlideTask = "Slide";
    public const string FlamesSound = "ZSL_SFX_ZUBO_Mecha_In_Flames";
    public const string MechaSound = "ZSL_SFX_ZUBO_Mecha";

    public float startingX;
    public int numFrames;
    public bool spawnedAltar;
    public Transform? bag;
    public AudioObject? aud;

    Action? slide, stopSmokeIfShort, rotationReset, playMecha, gameEnd, bagBack, bagStop;
    /// <summary>
    /// Resting place of the reward bag, local to the pedestal; the tween in bagBack returns it
    /// there.
    /// </summary>
    Vector3 bagHome;

    public override void OnStart()
    {
        base.OnStart();
        if (myChar is not { } hero) return;
        hero.ResetCenterRumbalo(2, Ease.OutQuad);
        pup?.CancelUpdate(MainChar.DisplayUpdateTask);
        // Turns any fall into a rise of at least 60: a vY of -80 becomes 80, and 20 becomes 60.
        hero.vY = MathF.Max(60, MathF.Abs(hero.vY));
        if (SaveObject.Get<Progress>().lastBossHealth <= 0) return;
        GameObject? boss = Puppet.instantiate(LastBossPath, hero.transform.position + new Vector3(7000, 0, -1));
        boss?.transform.SetParent(GameHelper.instance?.levelContainer, true);
    }

    public override void OnClick() { }

    public override void OnLand()
    {
        base.OnLand();
        if (myChar is not { } hero) return;
        // Both cancels must come before BeginSlide, which registers its own tasks; afterwards they
        // would wipe out the slide itself.
        pup?.CancelUpdate();
        pup?.CancelWaitToDo();
        hero.vY = 0;
        BeginSlide(hero);
        // Slide stops counting once it ends, so a count of 4 or less after the wait of 6 means the
        // slide was very short. Landing at speed 4.2, for example, ends it on the second frame.
        stopSmokeIfShort ??= () => { if (numFrames <= 4) myChar?.deactivateBoucaneFinishSlide(); };
        pup?.WaitToDo(stopSmokeIfShort, 6, null, UpdatePhase.Fixed);
        rotationReset ??= () => { if (myChar is { } h) h.transform.localEulerAngles = Vector3.zero; };
        rotationReset();
        // Repeated after a wait of 1, so a rotation written just after the landing does not last.
        pup?.WaitToDo(rotationReset, 1, null, UpdatePhase.Fixed);
    }

    void BeginSlide(MainChar hero)
    {
        hero.ZoomTo(1.4f, 1.2f, 0, Ease.OutQuad, -1);
        numFrames = 0;
        startingX = GameHelper.instance?.distance ?? 0;
        hero.playAnim("finishOnGroundSlide", true);
        hero.activateBoucaneFinishSlide();
        slide ??= Slide;
        pup?.SetUpdate(slide, SlideTask, UpdatePhase.Fixed, 0);
        // Registered again because OnLand has just cancelled the running updates; without it the
        // hero's speed would no longer be applied.
        pup?.SetUpdate(hero.speedUpdate, MainChar.SpeedUpdateTask, UpdatePhase.Late, 1);
        hero.music?.FadeVolume(0, 2);
        if (!SaveObject.Get<Progress>().reachedBag && GameHelper.instance is { } run)
        {
            run.portalLoop = AudioManager.Play(FlamesSound, 0, 1, 0, 0, true);
            run.portalLoop?.FadeVolume(1, 2);
        }
    }

    /// <summary>One fixed frame of the slide: the speed ebbs, the pedestal comes into view, the hero comes to rest.</summary>
    public void Slide()
    {
        if (myChar is not { } hero) return;
        numFrames++;
        float speed = hero.generalSpeed * 0.98f;
        // Below 15 the two factors combine to about 0.965 a frame, so 15 drops to about 14.5. By
        // this decay alone, going from 43 to 4 takes about 90 frames.
        if (speed <= 15) speed *= 0.985f;
        hero.generalSpeed = speed;
        // Checked before the stop test, so a landing that is already slower than 4 still gets its
        // pedestal.
        if (!spawnedAltar && speed <= 43) PlacePedestal(hero);
        if (speed > 4) return;
        // Cancelled by name so that the other updates go on; otherwise the lines below would run
        // again on each frame and queue more cutscenes.
        pup?.CancelUpdate(SlideTask);
        hero.generalSpeed = 0;
        hero.deactivateBoucaneFinishSlide();
        hero.playAnim("finishOnGround", true);
        gameEnd ??= () => myChar?.GameEndCutscene();
        pup?.WaitToDo(gameEnd, 100, null, UpdatePhase.Fixed);
    }

    void PlacePedestal(MainChar hero)
    {
        // Set before the load, so a pedestal that fails to load is not requested again on each
        // following frame.
        spawnedAltar = true;
        GameObject? pedestal = Puppet.instantiate(PedestalPath, Puppet.ParkingPosition);
        if (pedestal is null) return;
        GameHelper? run = GameHelper.instance;
        bag = pedestal.transform;
        bag.SetParent(run?.levelContainer, true);
        // World position, set after parenting, which puts the pedestal 2115 ahead of the hero at
        // fixed height and depth.
        bag.position = new Vector3(hero.x + 2115, -430, 222);
        aud = AudioManager.Play(FlamesSound, 0, 1, 0, 0, true);
        aud?.FadeVolume(1, 2);
        playMecha ??= static () => AudioManager.Play(MechaSound);
        pup?.WaitToDo(playMecha, 53, null, UpdatePhase.Fixed);
        Progress p = SaveObject.Get<Progress>();
        Transform? emitter = bag.Find("emitter");
        if (emitter is not null)
        {
            if (p.reachedBag) emitter.gameObject.SetActive(false);
        }
        if (!p.reachedBag && bag.Find("rewardBag") is { } reward)
        {
            // Must be read before the bag is moved 1000 behind the hero, or the tween would have
            // no home to return to.
            bagHome = reward.localPosition;
            Vector3 at = reward.position;
            reward.position = new Vector3(hero.x - 1000, at.y, at.z);
            reward.GetComponent<MovieClip>()?.gotoAndPlay("sliding", false);
            bagBack ??= () =>
            {
                if (bag?.Find("rewardBag") is not { } r) return;
                pup?.Tween("slide", r.DOLocalMove(bagHome, 2.5f).SetEase(Ease.OutSine));
                pup?.WaitToDo(bagStop, 110, null, UpdatePhase.Fixed);
            };
            // Assigned after bagBack is created but before it can run, since bagBack reads this
            // field only after its wait of 30.
            bagStop ??= () => bag?.Find("rewardBag")?.GetComponent<MovieClip>()?.gotoAndPlay("stopSliding", false);
            pup?.WaitToDo(bagBack, 30, null, UpdatePhase.Fixed);
        }
        if (run is not null) run.bag = bag;
    }
}
