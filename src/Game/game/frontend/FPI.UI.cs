using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>The front-end controller: one component on the UI root, whose public methods UI controls call by name.</summary>
public partial class FPI : Behaviour
{
}
