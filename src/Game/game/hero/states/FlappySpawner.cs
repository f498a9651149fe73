/*
 * Runs a course on a timetable of fixed frames laid out in full by OnInstantiate: gate and height
 * change alternate four times. The gates report back through the static success count and the
 * success and failure events, which FlappyGate raises. On success the spawner releases one very
 * last gate and parks itself, leaving that gate to end the game; on failure it slides away and
 * ends the game itself. Both ways first cancel whatever is left of the timetable.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// A gate course of the flappy flight: it moves in from the right and releases four gates one after the other,
/// changing its height between them. The fourth gate tells whether all four were taken; after a full course a very
/// last gate drifts right and comes back faster.
/// </summary>
public class FlappySpawner : BasicEnemy
{
    public const string Path = "enemies/FlappySpawner";
    public const string SuccessEvent = "SuccessFlappyGame";
    public const string FailedEvent = "FailedFlappyGame";
    public const string BagGrabbedEvent = "FlappyBagGrabbed";
    const string SpawnLastGateTag = "spawnLastGate";
    /// <summary>
    /// One index walks both tag lists, so they need equal lengths, and totalGateToSpawn must match
    /// their count for the closing gate to be marked.
    /// </summary>
    static readonly string[] gateTags = { "spawnGate1", "spawnGate2", "spawnGate3", "spawnGate4" };
    static readonly string[] moveTags = { "flappyMove1", "flappyMove2", "flappyMove3", "lastFlappyMove" };

    public int spawnFrequency = 10;
    public float spawnerMoveTime = 0.5f;
    public int numSpawned;
    /// <summary>
    /// The timetable's running clock in fixed frames, moved on by PrepareGate and PrepareMove.
    /// </summary>
    public static int spawnTime;
    /// <summary>
    /// Raised by each gate taken and compared with totalGateToSpawn when the closing gate is taken.
    /// </summary>
    public static int success;
    public static int totalGateToSpawn = 4;

    static FlappySpawner() => GameHost.InitialiseStatics(static () => { spawnTime = 0; success = 0; totalGateToSpawn = 4; });

    Action? spawnGate, findNewY, onSuccess, onFailed, spawnLastGate, clearSpawner, enableCol;

    public override void OnCreate()
    {
        base.OnCreate();
        spawnGate ??= SpawnGate;
        findNewY ??= FindNewY;
        onSuccess ??= OnSuccessFlappyGame;
        onFailed ??= OnFailedFlappyGame;
        spawnLastGate ??= SpawnLastGate;
        clearSpawner ??= () =>
        {
            GameMaster.caller.Call(MainCharStateSorelle.FinishFlappyGameEvent);
            PoolMe();
        };
        enableCol ??= () => { if (col is { } c) c.enabled = true; };
    }

    public override void OnInstantiate()
    {
        base.OnInstantiate();
        isGroundEnemy = false;
        invincible = true;
        pup?.Listen(SuccessEvent, onSuccess!);
        pup?.Listen(FailedEvent, onFailed!);
        numSpawned = 0;
        success = 0;
        pup?.Tween("gotoPosition", trans.DOMoveX(1250, 0.5f));
        // With the default settings the gates come at frames 45, 90, 135 and 180, and the moves at
        // 50, 95, 140 and 185.
        spawnTime = 45;
        for (int i = 0; i < gateTags.Length; i++)
        {
            PrepareGate(gateTags[i]);
            PrepareMove(moveTags[i]);
        }
        if (col is { } c) c.enabled = false;
        pup?.WaitToDo(enableCol, 2, null, UpdatePhase.Fixed);
    }

    public void PrepareGate(string gateName)
    {
        pup?.WaitToDo(spawnGate, spawnTime, gateName, UpdatePhase.Fixed);
        spawnTime += (int)(0.5f * spawnFrequency);
    }

    public void PrepareMove(string moveName)
    {
        pup?.WaitToDo(findNewY, spawnTime, moveName, UpdatePhase.Fixed);
        // Leaves room for the whole move, 60 * 0.5 = 30 frames, plus 10 more, so the spawner is at
        // rest when it releases the next gate.
        spawnTime += spawnFrequency + (int)(60 * spawnerMoveTime);
    }

    public void SpawnGate()
    {
        numSpawned += 1;
        GameObject? gate = Puppet.instantiate(FlappyGate.Path, trans.position + new Vector3(-50, 0, -0.1f));
        if (gate is null) return;
        gate.transform.SetParent(GameHelper.instance?.levelContainer, true);
        // The mark makes this gate announce the result, whether it is taken or missed.
        if (numSpawned == totalGateToSpawn && gate.GetComponent<FlappyGate>() is { } g) g.isLast = true;
    }

    public void FindNewY()
    {
        float y = trans.position.y;
        int r = Rng.Range(150, 200);
        // Turns back at the limits, otherwise tosses a coin: at 250 with r = 180 a fall would
        // reach 70, so it rises to 430; at 1900 with r = 150 it falls to 1750.
        float t = y - r <= 100 ? y + r : y + r >= 2000 ? y - r : Rng.value < 0.5f ? y - r : y + r;
        pup?.Tween("height", trans.DOMoveY(t, spawnerMoveTime).SetEase(Ease.InOutCubic));
    }

    public override void update()
    {
        base.update();
        vX = GameHelper.instance is { } run ? run.generalSpeed : 0;
    }

    public void OnSuccessFlappyGame()
    {
        // Must come before the wait below, since it also cancels SpawnLastGateTag.
        CancelPupAndListenersAndAll();
        pup?.WaitToDo(spawnLastGate, 15, SpawnLastGateTag, UpdatePhase.Fixed);
    }

    void SpawnLastGate()
    {
        GameObject? gate = Puppet.instantiate(FlappyGate.LastPath, trans.position + new Vector3(0, 0, -0.1f));
        if (gate is not null)
        {
            gate.transform.SetParent(GameHelper.instance?.levelContainer, true);
            // This mark starts the gate 10 above the run's speed and takes off 0.75 per update, so
            // it falls behind the run after 14 updates.
            if (gate.GetComponent<FlappyGate>() is { } g) g.isVeryLast = true;
        }
        PoolMe();
    }

    public void OnFailedFlappyGame()
    {
        CancelPupAndListenersAndAll();
        // InBack with a large overshoot pulls it left before it shoots right; clearSpawner then
        // ends the game.
        pup?.Tween("leaving", trans.DOMoveX(trans.position.x + 250, 0.7f).SetEase(Ease.InBack, 5.6f).OnComplete(clearSpawner));
    }

    public void CancelPupAndListenersAndAll()
    {
        // Stops listening first, so one course reacts to one result only.
        pup?.CancelListen(SuccessEvent, onSuccess!);
        pup?.CancelListen(FailedEvent, onFailed!);
        for (int i = 0; i < gateTags.Length; i++)
        {
            pup?.CancelWaitToDo(gateTags[i]);
            pup?.CancelWaitToDo(moveTags[i]);
        }
        pup?.CancelWaitToDo(SpawnLastGateTag);
        pup?.CancelTween("height");
        pup?.CancelTween("gotoPosition");
    }
}
