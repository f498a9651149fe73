/*
 * Builds the title screen from code and registers the builder under PackPath, so Register only
 * hands Build over and the objects come into being when the pack is built. Build makes a pack
 * root, the title page under it and a sticker page under the title, then returns the root that
 * holds them all. Input and the show and hide reactions are bound by the names of FPI methods, not
 * by direct calls.
 */
using LaunchStomp.Engine;
using static LaunchStomp.Game.Frontend.PageKit;

namespace LaunchStomp.Game.Frontend;

/// <summary>The title screen's own pack: the page is destroyed when it hides and made again when next needed.</summary>
public static class TitlePages
{
    public const string PackPath = "UI/pack_titleScreen";
    public const string StartButton = "bt_titleStart";

    public static void Register() => UIContent.RegisterPack(PackPath, Build);

    static GameObject Build()
    {
        GameObject pack = Pack("pack_titleScreen");
        UIPage title = Page(pack, FPI.TitlePage, "main", 10);
        GameObject t = title.gameObject;
        // Depths run from 6 for the sky down to 3 for the figures, which keeps the scenery behind
        // the logo and prompt at 0.
        Backdrop(t, "titleSky", "fe_sky", 6);
        Plate(t, "titleGround", "fe_ground", new Vector3(0, -470, 5), new Vector2(2100, 260));
        Picture(t, "titleCake", "fe_cake", new Vector3(620, -250, 4));
        Picture(t, "titleGummy1", "fe_gummy", new Vector3(380, -260, 3));
        Picture(t, "titleGummy2", "fe_gummyLime", new Vector3(830, -280, 3));
        Picture(t, "titleHero", "fe_hero", new Vector3(-560, -150, 3));
        Picture(t, "titleStar1", "fe_star", new Vector3(-760, 330, 4));
        Picture(t, "titleStar2", "fe_star", new Vector3(760, 300, 4), 0.7f);
        Label(t, "titleLogo", null, FPI.ProductTitle, new Vector3(0, 230, 0), new Vector2(1500, 220), 170, Color.FromBytes(255, 243, 160), outline: 1.6f);
        RichText prompt = Label(t, FPI.StartText, FrontEndTerms.StartTouch, "", new Vector3(0, -20, 0), new Vector2(1200, 110), 64, White, item: true, outline: 1.2f);
        UILoopScaleWiggle wiggle = prompt.gameObject.AddComponent<UILoopScaleWiggle>();
        wiggle.wiggleAmp = 0.05f;
        wiggle.wiggleTime1 = wiggle.wiggleTime2 = 0.6f;

        // The button has no picture: its 1920 by 1080 collider lets a touch anywhere in that area
        // start the game, not just one on the prompt.
        GameObject start = Child(t, StartButton, new Vector3(0, 0, -5));
        start.AddComponent<BoxCollider2D>().size = new Vector2(1920, 1080);
        start.AddComponent<UIButton>().function = nameof(FPI.TitleScreenStart);
        Control(title);
        On(title, ReactionTrigger.Show, nameof(FPI.OnShowTitleScreen));
        On(title, ReactionTrigger.Hide, nameof(FPI.OnHideTitleScreen));

        // Parented to the title, so the sticker's position is relative to it and the sticker is
        // destroyed along with it.
        UIPage sticker = Page(t, FPI.NewGameSticker, "", -2);
        sticker.transform.localPosition = new Vector3(560, 380, -2);
        Plate(sticker.gameObject, "stickerPlate", "fe_buttonOrange", Vector3.zero, new Vector2(420, 120));
        Label(sticker.gameObject, "stickerText", FrontEndTerms.NewGamePlus, "", new Vector3(0, 0, -1), new Vector2(380, 100), 52, White, outline: 1f);
        return pack;
    }
}
