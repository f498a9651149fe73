using LaunchStomp.Engine;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// The infinite stomp's goal: a cactus that runs at the right edge of the screen, throws one prickly cash, and comes
/// closer by a share of the way with every stomp that lands. At the last stomp it dashes under the hero and can be
/// landed on; if that has not come 330 frames after it appeared, it gives up and runs off.
/// </summary>
public class EnemyStompGoal : BasicEnemy
{
    public const string Path = "enemies/StompsGoal";
    public const float Ground = -625;
    public const int GiveUpFrames = 330;
    const string PosXGroup = "posX";
    const string CheckHitGroundTask = "CheckHitGround";

    public float targetX = 1200;
    public float travelTime = 1.3f;

    /// <summary>True once the goal in play gave up or went back to its pool; the infinite stomp reads it.</summary>
    public static bool goingAway;

    static EnemyStompGoal() => GameHost.InitialiseStatics(static () => goingAway = false);

    Action? onSucceed, onStompInput, onLastStomp, checkHitGround, endOfScreen, spawnCash, spawnCash2, failGame, gone, enableCol;
    Func<float>? getTravel;
    Action<float>? setTravel;

    public override void OnCreate()
    {
        specialEffect = SpecialEnemyType.stompGoal;
        base.OnCreate();
        onSucceed ??= die;
        onStompInput ??= GetCloserOnMainCharStomp;
        onLastStomp ??= OnLastStomp;
        checkHitGround ??= OnCheckHitGround;
        endOfScreen ??= OnEndOfScreen;
        spawnCash ??= SpawnCash;
        spawnCash2 ??= SpawnCash2;
        failGame ??= OnFailStompGame;
        gone ??= () =>
        {
            MissionMaster2.Call("PricklyNotCaught2");
            PoolMe();
        };
        enableCol ??= () => { if (col is { } c) c.enabled = true; };
        getTravel ??= () => travelTime;
        setTravel ??= v => travelTime = v;
    }

    public override void OnInstantiate()
    {
        base.OnInstantiate();
        if (pup is not { } p) return;
        p.Listen(MainCharStateInfiniteStomp.SucceedStompEvent, onSucceed!);
        p.Listen(MainCharStateInfiniteStomp.StompInputEvent, onStompInput!);
        p.Listen(MainCharStateInfiniteStomp.LastStompEvent, onLastStomp!);
        if (col is { } c) c.enabled = false;
        p.WaitToDo(enableCol, 7, null, UpdatePhase.Fixed);
        goingAway = false;
        invincible = true;
        targetX = 1200;
        travelTime = 1;
        float heroX = MainChar.instance?.trans.position.x ?? 0;
        p.Tween(PosXGroup, trans.DOMoveX(heroX + targetX, 1.3f).SetEase(Ease.OutSine).OnComplete(endOfScreen));
        vY = (MainChar.instance?.vY ?? 0) - Rng.Range(5, 7);
        p.SetUpdate(checkHitGround, CheckHitGroundTask, UpdatePhase.Fixed);
        p.WaitToDo(failGame, GiveUpFrames, "FailStompGame", UpdatePhase.Fixed);
        playAnim("cactusAirTime");
    }

    public void OnCheckHitGround()
    {
        vY -= 1.23f;
        Vector3 p = trans.position;
        if (p.y > Ground) return;
        trans.position = new Vector3(p.x, Ground, p.z);
        isGroundEnemy = true;
        vY = 0;
        playAnim("cactusRun");
        pup?.CancelUpdate(CheckHitGroundTask);
        if (travelTime == 1)
        {
            pup?.CancelTween(PosXGroup);
            OnEndOfScreen();
        }
    }

    public void OnEndOfScreen()
    {
        travelTime = 0.8f;
        pup?.Tween("travelTime", Tweens.To(getTravel!, setTravel!, 0.2f, 1f).SetEase(Ease.OutSine));
        pup?.WaitToDo(spawnCash, Rng.Range(5, 25), null, UpdatePhase.Fixed);
    }

    public void SpawnCash()
    {
        pup?.Tween("posY", trans.DOMoveY(-150, 0.3f).SetEase(Ease.OutSine).OnComplete(spawnCash2));
        anim?.Stop();
        isGroundEnemy = false;
    }

    public void SpawnCash2()
    {
        Puppet.instantiate(PricklyCash.Path, trans.position + new Vector3(0, 50, -10));
        vY = 3;
        pup?.SetUpdate(checkHitGround, CheckHitGroundTask, UpdatePhase.Fixed);
    }

    public override void update()
    {
        base.update();
        if (!exists || pup is { pooled: true }) return;
        float speed = GameHelper.instance is { } run ? run.generalSpeed : 0;
        Vector3 p = trans.position;
        p.x += speed * Time.smoothDeltaTime / FrameTime * (time is { } tl ? tl.timeScale : 1f);
        trans.position = p;
        vX = 1;
    }

    /// <summary>Each landed stomp brings the goal a share of the way from its settling point to the hero.</summary>
    public void GetCloserOnMainCharStomp()
    {
        if (goingAway || travelTime == 1 || MainChar.instance is not { } hero) return;
        float t = Math.Clamp(MainCharStateInfiniteStomp.curNumStomp / MainCharStateInfiniteStomp.numStompToWin, 0, 1);
        // From the settling distance itself, not from the hero's x plus it: the goal's approach is made this way.
        float x = Mathf.Lerp(targetX, hero.trans.position.x, t);
        pup?.Tween(PosXGroup, trans.DOMoveX(x, travelTime).SetEase(Ease.InOutSine));
    }

    public void OnLastStomp()
    {
        if (goingAway || MainChar.instance is not { } hero) return;
        pup?.Tween(PosXGroup, trans.DOMoveX(hero.trans.position.x, 0.15f).SetEase(Ease.OutSine));
        invincible = false;
        if (col is { } c) c.enabled = true;
    }

    public void OnFailStompGame()
    {
        if (!invincible) return;
        goingAway = true;
        pup?.Tween(PosXGroup, trans.DOMoveX(trans.position.x + 1500, 1.4f).SetEase(Ease.InQuad).OnComplete(gone));
    }

    public override void die()
    {
        pup?.CancelTween(PosXGroup);
        GameHelper.instance?.shaker?.Shock(1, 45, 45, 9, 0.1f);
        base.die();
    }

    public void OnPool() => goingAway = true;
}
