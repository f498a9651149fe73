/*
 * Keeps a table that joins each form's page name to a picture and two text keys, and drives
 * everything else from it. Register hands over the page builder and the translations; Build then
 * makes one page per table row, and Banner lays out what is on it. In play, two calls work side by
 * side: FirstThisRun answers whether a page is still new in this run and marks it as seen, while
 * Show puts the page up and schedules HideAll. Neither calls the other, so the caller joins them.
 * The seen pages and the stats object they belong to are shared state and must change together.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;
using static LaunchStomp.Game.Frontend.PageKit;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// The first-time lessons of the power-up forms: a banner at the top of the screen that names the form and says how
/// to play it, then goes by itself. It takes no tap, so the taps that play the form never close it by mistake.
/// </summary>
public static class FormLessons
{
    public const string PackPath = "UI/pack_formLessons";
    /// <summary>Our own length: long enough to read two short lines.</summary>
    public const int ShowFrames = 200;
    /// <summary>
    /// One tag serves all the lessons, as the delayed hide is not tied to a single page: HideAll
    /// looks through them all.
    /// </summary>
    const string HideTag = "hideFormLesson";

    /// <summary>
    /// A new form needs a row here and two rows in the terms table below, since the title and body
    /// keys are matched to it only by their spelling. The picture name is looked up in
    /// FormContent.looks when the pages are built. This table must stay above shownThisRun: static
    /// fields are set in the order they are written, and that set reads lessons.Length, which would
    /// fail on a null table.
    /// </summary>
    static readonly (string page, string picture, string titleTerm, string bodyTerm)[] lessons =
    {
        (FormContent.TutoPunchGlovePage, "form_glove", "lesson glove title", "lesson glove body"),
        (BarrelForm.TutoPage, BarrelBonus.Sprite, "lesson barrel title", "lesson barrel body"),
        (MainCharStateDrill.TutoPage, "worm_head", "lesson worm title", "lesson worm body"),
        (MainCharStateInfiniteStomp.TutoPage, "cactus_run", "lesson cactus title", "lesson cactus body"),
        (MainCharStateDupliDog.TutoPage, "dupli_dog", "lesson dogs title", "lesson dogs body"),
        (MainCharStateSorelle.TutoPage, "form_helmet", "lesson flappy title", "lesson flappy body"),
        (MainCharStateRuruz.TutoPage, "chomp_jaw", "lesson chomp title", "lesson chomp body"),
        (MainCharStateGenie.TutoPage, "genie_card", "lesson cards title", "lesson cards body"),
    };

    // Ours: every language the game offers, in the settings' order.
    static readonly (string term, string?[] texts)[] terms =
    {
        ("lesson glove title", new[] { "Punch glove!", "Gant de boxe !", "Guantone!", "Luva de boxe!", "¡Guante de boxeo!", "Boxhandschuh!",
            "Боксёрская перчатка!", "パンチグローブ!", "펀치 글러브!", "拳擊手套！", "拳击手套！" }),
        ("lesson glove body", new[] { "Click or press Space as you bounce to punch higher.", "Clique ou appuie sur Espace en rebondissant pour frapper plus haut.",
            "Clicca o premi Spazio mentre rimbalzi per colpire più in alto.", "Clique ou aperte Espaço ao quicar para socar mais alto.", "Haz clic o pulsa Espacio al rebotar para golpear más alto.",
            "Klicke oder drücke die Leertaste beim Abprallen, um höher zu schlagen.", "Щёлкай или жми Пробел при отскоке, чтобы бить выше.", "バウンドの瞬間にクリックかスペースキーで高くパンチ!",
            "튕길 때 클릭하거나 스페이스 키를 눌러 더 높이 펀치!", "彈起時點擊滑鼠或按空白鍵，打得更高。", "弹起时点击鼠标或按空格键，打得更高。" }),
        ("lesson barrel title", new[] { "Barrel cannon!", "Canon tonneau !", "Cannone a barile!", "Canhão de barril!", "¡Cañón de barril!",
            "Fasskanone!", "Бочка-пушка!", "タルたいほう!", "통 대포!", "木桶大砲！", "木桶大炮！" }),
        ("lesson barrel body", new[] { "Click or press Space to shoot out, aimed at the next barrel.", "Clique ou appuie sur Espace pour tirer vers le tonneau suivant.",
            "Clicca o premi Spazio per sparare verso il prossimo barile.", "Clique ou aperte Espaço para disparar rumo ao próximo barril.", "Haz clic o pulsa Espacio para salir disparado hacia el siguiente barril.",
            "Klicke oder drücke die Leertaste, um zum nächsten Fass zu schießen.", "Щёлкни или нажми Пробел, чтобы выстрелить к следующей бочке.", "クリックかスペースキーで次のタルへ発射!",
            "클릭하거나 스페이스 키를 눌러 다음 통으로 발사!", "點擊滑鼠或按空白鍵射向下一個木桶。", "点击鼠标或按空格键射向下一个木桶。" }),
        ("lesson cactus title", new[] { "Cactus power!", "Pouvoir cactus !", "Potere del cactus!", "Poder do cacto!", "¡Poder cactus!", "Kaktuskraft!",
            "Сила кактуса!", "サボテンパワー!", "선인장 파워!", "仙人掌之力！", "仙人掌之力！" }),
        ("lesson cactus body", new[] { "Stomp and jump freely, and catch what flies by!", "Écrase et saute à volonté, attrape ce qui vole !",
            "Schiaccia e salta a volontà, prendi ciò che vola!", "Pise e pule à vontade, pegue o que voar!", "¡Pisa y salta cuanto quieras, atrapa lo que vuela!",
            "Stampfe und springe frei, fang, was vorbeifliegt!", "Топай и прыгай вволю, лови всё, что летит!", "ふんで跳んで、飛んでくる物をキャッチ!",
            "마음껏 밟고 뛰며 날아오는 걸 잡아요!", "盡情踩踏跳躍，接住飛來的東西！", "尽情踩踏跳跃，接住飞来的东西！" }),
        ("lesson dogs title", new[] { "Dog pack!", "Meute de chiens !", "Branco di cani!", "Matilha!", "¡Jauría!", "Hunderudel!",
            "Стая псов!", "ワンワン分身!", "멍멍 분신!", "狗狗分身！", "狗狗分身！" }),
        ("lesson dogs body", new[] { "Every bounce makes a dog. They all go boom at the end!", "Chaque rebond fait un chien. Ils explosent tous à la fin !",
            "Ogni rimbalzo crea un cane. Alla fine esplodono tutti!", "Cada quique cria um cão. No fim todos explodem!", "Cada rebote crea un perro. ¡Al final todos explotan!",
            "Jeder Sprung macht einen Hund. Am Ende explodieren alle!", "Каждый отскок — новый пёс. В конце все взрываются!", "バウンドごとにワンちゃん誕生。最後は全部ドカン!",
            "튕길 때마다 강아지가 생겨요. 마지막엔 모두 펑!", "每次彈跳多一隻狗，最後全部爆炸！", "每次弹跳多一只狗，最后全部爆炸！" }),
        ("lesson flappy title", new[] { "Sky chase!", "Poursuite céleste !", "Inseguimento in cielo!", "Perseguição no céu!", "¡Persecución aérea!",
            "Himmelsjagd!", "Погоня в небе!", "空のおいかけっこ!", "하늘 추격전!", "空中追逐！", "空中追逐！" }),
        ("lesson flappy body", new[] { "Click or press Space to fly up and catch the one who flees!", "Clique ou appuie sur Espace pour monter et attrape le fuyard !",
            "Clicca o premi Spazio per salire e prendi chi scappa!", "Clique ou aperte Espaço para subir e pegue quem foge!", "¡Haz clic o pulsa Espacio para subir y atrapa a quien huye!",
            "Klicke oder drücke die Leertaste zum Aufsteigen und fang, wer flieht!", "Щёлкай или жми Пробел, чтобы взлететь, и лови беглеца!", "クリックかスペースキーで上昇、逃げる相手をつかまえて!",
            "클릭하거나 스페이스 키를 눌러 날아올라 도망치는 상대를 잡아요!", "點擊滑鼠或按空白鍵往上飛，抓住逃跑的傢伙！", "点击鼠标或按空格键往上飞，抓住逃跑的家伙！" }),
        ("lesson chomp title", new[] { "Log muncher!", "Croqueur de bûches !", "Mangiatronchi!", "Come-troncos!", "¡Comeleños!", "Holzfresser!",
            "Пожиратель брёвен!", "まるたパクパク!", "통나무 먹보!", "啃木頭大王！", "啃木头大王！" }),
        ("lesson chomp body", new[] { "Click or press Space as a log reaches your mouth!", "Clique ou appuie sur Espace quand une bûche arrive à ta bouche !",
            "Clicca o premi Spazio quando un tronco arriva alla bocca!", "Clique ou aperte Espaço quando um tronco chegar à boca!", "¡Haz clic o pulsa Espacio cuando un leño llegue a tu boca!",
            "Klicke oder drücke die Leertaste, wenn ein Holzstück deinen Mund erreicht!", "Щёлкай или жми Пробел, когда бревно у рта!", "まるたが口に来たらクリックかスペースキー!",
            "통나무가 입에 닿을 때 클릭하거나 스페이스 키!", "木頭到嘴邊時點擊滑鼠或按空白鍵！", "木头到嘴边时点击鼠标或按空格键！" }),
        ("lesson cards title", new[] { "Card trick!", "Tour de cartes !", "Gioco di carte!", "Truque de cartas!", "¡Truco de cartas!", "Kartentrick!",
            "Карточный фокус!", "カードマジック!", "카드 마술!", "紙牌戲法！", "纸牌戏法！" }),
        ("lesson cards body", new[] { "Follow the gift card and hold to fly into it!", "Suis la carte cadeau et maintiens pour voler dessus !",
            "Segui la carta regalo e tieni premuto per volarci contro!", "Siga a carta do presente e segure para voar até ela!",
            "¡Sigue la carta del regalo y mantén pulsado para volar hacia ella!", "Folge der Geschenkkarte und halte gedrückt, um hineinzufliegen!",
            "Следи за картой с подарком и держи, чтобы влететь в неё!", "プレゼントのカードを追って、長押しで飛びこもう!", "선물 카드를 따라가 길게 눌러 날아들어요!",
            "盯住禮物卡片，按住飛過去！", "盯住礼物卡片，按住飞过去！" }),
        ("lesson worm title", new[] { "Worm ride!", "Ver de terre !", "Verme scavatore!", "Minhocão!", "¡Gusano excavador!", "Wurmritt!",
            "Червь-копатель!", "ミミズライド!", "지렁이 라이드!", "蚯蚓鑽地！", "蚯蚓钻地！" }),
        ("lesson worm body", new[] { "Hold to dig deeper and eat the moles.", "Maintiens pour creuser et manger les taupes.",
            "Tieni premuto per scavare e mangiare le talpe.", "Segure para cavar e comer as toupeiras.", "Mantén pulsado para cavar y comer topos.",
            "Halte gedrückt, um zu graben und Maulwürfe zu fressen.", "Держи, чтобы копать глубже и есть кротов.", "長押しで深く掘ってモグラを食べよう!",
            "길게 눌러 더 깊이 파고 두더지를 먹어요!", "按住往下挖，吃掉鼴鼠。", "按住往下挖，吃掉鼹鼠。" }),
    };

    /// <summary>
    /// Must run before a lesson can be shown from this pack. Build is only passed on here as a
    /// delegate, so no page is made by this method itself.
    /// </summary>
    public static void Register()
    {
        UIContent.RegisterPack(PackPath, Build);
        FrontEndTerms.Register(terms);
    }

    /// <summary>The lesson pages, one a form.</summary>
    public static int count => lessons.Length;

    /// <summary>
    /// Valid from 0 to count - 1, in table order; with eight rows that is 0 to 7, and any other
    /// index throws.
    /// </summary>
    public static string PageAt(int i) => lessons[i].page;

    /// <summary>
    /// Made once and handed over by each Show, so showing a lesson needs no new delegate.
    /// </summary>
    static readonly Action hideAll = HideAll;

    /// <summary>The lessons shown in the current run; forms that share a first-time event still show their own.</summary>
    // Room for every lesson, so the first of a run adds nothing.
    static readonly HashSet<string> shownThisRun = new(lessons.Length);
    /// <summary>
    /// The stats object that shownThisRun was filled under; null until the first question and again
    /// after a reset. It is compared by identity, as the mark of which run the set belongs to.
    /// </summary>
    static PlayerStatsQvx? shownFor;

    /// <summary>
    /// Runs once, at the first use of a static member, after the fields above are set, so the hook
    /// is added a single time. It drops the set and its owner together; letting go of the owner
    /// also keeps this class from holding on to an old stats object.
    /// </summary>
    static FormLessons() => GameHost.AddResetHook(static () => { shownThisRun.Clear(); shownFor = null; });

    /// <summary>True the first time a lesson is asked for in a run.</summary>
    public static bool FirstThisRun(string page)
    {
        // A different stats object means a different run, even if its values are equal. If both
        // sides are null they count as the same, and the set is kept.
        if (!ReferenceEquals(shownFor, GameMaster.playerStats))
        {
            // The clearing has to come before the Add below, or the new run's first page would be
            // wiped too. Clear keeps the room already reserved.
            shownThisRun.Clear();
            shownFor = GameMaster.playerStats;
        }
        // Asking is what marks the page: Add gives true only when the name was not in the set.
        // Glove, glove, barrel in one run answers true, false, true, whether or not Show is ever
        // called. The name is not checked against the table.
        return shownThisRun.Add(page);
    }

    /// <summary>Shows a lesson and hides it again after a while, in play or paused alike.</summary>
    public static void Show(string page)
    {
        // With no page to show, the method ends here and schedules no hide.
        if (UI.GetPage(page, true) is not { } p) return;
        p.Show(false, false);
        // The wait gets HideAll rather than a hide of this page, so nothing has to remember which
        // lesson is up when the frames have passed.
        PuppetMaster.WaitToDo(hideAll, ShowFrames, HideTag);
    }

    static void HideAll()
    {
        // The pattern fails for a null page as well as for one that is not shown, so both are
        // passed over and only a visible lesson is told to hide. That makes a call with nothing on
        // screen harmless.
        for (int i = 0; i < lessons.Length; i++)
            if (UI.GetPage(lessons[i].page, false) is { isShown: true } p) p.Hide(false, false);
    }

    /// <summary>
    /// Nests the parts as pack, page, banner, picture holder, look. Show and HideAll later find a
    /// page by the same name it is given here, so both sides must take it from the table.
    /// </summary>
    static GameObject Build()
    {
        GameObject pack = Pack("pack_formLessons");
        for (int i = 0; i < lessons.Length; i++)
        {
            var l = lessons[i];
            UIPage page = Page(pack, l.page, "formLessons", -200);
            // What comes back is the empty picture holder, not the banner, so the look added next
            // at a zero offset lands in the picture's place at the banner's left.
            GameObject picture = Banner(page, l.titleTerm, l.bodyTerm);
            Sprite look = RunTemplates.SpriteChild(picture, "look", FormContent.looks, l.picture, Vector3.zero);
            // The look comes from the run's sprite helper rather than the page kit, so it is put
            // on the interface layer here, with the rest of the page.
            look.gameObject.layer = UIContent.UILayer;
            look.transform.localScale = new Vector3(0.85f, 0.85f, 1);
            PopIn(page);
        }
        return pack;
    }

    /// <summary>A lesson's banner on its page: plate, title and wrapped text; the holder of its picture is returned.</summary>
    public static GameObject Banner(UIPage page, string titleTerm, string bodyTerm)
    {
        // Below the distance bar, above the hero's usual height on screen.
        GameObject banner = Child(page.gameObject, "banner", new Vector3(0, 250, 0));
        // The only part at a depth other than 0, which keeps it apart from the picture and the
        // text. Measured about its centre, it reaches 620 to each side and 100 up and down, and
        // the parts below are placed to fit within that.
        Plate(banner, "plate", "fe_buttonGrape", new Vector3(0, 0, 2), new Vector2(1240, 200));
        GameObject picture = Child(banner, "picture", new Vector3(-520, 0, 0));
        // The two texts share the plate without touching: about their centres, the title covers
        // heights 15 to 85 and the body -84 to 12. The title's left edge is 70 - 520 = -450, to
        // the right of the picture's centre at -520. Changing a size or a position means checking
        // these sums again.
        Label(banner, "title", titleTerm, "", new Vector3(70, 50, 0), new Vector2(1040, 70), 56, White, outline: 1.2f);
        // Only the body wraps, since its sentences differ much in length between languages; the
        // title has to fit on one line.
        Label(banner, "body", bodyTerm, "", new Vector3(70, -36, 0), new Vector2(1000, 96), 34, White, wrap: true, outline: 1f);
        return picture;
    }
}
