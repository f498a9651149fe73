using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Run;

/// <summary>
/// The flash companion that the paparazzi consumable brings to the ring. It follows the hero like every companion
/// until a ring opponent opens and poses for it: then it takes position beside the ring, turns to the opponent and
/// streams focus rings onto it. When the hero is launched in paparazzi mode it spends the consumable, grows, flies
/// to the hero and bursts. Without an opening it waits at the ring, unspent.
/// </summary>
public class Tacorazzi : Fairy
{
    public const string Path = "fairies/Tacorazzi";
    /// <summary>The child of the form-changing opponent that the flash aims at.</summary>
    public const string SkarnTargetPoint = "36_86";
    public const string StageObject = "stageSymb";
    public const string ConcentriquePath = "MainCharEffects/Concentrique", ExplosionPath = "MainCharEffects/ExplosionTaco";
    public const string DestroyConcentriqueEvent = "DestroyConcentrique";
    public const string FaceTask = "update2", ConcentriqueTask = "concentrique", ChangePosTag = "changePos";
    public const string PlaceGroup = "placeMe", ScaleGroup = "scale", Tween2Group = "tween2", TweenGroup = "tween";
    public const string Music = "ZSL_BGM_pivvo", ChirpSound = "ZSL_SFX_Pivvo_Pivvo_01", PurrSound = "ZSL_Pivvoo_Ronron", BurstSound = "RZ3_SFX_Bomb_Squash";
    /// <summary>Where it poses beside the ring (world x and y).</summary>
    public static readonly Vector2 PosePoint = new(155, -130);

    /// <summary>A flash companion has come in this run; the ring opponents clear it as they begin.</summary>
    public static bool ready;
    static Tacorazzi() => GameHost.AddResetHook(static () => { ready = false; });

    [NonSerialized] public Transform? targetToFlash;
    public float speedX = 1;
    public float amplitudeX = 5;
    public float phaseX = 5;
    public float phaseY = 5;
    public float startPhaseX = 5;
    public float startPhaseY = 5;
    public float speedY = 1;
    public float amplitudeY = 5;
    public int concentriqueCooldown;
    [NonSerialized] public Transform? concentriqueFocus;
    /// <summary>Size of the large flash ring; 30 once focusing starts.</summary>
    public float scale;

    Action? onUseMe, onLaunchHere, onPaparazzi, onPaparazzi2, explodeBoom, floatAround, concentriqueUpdate, faceOpponent, changePositionLoop, startMusic;
    Transform? floatPoint;

    void MakeOwnHandlers()
    {
        onUseMe ??= OnUseMe;
        onLaunchHere ??= OnLaunch;
        onPaparazzi ??= OnPaparazzi;
        onPaparazzi2 ??= OnPaparazzi2;
        explodeBoom ??= ExplodeBoom;
        floatAround ??= FloatAround;
        concentriqueUpdate ??= ConcentriqueUpdate;
        faceOpponent ??= faceTheOpponent;
        changePositionLoop ??= ChangePositionLoop;
        startMusic ??= static () => AudioManager.PlayMusic(Music, 1, 0.5f);
    }

    public override void OnInstantiate()
    {
        base.OnInstantiate();
        MakeOwnHandlers();
        ready = true;
        pup?.Listen(BasicRingOpponent.UseTacorazziEvent, onUseMe!);
        pup?.Listen(MainChar.LaunchBeginEvent, onLaunchHere!);
        pup?.Listen(MainChar.PaparazziPleaseEvent, onPaparazzi!);
    }

    /// <summary>Away with a hand switch of heroes, except while the hero is posing for it.</summary>
    public override void OnDestroyFairies()
    {
        if (MainChar.instance is { isPaparazzi: true }) return;
        base.OnDestroyFairies();
    }

    static Transform? Stage() => GameObject.Find(StageObject)?.transform;

