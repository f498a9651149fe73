using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>A rocket flame of the hero's forms.</summary>
public class FXRocketFlame : Behaviour
{
    public void Hide2() => gameObject.SetActive(false);
}
