using LaunchStomp.Engine;

namespace LaunchStomp.Game.Hero;

// What the power-up forms need of the hero besides its effects: blast sounds and anchors.
public partial class MainChar
{
    public const string HeartBlastSound = "ZSL_SFX_LoveBomb_Squash";
    public const string MidBlastSound = "RZ3_SFX_Bomb_Squash";

    /// <summary>The sounds of the firework's climb and the rainbow ride's tune, played again through the same handles.</summary>
    [NonSerialized] public AudioObject? fireworkSound, nyanSound;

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
