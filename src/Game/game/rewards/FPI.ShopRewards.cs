using LaunchStomp.Engine;

namespace LaunchStomp.Game;

// Stand-ins until the chest and timed offers arrive: what the shop asks of them.
public partial class FPI : Behaviour
{
    public void SpawnKey(Vector3 from) { }
    public void ShowChestKeyStats() { }
    public void OntimeUpdate() { }
}
