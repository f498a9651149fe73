using LaunchStomp.Engine;

namespace LaunchStomp.Game;

// What the power-up forms call of the hero's other concerns; each is the least for now, until the hero's own
// concern brings the real one.
public partial class MainChar
{
    public const string ExplosionHeartPath = "MainCharEffects/ExplosionHeart";
    public const string HeartBlastSound = "ZSL_SFX_LoveBomb_Squash";
    public const string MidBlastSound = "RZ3_SFX_Bomb_Squash";

    /// <summary>The heart blast under the hero's feet (least for now: the blast and its sound).</summary>
    public void heartExplosion() { AudioManager.Play(HeartBlastSound); Blast(ExplosionHeartPath, 1); }

    /// <summary>The first after-burn smoke trail (least for now: nothing shows).</summary>
    public void activateBoucaneAfterBurn() => isThereBoucaneAfterBurn = "1";

    /// <summary>The second after-burn smoke trail (least for now: nothing shows).</summary>
    public void activateBoucaneAfterBurn2() => isThereBoucaneAfterBurn = "2";

    /// <summary>A rocket blast caught the hero: the rocket pogo's punch bounce.</summary>
    public void ExplodedGlimbart() { if (currentState is MainCharStateGlimbart s) s.bounceMore(); }

    /// <summary>A rocket blast missed the hero: the rocket pogo forgets its rocket.</summary>
    public void ExplodedGlimbartNope() { if (currentState is MainCharStateGlimbart s) s.removeR(); }

    /// <summary>Shows the firework's flame on the hero.</summary>
    public void BeginFireworkFlame() => fireworkFlame?.SetActive(true);

    /// <summary>Hides the firework's flame.</summary>
    public void EndFireworkFlame() => fireworkFlame?.SetActive(false);

    /// <summary>A child anchor of the hero by name, made at a plain place of ours when the template has none.</summary>
    public Transform Anchor(string name, Vector3 localPosition)
    {
        if (trans.Find(name) is { } found) return found;
        var go = new GameObject(name);
        go.transform.SetParent(trans, false);
        go.transform.localPosition = localPosition;
        return go.transform;
    }
}
