using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Run;

/// <summary>
/// A development aid: a run of a save that has worn the last boss down to almost nothing and not yet finished the
/// story, skipped once in flight to just before its last door with the speed that breaks it, so the ending, the
/// boss's last blow, the slide and the cut-scene after the debrief can be looked at directly.
/// </summary>
public static class LastDoorPreview
{
    public const string Task = "previewEnding";
    /// <summary>Where the skip puts the run: this far before the last door.</summary>
    public const int Before = 9000;
    /// <summary>The speed given at the skip: enough for the last door's cake and the boss behind it.</summary>
    public const float Speed = 400;

    static bool skipped;

    static LastDoorPreview() => GameHost.AddResetHook(static () => skipped = false);

    /// <summary>The save of a player at the end of the story; the skip waits for the hero's flight.</summary>
    public static void Open()
    {
        PrepareSave(SaveObject.Get<Progress>());
        PuppetMaster.SetUpdate(SkipWhenFlying, Task);
    }

    public static void PrepareSave(Progress p)
    {
        p.reachedBag = false;
        p.reachedLastDoor = true;
        p.numLaunches = Math.Max(p.numLaunches, 3);
        p.lastBossHealth = 1;
        // A chili rescue would take the ending's other road.
        p.chiliBomb = 0;
    }

    static void SkipWhenFlying()
    {
        if (skipped || GameHelper.instance is not { } run || MainChar.instance is not { currentState: not null }) return;
        skipped = true;
        PuppetMaster.SetUpdate(null, Task);
        SkipToLastDoor(run);
    }

    /// <summary>The run stands just before its last door: the earlier doors and what came with them are gone.</summary>
    public static void SkipToLastDoor(GameHelper run)
    {
        if (run.monitor is not { events: { } events } monitor) return;
        int lastDoor = -1;
        for (int i = 0; i < events.Count; i++) if (events[i].type == Level1.DoorEvent) lastDoor = events[i].time;
        if (lastDoor < 0) return;
        for (int i = events.Count - 1; i >= 0; i--) if (events[i].time < lastDoor) events.RemoveAt(i);
        run.currentStep = monitor.ending - 1;
        run.distance = Math.Max(run.distance, lastDoor - Before);
        run.generalSpeed = Math.Max(run.generalSpeed, Speed);
        monitor.nextDoorDist = lastDoor;
    }
}
