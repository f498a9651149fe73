using LaunchStomp.Engine;

namespace LaunchStomp.Game.World;

/// <summary>Marks a backdrop tile that is shown once: when it leaves the view it is destroyed rather than coming round.</summary>
public class DeleteMeFromMyPane : Behaviour { }
