namespace LaunchStomp.Game;

// Parts of the companion that wait for the engine's 2D body, renderers, colliders, and tweens.
public partial class Puppet
{
    void CollectTimeline() { }

    public void CancelTween(string? tag = null) { }
    public void SuspendTween() { }
    public void UnSuspendTween() { }
}
