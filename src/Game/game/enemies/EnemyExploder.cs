/*
 * Adds a heart blast, a mission event and flying pieces to a gummy's explosion. All of these
 * happen before base.explode, while the gummy's position and ground flag are still the ones it
 * died with. The ground flag picks both the mission event and the kind of pieces.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Enemies;

/// <summary>An explosive gummy: its death sets off a heart blast that throws the hero on.</summary>
public class EnemyExploder : BasicEnemy
{
    public const string LoveBombSound = "ZSL_SFX_LoveBomb_Squash";
    public const string ExplosionHeartPath = "MainCharEffects/ExplosionHeart";

    public override bool blastsItself => true;

    public override void explode(bool OnDoor)
    {
        // A one-shot: nothing follows the squash, and a handle per death would allocate mid-run.
        AudioManager.PlayOneShot(LoveBombSound);
        Vector3 p = trans.position + new Vector3(30, 200, -30);
        // The blast's init2 takes and kills its victims at once, so neighbours explode before this
        // gummy's base.explode runs. If no puppet or Explosion comes back, only the blast is
        // skipped.
        Puppet.instantiate(ExplosionHeartPath, p)?.GetComponent<Explosion>()?.init2(1);
        if (isGroundEnemy)
        {
            MissionMaster2.Call(MissionEvents.JellyRogerKilled);
            GameHelper.spawnParticles(this, EnemyContent.PiecesFolder + "explosiveWalkerPart", 0, 30, -9, GummyStats.explosiveVertical + 26);
        }
        else
        {
            MissionMaster2.Call(MissionEvents.JellyRogerFlyingKilled);
            GameHelper.spawnParticles(this, EnemyContent.PiecesFolder + "explosiveFlyingPart", 0, -30, -9, GummyStats.airExplosiveVertical + 32);
        }
        // Wings come on top of the flying or ground pieces, not instead of them.
        if (specialEffect == SpecialEnemyType.airExplosive)
        {
            float side = OnDoor ? -20 : 25;
            GameHelper.spawnParticles(this, EnemyContent.PiecesFolder + "wingsPart", side, 0, side, 125);
        }
        base.explode(OnDoor);
    }
}
