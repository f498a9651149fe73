/*
 * Builds a scrolling list from the static rows table and fills it in from the mission catalogue.
 * Register hands Build to UIContent and adds the translated texts; Build lays out the page and
 * calls Row once per table entry. Refresh later finds those objects again by name and writes
 * count, bar and tick, so the names used in Build and Row must match the ones Refresh looks up. A
 * row's id serves both as its localization term and as its key in MissionMaster2. Refresh keeps no
 * state of its own and can be run again at any time after the page is built.
 */
using System.Globalization;
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using static LaunchStomp.Game.Frontend.PageKit;

namespace LaunchStomp.Game.Missions;

/// <summary>
/// The achievements page "sc_achievements": every achievement of the catalogue in a list dragged up and down, each
/// with what it asks, its progress kept in the save (a count, or a share for a fraction) and a tick once it is done.
/// Rows are built with the page; their progress is written whenever it shows.
/// </summary>
public static class AchievementPages
{
    public const string PackPath = "UI/pack_achievements";
    public const string Page = "sc_achievements";
    public const string TitleTerm = "achievements title";
    /// <summary>
    /// Scroll and Content are also the path that Refresh and remask walk, so the nesting made in
    /// Build has to stay the same.
    /// </summary>
    public const string Scroll = "achievementsScroll", Content = "achievementsContent", CloseButton = "bt_closeAchievements";
    /// <summary>
    /// RowHeight is the distance from one row to the next; the plate in Row is 12 shorter, which
    /// leaves the gap between rows.
    /// </summary>
    const float RowHeight = 128, WindowHeight = 620, RowWidth = 1180;

