/*
 * Registers a UI pack of five small prompt pages and the translated texts they show. Register
 * hands the pack's path to UIContent together with Build, which walks the prompts table and makes
 * one page per row, and it gives the terms table to FrontEndTerms. Rows marked byItself get a
 * HideByItself, which closes its page after a count of frames that starts in OnShow.
 * BuildRiftLevel stands apart from the pack: it adds the rift counter to a HUD page passed in by
 * the caller, but takes its label from the same terms table.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero.States;
using static LaunchStomp.Game.Frontend.PageKit;

namespace LaunchStomp.Game.Hero;

/// <summary>
/// The hero's prompts over play: the first run's lesson that stomps refill, the swooping hero's first-launch
/// lesson, the door's "tap to stomp" hint and the holiday greetings. They take no tap (the taps that play would
/// close them by mistake); the lessons and greetings go by themselves, the door's hint goes with the door.
/// </summary>
public static class HeroPrompts
{
    public const string PackPath = "UI/pack_heroPrompts";
    public const string StompReplenishPage = "pop_tutoStompReplenish", KestroPage = "pop_tutoKestro";
    public const string NyanEasterPage = "pop_NyanEaster", NyanHolidayPage = "pop_NyanHoliday";
    /// <summary>Our own length: long enough to read two short lines.</summary>
    public const int ShowFrames = 200;
    public const string RiftLevelLabel = "riftLevelLabel";

    /// <summary>
    /// One row per page, built in this order. The titleTerm and bodyTerm are keys that need an
    /// entry of the same spelling in terms, and rows may share one: both greetings use "prompt
    /// rainbow body". With byItself false, as for the door, Build adds no timer, so the page stays
    /// until other code hides it.
    /// </summary>
    static readonly (string page, string picture, string titleTerm, string bodyTerm, bool byItself)[] prompts =
    {
        (StompReplenishPage, PromptArt.StompRefill, "prompt refill title", "prompt refill body", true),
        (KestroPage, PromptArt.Swoop, "prompt kestro title", "prompt kestro body", true),
        (MainChar.YouCanClickPage, PromptArt.StompRefill, "prompt door title", "prompt door body", false),
        (NyanEasterPage, PromptArt.Egg, "prompt easter title", "prompt rainbow body", true),
        (NyanHolidayPage, PromptArt.Gift, "prompt holiday title", "prompt rainbow body", true),
    };

    // Ours: every language the game offers, in the settings' order.
    static readonly (string term, string?[] texts)[] terms =
    {
        ("prompt refill title", new[] { "Stomps refill!", "Les écrasements se rechargent !", "Le pestate si ricaricano!", "Os pisões recarregam!",
            "¡Los pisotones se recargan!", "Stampfer laden sich auf!", "Топот восполняется!", "ふみつけ回復!", "밟기 충전!", "踩踏會回復！", "踩踏会回复！" }),
        ("prompt refill body", new[] { "Every gummy you stomp fills your stomp gauge again.", "Chaque gummy écrasé remplit ta jauge d'écrasement.",
            "Ogni gommoso pestato ricarica la barra delle pestate.", "Cada goma pisada enche de novo sua barra de pisões.",
            "Cada gominola pisada vuelve a llenar tu barra de pisotones.", "Jedes zerstampfte Gummi füllt deine Stampfleiste wieder auf.",
            "Каждый растоптанный мармелад снова наполняет шкалу.", "グミをふむたびにゲージが回復するよ。", "젤리를 밟을 때마다 밟기 게이지가 다시 차요.",
            "每踩一個軟糖，踩踏量表就會回滿。", "每踩一个软糖，踩踏量表就会回满。" }),
        ("prompt kestro title", new[] { "Kestro swoops!", "Kestro plonge !", "Kestro in picchiata!", "Kestro dá rasantes!", "¡Kestro en picado!",
            "Kestro im Sturzflug!", "Кестро пикирует!", "ケストロの急降下!", "케스트로 급강하!", "凱斯卓俯衝！", "凯斯卓俯冲！" }),
        ("prompt kestro body", new[] { "Hold to swoop along the ground and sweep the gummies away!", "Maintiens pour raser le sol et balayer les gummies !",
            "Tieni premuto per sfiorare il suolo e spazzare via i gommosi!", "Segure para dar rasantes no chão e varrer as gomas!",
            "¡Mantén pulsado para rozar el suelo y barrer las gominolas!", "Halte gedrückt, um am Boden entlangzufegen und die Gummis wegzuräumen!",
            "Держи, чтобы нестись над землёй и сметать мармеладки!", "長押しで地面すれすれを飛んでグミをけちらせ!",
            "길게 눌러 땅을 스치며 젤리를 쓸어버려요!", "按住貼地飛行，把軟糖一掃而空！", "按住贴地飞行，把软糖一扫而空！" }),
        ("prompt door title", new[] { "Click or press Space to stomp!", "Clique ou Espace pour écraser !", "Clicca o Spazio per pestare!", "Clique ou Espaço para pisar!", "¡Clic o Espacio para pisar!",
            "Klick oder Leertaste zum Stampfen!", "Щёлкни или Пробел, чтобы топнуть!", "クリックかスペースキーでふみつけ!", "클릭 또는 스페이스 키로 밟기!", "點擊滑鼠或按空白鍵踩踏！", "点击鼠标或按空格键踩踏！" }),
        ("prompt door body", new[] { "Stomp now to crash deeper into the cake door.", "Écrase maintenant pour t'enfoncer dans la porte en gâteau.",
            "Pesta ora per sfondare più a fondo la porta di torta.", "Pise agora para entrar mais fundo na porta de bolo.",
            "Pisa ahora para hundirte más en la puerta de pastel.", "Stampfe jetzt, um tiefer in die Kuchentür zu krachen.",
            "Топни сейчас, чтобы глубже пробить тортовую дверь.", "今ふみつけてケーキのドアをもっと深くくだこう。",
            "지금 밟아서 케이크 문을 더 깊이 부숴요.", "現在踩下去，撞得更深入蛋糕門。", "现在踩下去，撞得更深入蛋糕门。" }),
        ("prompt easter title", new[] { "Happy Easter!", "Joyeuses Pâques !", "Buona Pasqua!", "Feliz Páscoa!", "¡Felices Pascuas!", "Frohe Ostern!",
            "Счастливой Пасхи!", "ハッピーイースター!", "즐거운 부활절!", "復活節快樂！", "复活节快乐！" }),
        ("prompt holiday title", new[] { "Happy holidays!", "Joyeuses fêtes !", "Buone feste!", "Boas festas!", "¡Felices fiestas!", "Frohe Feiertage!",
            "С праздниками!", "ハッピーホリデー!", "즐거운 연휴!", "佳節愉快！", "节日快乐！" }),
        ("prompt rainbow body", new[] { "A rainbow gummy is out there: stomp it to ride the rainbow!", "Un gummy arc-en-ciel se cache : écrase-le pour chevaucher l'arc-en-ciel !",
            "C'è un gommoso arcobaleno: pestalo per cavalcare l'arcobaleno!", "Há uma goma arco-íris por aí: pise nela para voar no arco-íris!",
            "Hay una gominola arcoíris por ahí: ¡písala para surcar el arcoíris!", "Irgendwo ist ein Regenbogen-Gummi: Stampf drauf und reite den Regenbogen!",
            "Где-то есть радужный мармелад: растопчи его и лети по радуге!", "にじいろグミがいるよ。ふんでにじに乗ろう!",
            "무지개 젤리가 있어요. 밟고 무지개를 타요!", "彩虹軟糖出現了：踩它就能乘著彩虹飛！", "彩虹软糖出现了：踩它就能乘着彩虹飞！" }),
        ("rift level hud", new[] { "Rift", "Faille", "Varco", "Fenda", "Grieta", "Riss", "Разлом", "リフト", "균열", "裂隙", "裂隙" }),
    };

    public static void Register()
    {
        UIContent.RegisterPack(PackPath, Build);
        // The table also holds "rift level hud", so the label made by BuildRiftLevel depends on
        // this registration too. Each texts array has eleven entries in one fixed order; a new
        // language needs its text at the same index in every row, or the later ones shift.
        FrontEndTerms.Register(terms);
    }

    static GameObject Build()
    {
        GameObject pack = Pack("pack_heroPrompts");
        for (int i = 0; i < prompts.Length; i++)
        {
            var p = prompts[i];
            UIPage page = Page(pack, p.page, "", -200);
            // Banner is given the term keys, not finished texts, and returns the object that the
            // picture's sprite is then put on.
            GameObject picture = FormLessons.Banner(page, p.titleTerm, p.bodyTerm);
            Sprite look = picture.AddComponent<Sprite>();
            look.SetSprite(PromptArt.collection, p.picture);
            look.scale = new Vector3(0.9f, 0.9f, 1f);
            PopIn(page);
            // OnShow reads frames, so setting it after the component is added is early enough as
            // long as the page has not shown yet.
            if (p.byItself) page.gameObject.AddComponent<HideByItself>().frames = ShowFrames;
        }
        return pack;
    }

    /// <summary>
    /// The rift level's counter of the run's HUD, under the cash: the hero writes the level into its text when the
    /// run enters a rift and switches it off at the start of each run.
    /// </summary>
    public static void BuildRiftLevel(GameObject hudPage, Vector3 at)
    {
        // The name comes from a constant on MainChar, so the builder of the counter and the hero's
        // code share one spelling.
        GameObject go = Child(hudPage, MainChar.RiftLevelHud, at);
        go.AddComponent<UIItem>();
        TextMesh number = go.AddComponent<TextMesh>();
        number.fontSize = 48;
        number.characterSize = 10;
        // Anchored at its middle left, the number keeps its left edge in place and grows to the
        // right, so going from 9 to 10 does not push digits toward the label on its left.
        number.anchor = Anchor.MiddleLeft;
        number.alignment = TextAlignment.Left;
        number.color = Ink;
        number.text = "";
        Plate(go, "riftLevelPlate", "fe_plate", new Vector3(-50, 0, 1), new Vector2(300, 76));
        // The word is a separate child with its own term, so writing a new level into the number
        // leaves the translated label alone.
        Label(go, RiftLevelLabel, "rift level hud", "", new Vector3(-110, 0, 0), new Vector2(150, 60), 36, Ink);
    }
}

/// <summary>Hides its page a while after it shows; showing it again starts the while again.</summary>
public sealed class HideByItself : Behaviour
{
    /// <summary>
    /// Read anew at each OnShow, so a change made while the page is up counts only from its next
    /// showing.
    /// </summary>
    public int frames = HeroPrompts.ShowFrames;
    Action? hide;
    string waitTag = "";

    public void OnShow(bool instant)
    {
        UIPage? page = GetComponent<UIPage>();
        if (page is null) return;
        // The action and the tag are made on the first showing and reused. The tag carries the
        // object's name, so two prompts up together keep separate waits: an object named
        // pop_tutoKestro waits under "hideByItself pop_tutoKestro".
        if (hide is null)
        {
            waitTag = "hideByItself " + gameObject.name;
            // The page may be destroyed or closed by other code before the wait ends, so both are
            // checked when the action runs, not when it is scheduled.
            hide = () => { if (Exists(page) && page.isShown) page.Hide(false, false); };
        }
        // Reusing the tag lets a new wait take the place of one still running. Otherwise a page
        // shown again after 150 of its 200 frames would close 50 frames later.
        PuppetMaster.WaitToDo(hide, frames, waitTag);
    }
}
