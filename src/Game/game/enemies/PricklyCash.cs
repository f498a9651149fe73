using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Missions;

namespace LaunchStomp.Game.Enemies;

/// <summary>
/// The cash the stomp goal throws: it flies left across the screen, spinning; the hero catches it for a cash bag
/// and 30 more frames of power-up, a door blows it up.
/// </summary>
public class PricklyCash : BasicSimpleEntity
{
    public const string Path = "enemies/PricklyCash";
    public const string SmallBlastPath = "MainCharEffects/ExplosionSmall";

    public float vR;

    public PricklyCash() => colIdentity = "cashbag";

    public override void OnInstantiate()
    {
        base.OnInstantiate();
        vX = -20;
        vY = 8;
        vR = Rng.Range(0, 2) == 0 ? -1 : -2;
        colIdentity = "cashbag";
    }

    public override void update()
    {
        base.update();
        vY -= 0.15f;
        if (vY < 0) vY *= 0.95f;
        Transform t = myTrans ?? trans;
        Vector3 e = t.localEulerAngles;
        t.localEulerAngles = new Vector3(e.x, e.y, e.z + vR);
        if (t.position.x < -600)
        {
            MissionMaster2.Call("PricklyNotCaught");
            GetDestroyed();
        }
    }

    public void dieForNothing()
    {
        Puppet.instantiate(SmallBlastPath, trans.position + new Vector3(0, 0, -30))?.GetComponent<Explosion>()?.init2(1);
        GetDestroyed();
    }

    public void GetDestroyed() => pup?.Pool();
}
