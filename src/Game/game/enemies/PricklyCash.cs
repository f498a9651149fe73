namespace LaunchStomp.Game;

/// <summary>A prickly cash item the hero touches for a cash bag. Stand-in: it only leaves; the special spawns fill it in.</summary>
public class PricklyCash : BasicSimpleEntity
{
    public PricklyCash() => colIdentity = "cashbag";

    public void GetDestroyed() => pup?.Pool();
}
