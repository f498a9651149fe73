/*
 * Throws coin pieces when a cash gummy dies, chosen by whether it walks or flies. Both death
 * methods call Bursts before the base death, but die alone reports a mission event here.
 * GiveSpecial passes the gummy to the hero and does nothing when there is no hero.
 */
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Enemies;

/// <summary>A cash gummy: its death throws coins and its special pays the hero.</summary>
public class EnemyCash : BasicEnemy
{
    public const string RobbearGroundMission = MissionEvents.RobbearGroundKilled;
    public const string RobbearFlyingMission = MissionEvents.RobbearFlyingKilled;

    void Bursts()
    {
        // Flyers shed wings as well as coins.
        if (isGroundEnemy) GameHelper.spawnParticles(this, EnemyContent.PiecesFolder + "cashWalkerPart", 0, 30, 0, 4);
        else
        {
            GameHelper.spawnParticles(this, EnemyContent.PiecesFolder + "cashFlyingPart", 0, -30, 0, 4);
            GameHelper.spawnParticles(this, EnemyContent.PiecesFolder + "wingsPart", 0, 0, 0, 125);
        }
    }

    public override void die()
    {
        MissionMaster2.Call(isGroundEnemy ? RobbearGroundMission : RobbearFlyingMission);
        Bursts();
        base.die();
    }

    public override void dieForNothing()
    {
        Bursts();
        base.dieForNothing();
    }

    public override void GiveSpecial() => MainChar.instance?.EnterSpecial(this);
}