    /// <summary>The opponent has opened and frozen in its posing loop.</summary>
    public void OnUseMe()
    {
        MakeOwnHandlers();
        if (Stage() is { } stage) trans.SetParent(stage, true);
        AudioManager.currentMusic?.FadeOut(0.2f);
        if (GameHelper.instance?.portalLoop is { isAlive: true } loop) loop.FadeOut(0.2f);
        pup?.WaitToDo(startMusic, 12, null, UpdatePhase.Update);
        AudioManager.PlayOneShot(ChirpSound);
        BasicRingOpponent? opponent = BasicRingOpponent.inst;
        targetToFlash = opponent is SkarnOpponent skarn && skarn.trans.Find(SkarnTargetPoint) is { } point ? point
            : opponent?.GetComponentInChildren<FakeCollider>(true)?.transform;
        pup?.SetUpdate(faceOpponent, FaceTask, UpdatePhase.Update, 0);
        if (floatPoint is null || !floatPoint.exists) floatPoint = new GameObject("tacorazziFloat").transform;
        floatPoint.SetParent(trans.parent, false);
        floatPoint.position = trans.position;
        toFollow = floatPoint;
        pup?.CancelTween(FollowFrictGroup);
        pup?.SetUpdate(floatAround, FollowTask, UpdatePhase.Update, 0);
        PutInPosition();
        CommenceFocus();
        vX = vY = 0;
    }

    public void PutInPosition()
    {
        concentriqueFocus = targetToFlash;
        pup?.Tween(PlaceGroup, trans.DOMove(new Vector3(PosePoint.x, PosePoint.y, trans.position.z), 0.77f).SetEase(Ease.InOutQuad));
    }

    public void CommenceFocus()
    {
        scale = 30;
        pup?.SetUpdate(concentriqueUpdate, ConcentriqueTask, UpdatePhase.Update, 0);
        pup?.WaitToDo(changePositionLoop, 20, ChangePosTag, UpdatePhase.Fixed);
    }

    public void FloatAround()
    {
        phaseX += speedX;
        phaseY += speedY;
        if (toFollow is not null && toFollow.exists)
        {
            Vector3 d = toFollow.position - trans.position;
            float len = MathF.Sqrt(d.x * d.x + d.y * d.y);
            float nx = len > 0 ? d.x / len : 0, ny = len > 0 ? d.y / len : 0;
            vX = (vX + nx * 0.03f) * 0.98f;
            vY = (vY + ny * 0.03f) * 0.98f;
        }
        trans.Translate(new Vector3(vX, vY, 0), Space.World);
        trans.Translate(new Vector3(MathF.Sin(startPhaseX + phaseX) * amplitudeX, MathF.Cos(startPhaseY + phaseY) * amplitudeY, 0), Space.World);
    }

    public void ChangePositionLoop()
    {
        ChangePosition2();
        pup?.WaitToDo(changePositionLoop, Rng.Range(30, 130), ChangePosTag, UpdatePhase.Fixed);
    }

    public void ChangePosition2() => MoveFloatPoint(Rng.Range(50, 300));

    /// <summary>Not called by the run; templates and animations may bind it.</summary>
    public void ChangePosition() => MoveFloatPoint(Rng.Range(150, 400));

    void MoveFloatPoint(int x)
    {
        if (floatPoint is null || !floatPoint.exists) return;
        floatPoint.position = new Vector3(x, Rng.Range(-300, 50), floatPoint.position.z);
    }

    public void faceTheOpponent()
    {
        if (targetToFlash is null || !targetToFlash.exists) return;
        Vector3 d = targetToFlash.position - trans.position;
        float a = MathF.Atan2(d.y, d.x) * Mathf.Rad2Deg;
        trans.eulerAngles = new Vector3(0, 0, a * 0.5f);
    }

