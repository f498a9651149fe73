/*
 * Drives an underground mole from spawn to death. OnCreate finds the part that wobbles and
 * prepares the two callbacks, which OnInstantiate needs when it starts the wobble and resets the
 * state of the last life. From then on the wobble runs on tweens alone, while update sets the
 * pace, watches the golden mole's distance to the hero and corrects for the run's speed. Being
 * smashed or dying adds sound, particles and a mission event before the base class does its part.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// A mole of the drill's underground: it runs at the hero at a fixed pace on screen, whatever the run's speed,
/// wobbling in its hole. The hero's worm eats it; the golden one, after 27 plain ones, is the drill's prize, and
/// reports "GoldenMoleMissed" once it has got past the hero.
/// </summary>
public class Mole : BasicEnemy
{
    public const string Path = "enemies/DrillMole";
    public const string GoldenPath = "enemies/DrillGoldenMole";
    public const string MissedEvent = "GoldenMoleMissed";
    public const float MissedX = -450;
    const string WavingGroup = "wavingMole";
    const string RotingGroup = "rotingMole";

    public bool isGolden;
    [NonSerialized] public Transform? insideShake;
    [NonSerialized] public GameObject? diamondMole;
    [NonSerialized] public ParticleSystem? part;
    public bool partWasPaused;
    public bool slowed;
    public Ease easeType = Ease.InOutQuad;
    public float tweenTime = 0.15f;

    Action? startWavingAction, startWavingAgainAction;

    public override void OnCreate()
    {
        insideShake = transform.Find("inside");
        // Called again at every spawn: the actions are made once.
        startWavingAction ??= startWaving;
        startWavingAgainAction ??= startWavingAgain;
        base.OnCreate();
    }

    public override void OnInstantiate()
    {
        base.OnInstantiate();
        easeType = Ease.InOutQuad;
        tweenTime = 0.15f;
        startWavingAgain();
        if (isGolden || specialEffect == SpecialEnemyType.goldenMole)
        {
            // getSmashed hides the diamond, so a golden mole that spawns again must show it again.
            diamondMole = transform.Find("inside/diamond")?.gameObject;
            diamondMole?.SetActive(true);
        }
        part ??= GetComponentInChildren<ParticleSystem>(true);
        if (part is not null)
        {
            // Clears particles left from an earlier life before playing afresh.
            part.Clear();
            part.Play();
        }
        slowed = false;
        trans.SetParent(null, true);
        init2(NormalSpawner.percentOne);
    }

    public void startWavingAgain() => Wave(-2, -0.66f, startWavingAction!);

    public void startWaving() => Wave(2, 0.66f, startWavingAgainAction!);

    /// <summary>
    /// Each move's completion starts the opposite one, so y swings between -2 and 2 without end.
    /// With no inside or pup it returns early and the chain stops. The turn takes 0.66 of the
    /// move's time, about 0.1 s of 0.15.
    /// </summary>
    void Wave(float y, float angle, Action then)
    {
        if (insideShake is not { } inside || pup is not { } p) return;
        p.Tween(WavingGroup, inside.DOLocalMoveY(y, tweenTime).SetEase(easeType).OnComplete(then));
        p.Tween(RotingGroup, inside.DOLocalRotate(new Vector3(0, 0, angle), tweenTime * 0.66f).SetEase(Ease.InQuad));
    }

    public override void update()
    {
        Transform t = myTrans ?? trans;
        if (isGolden)
        {
            if (t.position.x <= MissedX) GameMaster.caller.Call(MissedEvent);
            vX = -18;
            if (MainChar.instance is { } hero && !slowed)
            {
                Vector3 h = hero.trans.position, m = t.position;
                // Height counts 1.2 times: 300 across and 200 up gives about 384 and triggers the
                // focus, 300 up gives about 424 and does not. The slowed flag limits it to once
                // per spawn.
                var d = new Vector2(h.x - m.x, (h.y - m.y) * 1.2f);
                if (d.magnitude < 400)
                {
                    slowed = true;
                    hero.FocusOnRumbalo(1, 0.2f);
                }
            }
        }
        else vX = -30;
        base.update();
        // base.update may have ended this mole, which must then not be moved.
        if (isDead || !exists || pup is { pooled: true }) return;
        float speed = GameHelper.instance is { } run ? run.generalSpeed : 0;
        Vector3 p = t.position;
        // Adds the run's speed per frame elapsed: speed 20 over two FrameTimes moves x by 40 at
        // time scale 1.
        p.x += speed * Time.smoothDeltaTime / FrameTime * (tm is not null ? tm.timeScale : 1f);
        t.position = p;
    }

    public override void getSmashed()
    {
        if (isGolden)
        {
            AudioManager.PlayOneShot("RZ3_SFX_Wizard_Impact");
            diamondMole?.SetActive(false);
        }
        base.getSmashed();
    }

    public override void die()
    {
        MissionMaster2.Call(MissionEvents.MolegummyKilled);
        GameHelper.spawnParticles(this, isGolden ? FormContent.DrillMoleBigPart : FormContent.DrillMoleSmallPart);
        base.die();
    }

    public void OnDisabled()
    {
        if (part is null) return;
        // Read before Stop, so OnEnabled resumes only particles that were not paused.
        partWasPaused = part.isPaused;
        part.Stop();
    }

    public void OnEnabled()
    {
        if (part is not null && !partWasPaused) part.Play();
    }
}
