using LaunchStomp.Engine;

namespace LaunchStomp.Framework;

/// <summary>One shared record for handing an axis value and player on without allocating; the next Get overwrites it.</summary>
public sealed class AxisInfo
{
    static AxisInfo? shared;

    public Vector2 value;
    public int player;

    public static AxisInfo instance => shared ??= new AxisInfo();

    public static AxisInfo Get(Vector2 value, int player)
    {
        AxisInfo i = instance;
        i.value = value;
        i.player = player;
        return i;
    }
}