    /// <summary>A focus ring every 12 frames, the first on the task's second frame, with a little jump of the camera.</summary>
    public void ConcentriqueUpdate()
    {
        int c = concentriqueCooldown;
        concentriqueCooldown = c - 1;
        if (c >= 0) return;
        concentriqueCooldown = 10;
        if (Puppet.instantiate(ConcentriquePath, trans.position + new Vector3(0, 0, 10))?.GetComponent<Concentrique>() is { } ring)
        {
            ring.toConcentrateOn = concentriqueFocus;
            ring.startingPoint = trans;
            ring.Instantiate2();
        }
        pup?.Tween(ScaleGroup,
            trans.DOScale(1.15f, 0.1f).SetEase(Ease.OutQuad),
            trans.DOScale(1f, 0.1f).SetEase(Ease.InQuad).SetDelay(0.1f));
    }

    /// <summary>
    /// At the sling's release everything it did is dropped and it waits at the ring. Registered after the base's
    /// launch listen, it runs first and cancels that one: the launched follow never applies to it.
    /// </summary>
    public new void OnLaunch()
    {
        MakeOwnHandlers();
        pup?.CancelEverything();
        pup?.Listen(MainChar.PaparazziPleaseEvent, onPaparazzi!);
        if (Stage() is { } stage) trans.SetParent(stage, true);
    }

    /// <summary>The hero has just been launched in paparazzi mode: one consumable is spent and the companion flies to it.</summary>
    public void OnPaparazzi()
    {
        if (!exists || rend is { enabled: false }) return;
        MakeOwnHandlers();
        if (time is { } clock)
        {
            clock.FinishTimeScale();
            clock.timeScale = 1;
        }
        AudioManager.currentMusic?.FadeOut(0.2f);
        PuppetMaster.gameState = GameState.PlayAlternative;
        pup?.CancelEverything();
        AudioManager.PlayOneShot(PurrSound);
        SaveObject.Get<Progress>().paparazziPepper -= 1;
        trans.Translate(new Vector3(0, 0, -100), Space.World);
        pup?.Tween(Tween2Group, trans.DOScale(new Vector3(2, 2, 1), 0.2f).SetEase(Ease.OutBack));
        pup?.WaitToDo(onPaparazzi2, 25, null, UpdatePhase.Fixed);
    }

    public void OnPaparazzi2()
    {
        Vector3 goal = (MainChar.instance is { } hero ? hero.trans.position : trans.position) + new Vector3(150, 0, -10);
        pup?.Tween(TweenGroup,
            trans.DOScale(new Vector3(1, 1, 1), 0.2f).SetEase(Ease.InOutSine),
            trans.DOMove(goal, 0.3f).SetEase(Ease.InBack, 3).OnComplete(explodeBoom));
    }

    public void ExplodeBoom()
    {
        AudioManager.PlayOneShot(BurstSound);
        GameObject? burst = Puppet.instantiate(ExplosionPath, trans.position - new Vector3(0, 0, 40));
        if (burst is not null && GameHelper.instance?.levelContainer is { } level) burst.transform.SetParent(level, true);
        PuppetMaster.gameState = GameState.Play;
        GameMaster.caller.Call(DestroyConcentriqueEvent);
        Destroy(gameObject);
    }

    /// <summary>Not called by the run; templates and animations may bind it. A large ring that shrinks as the flashes go on.</summary>
    public void Flash()
    {
        pup?.Tween(ScaleGroup,
            trans.DOScale(1.25f, 0.06f).SetEase(Ease.OutQuad),
            trans.DOScale(1f, 0.2f).SetEase(Ease.InQuad).SetDelay(0.07f));
        if (Puppet.instantiate(ConcentriquePath, trans.position)?.GetComponent<Concentrique>() is { } ring)
        {
            ring.isSuper = true;
            ring.scale = scale;
            ring.toConcentrateOn = concentriqueFocus;
            ring.Instantiate2();
        }
        if (scale > 6) scale -= 3;
    }

    protected override void OnDestroy()
    {
        if (floatPoint is not null && floatPoint.exists) Destroy(floatPoint.gameObject);
    }
}
