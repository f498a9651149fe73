using LaunchStomp.Engine;

namespace LaunchStomp.Game.Enemies;

/// <summary>
/// A gummy that hops along a ground line of its own, set a little above the spot it was placed at. Each kind says
/// how it moves off the line and what it does on landing.
/// </summary>
public abstract class HoppingGummy : BasicEnemy
{
    public float groundLevelModif = 20;
    public float groundLevel;

    /// <summary>The height the gummy starts at, above its placed spot; its line is a little above that.</summary>
    protected virtual float Lifted(float y) => y + 80;

    public override void init2(float percentOne)
    {
        OnCreate();
        isGroundEnemy = false;
        Vector3 p = trans.position;
        p.y = Lifted(p.y);
        trans.position = p;
        groundLevel = p.y + groundLevelModif;
        base.init2(percentOne);
    }

    public override void update()
    {
        base.update();
        myUpdate();
    }

    /// <summary>The gummy's own motion without the hop, for kinds that add to the hop.</summary>
    protected void basicUpdate() => base.update();

    public override void updateEscape()
    {
        base.updateEscape();
        myUpdate();
    }

    /// <summary>The hop, each frame in play and while escaping.</summary>
    protected abstract void myUpdate();

    /// <summary>Falling onto its line (or below it) the gummy stops there.</summary>
    protected bool Landed(Transform t)
    {
        Vector3 p = t.position;
        if (!(p.y <= groundLevel && vY <= 0)) return false;
        vY = 0;
        p.y = groundLevel;
        t.position = p;
        return true;
    }

    /// <summary>
    /// Off the line the gummy falls and drifts forward; on it (or below it) it stands there, slid back a little.
    /// Says whether it stands on the line.
    /// </summary>
    protected bool Drift(ref Vector3 p, float line, float fall)
    {
        if (!(p.y <= line && vY <= 0))
        {
            vY -= fall;
            p.x += 3;
            return false;
        }
        p.y = line;
        p.x -= 5;
        return true;
    }

}
