using LaunchStomp.Engine;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.World;

/// <summary>A chest piece in a cake: the debrief announces it.</summary>
public class ChestInDoor : Behaviour
{
    public bool touchedAlready;

    public void Touched()
    {
        if (touchedAlready) return;
        touchedAlready = true;
        GameMaster.playerStats.specialEvents.Add(SpecialEvent.NewChest);
        CakePartManager.Release(gameObject);
    }

    public void TouchedByChar() => Touched();
}
