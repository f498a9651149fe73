using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;
using static LaunchStomp.Game.Frontend.PageKit;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// The catch game's arcade debrief: a panel with the score counting up in log icons, the three-place table kept in
/// the save, and a tap to go on. The layout is ours.
/// </summary>
public static class RuruzDebrief
{
    public const string PackPath = "UI/pack_lollopDebrief";
    public const string YouPlaceScore = "youPlaceScore";
    public const string HiScore = "HiScoreLollop";
    public const string Score = "ScoreLollop";
    public const string Leaderboard = "LeaderboardLollopDebrief";
    public const string LogsCounter = "LogsCounter";
    public const string ScoreText = "SCORE: ";
    /// <summary>Log icons kept in stock: three full rows.</summary>
    public const int IconsStocked = 30;
    static readonly Vector3 firstIcon = new(-324.1653f, 28.46875f, 0);
    static readonly Color Gold = new(1f, 0.9f, 0.45f, 1f);

    static readonly (string term, string?[] texts)[] terms =
    {
        ("lollop debrief title", new[] { "GAME OVER", "PARTIE TERMINÉE", "GAME OVER", "FIM DE JOGO", "FIN DEL JUEGO", "SPIEL VORBEI",
            "ИГРА ОКОНЧЕНА", "ゲームオーバー", "게임 오버", "遊戲結束", "游戏结束" }),
        ("lollop new best", new[] { "NEW BEST SCORE!", "NOUVEAU RECORD !", "NUOVO RECORD!", "NOVO RECORDE!", "¡NUEVO RÉCORD!", "NEUER REKORD!",
            "НОВЫЙ РЕКОРД!", "ハイスコア更新!", "최고 기록 달성!", "新的最高分！", "新的最高分！" }),
        ("lollop on board", new[] { "You made the board!", "Te voilà au tableau !", "Sei in classifica!", "Você entrou no placar!",
            "¡Entraste en la tabla!", "Du bist in der Tabelle!", "Ты в таблице рекордов!", "ランクイン!", "순위에 올랐어요!", "你上榜了！", "你上榜了！" }),
        ("lollop tap", new[] { "Click or press Space to continue", "Clique ou appuie sur Espace pour continuer", "Clicca o premi Spazio per continuare", "Clique ou aperte Espaço para continuar", "Haz clic o pulsa Espacio para continuar",
            "Klick oder Leertaste zum Fortfahren", "Щёлкни или нажми Пробел, чтобы продолжить", "クリックかスペースキーでつづける", "클릭하거나 스페이스 키를 눌러 계속", "點擊滑鼠或按空白鍵繼續", "点击鼠标或按空格键继续" }),
    };

    public static void Register()
    {
        UIContent.RegisterPack(PackPath, Build);
        Resources.Register(MainCharStateRuruz.DebriefLogIconPath, LogIcon);
        FrontEndTerms.Register(terms);
    }

    static GameObject Build()
    {
        GameObject pack = Pack("pack_lollopDebrief");
        UIPage page = Page(pack, FPI.LollopDebriefPage, "lollopDebrief", -300);
        Control(page);
        // On the right of the screen: the frozen hero stays in view on the left.
        GameObject panel = Child(page.gameObject, "panel", new Vector3(360, -50, 0));
        Plate(panel, "plate", "fe_panel", new Vector3(0, 0, 2), new Vector2(1040, 860));
        Label(panel, "title", "lollop debrief title", "", new Vector3(0, 350, 0), new Vector2(900, 90), 72, Gold, outline: 1.4f);
        Label(panel, YouPlaceScore, null, ScoreText + "0", new Vector3(0, 270, 0), new Vector2(900, 80), 60, White, item: true, outline: 1.2f);
        GameObject logs = Child(panel, LogsCounter, new Vector3(0, 130, -0.5f));
        logs.AddComponent<UIItem>();
        Label(panel, HiScore, "lollop new best", "", new Vector3(0, -70, 0), new Vector2(900, 70), 54, Gold, item: true, outline: 1.2f);
        Label(panel, Score, "lollop on board", "", new Vector3(0, -70, 0), new Vector2(900, 70), 50, White, item: true, outline: 1.2f);
        GameObject board = Child(panel, Leaderboard, new Vector3(0, -210, 0));
        board.AddComponent<UIItem>();
        Plate(board, "plate", "fe_plate", new Vector3(0, 0, 1), new Vector2(700, 230));
        for (int row = 1; row <= 3; row++)
        {
            float y = 75 - (row - 1) * 75;
            Label(board, row + "Place", null, row + ".", new Vector3(-260, y, 0), new Vector2(80, 60), 46, Ink, TextAlign.Left);
            Label(board, placeNames[row - 1], null, "", new Vector3(-80, y, 0), new Vector2(260, 60), 46, Ink, TextAlign.Left, item: true)
                .gameObject.AddComponent<DebriefHighlighter>();
            Label(board, placeScores[row - 1], null, "", new Vector3(200, y, 0), new Vector2(200, 60), 46, Ink, TextAlign.Right, item: true);
        }
        Button(panel, FPI.TapToContinueLollop, nameof(FPI.ContinueLollopDebrief), "lollop tap", new Vector3(0, -360, 0), new Vector2(560, 100));
        PopIn(page);
        return pack;
    }

