using LaunchStomp.Engine;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Enemies;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// The cactus and dog line's forms on a boot or a boulder: their landing rules (a springy rebound, the first
/// landing's mission a little later, the hero's own landing).
/// </summary>
public abstract class BootForm : ForcedBoostForm
{
    public bool wasIn;

    Action? secondMission, putGroundBack;
    float groundBackHeight;

    protected override void MakeActions()
    {
        base.MakeActions();
        secondMission = () => MissionMaster2.Call(SecondMission);
        putGroundBack = () => { if (MainChar.instance is { } h) h.groundHeightMod = groundBackHeight; };
    }

    /// <summary>The mission reported 20 frames after the form's first landing.</summary>
    protected abstract string SecondMission { get; }

    /// <summary>While false the landing stops after its cooldown (control locked, a ride under way).</summary>
    protected virtual bool LandsNow => canControl;

    /// <summary>The shared landing; false when it stopped early, before the hero's own landing.</summary>
    protected bool LandOnBoot(MainChar hero)
    {
        hero.StompCooldown(3);
        if (!LandsNow) return false;
        if (!(hero.stomping && hero.wasStomping)) BounceOnGround();
        if (!wasIn)
        {
            wasIn = true;
            pup?.WaitToDo(secondMission, 20, null, UpdatePhase.Fixed);
        }
        base.OnLand();
        return true;
    }

    /// <summary>The boot's squash hands the hero a raised ground back a moment later.</summary>
    protected void PutGroundBackLater(float height)
    {
        groundBackHeight = height;
        pup?.WaitToDo(putGroundBack, 3, "putGroundHeightBack", UpdatePhase.Fixed);
    }

    public override void BounceOnGround()
    {
        if (myChar is { } hero) hero.vY = hero.calcFinalRebound(Rng.Range(18, 22), 0);
    }
}
