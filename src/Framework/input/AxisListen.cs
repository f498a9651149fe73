using LaunchStomp.Engine;

namespace LaunchStomp.Framework;

/// <summary>The listener of one axis group of one player in one axis phase.</summary>
public sealed class AxisListen
{
    public AxisedControl input;
    public List<int> input1 = new();
    public List<int> input2 = new();
    public List<string> axis1 = new();
    public List<string> axis2 = new();
    public int player;
    public readonly List<Action<Vector2>> actions = new();
    public int firstRepeatCooldown;
    public int repeatCooldown;
    public int cooldown = -1000;
    public Vector2 lastInput;
    public Vector2 lastValidInput;
}
