using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Enemies;

/// <summary>
/// The candy stain a gummy's death throws on the ground: it slides forward with the hero, slows to a stop and
/// scrolls away with the world; a stain on a door only scrolls. It parks itself once out of view.
/// </summary>
public class EnemySplurt : BasicSimpleEntity
{
    const string SoftenDelay = "soften";
    /// <summary>Stains are parked once this far left: well out of view.</summary>
    public const float OutLeft = -1500;

    public bool isDoor;
    [NonSerialized] public ParticleSystem? drops;
    [NonSerialized] public BaseSprite? stain;

    Action? soften;

    public override void OnCreate()
    {
        base.OnCreate();
        drops = GetComponentInChildren<ParticleSystem>(true);
        stain = GetComponentInChildren<BaseSprite>(true);
        soften = Soften;
    }

    public override void OnInstantiate()
    {
        vX = (GameHelper.instance?.generalSpeed ?? 0) + 10;
        vY = 0;
        if (drops is not null)
        {
            drops.Clear();
            drops.Play();
        }
        base.OnInstantiate();
    }

    /// <summary>The colour the stain and its drops start with.</summary>
    public void SetStartColor(Color c)
    {
        if (stain is not null) stain.color = c;
        if (drops is not null) drops.startColor = c;
    }

    /// <summary>A stain on a door: it stays on the door, its drops bounce hard at first and settle 20 steps later.</summary>
    public void StickToDoor()
    {
        vX = 0;
        if (drops is not null) drops.bounce = 0.8f;
        pup?.WaitToDo(soften, 20, SoftenDelay, UpdatePhase.Fixed);
    }

    void Soften()
    {
        if (drops is not null) drops.bounce = 0.1f;
    }

    public override void update()
    {
        if (vX < 15) vX *= 0.9f;
        else vX = vX * 0.999f - 1.5f;
        Transform t = myTrans ?? trans;
        float speed = GameHelper.instance?.generalSpeed ?? 0;
        t.position -= new Vector3(speed * GameHelper.timeTimeScale, 0, 0);
        if (!isDoor) base.update();
        if (t.position.x < OutLeft) pup?.Pool();
    }
}
