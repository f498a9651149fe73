/*
 * Builds the mission interface as trees of game objects and enters the texts it shows. Register
 * stores Build and BuildBonusTicket as factories under their paths, so those trees come into being
 * when the paths are asked for, while the pause, hub, HUD and star tray builders are called
 * directly with the parent or pack to fill. They share the Art sprites, the PageKit helpers and
 * small helpers such as Strip, ArtPlate and ArtSprite. Object names matter as much as layout,
 * since MissionPageForDebrief finds its button and note by name. AddMissionTexts is a separate
 * step that needs the mission catalogue and the language names in place.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.Shop;
using static LaunchStomp.Game.Frontend.PageKit;

namespace LaunchStomp.Game.Missions;

/// <summary>
/// The debrief's missions page and the mission strips it shares with the pause page, authored in code: three strips
/// (picture, text, progress, tokens, tier, marks), the candy and rift counters, the queue and the continue button.
/// Layout values are ours, in pixels of the 1920 × 1080 interface.
/// </summary>
public static class MissionPages
{
    public const string PackPath = "UI/pack_missions";
    public const string Collection = "missions";
    /// <summary>
    /// The sprite behind the tray has the same string as its own name, written out in BuildArt and
    /// BuildStarTray. Changing this constant renames the page and leaves the sprite alone.
    /// </summary>
    public const string StarTrayPage = "hud_starTray";
    /// <summary>
    /// These terms get their texts in hubRows, which Register does not enter; the table below it
    /// holds just the debrief page's terms.
    /// </summary>
    public const string MissionsLockedTerm = "missions locked desc", CandyDustTerm = "missions screen candy dust", RiftTerm = "missions screen rift";
    public const string PauseNoneText = "noMissionPauseText";
    /// <summary>
    /// Names under which the hub's parts are built, kept as constants so that code filling the
    /// screen and BuildHubScreen agree on them. HubNote and HubQueue name pages that can show or
    /// hide by themselves, and the matching Text constants name the labels inside them.
    /// </summary>
    public const string HubStrips = "hubMissionStrips", HubNote = "hubNoMission", HubNoteText = "hubNoMissionText";
    public const string HubQueue = "hubMissionQueue", HubQueueText = "hubMissionQueueText";
    public const string HubDust = "hubCandyDustCount", HubRift = "hubRiftCount", AchievementsButton = "bt_achievements";
    /// <summary>
    /// Static fields are set from top to bottom, and BuildArt reads this colour through Candy, so
    /// it has to stay above Art. Below Art it would still hold its default value when the sprites
    /// are made.
    /// </summary>
    static readonly Color ink = Color.FromBytes(42, 26, 58);

    /// <summary>The pictures the catalogue gives its missions.</summary>
    public static readonly string[] Pictures =
    {
        "icon_missions_airMaster", "icon_missions_boxwellPilot", "icon_missions_cops", "icon_missions_cotonCandy",
        "icon_missions_distance", "icon_missions_doorsGiant", "icon_missions_elKestro", "icon_missions_gummyBasic",
        "icon_missions_jellyRoger", "icon_missions_launch", "icon_missions_lollopBunnies", "icon_missions_nose",
        "icon_missions_quenchetSplonk", "icon_missions_robbear", "icon_missions_rocketSlam", "icon_missions_rumbaloMoxtar",
        "icon_missions_speedometer", "icon_missions_stickwell", "icon_missions_teddyFlare", "icon_missions_thornduo",
        "icon_missions_timeAttack", "icon_missions_transfertTo", "icon_missions_tunnelgiest", "icon_missions_wannabear",
        "icon_missions_wizzlop", "icon_missions_wobblast", "icon_missions_zuboTheZubbet",
    };

    /// <summary>
    /// Built once, when the class is first used. BuildArt loops over Pictures, so this field must
    /// stay below that array: above it, Pictures would still be null and the class would fail to
    /// initialise.
    /// </summary>
    public static readonly SpriteCollection Art = BuildArt();

    /// <summary>
    /// Fixes the ink colour and the two trailing numbers for the pieces made through it, so a
    /// caller picks a shape and a light and dark colour. A change here restyles the strips,
    /// counters, marks, cards and pictures together, but not the pieces made with SpriteLook.Plain
    /// or the rays.
    /// </summary>
    static SpriteLook Candy(Color light, Color dark, SpriteShape shape = SpriteShape.RoundedRectangle) => new(shape, light, dark, ink, 0.04f, 0.2f);

    /// <summary>
    /// Sprites are fetched from this collection by name, so a name here and the string passed to
    /// ArtPlate, ArtSprite or SetSprite have to match. The sizes are the natural ones: ArtPlate
    /// stretches a piece to other dimensions, while ArtSprite leaves it as it is unless the caller
    /// sets a scale.
    /// </summary>
    static SpriteCollection BuildArt()
    {
        var c = new SpriteCollection(Collection);
        Color icing = Color.FromBytes(255, 255, 255), icingDark = Color.FromBytes(255, 214, 236);
        Color lemon = Color.FromBytes(255, 243, 160), lemonDark = Color.FromBytes(242, 183, 5);
        Color sky = Color.FromBytes(191, 232, 255), skyDark = Color.FromBytes(58, 155, 224);
        Color grape = Color.FromBytes(217, 179, 255), grapeDark = Color.FromBytes(122, 63, 209);
        Color pink = Color.FromBytes(255, 179, 217), pinkDark = Color.FromBytes(224, 48, 138);
        Color lime = Color.FromBytes(200, 245, 106), limeDark = Color.FromBytes(95, 179, 46);
        c.Add("mission_strip", 860, 170, Candy(icing, icingDark));
        // Same 860 by 170 as mission_strip, because Strip lays it right over the background and it
        // has to cover it edge to edge.
        c.Add("mission_highlight", 860, 170, SpriteLook.Plain(Color.white));
        c.Add("mission_counter", 260, 90, Candy(lemon, lemonDark, SpriteShape.Capsule));
        c.Add("mission_queue", 360, 90, Candy(sky, skyDark, SpriteShape.Capsule));
        c.Add("mission_page", 1500, 900, Candy(grape, grapeDark));
        c.Add("mission_cleared", 110, 110, Candy(lime, limeDark, SpriteShape.Ellipse));
        c.Add("mission_fail", 80, 80, Candy(pink, pinkDark, SpriteShape.Ellipse));
        c.Add("mission_token", 90, 90, Candy(grape, grapeDark, SpriteShape.Ellipse));
        c.Add("mission_candy", 70, 70, Candy(pink, pinkDark, SpriteShape.Ellipse));
        c.Add("mission_card", 80, 104, Candy(sky, skyDark));
        c.Add("mission_vortex", 70, 70, Candy(grape, grapeDark, SpriteShape.Ellipse));
        c.Add("mission_shade", 16, 16, SpriteLook.Plain(new Color(0.16f, 0.1f, 0.23f, 0.6f)));
        c.Add("mission_flash", 130, 130, SpriteLook.Plain(Color.white));
        c.Add("ui_fx_unlocknotif_star", 90, 90, Candy(lemon, lemonDark, SpriteShape.Star));
        c.Add("ui_fx_unlocknotif_star_small", 60, 60, Candy(lemon, lemonDark, SpriteShape.Star));
        c.Add("ui_fx_unlocknotif_timecandy", 90, 90, Candy(pink, pinkDark, SpriteShape.Ellipse));
        c.Add("ui_fx_unlocknotif_timecandy_small", 60, 60, Candy(pink, pinkDark, SpriteShape.Ellipse));
        c.Add("ui_fx_unlocknotif_rift", 70, 70, Candy(grape, grapeDark, SpriteShape.Ellipse));
        c.Add("ui_fx_unlocknotif_missions", 70, 90, Candy(sky, skyDark));
        c.Add("ui_fx_unlocknotif_missions_small", 48, 60, Candy(sky, skyDark));
        c.Add("hud_starTray", 420, 90, Candy(grape, grapeDark, SpriteShape.Capsule));
        // Does not go through Candy: it needs no ink, so that colour is fully transparent, and its
        // second colour has zero alpha. BuildReveal doubles its scale, which makes 600 pixels
        // 1200, while the new floor pop-up shows it at its natural size.
        c.Add("reveal_rays", 600, 600, new SpriteLook(SpriteShape.Star, new Color(1, 0.95f, 0.6f, 0.9f), new Color(1, 0.8f, 0.3f, 0f), new Color(0, 0, 0, 0), 0f));
        c.Add("reveal_grovak", 240, 240, Candy(grape, grapeDark, SpriteShape.Ellipse));
        Color grey = Color.FromBytes(216, 210, 222), greyDark = Color.FromBytes(141, 132, 153);
        // Enters two sprites for a picture, the coloured one and a grey one named with "_bg", so
        // 27 names give 54 sprites. BuildHudIcons relies on the suffix and on both being 120 by
        // 120: the coloured copy is clipped over the grey one, and unequal sizes would show a rim.
        for (int i = 0; i < Pictures.Length; i++)
        {
            c.Add(Pictures[i], 120, 120, Candy(lemon, lemonDark, SpriteShape.Ellipse));
            c.Add(Pictures[i] + "_bg", 120, 120, Candy(grey, greyDark, SpriteShape.Ellipse));
        }
        return c;
    }


    // English, French, Italian, Portuguese (Brazil), Spanish (Castilian), German, Russian, Japanese, Korean,
    // Chinese (Traditional), Chinese (Simplified); ours.
    static readonly (string term, string?[] texts)[] terms =
    {
        ("missions page title", new[] { "MISSIONS", "MISSIONS", "MISSIONI", "MISSÕES", "MISIONES", "MISSIONEN", "ЗАДАНИЯ", "ミッション", "미션", "任務", "任务" }),
        ("missions continue", new[] { "CONTINUE", "CONTINUER", "CONTINUA", "CONTINUAR", "CONTINUAR", "WEITER", "ДАЛЕЕ", "つづける", "계속", "繼續", "继续" }),
        ("missions waiting on missions desc", new[] { "No mission left for now: mission stars bring new ones.", "Plus de mission pour l'instant : les étoiles de mission en apportent de nouvelles.", "Nessuna missione per ora: le stelle missione ne portano di nuove.", "Nenhuma missão por enquanto: as estrelas de missão trazem novas.", "No quedan misiones por ahora: las estrellas de misión traen nuevas.", "Gerade keine Mission übrig: Missionssterne bringen neue.", "Пока заданий нет: звёзды заданий принесут новые.", "いまはミッションがありません。ミッションスターで新しいミッションが来ます。", "지금은 남은 미션이 없어요: 미션 별이 새 미션을 가져와요.", "目前沒有任務：任務星星會帶來新任務。", "目前没有任务：任务星星会带来新任务。" }),
        ("missions waiting on missions desc2", new[] { "No mission left for now: go further to find mission stars.", "Plus de mission pour l'instant : va plus loin pour trouver des étoiles de mission.", "Nessuna missione per ora: vai più lontano per trovare stelle missione.", "Nenhuma missão por enquanto: vá mais longe para achar estrelas de missão.", "No quedan misiones por ahora: ve más lejos para encontrar estrellas de misión.", "Gerade keine Mission übrig: Flieg weiter, um Missionssterne zu finden.", "Пока заданий нет: лети дальше, чтобы найти звёзды заданий.", "いまはミッションがありません。もっと遠くでミッションスターを見つけよう。", "지금은 남은 미션이 없어요: 더 멀리 가서 미션 별을 찾아요.", "目前沒有任務：飛得更遠，找到任務星星。", "目前没有任务：飞得更远，找到任务星星。" }),
        ("missions waiting on missions desc3", new[] { "Break into a new step of the road to earn new missions.", "Perce une nouvelle étape de la route pour gagner de nouvelles missions.", "Sfonda una nuova tappa della strada per ottenere nuove missioni.", "Avance para uma nova etapa da estrada para ganhar novas missões.", "Abre paso a una nueva etapa del camino para ganar nuevas misiones.", "Brich in einen neuen Abschnitt der Strecke durch, um neue Missionen zu bekommen.", "Прорвись на новый участок пути, чтобы получить новые задания.", "道の新しい区間に突入すると、新しいミッションがもらえます。", "길의 새 구간에 들어서면 새 미션을 받아요.", "突破到道路的新階段，就能獲得新任務。", "突破到道路的新阶段，就能获得新任务。" }),
    };

    /// <summary>The hub's missions screen's own texts, entered with the front end's table.</summary>
    public static readonly (string term, string?[] texts)[] hubRows =
    {
        (MissionsLockedTerm, new[] { "Missions unlock when a run flies past the second cake door.", "Les missions se débloquent quand une partie dépasse la deuxième porte en gâteau.", "Le missioni si sbloccano quando una corsa supera la seconda porta di torta.", "As missões são liberadas quando uma partida passa da segunda porta de bolo.", "Las misiones se desbloquean cuando una partida pasa la segunda puerta de pastel.", "Missionen werden frei, sobald ein Lauf hinter die zweite Kuchentür fliegt.", "Миссии откроются, когда забег пролетит за вторую тортовую дверь.", "2つ目のケーキの扉を越えて飛ぶと、 ミッションが解放されます。", "두 번째 케이크 문을 지나 날아가면 미션이 열려요.", "飛過第二道蛋糕門後， 任務就會解鎖。", "飞过第二道蛋糕门后， 任务就会解锁。" }),
        (CandyDustTerm, new[] { "Candy dust", "Poussière de bonbon", "Polvere di caramella", "Pó de doce", "Polvo de caramelo", "Bonbonstaub", "Конфетная пыль", "キャンディの粉", "사탕 가루", "糖果粉", "糖果粉" }),
        (RiftTerm, new[] { "Rift level", "Niveau de faille", "Livello del varco", "Nível da fenda", "Nivel de grieta", "Riss-Stufe", "Уровень разлома", "リフトレベル", "균열 레벨", "裂隙等級", "裂隙等级" }),
        (AchievementPages.TitleTerm, new[] { "Achievements", "Succès", "Obiettivi", "Conquistas", "Logros", "Erfolge", "Достижения", "実績", "업적", "成就", "成就" }),
    };

    /// <summary>
    /// Has to run before anything asks for the pack, the bonus ticket, the counter sound or the
    /// page's terms. Nothing is built here, as the two builders are passed as delegates. The texts
    /// for the missions themselves are not entered here either: they depend on the catalogue and
    /// come from AddMissionTexts.
    /// </summary>
    public static void Register()
    {
        UIContent.RegisterPack(PackPath, Build);
        Resources.Register(FPI.BonusTicketPath, BuildBonusTicket);
        AudioManager.Register(FPI.CounterImpactSound, AudioManager.SFX, 0.3f);
        FrontEndTerms.Register(terms);
    }

    /// <summary>
    /// Lookup keys for missionTexts that AddMissionTexts puts in place of a timed mission's
    /// trigger, so that a clock gets its own wording. They must differ from the MissionEvents
    /// strings: the search stops at the first row whose key matches, and a clash would give one of
    /// the two missions the other's text.
    /// </summary>
    const string TimedDistance = "timed distance", TimedAir = "timed air";

    // A mission's text by what it counts, {0} its goal and, for a clock, {1} its seconds; in the eleven languages.
    static readonly (string trigger, string[] texts)[] missionTexts =
    {
        (MissionEvents.BoxwellPilotHit, new[] { "Gummies hit on Boxwell's pogo: {0}", "Gummies touchés sur le pogo de Boxwell : {0}", "Gummy colpiti sul pogo di Boxwell: {0}", "Gummies atingidos no pogo do Boxwell: {0}", "Gummies golpeados en el pogo de Boxwell: {0}", "Gummis getroffen auf Boxwells Pogo: {0}", "Мармеладок сбито на пого Boxwell: {0}", "Boxwellのホッピングで当てたグミ：{0}", "Boxwell 포고로 맞힌 젤리: {0}", "用 Boxwell 彈跳桿擊中的軟糖怪：{0}", "用 Boxwell 弹跳杆击中的软糖怪：{0}" }),
        (MissionEvents.BoxwellPilotHitHigh, new[] { "High hits on Boxwell's pogo: {0}", "Coups en hauteur sur le pogo de Boxwell : {0}", "Colpi in alto sul pogo di Boxwell: {0}", "Acertos no alto com o pogo do Boxwell: {0}", "Golpes en lo alto con el pogo de Boxwell: {0}", "Treffer hoch oben auf Boxwells Pogo: {0}", "Ударов в высоте на пого Boxwell: {0}", "Boxwellのホッピングで高所ヒット：{0}", "Boxwell 포고로 높이서 맞히기: {0}", "用 Boxwell 彈跳桿高空擊中：{0}", "用 Boxwell 弹跳杆高空击中：{0}" }),
        (MissionEvents.BoxwellPilotSuccess, new[] { "Boxwell pogo rides finished: {0}", "Tours de pogo de Boxwell réussis : {0}", "Corse sul pogo di Boxwell completate: {0}", "Voltas no pogo do Boxwell concluídas: {0}", "Viajes en el pogo de Boxwell completados: {0}", "Pogo-Ritte mit Boxwell geschafft: {0}", "Пройдено заездов на пого Boxwell: {0}", "Boxwellのホッピングをやりとげた回数：{0}", "Boxwell 포고 완주: {0}", "完成 Boxwell 彈跳桿之旅：{0}", "完成 Boxwell 弹跳杆之旅：{0}" }),
        (MissionEvents.CurSpd, new[] { "Reach a speed of {0}", "Atteins une vitesse de {0}", "Raggiungi una velocità di {0}", "Alcance a velocidade {0}", "Alcanza una velocidad de {0}", "Erreiche Tempo {0}", "Разгонись до скорости {0}", "スピード{0}に到達", "속도 {0} 달성", "達到速度 {0}", "达到速度 {0}" }),
        (MissionEvents.DistanceCovered, new[] { "Distance covered: {0} m", "Distance parcourue : {0} m", "Distanza percorsa: {0} m", "Distância percorrida: {0} m", "Distancia recorrida: {0} m", "Zurückgelegte Strecke: {0} m", "Пройдено: {0} м", "飛んだ距離：{0} m", "이동 거리: {0} m", "飛行距離：{0} 公尺", "飞行距离：{0} 米" }),
        (TimedDistance, new[] { "Cover {0} m within {1} s of the launch", "Parcours {0} m en {1} s après le lancer", "Percorri {0} m entro {1} s dal lancio", "Percorra {0} m em até {1} s após o lançamento", "Recorre {0} m en {1} s tras el lanzamiento", "Schaffe {0} m in {1} s nach dem Start", "Пролети {0} м за {1} с после запуска", "発射から{1}秒以内に{0} m飛ぶ", "발사 후 {1}초 안에 {0} m 이동", "發射後 {1} 秒內飛行 {0} 公尺", "发射后 {1} 秒内飞行 {0} 米" }),
        (TimedAir, new[] { "Stay in the air for {0} s after the launch", "Reste en l'air {0} s après le lancer", "Resta in aria {0} s dopo il lancio", "Fique no ar por {0} s após o lançamento", "Mantente en el aire {0} s tras el lanzamiento", "Bleib nach dem Start {0} s in der Luft", "Продержись в воздухе {0} с после запуска", "発射後{0}秒間空中にいる", "발사 후 {0}초 동안 공중에 머무르기", "發射後在空中停留 {0} 秒", "发射后在空中停留 {0} 秒" }),
        (MissionEvents.DoorBusted, new[] { "Doors smashed: {0}", "Portes défoncées : {0}", "Porte sfondate: {0}", "Portas arrombadas: {0}", "Puertas derribadas: {0}", "Türen durchbrochen: {0}", "Выбито дверей: {0}", "ぶち破った扉：{0}", "부순 문: {0}", "撞破的門：{0}", "撞破的门：{0}" }),
        (MissionEvents.DoorCottonCrash, new[] { "Doors crashed in cotton candy: {0}", "Portes percutées en barbe à papa : {0}", "Porte travolte nello zucchero filato: {0}", "Portas atingidas no algodão-doce: {0}", "Puertas embestidas en algodón de azúcar: {0}", "Türen in Zuckerwatte gerammt: {0}", "Дверей протаранено в сахарной вате: {0}", "わたあめで突っこんだ扉：{0}", "솜사탕으로 들이받은 문: {0}", "乘著棉花糖撞上的門：{0}", "乘着棉花糖撞上的门：{0}" }),
        (MissionEvents.DoorReached, new[] { "Doors reached: {0}", "Portes atteintes : {0}", "Porte raggiunte: {0}", "Portas alcançadas: {0}", "Puertas alcanzadas: {0}", "Türen erreicht: {0}", "Достигнуто дверей: {0}", "たどり着いた扉：{0}", "도착한 문: {0}", "抵達的門：{0}", "抵达的门：{0}" }),
        (MissionEvents.DuplicatedDog, new[] { "Dogs duplicated: {0}", "Chiens dupliqués : {0}", "Cani duplicati: {0}", "Cães duplicados: {0}", "Perros duplicados: {0}", "Hunde verdoppelt: {0}", "Собак размножено: {0}", "増やした犬：{0}", "복제한 강아지: {0}", "複製的狗狗：{0}", "复制的狗狗：{0}" }),
        (MissionEvents.FaydraDiamondCaught, new[] { "Diamond points caught on the boulder: {0}", "Points de diamant attrapés sur le rocher : {0}", "Punti diamante presi sul masso: {0}", "Pontos de diamante pegos na pedra: {0}", "Puntos de diamante atrapados en la roca: {0}", "Diamantpunkte auf dem Felsen gefangen: {0}", "Очков алмазов на валуне: {0}", "岩の上でとったダイヤポイント：{0}", "바위 위에서 잡은 다이아 점수: {0}", "在巨石上接到的鑽石分數：{0}", "在巨石上接到的钻石分数：{0}" }),
        (MissionEvents.FaydraGemCaught, new[] { "Gems caught on the boulder: {0}", "Gemmes attrapées sur le rocher : {0}", "Gemme prese sul masso: {0}", "Gemas pegas na pedra: {0}", "Gemas atrapadas en la roca: {0}", "Edelsteine auf dem Felsen gefangen: {0}", "Самоцветов поймано на валуне: {0}", "岩の上でとった宝石：{0}", "바위 위에서 잡은 보석: {0}", "在巨石上接到的寶石：{0}", "在巨石上接到的宝石：{0}" }),
        (MissionEvents.FlyingGummyKilled, new[] { "Flying gummies stomped: {0}", "Gummies volants écrasés : {0}", "Gummy volanti schiacciati: {0}", "Gummies voadores esmagados: {0}", "Gummies voladores aplastados: {0}", "Fliegende Gummis zerstampft: {0}", "Растоптано летающих мармеладок: {0}", "ふみつけた空飛ぶグミ：{0}", "짓밟은 날아다니는 젤리: {0}", "踩扁的飛行軟糖怪：{0}", "踩扁的飞行软糖怪：{0}" }),
        (MissionEvents.GroundGummyKilled, new[] { "Ground gummies stomped: {0}", "Gummies au sol écrasés : {0}", "Gummy a terra schiacciati: {0}", "Gummies no chão esmagados: {0}", "Gummies de suelo aplastados: {0}", "Boden-Gummis zerstampft: {0}", "Растоптано наземных мармеладок: {0}", "ふみつけた地上のグミ：{0}", "짓밟은 땅 위 젤리: {0}", "踩扁的地面軟糖怪：{0}", "踩扁的地面软糖怪：{0}" }),
        (MissionEvents.GroundGummyKilledWhileFlying, new[] { "Ground gummies hit in full flight: {0}", "Gummies au sol touchés en plein vol : {0}", "Gummy a terra colpiti in pieno volo: {0}", "Gummies no chão atingidos em pleno voo: {0}", "Gummies de suelo golpeados en pleno vuelo: {0}", "Boden-Gummis im vollen Flug getroffen: {0}", "Наземных мармеладок сбито в полёте: {0}", "飛びながら当てた地上のグミ：{0}", "비행 중에 맞힌 땅 위 젤리: {0}", "飛行中擊中的地面軟糖怪：{0}", "飞行中击中的地面软糖怪：{0}" }),
        (MissionEvents.GummyKilledBySweetImpact, new[] { "Gummies squashed by cotton candy: {0}", "Gummies écrasés par la barbe à papa : {0}", "Gummy schiacciati dallo zucchero filato: {0}", "Gummies esmagados pelo algodão-doce: {0}", "Gummies aplastados por el algodón de azúcar: {0}", "Gummis von Zuckerwatte zerquetscht: {0}", "Мармеладок раздавлено сахарной ватой: {0}", "わたあめでつぶしたグミ：{0}", "솜사탕으로 뭉갠 젤리: {0}", "被棉花糖壓扁的軟糖怪：{0}", "被棉花糖压扁的软糖怪：{0}" }),
        (MissionEvents.InCotonCandy, new[] { "Cotton-candy rides: {0}", "Tours en barbe à papa : {0}", "Corse sullo zucchero filato: {0}", "Voltas no algodão-doce: {0}", "Viajes en algodón de azúcar: {0}", "Zuckerwatte-Ritte: {0}", "Полётов на сахарной вате: {0}", "わたあめに乗った回数：{0}", "솜사탕 타기: {0}", "搭乘棉花糖次數：{0}", "搭乘棉花糖次数：{0}" }),
        (MissionEvents.InFlare, new[] { "Teddy Flare firework rides: {0}", "Tours de fusée avec Teddy Flare : {0}", "Voli sul fuoco d'artificio di Teddy Flare: {0}", "Voos no foguete do Teddy Flare: {0}", "Viajes en el cohete de Teddy Flare: {0}", "Feuerwerksflüge mit Teddy Flare: {0}", "Полётов на фейерверке Teddy Flare: {0}", "Teddy Flareの花火に乗った回数：{0}", "Teddy Flare 불꽃놀이 타기: {0}", "搭乘 Teddy Flare 煙火次數：{0}", "搭乘 Teddy Flare 烟花次数：{0}" }),
        (MissionEvents.InSpecialBegin, new[] { "Power-ups used: {0}", "Bonus utilisés : {0}", "Potenziamenti usati: {0}", "Power-ups usados: {0}", "Potenciadores usados: {0}", "Power-ups genutzt: {0}", "Использовано усилений: {0}", "使ったパワーアップ：{0}", "사용한 파워업: {0}", "使用的強化道具：{0}", "使用的强化道具：{0}" }),
        (MissionEvents.InStickwell, new[] { "Stickwell rides: {0}", "Tours avec Stickwell : {0}", "Corse con Stickwell: {0}", "Voltas com o Stickwell: {0}", "Viajes con Stickwell: {0}", "Ritte mit Stickwell: {0}", "Заездов со Stickwell: {0}", "Stickwellに乗った回数：{0}", "Stickwell 타기: {0}", "搭乘 Stickwell 次數：{0}", "搭乘 Stickwell 次数：{0}" }),
        (MissionEvents.InWizzlop, new[] { "Wizzlop rides: {0}", "Tours avec Wizzlop : {0}", "Corse con Wizzlop: {0}", "Voltas com o Wizzlop: {0}", "Viajes con Wizzlop: {0}", "Ritte mit Wizzlop: {0}", "Полётов с Wizzlop: {0}", "Wizzlopに乗った回数：{0}", "Wizzlop 타기: {0}", "搭乘 Wizzlop 次數：{0}", "搭乘 Wizzlop 次数：{0}" }),
        (MissionEvents.InWobblast, new[] { "Wobblast rides: {0}", "Tours avec Wobblast : {0}", "Corse con Wobblast: {0}", "Voltas com o Wobblast: {0}", "Viajes con Wobblast: {0}", "Ritte mit Wobblast: {0}", "Заездов с Wobblast: {0}", "Wobblastに乗った回数：{0}", "Wobblast 타기: {0}", "搭乘 Wobblast 次數：{0}", "搭乘 Wobblast 次数：{0}" }),
        (MissionEvents.JellyRogerFlyingKilled, new[] { "Flying Jelly Rogers stomped: {0}", "Jelly Roger volants écrasés : {0}", "Jelly Roger volanti schiacciati: {0}", "Jelly Rogers voadores esmagados: {0}", "Jelly Rogers voladores aplastados: {0}", "Fliegende Jelly Roger zerstampft: {0}", "Растоптано летающих Jelly Roger: {0}", "ふみつけた空飛ぶJelly Roger：{0}", "짓밟은 날아다니는 Jelly Roger: {0}", "踩扁的飛行 Jelly Roger：{0}", "踩扁的飞行 Jelly Roger：{0}" }),
        (MissionEvents.JellyRogerKilled, new[] { "Jelly Rogers stomped: {0}", "Jelly Roger écrasés : {0}", "Jelly Roger schiacciati: {0}", "Jelly Rogers esmagados: {0}", "Jelly Rogers aplastados: {0}", "Jelly Roger zerstampft: {0}", "Растоптано Jelly Roger: {0}", "ふみつけたJelly Roger：{0}", "짓밟은 Jelly Roger: {0}", "踩扁的 Jelly Roger：{0}", "踩扁的 Jelly Roger：{0}" }),
        (MissionEvents.LollopLogCutForMission, new[] { "Logs cut with Lollop: {0}", "Bûches coupées avec Lollop : {0}", "Tronchi tagliati con Lollop: {0}", "Troncos cortados com o Lollop: {0}", "Troncos cortados con Lollop: {0}", "Stämme gesägt mit Lollop: {0}", "Брёвен распилено с Lollop: {0}", "Lollopと切った丸太：{0}", "Lollop과 자른 통나무: {0}", "和 Lollop 砍斷的木頭：{0}", "和 Lollop 砍断的木头：{0}" }),
        (MissionEvents.MolegummyKilled, new[] { "Mole gummies stomped: {0}", "Gummies taupes écrasés : {0}", "Gummy talpa schiacciati: {0}", "Gummies toupeira esmagados: {0}", "Gummies topo aplastados: {0}", "Maulwurf-Gummis zerstampft: {0}", "Растоптано мармеладок-кротов: {0}", "ふみつけたモグラグミ：{0}", "짓밟은 두더지 젤리: {0}", "踩扁的鼴鼠軟糖怪：{0}", "踩扁的鼹鼠软糖怪：{0}" }),
        (MissionEvents.PerfectLaunch, new[] { "Perfect launches: {0}", "Lancers parfaits : {0}", "Lanci perfetti: {0}", "Lançamentos perfeitos: {0}", "Lanzamientos perfectos: {0}", "Perfekte Starts: {0}", "Идеальных запусков: {0}", "パーフェクト発射：{0}", "완벽한 발사: {0}", "完美發射：{0}", "完美发射：{0}" }),
        (MissionEvents.PoliceKilled, new[] { "Cop gummies stomped: {0}", "Gummies policiers écrasés : {0}", "Gummy poliziotti schiacciati: {0}", "Gummies policiais esmagados: {0}", "Gummies policía aplastados: {0}", "Polizei-Gummis zerstampft: {0}", "Растоптано мармеладок-полицейских: {0}", "ふみつけたおまわりグミ：{0}", "짓밟은 경찰 젤리: {0}", "踩扁的警察軟糖怪：{0}", "踩扁的警察软糖怪：{0}" }),
        (MissionEvents.ReachStoryEnd, new[] { "Reach the end of the story", "Atteins la fin de l'histoire", "Raggiungi la fine della storia", "Chegue ao fim da história", "Llega al final de la historia", "Erreiche das Ende der Geschichte", "Дойди до конца истории", "物語の終わりにたどり着く", "이야기의 끝에 도달하기", "抵達故事的結局", "抵达故事的结局" }),
        (MissionEvents.RobbearFlyingKilled, new[] { "Flying Robbears stomped: {0}", "Robbears volants écrasés : {0}", "Robbear volanti schiacciati: {0}", "Robbears voadores esmagados: {0}", "Robbears voladores aplastados: {0}", "Fliegende Robbears zerstampft: {0}", "Растоптано летающих Robbear: {0}", "ふみつけた空飛ぶRobbear：{0}", "짓밟은 날아다니는 Robbear: {0}", "踩扁的飛行 Robbear：{0}", "踩扁的飞行 Robbear：{0}" }),
        (MissionEvents.RobbearGroundKilled, new[] { "Robbears stomped on the ground: {0}", "Robbears écrasés au sol : {0}", "Robbear schiacciati a terra: {0}", "Robbears esmagados no chão: {0}", "Robbears aplastados en el suelo: {0}", "Robbears am Boden zerstampft: {0}", "Растоптано Robbear на земле: {0}", "地上でふみつけたRobbear：{0}", "땅에서 짓밟은 Robbear: {0}", "在地面踩扁的 Robbear：{0}", "在地面踩扁的 Robbear：{0}" }),
        (MissionEvents.RocketSlamRefill, new[] { "Stomps refilled: {0}", "Écrasements rechargés : {0}", "Schiacciate ricaricate: {0}", "Pisões recarregados: {0}", "Pisotones recargados: {0}", "Stampfer aufgeladen: {0}", "Восполнено топов: {0}", "回復したふみつけ：{0}", "충전한 밟기: {0}", "補充的踩踏：{0}", "补充的踩踏：{0}" }),
        (MissionEvents.RunCompleted, new[] { "Runs played: {0}", "Parties jouées : {0}", "Corse giocate: {0}", "Partidas jogadas: {0}", "Partidas jugadas: {0}", "Gespielte Läufe: {0}", "Сыграно забегов: {0}", "プレイした回数：{0}", "플레이한 판: {0}", "遊玩局數：{0}", "游玩局数：{0}" }),
        (MissionEvents.TimeOverSpeed, new[] { "Seconds at high speed: {0}", "Secondes à grande vitesse : {0}", "Secondi ad alta velocità: {0}", "Segundos em alta velocidade: {0}", "Segundos a gran velocidad: {0}", "Sekunden mit hohem Tempo: {0}", "Секунд на высокой скорости: {0}", "高速で飛んだ秒数：{0}", "고속으로 난 시간(초): {0}", "高速飛行秒數：{0}", "高速飞行秒数：{0}" }),
        (MissionEvents.TimeUnderSpeed, new[] { "Seconds at low speed: {0}", "Secondes à petite vitesse : {0}", "Secondi a bassa velocità: {0}", "Segundos em baixa velocidade: {0}", "Segundos a poca velocidad: {0}", "Sekunden mit niedrigem Tempo: {0}", "Секунд на малой скорости: {0}", "低速で飛んだ秒数：{0}", "저속으로 난 시간(초): {0}", "低速飛行秒數：{0}", "低速飞行秒数：{0}" }),
        (MissionEvents.TouchAnySpecial, new[] { "Power-up gummies touched: {0}", "Gummies bonus touchés : {0}", "Gummy potenziamento toccati: {0}", "Gummies de power-up tocados: {0}", "Gummies potenciadores tocados: {0}", "Power-up-Gummis berührt: {0}", "Задето мармеладок-усилений: {0}", "さわったパワーアップグミ：{0}", "건드린 파워업 젤리: {0}", "碰到的強化軟糖怪：{0}", "碰到的强化软糖怪：{0}" }),
        (MissionEvents.TunnelgeistSuccess, new[] { "Tunnelgeist digs finished: {0}", "Creusages avec Tunnelgeist réussis : {0}", "Scavi con Tunnelgeist completati: {0}", "Escavações com o Tunnelgeist concluídas: {0}", "Excavaciones con Tunnelgeist completadas: {0}", "Grabungen mit Tunnelgeist geschafft: {0}", "Завершено раскопок с Tunnelgeist: {0}", "Tunnelgeistでほりきった回数：{0}", "Tunnelgeist 굴착 완료: {0}", "完成 Tunnelgeist 挖掘：{0}", "完成 Tunnelgeist 挖掘：{0}" }),
        (MissionEvents.WannabearKilled, new[] { "Wannabears stomped: {0}", "Wannabears écrasés : {0}", "Wannabear schiacciati: {0}", "Wannabears esmagados: {0}", "Wannabears aplastados: {0}", "Wannabears zerstampft: {0}", "Растоптано Wannabear: {0}", "ふみつけたWannabear：{0}", "짓밟은 Wannabear: {0}", "踩扁的 Wannabear：{0}", "踩扁的 Wannabear：{0}" }),
        (MissionEvents.WizzlopSuccess, new[] { "Wizzlop rides finished: {0}", "Tours avec Wizzlop réussis : {0}", "Corse con Wizzlop completate: {0}", "Voltas com o Wizzlop concluídas: {0}", "Viajes con Wizzlop completados: {0}", "Ritte mit Wizzlop geschafft: {0}", "Завершено полётов с Wizzlop: {0}", "Wizzlopでやりとげた回数：{0}", "Wizzlop 완주: {0}", "完成 Wizzlop 之旅：{0}", "完成 Wizzlop 之旅：{0}" }),
        (MissionEvents.WobblastSmash, new[] { "Smashes with Wobblast: {0}", "Fracas avec Wobblast : {0}", "Sfondamenti con Wobblast: {0}", "Pancadas com o Wobblast: {0}", "Golpazos con Wobblast: {0}", "Zertrümmert mit Wobblast: {0}", "Разгромов с Wobblast: {0}", "Wobblastでこわした数：{0}", "Wobblast로 부수기: {0}", "用 Wobblast 撞碎：{0}", "用 Wobblast 撞碎：{0}" }),
        (MissionEvents.WobblastSuccess, new[] { "Wobblast rides finished: {0}", "Tours avec Wobblast réussis : {0}", "Corse con Wobblast completate: {0}", "Voltas com o Wobblast concluídas: {0}", "Viajes con Wobblast completados: {0}", "Ritte mit Wobblast geschafft: {0}", "Завершено заездов с Wobblast: {0}", "Wobblastでやりとげた回数：{0}", "Wobblast 완주: {0}", "完成 Wobblast 之旅：{0}", "完成 Wobblast 之旅：{0}" }),
        (MissionEvents.ZuboGoodHat, new[] { "Right hats for Zubo: {0}", "Bons chapeaux pour Zubo : {0}", "Cappelli giusti per Zubo: {0}", "Chapéus certos para o Zubo: {0}", "Sombreros correctos para Zubo: {0}", "Richtige Hüte für Zubo: {0}", "Верных шляп для Zubo: {0}", "Zuboにぴったりの帽子：{0}", "Zubo에게 맞는 모자: {0}", "給 Zubo 的正確帽子：{0}", "给 Zubo 的正确帽子：{0}" }),
    };

    /// <summary>A text for every mission the catalogue gives none, from what it counts and its goal.</summary>
    public static void AddMissionTexts()
    {
        // Numbers are written the same way whatever the device's culture: 2.5 gives "2.5" and not
        // "2,5", and 5000 gives "5000" with no group separator. The words change with the
        // language, the digits do not.
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        // Names and texts are paired by index further down, so this array must keep the language
        // order of the text tables: English first, then French, Italian and so on. A different
        // order would file sentences under the wrong language without any error.
        string[] names = FPI.languageNames;
        // Reads the catalogue as it stands at the call. Missions added to the list afterwards get
        // no text until this runs again.
        List<Mission2> all = MissionMaster2.allMissions;
        for (int i = 0; i < all.Count; i++)
        {
            Mission2 m = all[i];
            // A text already entered under the mission's id is kept, which lets the catalogue's
            // own wording win. It also makes a repeated call cheap, since missions given a text by
            // an earlier one are passed over. Achievements are left out whether they have a term
            // or not.
            if (m.isAchievement || Localization.HasTerm(m.id)) continue;
            string key = m.trigger;
            // Stays 0 for a mission without a clock. That is harmless, because the zero is handed
            // to string.Format as {1} and the ordinary rows contain no {1}, so it is not printed.
            float seconds = 0;
            if (m is TimedMission2 timed)
            {
                // A mission whose goal is a time to reach takes the air text whatever its trigger
                // is, and that text prints the goal as its seconds. Otherwise a distance trigger
                // takes the timed distance text: a goal of 500 with a limit of 20 reads "Cover 500
                // m within 20 s of the launch". A timed mission with another trigger keeps its
                // ordinary row, which does not mention the clock.
                seconds = timed.timeLimit;
                if (timed.goalIsReachTime) key = TimedAir;
                else if (m.trigger == MissionEvents.DistanceCovered) key = TimedDistance;
            }
            string[]? texts = null;
            // The loop condition also tests texts, so the search ends at the first match and a
            // second row with the same key would be ignored. If nothing matches, texts stays null
            // and the fallback below takes over.
            for (int r = 0; r < missionTexts.Length && texts is null; r++)
                if (missionTexts[r].trigger == key) texts = missionTexts[r].texts;
            // Fallback for a trigger that has no row: a plain English line made from the trigger's
            // own spelling. With a trigger spelled "bigJump" and a goal of 3 it would be "Big
            // jump: 3". The other languages get no entry here. The two timed keys have rows of
            // their own, so they do not end up in this branch.
            if (texts is null)
            {
                Localization.AddTerm(m.id, Localization.English, Words(m.trigger) + ": " + m.goal.ToString(inv));
                continue;
            }
            // Stops at the shorter of the two arrays, so an extra language name or an extra text
            // is skipped rather than read out of range. The texts are format strings: a literal
            // brace in one of them would have to be doubled, or string.Format would throw.
            for (int l = 0; l < names.Length && l < texts.Length; l++)
                Localization.AddTerm(m.id, names[l], string.Format(inv, texts[l], m.goal, seconds));
        }
    }

    /// <summary>
    /// Turns a camel-case name into a sentence. The first letter is made a capital, and a later
    /// capital becomes a space and its small letter: "bigJump" gives "Big jump". Capitals in a row
    /// are split one by one, so "inUFO" gives "In u f o", and an empty name gives an empty string.
    /// </summary>
    static string Words(string camel)
    {
        // The 8 extra characters leave room for the added spaces without growing the buffer. It is
        // a starting size, not a limit: a name with more capitals still comes out whole.
        var sb = new System.Text.StringBuilder(camel.Length + 8);
        for (int i = 0; i < camel.Length; i++)
        {
            char ch = camel[i];
            if (char.IsUpper(ch) && i > 0) sb.Append(' ').Append(char.ToLowerInvariant(ch));
            else sb.Append(i == 0 ? char.ToUpperInvariant(ch) : ch);
        }
        return sb.ToString();
    }

    /// <summary>
    /// Factory for the debrief's pack, run through the registration under PackPath. The missions
    /// page, the three hero reveals, the intro flash, the new floor pop-up and the card shade are
    /// sibling pages of one pack, and the last argument to Page sets their depth. A smaller number
    /// lies nearer the viewer, so these depths have to be changed together.
    /// </summary>
    static GameObject Build()
    {
        GameObject pack = Pack("pack_missions");
        UIPage page = Page(pack, MissionPageForDebrief.Page, "missionsPage", -40);
        GameObject p = page.gameObject;
        // Sits on the page's own object on purpose. HideMe takes the UIItem from the object it is
        // on, and HideAll searches that object's children for the strips, so moving this component
        // to a child would break both.
        p.AddComponent<MissionPageForDebrief>();
        // Reactions name their FPI method as a string. Using nameof makes the compiler catch a
        // renamed or removed method, which a typed-out name would hide until the page is shown.
        On(page, ReactionTrigger.Show, nameof(FPI.VerifyIfMissionsCompleted));
        On(page, ReactionTrigger.Hide, nameof(FPI.OnMissionsPageHidden));
        Dim(p, "missionsDim", 20);
        ArtPlate(p, "plate", "mission_page", new Vector3(0, 0, 10), new Vector2(1500, 900));
        Label(p, "missionsTitle", "missions page title", "", new Vector3(0, 385, 0), new Vector2(900, 100), 72, White, outline: 1.3f);
        GameObject strips = Child(p, "strips", new Vector3(-120, 0, 0));
        // Strips are 170 high and set 190 apart, which leaves a gap of 20: the first three centres
        // are at 200, 10 and -180. With their holder at -120 they run from -550 to 310 across,
        // leaving the right of the 1500-wide plate to the counters, the queue and the continue.
        for (int i = 0; i < MissionPicker2.numberOfMissions; i++) Strip(strips, i, new Vector3(0, 200 - 190 * i, 0));
        Counter(p, FPI.CandyIcon, "mission_candy", new Vector3(540, 250, 0));
        Counter(p, FPI.RiftIcon, "mission_vortex", new Vector3(540, 130, 0));
        // The queue's plate is 420 wide, so centred on 520 it runs from 310 to 730. That starts
        // where the strips end and stops 20 short of the plate's edge at 750; moving or widening
        // it means checking both sides.
        Queue(p, FPI.NextMissions, FPI.QueueText, new Vector3(520, -40, 0));
        SmallCandyBar(p, FPI.CandyBarInMissions, new Vector3(440, -175, -1));
        UIPage none = Page(p, FPI.NoMoreMissions, "missionsNone", 0);
        // Centred on the strips' column and brought forward to -5, in front of the strip contents,
        // which reach -2. The all-clear page goes to -6, so it lies in front of this one if both
        // show. Assigning localPosition replaces the whole position, depth included, so the 0
        // given to Page no longer counts.
        none.transform.localPosition = new Vector3(-120, 0, -5);
        // The term given here is a starting value. MissionPageForDebrief.OnShow looks the label up
        // by this name and sets the term that NoMissionTerm picks for the player's stage.
        Label(none.gameObject, MissionPageForDebrief.NoMissionText, "missions waiting on missions desc3", "", Vector3.zero, new Vector2(800, 200), 44, White, wrap: true, item: true, outline: 1.2f);
        UIPage clear = Page(p, FPI.AllClear, "missionsClear", 0);
        clear.transform.localPosition = new Vector3(-120, 0, -6);
        Label(clear.gameObject, "allClearText", "missions all clear", "", Vector3.zero, new Vector2(800, 160), 64, White, outline: 1.3f);
        // In front of the cards' shade: the player confirms the rewards over it.
        Button(p, MissionPageForDebrief.ContinueButton, nameof(FPI.ClickContinueMissionDebrief), "missions continue", new Vector3(540, -340, -30), new Vector2(380, 120), "fe_buttonLime", 50);
        Control(page);
        // The first two heroes are drawn from the shop's collection, under the picture names
        // UIRZPopup holds. The third has its own sprite in Art, so the collection and the sprite
        // name have to be changed as a pair.
        BuildReveal(pack, UIRZPopup.QuenchetReveal, ShopArt.collection, UIRZPopup.QuenchetPicture);
        BuildReveal(pack, UIRZPopup.KestroReveal, ShopArt.collection, UIRZPopup.KestroPicture);
        BuildReveal(pack, UIRZPopup.GrovakReveal, Art, "reveal_grovak");
        // At -90 the white backdrop covers the missions page, the card shade and the new floor
        // pop-up, but stays behind the hero reveals at -95.
        UIPage intro = Page(pack, FPI.GrovakIntro, "grovakIntro", -90);
        Backdrop(intro.gameObject, "flash", "fe_white", 0);
        BuildNewFloor(pack);
        // The dealt reward cards stand over the page as the pinata's do: the pinata's shade dims the whole page
        // between them and keeps touches off its rows; the cards and the continue lie in front of it.
        UIPage shade = Page(pack, MissionStrip2.ShadeForCards, "cardShade", -60);
        DebriefPages.Sprite(shade.gameObject, "shade", "shade", new Vector3(0, 0, 5), PinataPages.Art).AddComponent<TouchShield>();
        return pack;
    }

    /// <summary>A new hero's reveal: bars, the silhouette that slides in, the hero, rays, a flash, and a tap to end it.</summary>
    static void BuildReveal(GameObject pack, string name, SpriteCollection heroArt, string hero)
    {
        // At -95 it is the nearest page of the pack, so a reveal covers whatever else is showing.
        // The name also goes into the tap button's name, which keeps the buttons of the three
        // reveals apart.
        UIPage page = Page(pack, name, "reveal", -95);
        GameObject p = page.gameObject;
        Dim(p, "revealDim", 10);
        GameObject rays = Child(p, "rays", new Vector3(0, 0, 8));
        Sprite raySprite = rays.AddComponent<Sprite>();
        raySprite.SetSprite(Art, "reveal_rays");
        raySprite.scale = new Vector3(2, 2, 1);
        // Starts 2292 pixels left of centre, far beyond the 960 from the centre to the edge of the
        // interface, so the silhouette is out of view until the reaction moves it. Its depth of
        // 605 puts it just behind the two bars at 601.
        GameObject hidden = Child(p, "hidden", new Vector3(-2292, 2, 605));
        Sprite silhouette = hidden.AddComponent<Sprite>();
        silhouette.SetSprite(heroArt, hero);
        silhouette.scale = new Vector3(2, 2, 1);
        GameObject revealed = Child(p, "revealed", new Vector3(0, 2, 4));
        Sprite heroSprite = revealed.AddComponent<Sprite>();
        heroSprite.SetSprite(heroArt, hero);
        heroSprite.scale = new Vector3(2.2f, 2.2f, 1);
        // The hero stays inactive until the reaction that holds this reference turns it on;
        // otherwise it would stand in view before the silhouette arrives. It is drawn at 2.2
        // against the silhouette's 2, so it comes out a tenth larger.
        revealed.SetActive(false);
        // The bars are 300 high and centred on 490 and -490, so they cover from 340 to 640 above
        // and below the centre. Half the interface is 540 high, so 200 pixels of a bar are in view
        // and 100 lie outside. The width of 2000 still covers both sides despite the offset: it
        // runs from about -970 to 1030.
        SlicedSprite up = Plate(p, "barUp", "fe_black", new Vector3(29.58594f, 490, 601), new Vector2(2000, 300));
        SlicedSprite down = Plate(p, "barDown", "fe_black", new Vector3(29.58594f, -490, 601), new Vector2(2000, 300));
        SlicedSprite flash = Backdrop(p, "whiteFlash", "fe_white", -20);
        // Turns off the drawing, not the object, so the reaction can switch the flash on through
        // the sprite it is given. At -20 the flash covers the hero but stays behind the tap button
        // at -30.
        flash.enabled = false;
        // An invisible button over the whole 1920 by 1080 interface, so a tap anywhere counts. It
        // keeps a real sprite and dimensions and is hidden by a colour with zero alpha. At -30 it
        // is the nearest part of the reveal, and anything placed in front of it could take taps
        // away from it.
        Button(p, "bt_" + name, nameof(FPI.ClickParent), null, new Vector3(0, 0, -30), new Vector2(1920, 1080), "fe_white").GetComponent<SlicedSprite>()!.color = new Color(1, 1, 1, 0);
        // The reaction runs on the page's show and gets its parts by reference, so renaming a
        // child does not affect it. A part added to the animation has to be handed over here as
        // well.
        UIReactionShowFlinga r = p.AddComponent<UIReactionShowFlinga>();
        r.trigger = ReactionTrigger.Show;
        r.whiteFlash = flash;
        r.hiddenGO = hidden;
        r.revealedGO = revealed;
        r.rayFront = raySprite;
        r.barUp = up.transform;
        r.barDown = down.transform;
        Control(page);
    }

    /// <summary>The new rift floor pop-up: the floor left and the one reached, rays, and the clip that drives it.</summary>
    static void BuildNewFloor(GameObject pack)
    {
        // At -70 the pop-up stands in front of the missions page at -40. That lets the page come
        // up behind it during the clip without covering the floor numbers.
        UIPage page = Page(pack, NewFloorPopListener.Page, "newFloorPop", -70);
        GameObject p = page.gameObject;
        Dim(p, "newFloorDim", 20);
        Sprite rays = ArtSprite(p, "rays", "reveal_rays", new Vector3(0, 0, 15));
        ArtPlate(p, "plate", "mission_page", new Vector3(0, 0, 10), new Vector2(900, 560));
        // The style is combined with |=, which adds capitals and keeps whatever style Label has
        // already set; a plain assignment would drop it.
        Label(p, "newFloorTitle", DebriefTerms.PopupTitle(NewFloorPopListener.Page), "", new Vector3(0, 200, 0), new Vector2(800, 100), 70, White, outline: 1.3f)
            .fontStyle |= FontStyles.UpperCase;
        // No term for the two numbers and the arrow, since they read the same in any language. The
        // number labels go to the listener by reference below, so their texts can be changed
        // without a lookup by name.
        RichText oldFloor = Label(p, "oldFloor", null, "0", new Vector3(-200, -10, 0), new Vector2(200, 160), 120, White, outline: 1.3f);
        Label(p, "floorArrow", null, ">", new Vector3(0, -10, 0), new Vector2(120, 160), 110, White, outline: 1.3f);
        RichText newFloor = Label(p, "newFloor", null, "1", new Vector3(200, -10, 0), new Vector2(200, 160), 140, White, outline: 1.3f);
        // Automatic play and looping are both off, so the clip waits to be started and runs
        // through once. It has 120 frames at 30 a second, which is 4 seconds: the missions page is
        // asked for at frame 30 (1 second), the bounce at 75 (2.5 seconds), and the stop comes at
        // 119, the last frame when counting from 0.
        ClipPlayer player = p.AddComponent<ClipPlayer>();
        player.playAutomatically = false;
        player.loop = false;
        // Ours: the floors show for a second, the missions page comes up behind, then the new floor bounces.
        player.asset = new ClipAsset("newFloor", 120, 30f)
            .Event(30, NewFloorPopListener.ShowMissions).Event(75, NewFloorPopListener.BounceFloorNumber).Event(119, MovieClip.StopEvent);
        p.AddComponent<MovieClip>();
        // Shares the object with the player because the clip's first two events are this
        // listener's own names. Renaming them is safe as long as the clip and the listener keep
        // using the same constants.
        NewFloorPopListener listener = p.AddComponent<NewFloorPopListener>();
        listener.rays = rays;
        listener.oldFloor = oldFloor;
        listener.newFloor = newFloor;
    }

    /// <summary>
    /// The size is set apart from the sprite's natural size, so one picture serves several plates:
    /// mission_strip is drawn at 860 by 170 but is stretched to 860 by 300 behind the hub's note.
    /// The name has to be one entered in BuildArt.
    /// </summary>
    internal static SlicedSprite ArtPlate(GameObject parent, string name, string sprite, Vector3 at, Vector2 size)
    {
        GameObject go = Child(parent, name, at);
        SlicedSprite s = go.AddComponent<SlicedSprite>();
        s.SetSprite(Art, sprite);
        s.dimensions = size;
        return s;
    }

    /// <summary>
    /// Leaves the sprite at its natural size and returns it, so callers can scale it, switch it off
    /// or hang a component on its object.
    /// </summary>
    internal static Sprite ArtSprite(GameObject parent, string name, string sprite, Vector3 at)
    {
        GameObject go = Child(parent, name, at);
        Sprite s = go.AddComponent<Sprite>();
        s.SetSprite(Art, sprite);
        return s;
    }

    /// <summary>
    /// One name yields three objects: the holder with "Holder" added, the icon's UIItem with the
    /// bare name, and the label with "Count" added. The label belongs to the holder and not to the
    /// item, so moving or scaling the icon leaves the amount still. The icon covers -120 to -50 and
    /// the label -40 to 120, inside a plate that ends at 130.
    /// </summary>
    static void Counter(GameObject parent, string name, string icon, Vector3 at)
    {
        GameObject holder = Child(parent, name + "Holder", at);
        ArtPlate(holder, "plate", "mission_counter", new Vector3(0, 0, 2), new Vector2(260, 90));
        GameObject item = Child(holder, name, new Vector3(-85, 0, 0));
        item.AddComponent<UIItem>();
        ArtSprite(item, "icon", icon, Vector3.zero);
        Label(holder, name + "Count", null, "0", new Vector3(40, 0, -1), new Vector2(160, 70), 44, Ink);
    }

    /// <summary>
    /// The page and label names come from the caller because the debrief and the pause page both
    /// build a queue, and a lookup by name has to tell them apart.
    /// </summary>
    static void Queue(GameObject parent, string page, string text, Vector3 at)
    {
        UIPage q = Page(parent, page, page + "Group", 0);
        q.transform.localPosition = at;
        // Narrow enough to stay inside the page's plate beside the strips, however long the words.
        ArtPlate(q.gameObject, "plate", "mission_queue", new Vector3(0, 0, 2), new Vector2(420, 90));
        // The limiter gets the same 380 as the label's box, which leaves 20 pixels of plate at
        // either end. Change the two numbers together, or long words will be fitted to a width the
        // box does not have.
        Label(q.gameObject, text, null, "", new Vector3(0, 0, -1), new Vector2(380, 70), 34, Ink, item: true).gameObject.AddComponent<TextWidthLimiter>().myWidth = 380;
    }

    /// <summary>The candy bar of the missions and pause pages: the time-travel page's bar, at a little over half its size.</summary>
    static void SmallCandyBar(GameObject parent, string name, Vector3 at)
    {
        CandyBar bar = ProgressionPages.BuildCandyBar(parent, name, at);
        // Scaling the bar's root shrinks its parts and the gaps between them together, so the bar
        // keeps the shape BuildCandyBar gives it. Depth stays at 1.
        bar.transform.localScale = new Vector3(0.55f, 0.55f, 1f);
    }

    /// <summary>The pause page's queue under its strips: the queued count, the empty and the all-clear notes.</summary>
    public static void BuildPauseQueue(GameObject parent)
    {
        // Uses the Pause versions of the names so that lookups do not hit the debrief's copies.
        // The strips are not built here: the caller adds them with Strip. The two notes are
        // centred at 40 and come forward to -5 and -6, in the same order as on the debrief's page.
        Queue(parent, FPI.NextMissionsPause, FPI.QueueTextPause, new Vector3(260, -330, 0));
        SmallCandyBar(parent, FPI.CandyBarInPause, new Vector3(-300, -330, -1));
        UIPage none = Page(parent, FPI.NoMoreMissionsPause, "pauseNone", 0);
        none.transform.localPosition = new Vector3(0, 40, -5);
        Label(none.gameObject, PauseNoneText, FrontEndTerms.MissionsPauseNone, "", Vector3.zero, new Vector2(800, 200), 44, White, wrap: true, item: true, outline: 1.2f);
        UIPage clear = Page(parent, FPI.AllClearPause, "pauseClear", 0);
        clear.transform.localPosition = new Vector3(0, 40, -6);
        Label(clear.gameObject, "allClearPauseText", FrontEndTerms.MissionsAllClear, "", Vector3.zero, new Vector2(800, 160), 64, White, outline: 1.3f);
    }

    /// <summary>
    /// The hub's missions screen: the three missions with their progress as the pause page shows them, the queue,
    /// the candy dust and rift counters, a note that says why there is no mission, and the way to the achievements.
    /// </summary>
    public static void BuildHubScreen(GameObject pack, string name)
    {
        // The panel is 1640 by 680 and centred at 30, so its contents have to stay between -820
        // and 820 across and between -310 and 370 in height. The left column holds the strips and
        // the note, the right column at 560 holds the counters, the queue and the achievements
        // button, and the back button lies below the panel.
        UIPage page = Page(pack, name, "main", 0);
        GameObject p = page.gameObject;
        HubPages.Header(p, FrontEndTerms.Missions);
        ArtPlate(p, name + "_panel", "mission_page", new Vector3(0, 30, 4), new Vector2(1640, 680));
        GameObject strips = Child(p, HubStrips, new Vector3(-300, 30, 0));
        // The offsets are 190, 0 and -190 for the first three strips, which centres them on their
        // holder. Together they run from 275 above it to 275 below, and this fits the panel
        // because the holder and the panel share the height of 30.
        for (int i = 0; i < MissionPicker2.numberOfMissions; i++) Strip(strips, i, new Vector3(0, 190 - 190 * i, 0));
        // The note shares the strips' centre and comes forward to -5, so it covers the middle of
        // the column when shown. Its text starts with the locked term; being a named item, it can
        // be given another reason.
        UIPage note = Page(p, HubNote, HubNote, 0);
        note.transform.localPosition = new Vector3(-300, 30, -5);
        ArtPlate(note.gameObject, "notePlate", "mission_strip", new Vector3(0, 0, 1), new Vector2(860, 300));
        Label(note.gameObject, HubNoteText, MissionsLockedTerm, "", Vector3.zero, new Vector2(780, 260), 44, Ink, wrap: true, item: true);

        HubCounter(p, "hubCandyDust", "mission_candy", CandyDustTerm, HubDust, new Vector3(560, 250, 0));
        HubCounter(p, "hubRift", "mission_vortex", RiftTerm, HubRift, new Vector3(560, 120, 0));
        // Built by hand and not with Queue, whose plate is fixed at 420 wide and its text at 380.
        // Here the plate is 460, to match the counters above and the button below, and the text
        // and its limiter are both 420.
        UIPage queue = Page(p, HubQueue, HubQueue, 0);
        queue.transform.localPosition = new Vector3(560, -10, 0);
        ArtPlate(queue.gameObject, "plate", "mission_queue", new Vector3(0, 0, 2), new Vector2(460, 90));
        Label(queue.gameObject, HubQueueText, null, "", new Vector3(0, 0, -1), new Vector2(420, 70), 34, Ink, item: true).gameObject.AddComponent<TextWidthLimiter>().myWidth = 420;
        Button(p, AchievementsButton, nameof(FPI.ShowAchievements), AchievementPages.TitleTerm, new Vector3(560, -200, -1), new Vector2(460, 120), "fe_buttonGrape", 44);

        // The button and the page's Back call below name the same FPI method, so both ways out of
        // the screen do the same thing. Change them together.
        Button(p, name + "_back", nameof(FPI.BackToHub), FrontEndTerms.Back, new Vector3(0, -410, -1), new Vector2(360, 120), "fe_buttonSky");
        On(page, ReactionTrigger.Show, nameof(FPI.OnShowHubMissions));
        Control(page);
        Back(page, nameof(FPI.BackToHub));
    }

    /// <summary>A counter of the hub's missions screen: its picture and amount on a plate, its name above.</summary>
    static void HubCounter(GameObject parent, string name, string icon, string term, string count, Vector3 at)
    {
        // The plate runs from -70 to 40 in height. The name takes -12 to 28 and the amount -66 to
        // -14, so the two lines stack with 2 pixels between them. Both start at -130, just right
        // of the icon, which ends at -135. A larger font needs taller boxes and so a taller plate.
        GameObject holder = Child(parent, name, at);
        ArtPlate(holder, "plate", "mission_counter", new Vector3(0, -15, 2), new Vector2(460, 110));
        ArtSprite(holder, "icon", icon, new Vector3(-170, -15, 0));
        // The two labels are named differently: this one from the holder's name, the amount from
        // the separate count argument, which is the public constant other code can look up.
        Label(holder, name + "Label", term, "", new Vector3(40, 8, -1), new Vector2(340, 40), 28, Ink, TextAlign.Left);
        Label(holder, count, null, "0", new Vector3(40, -40, -1), new Vector2(340, 52), 42, Ink, TextAlign.Left, item: true);
    }

    /// <summary>One slot's strip: background, picture, text, progress, reward tokens and cards, accomplished and failed marks.</summary>
    public static MissionStrip2 Strip(GameObject parent, int slot, Vector3 at)
    {
        // Used for the debrief and the hub alike, so a change here shows in both. The background
        // hangs on the strip itself and the rest on a child called content, so the contents can be
        // moved or hidden as a group while the background stays.
        GameObject s = Child(parent, "missionStrip" + slot, at);
        ArtPlate(s, "bg", "mission_strip", new Vector3(0, 0, 4), new Vector2(860, 170));
        GameObject content = Child(s, "content", Vector3.zero);
        // Switched off as a sprite while its object stays active. At depth 3 it lies over the
        // background at 4 and behind the picture, texts and marks, so lighting it up does not hide
        // them.
        ArtPlate(content, "highlight", "mission_highlight", new Vector3(0, 0, 3), new Vector2(860, 170)).enabled = false;
        // The first picture is just a valid name to start with: the builder knows the slot, not
        // the mission that will fill it. MissionDisplayPicture sits on the same object as the
        // sprite.
        ArtSprite(content, "picture", Pictures[0], new Vector3(-340, 0, 1)).gameObject.AddComponent<MissionDisplayPicture>();
        // From left to right the picture covers -400 to -280, the texts -260 to 220, the tokens
        // 235 to 325 and the card 340 to 420, inside a strip that ends at 430. There is little
        // room to spare, so widening one part means moving its neighbours.
        RichText d = Label(content, "description", null, "", new Vector3(-20, 28, 0), new Vector2(480, 90), 34, Ink, TextAlign.Left, wrap: true);
        d.gameObject.AddComponent<MissionDescription>();
        RichText prog = Label(content, "progress", null, "", new Vector3(-20, -45, 0), new Vector2(480, 50), 30, Ink, TextAlign.Left);
        prog.gameObject.AddComponent<MissionProgress>();
        GameObject candies = Child(content, "rewardCandies", new Vector3(280, 0, 0));
        Sprite token = ArtSprite(candies, "card", "mission_token", new Vector3(0, 0, 1));
        // The component goes on the token's own object and the amount is a child of it, so the
        // number moves and scales with the picture. The reward card below is put together in the
        // same way.
        MissionCandies mc = token.gameObject.AddComponent<MissionCandies>();
        mc.txt = Label(token.gameObject, "count", null, "", new Vector3(0, 0, -1), new Vector2(80, 50), 34, White, outline: 1.2f);
        GameObject reward = Child(content, "reward", new Vector3(380, 0, 0));
        Sprite card = ArtSprite(reward, "card", "mission_card", new Vector3(0, 0, 1));
        MissionTier tier = card.gameObject.AddComponent<MissionTier>();
        tier.txt = Label(card.gameObject, "count", null, "", new Vector3(0, -34, -1), new Vector2(70, 40), 28, White, outline: 1.2f);
        // Scaled to 0.45, the 110-pixel mark becomes about 50 and sits over the right end of the
        // progress line, at the same height of -45.
        Sprite done = ArtSprite(content, "accomplishedMark", "mission_cleared", new Vector3(190, -45, -1));
        done.scale = new Vector3(0.45f, 0.45f, 1);
        done.gameObject.AddComponent<MissionAccomplished>();
        Sprite cleared = ArtSprite(content, "cleared", "mission_cleared", new Vector3(-400, 50, -2));
        // Uses the same sprite as the accomplished mark but is a separate object: full size, at
        // the strip's upper left corner and switched off at the start. It carries no component of
        // its own, so other code has to turn it on.
        cleared.enabled = false;
        ArtSprite(content, "failed", "mission_fail", new Vector3(-290, -45, -2)).gameObject.AddComponent<MissionFailIcon>();
        // Added last, when the children are in place. The slot is set after AddComponent returns,
        // so code that runs during the add cannot rely on it yet. Slots count from 0, as in
        // MissionPicker2.GetSlot.
        MissionStrip2 strip = s.AddComponent<MissionStrip2>();
        strip.slot = slot;
        return strip;
    }

    /// <summary>
    /// The run's HUD page of the three missions, down the left edge under the speed plate: each picture fills with
    /// its progress over its grey copy, with a flash and the amount left beside it.
    /// </summary>
    public static void BuildHudIcons(GameObject pack)
    {
        UIPage page = Page(pack, "missionInHudPage", "hud", 0);
        for (int i = 0; i < MissionPicker2.numberOfMissions; i++)
        {
            // The icons go down from 330 in steps of 125, so the first three are at 330, 205 and
            // 80. At a scale of 0.8 a 120-pixel picture is 96 wide, which leaves 29 between icons
            // and keeps the left side at -918, within the edge at -960.
            GameObject icon = Child(page.gameObject, "missionIcon" + i, new Vector3(-870, 330 - 125 * i, 0));
            icon.transform.localScale = new Vector3(0.8f, 0.8f, 1);
            Sprite bg = ArtSprite(icon, "bg", Pictures[0] + "_bg", new Vector3(0, 0, 2));
            GameObject fill = Child(icon, "icon", new Vector3(0, 0, 1));
            // The coloured picture is a ClippedSprite, so part of it can be cut away to show the
            // grey copy behind. It lies at depth 1 in front of the grey one at 2, and
            // MissionIconWithProgress is given both.
            ClippedSprite clipped = fill.AddComponent<ClippedSprite>();
            clipped.SetSprite(Art, Pictures[0]);
            MissionIconWithProgress part = icon.AddComponent<MissionIconWithProgress>();
            part.icon = clipped;
            part.bg = bg;
            // At 130 the flash is 10 pixels wider than the picture and lies in front of it, so it
            // covers it fully.
            Sprite flash = ArtSprite(icon, "flash", "mission_flash", new Vector3(0, 0, 0));
            flash.gameObject.AddComponent<MissionDisplayFlash>().spr = flash;
            RichText left = Label(icon, "left", null, "", new Vector3(95, 0, -1), new Vector2(110, 80), 56, White, outline: 1.4f);
            left.gameObject.AddComponent<MissionPopLeft>().text = left;
            // The whole object is switched off after its component has been given the label, so
            // the amount does not show until something activates it. Code that looks for it has to
            // allow for an inactive object.
            left.gameObject.SetActive(false);
            // Ties the icon to its slot, counted from 0 like the strips. The slot is set once the
            // picture, flash and label are in place.
            icon.AddComponent<MissionIcon>().slot = i;
        }
    }

    /// <summary>The HUD's star tray, top left beside the speed plate: the run's unlock stars line up in it.</summary>
    public static void BuildStarTray(GameObject pack)
    {
        UIPage page = Page(pack, StarTrayPage, "starTrayHud", 0);
        // Bottom left, clear of the HUD's row and of the debrief's pages.
        GameObject holder = Child(page.gameObject, "starTrayHolder", new Vector3(-900, -490, 0));
        // The plate is 420 wide and centred 140 to the right of the holder, so it starts 70 pixels
        // left of the holder's origin. The tray sits at that origin, which leaves a margin at the
        // plate's rounded left end.
        ArtSprite(holder, "trayPlate", "hud_starTray", new Vector3(140, 0, 5));
        // Code reaches the tray by the name NotificationStar holds, through its UIItem. AlignMe is
        // added switched off, so it does not arrange the tray's children until it is enabled.
        GameObject tray = Child(holder, NotificationStar.StarTray, Vector3.zero);
        tray.AddComponent<UIItem>();
        tray.AddComponent<AlignMe>().enabled = false;
    }

    /// <summary>The reward card of a collected mission: a prize card that goes when the player has taken the rewards.</summary>
    static GameObject BuildBonusTicket()
    {
        // BuildCard puts its card under a parent, so a temporary holder on the interface layer
        // takes it. The card is then found by the name passed in, and that name has to be the same
        // in both calls: a failed Find returns null and the next access throws.
        GameObject holder = new("bonusTicketTemplate") { layer = UIContent.UILayer };
        PinataPages.BuildCard(holder, "bonusTicket");
        GameObject card = holder.transform.Find("bonusTicket")!.gameObject;
        // The card has to leave the holder before the holder is destroyed below, or it would be
        // destroyed with it. Passing false keeps its local position and scale as they were instead
        // of recalculating them from the world.
        card.transform.SetParent(null, false);
        // Tells this card apart from the other cards BuildCard makes, which share the PinataCard
        // component. It is set on the template, before the card is returned to the resource
        // registered under BonusTicketPath.
        card.GetComponent<PinataCard>()!.isMissionReward = true;
        card.AddComponent<Pooled>();
        EngineObject.Destroy(holder);
        return card;
    }
}
