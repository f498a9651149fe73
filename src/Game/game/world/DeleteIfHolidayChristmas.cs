using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>Removes its object before its first frame while a holiday occasion is on.</summary>
public class DeleteIfHolidayChristmas : Behaviour
{
    protected override void Start()
    {
        if (Master.isHolidayEvent) Destroy(gameObject);
    }
}
