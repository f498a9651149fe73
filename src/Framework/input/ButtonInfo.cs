namespace LaunchStomp.Framework;

/// <summary>One shared record for handing a button and player on without allocating; the next Get overwrites it.</summary>
public sealed class ButtonInfo
{
    static ButtonInfo? shared;

    public ControllerButton button;
    public int player;

    public static ButtonInfo instance => shared ??= new ButtonInfo();

    public static ButtonInfo Get(ControllerButton button, int player)
    {
        ButtonInfo i = instance;
        i.button = button;
        i.player = player;
        return i;
    }
}
