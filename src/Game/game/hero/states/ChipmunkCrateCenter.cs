using LaunchStomp.Engine;

namespace LaunchStomp.Game.Hero.States;

/// <summary>The point a ring of crates keeps circling once the hero has shot out of it; it rushes off to the left.</summary>
public class ChipmunkCrateCenter : BasicSimpleEntity
{
    public const string Path = "enemies/ChipmunkCrateCenter";
    public const float Rush = 100;
    public const float LeftEdge = -1800;

    public override void update()
    {
        Transform t = myTrans ?? trans;
        Vector3 p = t.position;
        p.x -= Rush * (tm is not null ? tm.timeScale : 1f);
        t.position = p;
        if (p.x <= LeftEdge) FormContent.Park(gameObject);
    }
}
