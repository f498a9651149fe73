using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero.States;

/// <summary>A gate of the flappy course: it crosses the screen leftwards, faster each frame, and counts when taken.</summary>
public class FlappyGate : BasicEnemy
{
    public const string Path = "enemies/FlappyGate";
    public const string LastPath = "enemies/FlappyGateLast";

    public bool isLast;
    public bool isVeryLast;
    public float increaseSpdBag;

    public override void OnInstantiate()
    {
        base.OnInstantiate();
        isGroundEnemy = false;
        increaseSpdBag = 0;
        minvX = -10000;
        init2(1);
    }

    public override void update()
    {
        if (pup is { pooled: true }) return;
        if (trans.position.x < -1000)
        {
            // A gate already taken is no miss.
            if (isDead)
            {
                PoolMe();
                return;
            }
            if (isLast) GameMaster.caller.Call(FlappySpawner.FailedEvent);
            if (isVeryLast) GameMaster.caller.Call(MainCharStateSorelle.FinishFlappyGameEvent);
            PoolMe();
            return;
        }
        base.update();
        float g = GameHelper.instance is { } run ? run.generalSpeed : 0;
        vX = isVeryLast ? g + 10 - increaseSpdBag : g - 15 - increaseSpdBag;
        increaseSpdBag += isVeryLast ? 0.75f : 0.5f;
    }

    /// <summary>The course's marks are cleared as the gate is parked: a gate on its first use is marked before it starts.</summary>
    public void OnPool() => isLast = isVeryLast = false;

    public override void die()
    {
        if (isVeryLast) GameMaster.caller.Call(MainCharStateSorelle.FinishFlappyGameEvent);
        else
        {
            FlappySpawner.success += 1;
            GameMaster.caller.Call(FlappySpawner.BagGrabbedEvent);
            if (isLast) GameMaster.caller.Call(FlappySpawner.success == FlappySpawner.totalGateToSpawn ? FlappySpawner.SuccessEvent : FlappySpawner.FailedEvent);
        }
        base.die();
    }
}
