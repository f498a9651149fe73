using LaunchStomp.Engine;

namespace LaunchStomp.Game.Hero;

/// <summary>Lets a circle take part only while its object is drawn.</summary>
public class ActivateFakeColliderWhenVisible : Behaviour
{
    public FakeCollider? fakeCollider;
    public Renderer? meshRenderer;

    protected override void Update()
    {
        if (fakeCollider is null || meshRenderer is null) return;
        bool drawn = meshRenderer.enabled;
        if (fakeCollider.enabled != drawn) fakeCollider.enabled = drawn;
    }
}
