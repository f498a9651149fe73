/*
 * Registers, under their resource paths, factories that build the pooled templates of the
 * companions and of two effects, along with the sounds they play. The factories call Companion or
 * assemble the object by hand, and take their pictures from one shared collection, filled once by
 * BuildLooks in the static initializer. Sprite names link the two sides: a name asked for in a
 * factory has to be added in BuildLooks.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Enemies;

/// <summary>
/// The templates of the companions that follow the hero: fuel, chili bomb, double money, the pinata and the flash
/// companion with its focus rings and burst, with their looks and sounds.
/// </summary>
public static class CompanionContent
{
    static readonly SpriteCollection looks = BuildLooks();

    public static void Register()
    {
        Resources.Register(FuelFajita.Path, static () => Companion<FuelFajita>(FuelFajita.Path, "rocketFuel"));
        Resources.Register(ChiliBomb.Path, static () => Companion<ChiliBomb>(ChiliBomb.Path, "chiliBomb"));
        Resources.Register(PayPals.Path, static () => Companion<PayPals>(PayPals.Path, "paypals"));
        Resources.Register(Pinata.Path, static () => Companion<Pinata>(Pinata.Path, Pinata.PowerSprite));
        Resources.Register(Tacorazzi.Path, static () => Companion<Tacorazzi>(Tacorazzi.Path, "tacorazzi"));
        Resources.Register(Tacorazzi.ConcentriquePath, static () =>
        {
            GameObject go = RunTemplates.IntroPooled(Tacorazzi.ConcentriquePath);
            // The ring wears its sprite on the root object, unlike the burst and the companions,
            // whose pictures hang on a child. It starts with the smallest of the four ring sizes.
            Sprite ring = go.AddComponent<Sprite>();
            ring.SetSprite(looks, "concentrique_000");
            go.AddComponent<Concentrique>();
            return go;
        });
        Resources.Register(Tacorazzi.ExplosionPath, static () =>
        {
            GameObject go = RunTemplates.IntroPooled(Tacorazzi.ExplosionPath);
            RunTemplates.SpriteChild(go, "flash", looks, "explosionTaco", Vector3.zero);
            go.AddComponent<SmokePuff>();
            return go;
        });
        string[] sounds = { FuelFajita.FuelSound, ChiliBomb.BlastSound, PayPals.ActivationSound, Tacorazzi.ChirpSound, Tacorazzi.PurrSound, Tacorazzi.BurstSound };
        // A name that is already registered is skipped, so a registration made earlier keeps its
        // settings and Register can run again.
        for (int i = 0; i < sounds.Length; i++) if (!AudioManager.IsRegistered(sounds[i])) AudioManager.Register(sounds[i], AudioManager.SFX, 0.8f);
    }

    static SpriteCollection BuildLooks()
    {
        var c = new SpriteCollection("companions");
        c.Add("rocketFuel", 130, 120, new SpriteLook(SpriteShape.Ellipse, new Color(1f, 0.86f, 0.55f), new Color(0.85f, 0.45f, 0.1f)));
        c.Add("chiliBomb", 120, 140, new SpriteLook(SpriteShape.Ellipse, new Color(1f, 0.7f, 0.63f), new Color(0.88f, 0.13f, 0.13f)));
        c.Add("paypals", 120, 120, new SpriteLook(SpriteShape.Ellipse, new Color(1f, 0.93f, 0.5f), new Color(0.85f, 0.65f, 0.05f)));
        // The pinata's factory passes the same constant as its look, so changing the constant
        // keeps both sides in step.
        c.Add(Pinata.PowerSprite, 120, 130, new SpriteLook(SpriteShape.Ellipse, new Color(0.85f, 0.7f, 1f), new Color(0.48f, 0.25f, 0.82f)));
        // Four rings, each twice the size of the one before: concentrique_000 is 64 by 64, then
        // 128, 256 and 512 for concentrique_003.
        for (int i = 0; i < 4; i++) c.Add("concentrique_00" + i, 64 << i, 64 << i, SpriteLook.Plain(new Color(1, 1, 1, 0.5f)));
        c.Add("explosionTaco", 240, 240, new SpriteLook(SpriteShape.Star, new Color(1f, 0.95f, 0.63f), new Color(1f, 1f, 1f)));
        c.Add("tacorazzi", 150, 130, new SpriteLook(SpriteShape.Ellipse, new Color(1f, 0.95f, 0.63f), new Color(0.95f, 0.72f, 0.02f)));
        return c;
    }

    // Each stays awake while play is frozen for a delivery, its own or another's, so none stops dead in mid-air;
    // each has its own clock for the follow.
    static GameObject Companion<T>(string path, string look) where T : Fairy, new()
    {
        GameObject go = RunTemplates.IntroPooled(path);
        go.AddComponent<GameTimeline>();
        go.AddComponent<T>();
        RunTemplates.SpriteChild(go, "body", looks, look, Vector3.zero);
        return go;
    }
}
