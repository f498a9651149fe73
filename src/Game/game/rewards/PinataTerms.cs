/*
 * Holds the pinata's wording as one static table that pairs each lookup term with its
 * translations. No method here picks a language: a reader finds the row by its term, then indexes
 * into the row's array. A text's position is therefore its only language mark.
 */
namespace LaunchStomp.Game.Rewards;

/// <summary>The pinata's card texts, by term, in the eleven languages of the front end's table (in its order).</summary>
public static class PinataTerms
{
    /// <summary>
    /// Both terms serve as keys in the table below, so using the constant keeps a caller and its
    /// row on the same spelling. The prize terms have no constant and must be matched letter for
    /// letter.
    /// </summary>
    public const string Cash = "pinata card cash", CandyShards = "pinata card candy shards";

    /// <summary>
    /// Every row holds eleven texts in one shared order; in the first row, index 0 is "CASH" and
    /// index 5 the German "GELD". Leaving out a text would shift all later languages by one, so a
    /// new row needs all eleven. A prize takes two rows, its name and the same term with " desc"
    /// added, as in "prize chiliBomb" and "prize chiliBomb desc".
    /// </summary>
    public static readonly (string term, string?[] texts)[] rows =
    {
        (Cash, new[] { "CASH", "ARGENT", "SOLDI", "DINHEIRO", "DINERO", "GELD", "ДЕНЬГИ", "キャッシュ", "캐시", "現金", "现金" }),
        (CandyShards, new[] { "CANDY SHARDS", "ÉCLATS DE BONBON", "SCHEGGE DI CARAMELLA", "CACOS DE DOCE", "TROZOS DE CARAMELO", "BONBONSPLITTER", "ОСКОЛКИ КОНФЕТ", "キャンディのかけら", "사탕 조각", "糖果碎片", "糖果碎片" }),
        ("prize twiceMoney", new[] { "Double cash", "Argent double", "Soldi doppi", "Dinheiro em dobro", "Dinero doble", "Doppeltes Geld", "Двойные деньги", "キャッシュ2倍", "캐시 2배", "雙倍現金", "双倍现金" }),
        ("prize twiceMoney desc", new[] { "Twice the cash for a while.", "Deux fois plus d'argent un moment.", "Il doppio dei soldi per un po'.", "O dobro de dinheiro por um tempo.", "El doble de dinero un rato.", "Eine Weile doppelt Geld.", "Вдвое больше денег на время.", "しばらくキャッシュが2倍。", "잠시 동안 캐시 2배.", "一段時間內現金加倍。", "一段时间内现金加倍。" }),
        ("prize chiliBomb", new[] { "Chili bomb", "Bombe piment", "Bomba al peperoncino", "Bomba de pimenta", "Bomba de chile", "Chili-Bombe", "Перцовая бомба", "チリボム", "칠리 폭탄", "辣椒炸彈", "辣椒炸弹" }),
        ("prize chiliBomb desc", new[] { "Blasts the ring at launch.", "Fait sauter le ring au décollage.", "Fa esplodere il ring al lancio.", "Explode o ringue na decolagem.", "Vuela el ring al despegar.", "Sprengt den Ring beim Start.", "Взрывает ринг при запуске.", "発射のときリングを吹き飛ばす。", "발사할 때 링을 날려 버려요.", "發射時炸飛擂台。", "发射时炸飞擂台。" }),
        ("prize fuelFajita", new[] { "Fuel fajita", "Fajita carburant", "Fajita carburante", "Fajita combustível", "Fajita combustible", "Treibstoff-Fajita", "Топливная фахита", "燃料ファヒータ", "연료 파히타", "燃料法士達", "燃料法士达" }),
        ("prize fuelFajita desc", new[] { "A boost at launch.", "Un coup de boost au décollage.", "Una spinta al lancio.", "Um impulso na decolagem.", "Un impulso al despegar.", "Ein Schub beim Start.", "Ускорение при запуске.", "発射のときにブースト。", "발사할 때 부스트.", "發射時加速。", "发射时加速。" }),
        ("prize paparazziPepper", new[] { "Paparazzi pepper", "Piment paparazzi", "Peperoncino paparazzo", "Pimenta paparazzi", "Pimiento paparazzi", "Paparazzi-Pfeffer", "Перец-папарацци", "パパラッチペッパー", "파파라치 고추", "狗仔辣椒", "狗仔辣椒" }),
        ("prize paparazziPepper desc", new[] { "Flashes the gummies.", "Éblouit les gummies.", "Abbaglia i gummy.", "Ofusca os gummies.", "Deslumbra a las gominolas.", "Blitzt die Gummis an.", "Ослепляет мармеладок вспышкой.", "グミをフラッシュで照らす。", "젤리에게 플래시를 터뜨려요.", "用閃光照軟糖怪。", "用闪光照软糖怪。" }),
    };
}
