/*
 * Explodes once per placing in a cake, as the cake manager clears touchedAlready when it spawns
 * the bomb. TouchedByChar runs the same blast through Touched, then boosts the hero.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.World;

/// <summary>A bomb in a cake: blows a wide hole, and throws the hero forward when its body set it off.</summary>
public class BombInDoor : Behaviour
{
    public const string BlastPath = "MainCharEffects/ExplosionHeart";
    public const string Sound = "ZSL_SFX_LoveBomb_Squash";

    public bool touchedAlready;

    public void Touched()
    {
        if (touchedAlready) return;
        touchedAlready = true;
        // With touchChar off, the carving below picks sections around the blast instead of the
        // camera, and the parts it eats cost the hero no speed.
        if (CakePartManager.currentManager is { } cake) cake.touchChar = false;
        Vector3 p = transform.position;
        Puppet.instantiate(BlastPath, p + new Vector3(0, 0, -30))?.SendMessage(DoorAssetBlast.InitMessage, 1f);
        CakePartManager.currentManager?.VerifyDistanceSections(new Vector2(p.x, p.y), 500, 1);
        CakePartManager.Release(gameObject);
        AudioManager.PlayOneShot(Sound);
    }

    public void TouchedByChar()
    {
        if (touchedAlready) return;
        Touched();
        MainChar? hero = MainChar.instance;
        GameHelper? run = GameHelper.instance;
        if (hero is null || run is null || hero.inCottonCandy) return;
        hero.vY = MathF.Max(hero.vY, 0) + 30;
        float s = run.generalSpeed;
        run.generalSpeed = s + 30;
        // The boost stops at half of maxSpd but never slows the run: with maxSpd 100, 30 becomes
        // 50 and 70 stays 70.
        if (run.generalSpeed > hero.maxSpd * 0.5f) run.generalSpeed = MathF.Max(s, hero.maxSpd * 0.5f);
        hero.EaseThroughCake();
    }
}