    // English, French, Italian, Portuguese (Brazil), Spanish (Castilian), German, Russian, Japanese, Korean,
    // Chinese (Traditional), Chinese (Simplified); ours. One row per achievement of the catalogue, in its order.
    public static readonly (string id, string[] texts)[] rows =
    {
        ("achiev_01_title", new[] { "Open a pinata", "Ouvre une piñata", "Apri una pentolaccia", "Abra uma piñata", "Abre una piñata", "Öffne eine Piñata", "Разбей пиньяту", "ピニャータを開ける", "피냐타 열기", "打開一個皮納塔", "打开一个皮纳塔" }),
        ("achiev_02_title", new[] { "Unlock a new hero", "Débloque un nouveau héros", "Sblocca un nuovo eroe", "Libere um novo herói", "Desbloquea un nuevo héroe", "Schalte einen neuen Helden frei", "Открой нового героя", "新しいヒーローを解放する", "새 영웅 해금하기", "解鎖一位新英雄", "解锁一位新英雄" }),
        ("achiev_03_title", new[] { "Unlock two new heroes", "Débloque deux nouveaux héros", "Sblocca due nuovi eroi", "Libere dois novos heróis", "Desbloquea dos nuevos héroes", "Schalte zwei neue Helden frei", "Открой двух новых героев", "新しいヒーローを2人解放する", "새 영웅 두 명 해금하기", "解鎖兩位新英雄", "解锁两位新英雄" }),
        ("achiev_05_title", new[] { "Meet 4 buddies at the ring", "Rencontre 4 copains au ring", "Incontra 4 amici al ring", "Conheça 4 amigos no ringue", "Conoce a 4 amigos en el ring", "Triff 4 Kumpels am Ring", "Встреть 4 друзей у ринга", "リングで4人の仲間に会う", "링에서 친구 4명 만나기", "在擂台結識 4 位夥伴", "在擂台结识 4 位伙伴" }),
        ("achiev_06_title", new[] { "Crash into the cotton-candy sky", "Fonce dans le ciel en barbe à papa", "Schiantati nel cielo di zucchero filato", "Bata no céu de algodão-doce", "Choca contra el cielo de algodón de azúcar", "Kracht in den Zuckerwatte-Himmel", "Врежься в небо из сахарной ваты", "わたあめの空に突っこむ", "솜사탕 하늘에 부딪히기", "撞進棉花糖天空", "撞进棉花糖天空" }),
        ("achiev_07_title", new[] { "Defeat 5 ring opponents", "Bats 5 adversaires du ring", "Sconfiggi 5 avversari del ring", "Derrote 5 oponentes do ringue", "Derrota a 5 rivales del ring", "Besiege 5 Ring-Gegner", "Победи 5 соперников на ринге", "リングの対戦相手を5人倒す", "링 상대 5명 이기기", "擊敗 5 位擂台對手", "击败 5 位擂台对手" }),
        ("achiev_08_title", new[] { "Finish the story", "Termine l'histoire", "Finisci la storia", "Termine a história", "Termina la historia", "Beende die Geschichte", "Пройди историю до конца", "物語をクリアする", "이야기 끝내기", "完成故事", "完成故事" }),
        ("achiev_09_title", new[] { "Use 6 different power-ups in one run", "Utilise 6 bonus différents en une partie", "Usa 6 potenziamenti diversi in una corsa", "Use 6 power-ups diferentes em uma partida", "Usa 6 potenciadores distintos en una partida", "Nutze 6 verschiedene Power-ups in einem Lauf", "Используй 6 разных усилений за забег", "1回のランで6種類のパワーアップを使う", "한 판에 서로 다른 파워업 6개 쓰기", "一局內使用 6 種不同的強化道具", "一局内使用 6 种不同的强化道具" }),
        ("achiev_11_title", new[] { "Launch with 4 buddies", "Décolle avec 4 copains", "Decolla con 4 amici", "Decole com 4 amigos", "Despega con 4 amigos", "Starte mit 4 Kumpels", "Взлети с 4 друзьями", "4人の仲間と発射する", "친구 4명과 발사하기", "和 4 位夥伴一起發射", "和 4 位伙伴一起发射" }),
        ("achiev_12_title", new[] { "Buy every upgrade to its last level", "Achète chaque amélioration jusqu'au dernier niveau", "Porta ogni potenziamento all'ultimo livello", "Compre cada melhoria até o último nível", "Compra cada mejora hasta su último nivel", "Kauf jedes Upgrade bis zur letzten Stufe", "Прокачай каждое улучшение до конца", "すべての強化を最大レベルまで買う", "모든 강화를 최고 레벨까지 사기", "把每項升級買到最高等級", "把每项升级买到最高等级" }),
        ("achiev_14_title", new[] { "Eat 90% of a cake door", "Mange 90 % d'une porte en gâteau", "Mangia il 90% di una porta di torta", "Coma 90% de uma porta de bolo", "Cómete el 90 % de una puerta de pastel", "Iss 90 % einer Kuchentür", "Съешь 90% тортовой двери", "ケーキの扉を90%食べる", "케이크 문 90% 먹기", "吃掉蛋糕門的 90%", "吃掉蛋糕门的 90%" }),
        ("achiev_15_title", new[] { "Complete 105 missions", "Réussis 105 missions", "Completa 105 missioni", "Cumpra 105 missões", "Cumple 105 misiones", "Schaff 105 Missionen", "Выполни 105 миссий", "ミッションを105回クリアする", "미션 105개 완료하기", "完成 105 個任務", "完成 105 个任务" }),
        ("achiev_16_title", new[] { "Unlock aerodynamics", "Débloque l'aérodynamisme", "Sblocca l'aerodinamica", "Libere a aerodinâmica", "Desbloquea la aerodinámica", "Schalte Aerodynamik frei", "Открой аэродинамику", "空力を解放する", "공기역학 해금하기", "解鎖空氣動力學", "解锁空气动力学" }),
        ("achiev_17_title", new[] { "Travel in time", "Voyage dans le temps", "Viaggia nel tempo", "Viaje no tempo", "Viaja en el tiempo", "Reise durch die Zeit", "Соверши путешествие во времени", "タイムトラベルする", "시간 여행하기", "進行時光旅行", "进行时光旅行" }),
        ("achiev_18_title", new[] { "Buy 3 glitch mods", "Achète 3 mods glitch", "Compra 3 mod glitch", "Compre 3 mods glitch", "Compra 3 mods glitch", "Kauf 3 Glitch-Mods", "Купи 3 глитч-мода", "グリッチMODを3つ買う", "글리치 모드 3개 사기", "購買 3 個故障模組", "购买 3 个故障模组" }),
        ("achiev_20_title", new[] { "Finish 6 time-attack levels", "Termine 6 niveaux de contre-la-montre", "Completa 6 livelli a tempo", "Conclua 6 fases contra o relógio", "Completa 6 niveles contrarreloj", "Schaff 6 Zeitrennen-Level", "Пройди 6 уровней на время", "タイムアタックを6レベルクリアする", "타임어택 6단계 완료하기", "完成 6 個限時關卡", "完成 6 个限时关卡" }),
        ("achiev_23_title", new[] { "Cut 50 logs in one Lollop ride", "Coupe 50 bûches en un tour avec Lollop", "Taglia 50 tronchi in una corsa con Lollop", "Corte 50 troncos em uma volta com o Lollop", "Corta 50 troncos en un viaje con Lollop", "Säg 50 Stämme in einem Ritt mit Lollop", "Распили 50 брёвен за один заезд с Lollop", "Lollopの1回の乗車で丸太を50本切る", "Lollop 한 번 타기로 통나무 50개 자르기", "一次 Lollop 之旅砍斷 50 根木頭", "一次 Lollop 之旅砍断 50 根木头" }),
    };

