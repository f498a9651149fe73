namespace LaunchStomp.Framework;

/// <summary>The listener of one key code in one button phase, with the codes it actually polls.</summary>
public sealed class InputListen
{
    public int input;
    public int player;
    public readonly List<Action> actions = new();
    public int firstRepeatCooldown;
    public int repeatCooldown;
    public int cooldown = -1000;
    public List<int> realInput = new();
}
