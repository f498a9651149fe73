using LaunchStomp.Engine;

namespace LaunchStomp.Game.Hero;

// What the hero's flight and end of run read of its other concerns.
public partial class MainChar
{
    public float shadowScale = 1;
}
