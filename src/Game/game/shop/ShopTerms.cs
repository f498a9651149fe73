/*
 * Holds the lookup keys for the shop's page texts and, beside them, the translations those keys
 * stand for. Each constant is a key; `rows` pairs it with an array of eleven strings in which the
 * position alone decides the language: English, French, Italian, Portuguese, Spanish, German,
 * Russian, Japanese, Korean, Traditional Chinese, Simplified Chinese. `Register` does not pass
 * `rows` on: it only forwards to `ShopItemTerms`, so the page texts depend on the front end's
 * table picking them up. A new text therefore needs a constant, a row with eleven entries in that
 * order, and a place in that table.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;

namespace LaunchStomp.Game.Shop;

/// <summary>The shop's texts, by term, in the eleven languages of the front end's table.</summary>
public static class ShopTerms
{
    /// <summary>
    /// Reuses the front end's key instead of defining one, so both names resolve to the same text.
    /// It is the one key here without an entry in `rows`; adding one would give that key a second
    /// definition.
    /// </summary>
    public const string ShopTitle = FrontEndTerms.ShopTitle;
    /// <summary>
    /// The key and the displayed word can differ: `TabOpponents` shows "Ring" in English, not
    /// "Opponents". Rewording a tab means editing its row, while the key can stay as it is.
    /// </summary>
    public const string TabHero = "shop tab hero", TabGummies = "shop tab gummies", TabOpponents = "shop tab opponents", TabItems = "shop tab items";
    /// <summary>
    /// `Buy` shows how a row is read: index 0 gives "Buy", 5 gives "Kaufen", 9 "購買" and 10 "购买".
    /// Dropping one entry would shift each later language by one place without a compile error. The
    /// `Level` text is a bare word with no placeholder, so a number has to be joined to it by the
    /// caller.
    /// </summary>
    public const string Buy = "shop buy", Level = "shop level", Overclock = "shop overclock";
    /// <summary>
    /// `Locked` is the one-word label; the full sentences for locked content have their own keys
    /// below. `TimeTravel` is likewise only the name, separate from the `TimeTravelUnlocked`
    /// announcement.
    /// </summary>
    public const string Recipes = "shop recipes", Candies = "shop candies", TimeTravel = "shop time travel", Locked = "shop locked";
    /// <summary>
    /// These sentences tell the player what opens each page: the first reward bag for items, a few
    /// more runs for opponents, meeting new gummies for upgrades. If an unlock rule changes, all
    /// eleven translations of its sentence must change too.
    /// </summary>
    public const string ItemsLocked = "shop items locked", OpponentsLocked = "shop opponents locked", GummiesLocked = "shop gummies locked";
    /// <summary>
    /// General wording that names no unlock condition, unlike the three page-specific sentences
    /// above.
    /// </summary>
    public const string LockedDescription = "shop locked desc";
    /// <summary>
    /// The "×2" is written into each translation of `CashDoubled`, not filled in from a value, so a
    /// different factor would mean editing eleven strings.
    /// </summary>
    public const string CashDoubled = "shop cash doubled", Multiplier = "shop multiplier";
    /// <summary>
    /// Full announcement sentences that also describe rules: recipes pay for glitch mods, and time
    /// travel keeps part of the progress. Keep them in step with those mechanics.
    /// </summary>
    public const string GlitchUnlocked = "shop glitch unlocked", TimeTravelUnlocked = "shop time travel unlocked", TutoFinished = "shop tuto finished";

    /// <summary>The shop's own page texts, in the eleven languages of the front end's table (which lists them too).</summary>
    public static readonly (string term, string?[] texts)[] rows =
    {
        (CashDoubled, new[] { "Cash ×2 every run", "Gains ×2 à chaque partie", "Monete ×2 a ogni partita", "Dinheiro ×2 em toda partida", "Dinero ×2 en cada partida", "Geld ×2 bei jedem Lauf", "Деньги ×2 за каждый забег", "毎回のお金が×2", "매 판 돈 ×2", "每局金錢×2", "每局金钱×2" }),
        (Multiplier, new[] { "Multiplier", "Multiplicateur", "Moltiplicatore", "Multiplicador", "Multiplicador", "Multiplikator", "Множитель", "倍率", "배율", "倍率", "倍率" }),
        (TabHero, new[] { "Hero", "Héros", "Eroe", "Herói", "Héroe", "Held", "Герой", "ヒーロー", "영웅", "英雄", "英雄" }),
        (TabGummies, new[] { "Gummies", "Gummies", "Gummy", "Gummies", "Gominolas", "Gummis", "Мармеладки", "グミ", "젤리", "軟糖怪", "软糖怪" }),
        (TabOpponents, new[] { "Ring", "Ring", "Ring", "Ringue", "Ring", "Ring", "Ринг", "リング", "링", "擂台", "擂台" }),
        (TabItems, new[] { "Items", "Objets", "Oggetti", "Itens", "Objetos", "Items", "Предметы", "アイテム", "아이템", "道具", "道具" }),
        (Buy, new[] { "Buy", "Acheter", "Compra", "Comprar", "Comprar", "Kaufen", "Купить", "買う", "구매", "購買", "购买" }),
        (Level, new[] { "Level", "Niveau", "Livello", "Nível", "Nivel", "Stufe", "Уровень", "レベル", "레벨", "等級", "等级" }),
        (Overclock, new[] { "Overclock", "Surcadence", "Overclock", "Overclock", "Overclock", "Übertakten", "Разгон", "オーバークロック", "오버클럭", "超頻", "超频" }),
        (Recipes, new[] { "Recipes", "Recettes", "Ricette", "Receitas", "Recetas", "Rezepte", "Рецепты", "レシピ", "레시피", "食譜", "食谱" }),
        (Candies, new[] { "Candies", "Bonbons", "Caramelle", "Doces", "Caramelos", "Bonbons", "Конфеты", "キャンディ", "사탕", "糖果", "糖果" }),
        (TimeTravel, new[] { "Time travel", "Voyage temporel", "Viaggio nel tempo", "Viagem no tempo", "Viaje en el tiempo", "Zeitreise", "Путешествие во времени", "タイムトラベル", "시간 여행", "時光旅行", "时光旅行" }),
        (Locked, new[] { "Locked", "Verrouillé", "Bloccato", "Bloqueado", "Bloqueado", "Gesperrt", "Закрыто", "ロック中", "잠김", "未解鎖", "未解锁" }),
        (LockedDescription, new[] { "Not unlocked yet. Keep launching!", "Pas encore débloqué. Continue à décoller !", "Non ancora sbloccato. Continua a decollare!", "Ainda bloqueado. Continue decolando!", "Aún bloqueado. ¡Sigue despegando!", "Noch gesperrt. Flieg weiter!", "Ещё не открыто. Продолжай взлетать!", "まだロック中。発射を続けよう！", "아직 잠겨 있어요. 계속 발사하세요!", "尚未解鎖，繼續發射吧！", "尚未解锁，继续发射吧！" }),
        (ItemsLocked, new[] { "Items unlock once you reach the first reward bag.", "Les objets se débloquent au premier sac de récompenses.", "Gli oggetti si sbloccano al primo sacco premio.", "Os itens são liberados no primeiro saco de prêmios.", "Los objetos se desbloquean en la primera bolsa de premios.", "Items gibt es ab dem ersten Belohnungssack.", "Предметы откроются у первого мешка с наградой.", "最初のごほうび袋に届くとアイテムが解放されます。", "첫 보상 주머니에 닿으면 아이템이 열려요.", "抵達第一個獎勵袋後解鎖道具。", "抵达第一个奖励袋后解锁道具。" }),
        (OpponentsLocked, new[] { "New ring opponents unlock after a few more runs.", "De nouveaux adversaires arrivent après quelques parties.", "Nuovi avversari dopo qualche altra partita.", "Novos oponentes chegam após mais algumas partidas.", "Nuevos rivales tras unas cuantas partidas más.", "Neue Gegner nach ein paar weiteren Läufen.", "Новые соперники появятся через пару забегов.", "何回か遊ぶと新しい対戦相手が登場します。", "몇 번 더 달리면 새 상대가 열려요.", "再玩幾局就會解鎖新對手。", "再玩几局就会解锁新对手。" }),
        (GummiesLocked, new[] { "Gummy upgrades unlock as you meet new gummies.", "Les améliorations de gummies arrivent avec de nouveaux gummies.", "I potenziamenti gummy arrivano con nuovi gummy.", "Melhorias de gummies chegam com novos gummies.", "Las mejoras llegan al encontrar nuevas gominolas.", "Gummi-Upgrades kommen mit neuen Gummis.", "Улучшения откроются с новыми мармеладками.", "新しいグミに出会うと強化が解放されます。", "새 젤리를 만나면 강화가 열려요.", "遇到新軟糖怪就會解鎖升級。", "遇到新软糖怪就会解锁升级。" }),
        (GlitchUnlocked, new[] { "The glitch shop is open! Recipe pieces buy glitch mods there.", "La boutique glitch est ouverte ! Les recettes y achètent des mods.", "Il negozio glitch è aperto! Le ricette comprano mod.", "A loja glitch abriu! Receitas compram mods lá.", "¡La tienda glitch está abierta! Las recetas compran mods.", "Der Glitch-Laden ist offen! Rezepte kaufen dort Mods.", "Глитч-магазин открыт! Рецепты покупают там моды.", "グリッチショップ開店！レシピでMODを買えます。", "글리치 상점이 열렸어요! 레시피로 모드를 사요.", "故障商店開張！用食譜購買模組。", "故障商店开张！用食谱购买模组。" }),
        (TimeTravelUnlocked, new[] { "Time travel is unlocked! Go back in time and keep part of your progress.", "Le voyage temporel est débloqué ! Remonte le temps en gardant une partie de tes progrès.", "Viaggio nel tempo sbloccato! Torna indietro e tieni parte dei progressi.", "Viagem no tempo liberada! Volte no tempo e mantenha parte do progresso.", "¡Viaje en el tiempo desbloqueado! Vuelve atrás y conserva parte del progreso.", "Zeitreise frei! Reise zurück und behalte einen Teil deines Fortschritts.", "Путешествие во времени открыто! Вернись назад и сохрани часть прогресса.", "タイムトラベル解放！進行の一部を残して過去へ戻れます。", "시간 여행이 열렸어요! 진행 일부를 유지하고 과거로 가요.", "時光旅行已解鎖！回到過去並保留部分進度。", "时光旅行已解锁！回到过去并保留部分进度。" }),
        (TutoFinished, new[] { "Well done! Your hero is stronger. Launch again and go further!", "Bravo ! Ton héros est plus fort. Décolle encore plus loin !", "Ottimo! Il tuo eroe è più forte. Decolla ancora più lontano!", "Muito bem! Seu herói está mais forte. Decole mais longe!", "¡Bien hecho! Tu héroe es más fuerte. ¡Despega más lejos!", "Super! Dein Held ist stärker. Flieg noch weiter!", "Отлично! Герой стал сильнее. Взлетай дальше!", "よくできました！ヒーローが強くなった。もっと遠くへ！", "잘했어요! 영웅이 더 강해졌어요. 더 멀리 날아가요!", "做得好！英雄變強了，飛得更遠吧！", "做得好！英雄变强了，飞得更远吧！" }),
    };

    /// <summary>The item names and descriptions; the page texts come with the front end's table.</summary>
    public static void Register() => ShopItemTerms.Register();
}
