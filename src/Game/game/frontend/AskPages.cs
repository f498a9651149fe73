/*
 * Supplies a UI pack with two yes/no question pages and the wording they use. Register hands over
 * Build as the pack's builder and the translations as terms. Build makes both pages through
 * Question, which lays out the shared look, then adds the buttons and the back action. The answers
 * are not handled here: buttons and back carry the names of FPI methods, taken with nameof so that
 * a rename there cannot silently break them.
 */
using LaunchStomp.Engine;
using static LaunchStomp.Game.Frontend.PageKit;

namespace LaunchStomp.Game.Frontend;

/// <summary>
/// The front end's two questions to the player: whether to be told when the free pinata is ready again (asked once,
/// after the first free pinata), and the permission question that comes before a device permission is asked for.
/// </summary>
public static class AskPages
{
    public const string PackPath = "UI/pack_asks";
    public const string PushYesButton = "bt_pushNotifYes", PushNoButton = "bt_pushNotifNo";
    public const string PermissionYesButton = "bt_permissionsYes", PermissionNoButton = "bt_permissionsNo";
    /// <summary>
    /// Keys into the terms table, not display text. The "not now" key serves the refusing button of
    /// both pages.
    /// </summary>
    public const string PushAskTerm = "push notif ask", PermissionAskTerm = "permissions ask", NotNowTerm = "not now";

    // Ours: every language the game offers, in the settings' order.
    static readonly (string term, string?[] texts)[] terms =
    {
        (PushAskTerm, new[] { "Shall we tell you when your next free pinata is ready?", "On te prévient quand ta prochaine piñata gratuite est prête ?",
            "Ti avvisiamo quando la prossima pignatta gratis è pronta?", "Avisamos quando sua próxima pinhata grátis estiver pronta?",
            "¿Te avisamos cuando tu próxima piñata gratis esté lista?", "Sollen wir dir Bescheid geben, wenn die nächste Gratis-Piñata bereit ist?",
            "Сообщить, когда следующая бесплатная пиньята будет готова?", "次の無料ピニャータが届いたらお知らせする?",
            "다음 무료 피냐타가 준비되면 알려 드릴까요?", "下一個免費皮納塔準備好時要通知你嗎？", "下一个免费皮纳塔准备好时要通知你吗？" }),
        (PermissionAskTerm, new[] { "The game needs your permission for this. Allow it?", "Le jeu a besoin de ton autorisation pour cela. L'accorder ?",
            "Al gioco serve il tuo permesso per questo. Lo concedi?", "O jogo precisa da sua permissão para isso. Permitir?",
            "El juego necesita tu permiso para esto. ¿Lo permites?", "Das Spiel braucht dafür deine Erlaubnis. Erlauben?",
            "Игре нужно твоё разрешение. Разрешить?", "ゲームにはこの許可が必要です。許可する?",
            "게임에 이 권한이 필요해요. 허용할까요?", "遊戲需要你的許可才能這麼做。要允許嗎？", "游戏需要你的许可才能这么做。要允许吗？" }),
        (NotNowTerm, new[] { "Not now", "Plus tard", "Non ora", "Agora não", "Ahora no", "Nicht jetzt", "Не сейчас", "あとで", "나중에", "稍後再說", "稍后再说" }),
    };

    public static void Register()
    {
        UIContent.RegisterPack(PackPath, Build);
        FrontEndTerms.Register(terms);
    }

    static GameObject Build()
    {
        GameObject pack = Pack("pack_asks");
        // Shared by the four buttons. With centres at x -190 and 190, a width of 340 leaves a gap
        // of 40 between the pair (380 - 340).
        Vector2 size = new(340, 110);

        UIPage push = Question(pack, FPI.PushNotifPopup, PushAskTerm, PromptArt.Bell);
        Button(push.gameObject, PushYesButton, nameof(FPI.YesPushNotif0), FrontEndTerms.Yes, new Vector3(-190, -130, -2), size);
        Button(push.gameObject, PushNoButton, nameof(FPI.NoPushNotif0), NotNowTerm, new Vector3(190, -130, -2), size, "fe_buttonPink", 40);
        // Backing out names the same method as the refusing button, so it counts as a "no".
        Back(push, nameof(FPI.NoPushNotif0));

        UIPage permission = Question(pack, FPI.PermissionsPage, PermissionAskTerm, PromptArt.Key);
        // Yes goes on to AskPermissions, while no and back only name HideMe.
        Button(permission.gameObject, PermissionYesButton, nameof(FPI.AskPermissions), FrontEndTerms.Yes, new Vector3(-190, -130, -2), size);
        Button(permission.gameObject, PermissionNoButton, nameof(FPI.HideMe), NotNowTerm, new Vector3(190, -130, -2), size, "fe_buttonPink", 40);
        Back(permission, nameof(FPI.HideMe));
        return pack;
    }

    /// <summary>A question with its picture standing on the plate's top edge.</summary>
    static UIPage Question(GameObject pack, string name, string term, string picture)
    {
        // The children take the page's name as a prefix, which keeps their names distinct between
        // the two pages of one pack.
        UIPage page = Page(pack, name, "", -330);
        Dim(page.gameObject, name + "_dim", 1);
        // A height of 480 centred on zero puts the top edge at y 240; the picture at y 250
        // therefore straddles it. Move one with the other.
        Plate(page.gameObject, name + "_plate", "fe_plate", Vector3.zero, new Vector2(1000, 480));
        Sprite look = Child(page.gameObject, name + "_picture", new Vector3(0, 250, -1)).AddComponent<Sprite>();
        look.SetSprite(PromptArt.collection, picture);
        // The 200-high box centred on y 60 ends at -40, clear of the buttons, whose tops are at
        // -75 (-130 + 55).
        Label(page.gameObject, name + "_text", term, "", new Vector3(0, 60, -1), new Vector2(880, 200), 50, Ink, wrap: true);
        Control(page);
        PopIn(page);
        return page;
    }
}