    /// <summary>
    /// The name comes from the position in the table, not from the id: entry 3 is
    /// "achievementRow3". Build and Refresh both index the same table, so reordering it keeps them
    /// in step.
    /// </summary>
    public static string RowName(int i) => "achievementRow" + i.ToString(CultureInfo.InvariantCulture);

    public static void Register()
    {
        UIContent.RegisterPack(PackPath, Build);
        // Texts pair with FPI.languageNames by position, so a text out of order would land under
        // another language. The inner loop stops at the shorter of the two lists: a language
        // beyond the last text gets no term here.
        for (int i = 0; i < rows.Length; i++)
            for (int l = 0; l < FPI.languageNames.Length && l < rows[i].texts.Length; l++)
                Localization.AddTerm(rows[i].id, FPI.languageNames[l], rows[i].texts[l]);
    }

    static GameObject Build()
    {
        GameObject pack = Pack("pack_achievements");
        UIPage page = Page(pack, Page, "", -160);
        GameObject p = page.gameObject;
        // Background art takes the higher z and what lies on it a lower one: dim 4, panel 3,
        // header 2, title 1, close button -1. New parts need a z that fits this order.
        Dim(p, "achievementsDim", 4);
        Plate(p, "achievementsPanel", "fe_plate", new Vector3(0, -10, 3), new Vector2(1400, 920));
        Plate(p, "achievementsHeader", "fe_buttonGrape", new Vector3(0, 400, 2), new Vector2(760, 130));
        Label(p, "achievementsTitle", TitleTerm, "", new Vector3(0, 400, 1), new Vector2(720, 110), 70, White, outline: 1.2f);
        // The button and the Back call at the end name the same FPI method, so both ways out close
        // the page alike. nameof makes a rename of that method show up at compile time.
        Button<UIButton>(p, CloseButton, nameof(FPI.HideMe), null, "", new Vector3(640, 400, -1), new Vector2(96, 96), "fe_close");

        GameObject scroll = Child(p, Scroll, new Vector3(-20, -40, 0));
        // The collider has the same 1220 by 620 size as the window plate below, so the area that
        // can be touched equals the area that is seen. The 40 added to RowWidth leaves 20 on each
        // side of a row.
        scroll.AddComponent<BoxCollider2D>().size = new Vector2(RowWidth + 40, WindowHeight);
        ScrollArea area = scroll.AddComponent<ScrollArea>();
        SlicedSprite window = MissionPages.ArtPlate(scroll, "achievementsWindow", "mission_shade", new Vector3(0, 0, 2), new Vector2(RowWidth + 40, WindowHeight));
        window.color = new Color(1, 1, 1, 0.25f);
        area.scrollRect = window;
        GameObject content = Child(scroll, Content, Vector3.zero);
        // Row centres start half a window up, less 16 of margin and half a row: 310 - 16 - 64 =
        // 230. Each further row lies 128 lower, so row 1 is at 102 and row 2 at -26.
        for (int i = 0; i < rows.Length; i++) Row(content, i, new Vector3(0, WindowHeight * 0.5f - 16 - RowHeight * 0.5f - RowHeight * i, 0));
        area.scrollContent = content;
        // The track sits at x 630, clear of the window, whose right edge is at -20 + 610 = 590,
        // and inside the panel, which ends at 700.
        GameObject track = Child(p, "achievementsTrack", new Vector3(RowWidth * 0.5f + 40, -40, -1));
        Plate(track, "trackPlate", "fe_sliderBar", Vector3.zero, new Vector2(24, WindowHeight));
        SlicedSprite handle = Plate(track, "achievementsHandle", "fe_sliderFill", new Vector3(0, 0, -1), new Vector2(20, WindowHeight));
        area.scrollBarY = handle;
        area.scrollBarFullY = track;
        area.addScrollbarHandles = true;

        // The reaction is bound by method name and fires on the page's Show trigger, which is when
        // the progress has to be brought up to date.
        On(page, ReactionTrigger.Show, nameof(FPI.OnShowAchievements));
        Control(page);
        PopIn(page);
        Back(page, nameof(FPI.HideMe));
        return pack;
    }

