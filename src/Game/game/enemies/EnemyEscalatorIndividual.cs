/*
 * Runs one follower in a line of gummies whose leader is held in leftMost. At init2 it draws a
 * number from the leader's counter, which picks its costume, flame placement and regen burst. From
 * then on update copies the leader's speeds after the base step, while deaths and missed followers
 * are handed to static methods of EnemyEscalator.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Enemies;

/// <summary>A member of a good-police group: it keeps its leader's speeds, so the line keeps its shape.</summary>
public class EnemyEscalatorIndividual : BasicEnemy
{
    const string CostumeDelay = "costume";

    [NonSerialized] public EnemyEscalator? leftMost;
    public Transform? flame1, flame2;
    public bool isLast;

    Action? dressUp;

    public override void OnCreate()
    {
        dressUp = DressUp;
        base.OnCreate();
    }

    public override void init2(float percentOne)
    {
        base.init2(percentOne);
        if (leftMost is not null)
        {
            // Raised before it is read: a counter at 0 gives 1, then 2. Set leftMost before init2,
            // or no number is drawn.
            leftMost.numEscalator++;
            goodPoliceCostume = leftMost.numEscalator;
        }
        if (!isLast) pup?.WaitToDo(dressUp, 1, CostumeDelay, UpdatePhase.Fixed);
    }

    void DressUp()
    {
        playAnim(EnemyEscalator.CostumeClip(goodPoliceCostume), true);
        EnemyEscalator.PlaceFlamesFor(goodPoliceCostume, flame1, flame2);
    }

    /// <summary>
    /// A leader that is dead, pooled or without a pup fails here, and the follower keeps the speeds
    /// it last copied.
    /// </summary>
    bool LeaderAlive => leftMost is not null && !ReferenceEquals(leftMost, this) && !leftMost.isDead && leftMost.pup is { pooled: false };

    public override void update()
    {
        base.update();
        if (!LeaderAlive) return;
        vX = leftMost!.vX;
        targetVXInScreen = leftMost.targetVXInScreen;
    }

    public override bool ultimateCheckIfOutInAdvance() =>
        vX > (GameHelper.instance?.generalSpeed ?? 0) && leftMost is not null && leftMost.x > 4000;

    public override void die() => EnemyEscalator.PoliceDeath(this);

    public override void dieForNothing()
    {
        base.dieForNothing();
        GameHelper.spawnParticles(this, StompRegenBurst(goodPoliceCostume), 0, 0, 6, -16, false, 0);
    }

    public override void GiveSpecial() => MainChar.instance?.EnterSpecial(this);

    public void OnPool() => EnemyEscalator.ReportMissed(this);
}
