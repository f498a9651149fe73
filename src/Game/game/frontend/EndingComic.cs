using LaunchStomp.Engine;

namespace LaunchStomp.Game.Frontend;

/// <summary>
/// The two pages of the comic that closes the story, after the last boss: the cake won back, then the next
/// page's button starts a new run.
/// </summary>
public static class EndingComic
{
    public const string Page1 = "comicStrip_end1";
    public const string Text1 = "comic end 1", Text2 = "comic end 2";

    // Ours: every language the game offers, in the settings' order.
    static readonly (string term, string[] texts)[] terms =
    {
        (Text1, new[] { "The Mech is down and the cake is back!", "Le Méca est à terre et le gâteau est de retour !", "Il Mech è a terra e la torta è tornata!",
            "O Mecha caiu e o bolo voltou!", "¡El Meca ha caído y el pastel ha vuelto!", "Der Mech liegt am Boden und der Kuchen ist zurück!",
            "Мех повержен, и торт вернулся!", "メカをたおしてケーキを取りもどした！", "메카를 쓰러뜨리고 케이크를 되찾았어!", "機甲倒下了，蛋糕回來了！", "机甲倒下了，蛋糕回来了！" }),
        (Text2, new[] { "But the gummies are hungry again... Launch once more!", "Mais les gummies ont encore faim... Décolle encore !",
            "Ma i gummy hanno di nuovo fame... Decolla ancora!", "Mas os gummies estão com fome de novo... Decole mais uma vez!",
            "Pero los gummies vuelven a tener hambre... ¡Despega otra vez!", "Aber die Gummis haben wieder Hunger... Heb noch mal ab!",
            "Но мармеладки снова голодны... Взлетай ещё раз!", "でもグミたちはまたおなかぺこぺこ…もう一度発射だ！", "하지만 젤리들이 또 배고파해... 한 번 더 발사!",
            "但軟糖怪又餓了……再發射一次！", "但软糖怪又饿了……再发射一次！" }),
    };

    public static void Register()
    {
        for (int i = 0; i < terms.Length; i++)
        {
            if (Localization.HasTerm(terms[i].term)) continue;
            for (int l = 0; l < FPI.languageNames.Length && l < terms[i].texts.Length; l++)
                Localization.AddTerm(terms[i].term, FPI.languageNames[l], terms[i].texts[l]);
        }
    }
}