    static GameObject LogIcon()
    {
        GameObject go = RunTemplates.Pooled(MainCharStateRuruz.DebriefLogIconPath);
        go.layer = UIContent.UILayer;
        Sprite look = RunTemplates.SpriteChild(go, "look", FormContent.looks, RuruzToCatch.Sprite, Vector3.zero);
        look.gameObject.layer = UIContent.UILayer;
        look.transform.localScale = new Vector3(0.8f, 0.8f, 1);
        return go;
    }

    static void SetText(string item, string text)
    {
        if (UI.Get(item, true)?.GetComponent<RichText>() is { } t) t.text = text;
    }

    static void Shown(string item, bool shown) => UI.Get(item, true)?.gameObject.SetActive(shown);

    static readonly string[] placeNames = { "1PlaceName", "2PlaceName", "3PlaceName" };
    static readonly string[] placeScores = { "1PlaceScore", "2PlaceScore", "3PlaceScore" };

    // Each row's score as last shown: the board mostly shows the same scores debrief after debrief.
    static readonly int[] rowScores = new int[3];
    static readonly string?[] rowScoreTexts = new string?[3];

    static void FillRows(Progress p)
    {
        for (int i = Math.Min(2, p.highScores.Count - 1); i >= 0; i--)
        {
            SetText(placeNames[i], i < p.highScoresNames.Count ? p.highScoresNames[i] : "");
            SetText(placeScores[i], RowScoreText(i, p.highScores[i]));
        }
    }

    static string RowScoreText(int row, int score)
    {
        if (rowScoreTexts[row] is not { } text || rowScores[row] != score)
        {
            rowScores[row] = score;
            rowScoreTexts[row] = text = score >= 0 && score < ScoreLinesKept ? numbers[score] : score.ToString();
        }
        return text;
    }

    // The score as it counts up shows a new value most frames: each value's line is made with the type, up to a
    // score no game reaches.
    const int ScoreLinesKept = 256;
    static readonly string[] numbers = MakeLines("");
    static readonly string[] scoreLines = MakeLines(ScoreText);

    static string[] MakeLines(string before)
    {
        var lines = new string[ScoreLinesKept];
        for (int i = 0; i < lines.Length; i++) lines[i] = before + i;
        return lines;
    }

    /// <summary>The score's line for a value: kept for the usual ones, made for a higher one.</summary>
    public static string ScoreLine(int shown) => shown >= 0 && shown < ScoreLinesKept ? scoreLines[shown] : ScoreText + shown;

    /// <summary>The debrief as it starts: the table filled, the results and the tap hidden, no icons.</summary>
    public static void Reset(Progress p)
    {
        FillRows(p);
        SetText(YouPlaceScore, ScoreLine(0));
        Shown(HiScore, false);
        Shown(Score, false);
        Shown(FPI.TapToContinueLollop, false);
        Shown(YouPlaceScore, false);
        Shown(Leaderboard, false);
        if (UI.Get(LogsCounter, true) is { } logs)
            for (int i = logs.transform.childCount - 1; i >= 0; i--) FormContent.Park(logs.transform.GetChild(i).gameObject);
    }

    public static void ShowScore(int shown)
    {
        Shown(YouPlaceScore, true);
        SetText(YouPlaceScore, ScoreLine(shown));
    }

    public static void AddLogIcon(Vector2 offset)
    {
        if (UI.Get(LogsCounter, true) is not { } logs) return;
        GameObject? icon = Puppet.instantiate(MainCharStateRuruz.DebriefLogIconPath);
        if (icon is null) return;
        icon.transform.SetParent(logs.transform, false);
        icon.transform.localPosition = firstIcon + new Vector3(offset.x, offset.y, 0);
        icon.transform.localScale = Vector3.one;
    }

