using LaunchStomp.Game.Enemies;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// A form that rides its own motion: it takes only forced vertical boosts and strong or forced horizontal ones, and
/// lands on no gummy.
/// </summary>
public abstract class ForcedBoostForm : MainCharState
{
    public override void OnLandOnGummy(BasicEnemy gummy) { }

    public override void receiveVerticalBoost(float boost, float minBounce, bool isBigBoost, bool forceBoost, float bounceAbsorb)
    {
        if (forceBoost) base.receiveVerticalBoost(boost, minBounce, isBigBoost, forceBoost, bounceAbsorb);
    }

    public override void receiveHorizontalBoost(float horizontalBoost, float strugglHelpPercent, bool forceBoost)
    {
        if (horizontalBoost > 5 || forceBoost) base.receiveHorizontalBoost(horizontalBoost, strugglHelpPercent, forceBoost);
    }
}
