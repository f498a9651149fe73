using LaunchStomp.Engine;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.World;

/// <summary>A frame after each enable, lets its scale wiggle run only during a holiday occasion.</summary>
public class StopWiggleIfNotInHoliday : Behaviour
{
    Action? check;

    protected override void OnEnable() => PuppetMaster.WaitToDo(check ??= Check, 1, null, GameState.Generic);

    void Check()
    {
        if (Exists(this) && GetComponent<UILoopScaleWiggle>() is { } wiggle) wiggle.enabled = Master.isHolidayEvent;
    }
}