    public static void ShowResult(Progress p, int position)
    {
        Shown(Leaderboard, true);
        if (position == 0) Shown(HiScore, true);
        else if (position <= 2) Shown(Score, true);
        FillRows(p);
        if (position is >= 0 and <= 2 && UI.Get(placeNames[position], true)?.GetComponent<DebriefHighlighter>() is { } h) h.StartHighlight();
    }

    public static void ShowTap() => Shown(FPI.TapToContinueLollop, true);

    static readonly string[] shownLater = { FPI.TapToContinueLollop, Leaderboard, HiScore, Score };

    /// <summary>
    /// As the page shows: what it shows after the count is woken once out of sight, and the counter makes room for
    /// the icons, so the count and what follows make nothing.
    /// </summary>
    public static void Ready()
    {
        for (int i = 0; i < shownLater.Length; i++)
        {
            Shown(shownLater[i], true);
            Shown(shownLater[i], false);
        }
        if (UI.Get(LogsCounter, true)?.transform is { } logs)
        {
            logs.ReserveChildren(IconsStocked);
            // The icons fly off from the panel as the score is paid.
            logs.parent?.ReserveChildren(logs.parent.childCount + IconsStocked);
        }
    }

    /// <summary>
    /// The point of the other camera's world that shows at the same viewport point, a mirrored run flipped; the depth
    /// is kept.
    /// </summary>
    public static Vector3 OnOtherCamera(Vector3 point, Camera from, Camera to)
    {
        Vector3 v = from.WorldToViewportPoint(point);
        if (GameHelper.instance is { reverseScreen: true }) v.x = 1 - v.x;
        Vector3 w = to.ViewportToWorldPoint(v);
        return new Vector3(w.x, w.y, point.z);
    }

    /// <summary>The icons fly together and the first one to arrive pays the score as one cash bag.</summary>
    public static void MergeLogs(int score)
    {
        if (score == 0 || UI.Get(LogsCounter, true) is not { } logs) return;
        Vector3 at = logs.transform.position;
        int count = logs.transform.childCount;
        // More icons than the stock holds are made in play, and so is their flights' list.
        Tween[] group = count <= flights.Length ? flights : new Tween[count];
        merging.Clear();
        landed = 0;
        mergeScore = score;
        mergeAt = at;
        for (int i = count - 1; i >= 0; i--)
        {
            Transform icon = logs.transform.GetChild(i);
            icon.SetParent(logs.transform.parent, true);
            merging.Add(icon.gameObject);
            group[i] = icon.DOMove(at, 0.35f).SetEase(Ease.InBack).SetDelay(0.33f).OnComplete(iconLanded);
        }
        if (count == 0) SpawnLogAsCashbag(score, at);
        else GameMaster.allPlaysPuppetNoTime?.Tween("mergeLogs", group.AsSpan(0, count));
    }

    // The icons of the merge in flight. They all land in one frame: the first to land pays, each is parked.
    static readonly List<GameObject> merging = new(IconsStocked);
    static readonly Tween[] flights = new Tween[IconsStocked];
    static int mergeScore, landed;
    static Vector3 mergeAt;
    static readonly Action iconLanded = IconLanded;

    static RuruzDebrief() => GameHost.InitialiseStatics(static () =>
    {
        merging.Clear();
        Array.Clear(flights);
        mergeScore = landed = 0;
        mergeAt = default;
    });

    static void IconLanded()
    {
        if (landed >= merging.Count) return;
        if (landed == 0) SpawnLogAsCashbag(mergeScore, mergeAt);
        FormContent.Park(merging[landed++]);
    }

    static void SpawnLogAsCashbag(int score, Vector3 from)
    {
        if (MainChar.instance is not { } hero) return;
        float x = Cameraman.inst?.trans.position.x ?? hero.trans.position.x;
        // The bag comes out of the world where the merged logs showed on screen.
        float y = Cameraman.inst?.cam is { } game && UI.camera is { } ui ? OnOtherCamera(from, ui, game).y : hero.y;
        GameObject? bag = Puppet.instantiate(MainCharStateRuruz.LogBagPath, new Vector3(x, y, hero.z - 100));
        if (bag?.GetComponent<CashBag>() is { } b) b.money = 0.2f * GummyStats.airCashGummy * score;
    }
}
