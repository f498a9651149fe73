using LaunchStomp.Engine;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.World;

/// <summary>Removes its object before its first frame while a holiday occasion is on.</summary>
public class DeleteIfHolidayChristmas : Behaviour
{
    protected override void Start()
    {
        if (Master.isHolidayEvent) Destroy(gameObject);
    }
}
