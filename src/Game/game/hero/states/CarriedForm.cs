using LaunchStomp.Engine;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// The chase and flappy forms, where something carries the hero: the ground throws it off its carrier the same way
/// in both.
/// </summary>
public abstract class CarriedForm : ForcedBoostForm
{
    protected static float V => GummyStats.flappyVertical;
    protected static float H => GummyStats.flappyHorizontal;

    public abstract void Finish();

    /// <summary>A bump up and forward, the flappy game cleared away, the form ended and the hero's own landing.</summary>
    protected void ThrownOff(MainChar hero)
    {
        hero.midExplosion();
        hero.receiveVerticalBoost(0.66f * V, Rng.Range(22, 26), false, true, 0);
        hero.receiveHorizontalBoost(0.33f * H, 0.5f, true);
        GameMaster.caller.Call(MainCharStateSorelle.ClearFlappyGameEvent);
        Finish();
        hero.OnLand();
    }
}
