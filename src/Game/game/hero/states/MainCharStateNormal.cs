/*
 * Lowers the hero's three stomp flags as ordinary flight ends, before the base finishes, so no
 * stomp carries over into the next form.
 */
namespace LaunchStomp.Game.Hero.States;

/// <summary>The hero's ordinary flight between power-ups.</summary>
public class MainCharStateNormal : MainCharState
{
    public override void OnFinish()
    {
        if (myChar is { } hero)
        {
            hero.fallStomping = false;
            hero.wasStomping = false;
            hero.stomping = false;
        }
        base.OnFinish();
    }
}
