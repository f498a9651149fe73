namespace LaunchStomp.Game;

// Parts of the companion that wait for the engine's 2D body, renderers, colliders, tweens and raw input.
public partial class Puppet
{
    void CollectOtherParts(bool skipNested) { }
    void FreezeBody() { }
    void ThawBody() { }

    public void CancelTween(string? tag = null) { }
    public void SuspendTween() { }
    public void UnSuspendTween() { }

    public void SuspendControls() { }
    public void UnSuspendControls() { }

    void EnableParts() { }
    void DisableParts() { }
}
