namespace LaunchStomp.Game;

/// <summary>A pickup of the Brawnik form. Stand-in: it only leaves; the Brawnik form's task fills it in.</summary>
public class BrawnikBonus : BasicSimpleEntity
{
    public void GetDestroyed() => pup?.Pool();
}
