using LaunchStomp.Engine;

namespace LaunchStomp.Game.Hero.States;

/// <summary>A heart of the rider's volley: it flies out towards the hero, slows, turns and leaves to the right.</summary>
public class SorelleFirstKiss : BasicSimpleEntity
{
    public const string Path = "enemies/SorelleFirstKiss";

    public void Shoot(float vx, float vy)
    {
        vX = vx;
        vY = vy;
        trans.localScale = new Vector3(0.1f, 0.1f, 1);
        pup?.Tween("appear", trans.DOScale(new Vector3(0.8f, 0.8f, 1), 0.5f));
    }

    public override void update()
    {
        base.update();
        vX += 0.9f;
        vY *= 0.97f;
        if (trans.position.x > 2500) pup?.Pool();
    }
}
