/*
 * Builds three run objects in code and ties each to a resource path. Register hands the private
 * builder methods to Resources, and each builder starts from a pooled object made for the same
 * path, then adds its behaviours, sprites or particles. Sprite pictures come from the RewardsArt
 * collection by name, so a name used here must also exist there.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Rewards;

/// <summary>The templates of the rewards' run objects: the pinata bag, the cash chest and the pinata's burst.</summary>
public static class RewardBagContent
{
    public const string PinataBurstPath = EnemyContent.PiecesFolder + "PinataParticle";

    /// <summary>
    /// Passes the builders as methods and constructs nothing in its own body. Each path appears
    /// twice, here and in its builder's Pooled call, and the two must stay equal.
    /// </summary>
    public static void Register()
    {
        Resources.Register(MainChar.PinataBagPath, PinataBag);
        Resources.Register(MainChar.CashChestPath, Chest);
        Resources.Register(PinataBurstPath, PinataBurst);
    }

    /// <summary>
    /// Glow, bag and power mark sit at depths 0.1, 0 and -0.1, so no two share a plane.
    /// </summary>
    static GameObject PinataBag()
    {
        GameObject go = RunTemplates.Pooled(MainChar.PinataBagPath);
        go.AddComponent<GameTimeline>();
        go.AddComponent<PinataLikeCashbag>();
        // The first sprite takes the bag's flash colours; it glows round the bag.
        RunTemplates.SpriteChild(go, "flash", RewardsArt.collection, RewardsArt.BagGlow, new Vector3(0, 0, 0.1f));
        RunTemplates.SpriteChild(go, "bag", RewardsArt.collection, RewardsArt.PinataBag, Vector3.zero);
        Sprite power = RunTemplates.SpriteChild(go, PinataLikeCashbag.PowerChild, RewardsArt.collection, RewardsArt.PinataBagPower, new Vector3(0, 60, -0.1f));
        // The power mark starts hidden; its child is named by PinataLikeCashbag's constant, so
        // that class can find it.
        power.enabled = false;
        return go;
    }

    static GameObject Chest()
    {
        GameObject go = RunTemplates.Pooled(MainChar.CashChestPath);
        go.AddComponent<GameTimeline>();
        go.AddComponent<CashChest>();
        RunTemplates.SpriteChild(go, "flash", RewardsArt.collection, RewardsArt.BagGlow, new Vector3(0, 0, 0.2f));
        // The body starts on the closed picture, whose name is joined from the same prefix and
        // clip constants that RewardsArt uses to add it.
        RunTemplates.SpriteChild(go, CashChest.BodyChild, RewardsArt.collection, RewardsArt.CashChestPrefix + CashChest.CloseClip, Vector3.zero);
        RunTemplates.SpriteChild(go, CashChest.LightChild, RewardsArt.collection, RewardsArt.CashChestLight, new Vector3(0, 30, -0.1f));
        GameObject sparkles = new GameObject(CashChest.ParticlerChild);
        sparkles.transform.SetParent(go.transform, false);
        ParticleSystem ps = sparkles.AddComponent<ParticleSystem>();
        // A steady stream: 18 particles a second living 0.5 seconds gives about 9 at a time.
        ps.looping = true;
        ps.rateOverTime = 18;
        ps.startLifetime = 0.5f;
        ps.startSpeed = 160;
        ps.startSize = 16;
        ps.spread = 180;
        ps.startColor = new Color(1f, 0.95f, 0.6f, 1f);
        // Keeps the sparkles from starting along with the chest; they have to be played
        // explicitly.
        ps.playOnAwake = false;
        return go;
    }

    static GameObject PinataBurst()
    {
        GameObject go = RunTemplates.Pooled(PinataBurstPath);
        ParticleSystem ps = go.AddComponent<ParticleSystem>();
        // With no loop and a rate of zero, the 14 burst particles are the whole effect.
        ps.looping = false;
        ps.rateOverTime = 0;
        ps.burstCount = 14;
        ps.startLifetime = 0.8f;
        ps.startSpeed = 420;
        ps.startSize = 20;
        ps.gravity = 600;
        ps.spread = 80;
        ps.startColor = new Color(1f, 0.7f, 0.85f, 1f);
        go.AddComponent<PinataParticleExplposion>();
        return go;
    }
}
