using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Rewards;

/// <summary>The pinata's burst: a feather-like burst that drifts right and climbs toward the hero's height.</summary>
public class PinataParticleExplposion : NormalParticleExplosion
{
    /// <summary>Set by the burst: its particles take the lighter, floating strengths.</summary>
    public bool isFeather;

    public override void explode2()
    {
        isFeather = true;
        explosionStrengthMin = 4;
        explosionStrengthMax = 9;
        base.explode2();
    }

    public override void update()
    {
        float ts = pup?.GetComponent<GameTimeline>() is { } tl ? tl.timeScale : 1f;
        float heroY = MainChar.instance is { } hero ? hero.trans.position.y : transform.position.y;
        float climb = MathF.Max(2, (heroY - transform.position.y) * 0.25f);
        transform.Translate(new Vector3(4 * 60 * Time.smoothDeltaTime * ts, climb, 0), Space.Self);
        base.update();
    }
}
