using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using static LaunchStomp.Game.Frontend.PageKit;

namespace LaunchStomp.Game.Run;

/// <summary>
/// The last boss's health bar across the top of the screen, under its name: the front fill jumps to the health
/// left and the pale one behind follows it down, so each hit shows what it took. The debrief slides its content away.
/// </summary>
public static class BossBarPage
{
    public const string PackPath = "UI/pack_bossBar";
    public const string Content = "content", Meter = "meter", Fill = "fill", Lag = "fill2", NameItem = "bossName";
    /// <summary>The bar's inside, left to right, in the fills' own widths.</summary>
    const float BarLeft = -GameHelper.BossMaxFill / 2, BarHeight = 40, BarY = 330;

    public static void Register() => UIContent.RegisterPack(PackPath, Build);

    static GameObject Build()
    {
        GameObject pack = Pack("pack_bossBar");
        UIPage page = Page(pack, LastBoss.BossHealthPage, "", -120);
        // Below the top row of the run's HUD, clear of the distance line.
        GameObject content = Child(page.gameObject, Content, Vector3.zero);
        Plate(content, "bossNamePlate", "fe_plate", new Vector3(0, BarY + 62, 1), new Vector2(420, 76));
        Label(content, NameItem, RunTerms.LastBossTitle, "", new Vector3(0, BarY + 62, 0), new Vector2(380, 60), 44, Ink, item: true);

        GameObject meter = Child(content, Meter, new Vector3(0, BarY, 0));
        SlicedSprite back = meter.AddComponent<SlicedSprite>();
        back.SetSprite(PromptArt.collection, PromptArt.BarBack);
        back.dimensions = new Vector2(GameHelper.BossMaxFill + 52, BarHeight + 20);
        back.SetBorder(30, 0, 30, 0);
        Bar(meter, Lag, PromptArt.BarLag, -0.5f);
        Bar(meter, Fill, PromptArt.BarFill, -1f);
        return pack;
    }

    static void Bar(GameObject meter, string name, string sprite, float z)
    {
        GameObject go = Child(meter, name, new Vector3(BarLeft, 0, z));
        SlicedSprite s = go.AddComponent<SlicedSprite>();
        s.SetSprite(PromptArt.collection, sprite);
        s.anchor = Anchor.MiddleLeft;
        s.dimensions = new Vector2(GameHelper.BossMaxFill, BarHeight);
        s.SetBorder(20, 0, 20, 0);
    }
}
