using LaunchStomp.Engine;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// Makes room in its object's list of children as the object is made, for a holder that gathers many children in
/// play (the honey ball's stuck gummies): a copy does not keep the room its template was given.
/// </summary>
public class RoomForChildren : Behaviour
{
    public int room;

    protected override void Awake() => transform.ReserveChildren(room);
}
