using LaunchStomp.Engine;
using LaunchStomp.Game.Hero.States;

namespace LaunchStomp.Game.Hero;

// What the power-up forms need of the hero besides its effects: blast sounds and anchors.
public partial class MainChar
{
    public const string HeartBlastSound = "ZSL_SFX_LoveBomb_Squash";
    public const string MidBlastSound = "RZ3_SFX_Bomb_Squash";

    /// <summary>The sounds of the firework's climb and the rainbow ride's tune, played again through the same handles.</summary>
    [NonSerialized] public AudioObject? fireworkSound, nyanSound;

    /// <summary>The points the forms hang their parts on, each where its forms want it.</summary>
    static readonly (string name, Vector3 at)[] formAnchors =
    {
        (MainCharStatePogo.GloveAnchor, new Vector3(0, -60, -1)),
        ("AnchorFireworkBoucane", new Vector3(-10, -70, 1)),
        ("AnchorVantukHoldingOn", new Vector3(-50, 20, 1)),
        (MainCharStateInfiniteStomp.AnchorBalloon, new Vector3(0, -95, -0.5f)),
        (MainCharStateFlappy.AnchorParticles, new Vector3(0, -40, 0.5f)),
    };

    /// <summary>Makes the forms' anchors with the hero, so a form taken in flight makes no object for its own.</summary>
    void MakeFormAnchors()
    {
        // Each holds a form's part or two.
        for (int i = 0; i < formAnchors.Length; i++) Anchor(formAnchors[i].name, formAnchors[i].at).ReserveChildren(4);
    }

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
