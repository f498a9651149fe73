/*
 * Holds a fixed table that pairs each term with its texts, one per language. A language is known
 * only by its position in a row, so a reader finds the row by term and then indexes into its
 * array. Nothing here does that lookup or checks the row lengths.
 */
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Run;

/// <summary>
/// The texts the run shows, by term, in the eleven languages of the front end's table (in its order): the heroes of
/// the line-up and the opponents on the ring's name plates, the boss's name and the distance flag's unit.
/// </summary>
public static class RunTerms
{
    /// <summary>
    /// Shared as a constant so that the row below and code asking for the boss's name use the same
    /// key; a changed spelling then reaches both.
    /// </summary>
    public const string LastBossTitle = "op last boss title";

    /// <summary>
    /// Each row needs eleven entries in the same column order, since a missing or swapped one would
    /// shift the languages after it. For example, index 5 of the announcer's row is "Der Ansager"
    /// and index 10 is "播报员". Names that stay the same in Latin script are still repeated six times
    /// to keep the later columns in place.
    /// </summary>
    public static readonly (string term, string?[] texts)[] rows =
    {
        ("unlock luchador rumbalo moxtar card title", new[] { "Rumbalo Moxtar", "Rumbalo Moxtar", "Rumbalo Moxtar", "Rumbalo Moxtar", "Rumbalo Moxtar", "Rumbalo Moxtar", "Румбало Мокстар", "ルンバロ・モクスター", "룸발로 목스타", "倫巴洛·莫克斯塔", "伦巴洛·莫克斯塔" }),
        ("unlock luchador quenchet card title", new[] { "Quenchet", "Quenchet", "Quenchet", "Quenchet", "Quenchet", "Quenchet", "Кеншет", "ケンシェ", "켄셰", "肯謝", "肯谢" }),
        ("unlock luchador kestro card title", new[] { "Kestro", "Kestro", "Kestro", "Kestro", "Kestro", "Kestro", "Кестро", "ケストロ", "케스트로", "凱斯卓", "凯斯卓" }),
        ("pop up grovak unlocked card title", new[] { "Grovak", "Grovak", "Grovak", "Grovak", "Grovak", "Grovak", "Гровак", "グロヴァク", "그로바크", "葛羅瓦克", "葛罗瓦克" }),
        ("op announcer title", new[] { "The Announcer", "L'Annonceur", "L'Annunciatore", "O Locutor", "El Presentador", "Der Ansager", "Ведущий", "アナウンサー", "아나운서", "播報員", "播报员" }),
        ("op talvorn title", new[] { "Talvorn", "Talvorn", "Talvorn", "Talvorn", "Talvorn", "Talvorn", "Талворн", "タルヴォーン", "탈보른", "塔沃恩", "塔沃恩" }),
        ("op choco bunny title", new[] { "Choco Bunny", "Lapin Choco", "Coniglio Choco", "Coelho Choco", "Conejo Choco", "Schoko-Hase", "Шоко-Кролик", "チョコバニー", "초코 버니", "巧克力兔", "巧克力兔" }),
        ("op ice cream wizard title", new[] { "Ice Cream Wizard", "Sorcier Glacé", "Mago del Gelato", "Mago do Sorvete", "Mago Helado", "Eis-Zauberer", "Мороженый маг", "アイス魔法使い", "아이스크림 마법사", "冰淇淋巫師", "冰淇淋巫师" }),
        ("op grindolax title", new[] { "Grindolax", "Grindolax", "Grindolax", "Grindolax", "Grindolax", "Grindolax", "Гриндолакс", "グリンドラックス", "그린돌락스", "格林多拉克斯", "格林多拉克斯" }),
        ("op fly title", new[] { "The Fly", "La Mouche", "La Mosca", "A Mosca", "La Mosca", "Die Fliege", "Муха", "ザ・フライ", "더 플라이", "蒼蠅", "苍蝇" }),
        (LastBossTitle, new[] { "The Mech", "Le Méca", "Il Mech", "O Mecha", "El Meca", "Der Mech", "Мех", "メカ", "메카", "機甲", "机甲" }),
        (HiDistance.UnitTerm, new[] { "m", "m", "m", "m", "m", "m", "м", "m", "m", "公尺", "米" }),
    };
}