    /// <summary>
    /// Builds the fixed parts of one row and leaves the progress text, bar width and tick for
    /// Refresh. The child names "progress", "barFill", "done" and "star" are what Refresh searches
    /// for.
    /// </summary>
    static void Row(GameObject content, int i, Vector3 at)
    {
        GameObject row = Child(content, RowName(i), at);
        MissionPages.ArtPlate(row, "rowPlate", "mission_strip", new Vector3(0, 0, 1), new Vector2(RowWidth, RowHeight - 12));
        MissionPages.ArtSprite(row, "star", "ui_fx_unlocknotif_star", new Vector3(-RowWidth * 0.5f + 70, 0, 0));
        // The tick shares the star's place, x -520, one step nearer in z; Refresh enables one of
        // the two and disables the other.
        Sprite done = MissionPages.ArtSprite(row, "done", "mission_cleared", new Vector3(-RowWidth * 0.5f + 70, 0, -1));
        done.scale = new Vector3(0.8f, 0.8f, 1);
        // Centred at -90 and 760 wide, the text runs from -470 to 290, which leaves 30 before the
        // progress column at 320. Wrapping keeps the longer translations inside that width.
        Label(row, "text", rows[i].id, "", new Vector3(-90, 0, -1), new Vector2(760, 96), 38, Ink, TextAlign.Left, wrap: true);
        // No term is given, because the text is made of numbers that Refresh writes.
        Label(row, "progress", null, "", new Vector3(RowWidth * 0.5f - 150, 18, -1), new Vector2(240, 50), 36, Ink);
        MissionPages.ArtPlate(row, "barBack", "mission_queue", new Vector3(RowWidth * 0.5f - 150, -26, -1), new Vector2(240, 26));
        SlicedSprite fill = MissionPages.ArtPlate(row, "barFill", "mission_counter", new Vector3(RowWidth * 0.5f - 270, -26, -2), new Vector2(240, 26));
        // The back plate is centred at 440 and 240 wide, so its left edge is at 320, which is
        // where the fill is placed. Anchored on its left, the fill grows to the right from that
        // edge when Refresh widens it; a centred anchor would make it spread both ways.
        fill.anchor = Anchor.MiddleLeft;
    }

    /// <summary>
    /// Masks the rows to the window again: a language with its own font writes the rows' texts into copies made at
    /// the end of the frame the page shows, which the window must cut as well.
    /// </summary>
    public static readonly Action remask = static () =>
    {
        // The page is looked up when the action runs, not captured earlier; if the page, its
        // scroll child or the component is missing, nothing happens.
        if (UI.GetPage(Page, false)?.transform.Find(Scroll)?.GetComponent<ScrollArea>() is { } area) area.RefreshContent();
    };

    /// <summary>Writes each row's progress from the catalogue; a row whose achievement is not in it shows none.</summary>
    public static void Refresh(GameObject page)
    {
        // The delay lets the text copies be made before the window masks them.
        PuppetMaster.WaitToDo(remask, 2, null, GameState.Generic);
        var inv = CultureInfo.InvariantCulture;
        for (int i = 0; i < rows.Length; i++)
        {
            Transform? row = page.transform.Find(Scroll + "/" + Content + "/" + RowName(i));
            if (row is null) continue;
            // An id missing from the catalogue gives null, which flows through as goal 0 and share
            // 0: blank text, no bar, and the star instead of the tick.
            Mission2? m = MissionMaster2.Get(rows[i].id);
            bool done = m is { state: Mission2State.accomplished or Mission2State.finished };
            float goal = m?.goal ?? 0f;
            // A finished achievement shows its full goal whatever progress is stored. Otherwise
            // progress is held between 0 and the goal, so 120 of 105 reads as 105. The goal must
            // not be negative, as Math.Clamp throws when its upper bound is below its lower one.
            float got = m is null ? 0f : (done ? goal : Math.Clamp(m.progress, 0f, goal));
            float share = goal > 0f ? got / goal : 0f;
            // Whole goals from 1 up read as a count with the fraction cut off: 4.7 of 6 gives "4 /
            // 6". Other goals read as a share: 0.45 of 0.9 gives "50%".
            string text = goal >= 1f && goal == MathF.Floor(goal)
                ? ((long)got).ToString(inv) + " / " + ((long)goal).ToString(inv)
                : ((int)MathF.Round(share * 100f)).ToString(inv) + "%";
            if (row.Find("progress")?.GetComponent<TextRenderer>() is { } t) t.text = m is null ? "" : text;
            if (row.Find("barFill")?.GetComponent<SlicedSprite>() is { } fill)
            {
                // At zero the bar is switched off; above that it is never narrower than its own
                // height of 26. A share of 0.05 would be 12 wide and is drawn at 26, while 0.5 is
                // drawn at 120.
                fill.enabled = share > 0f;
                fill.dimensions = new Vector2(MathF.Max(26f, 240f * share), 26f);
            }
            if (row.Find("done")?.GetComponent<Renderer>() is { } tick) tick.enabled = done;
            if (row.Find("star")?.GetComponent<Renderer>() is { } star) star.enabled = !done;
        }
    }
}
