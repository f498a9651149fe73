using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>The debrief's unlock card pop-up: a title, a card with its text and picture, a description.</summary>
/// <remarks>Stand-in: the least the debrief needs; the unlock pop-ups fill it in.</remarks>
public class UIRZPopup : Behaviour
{
    public static void Show(string item, string title, string card, string description, string picture)
    {
        UIPage? page = UI.GetPage(item, true);
        if (page is null) return;
        Transform t = page.transform;
        Term(t, "title", title);
        Term(t, "cardTitle", card);
        Term(t, "description", description);
        t.Find("picture")?.GetComponent<BaseSprite>()?.SetSprite(picture);
        page.Show(false, true);
    }

    static void Term(Transform page, string child, string term)
    {
        if (page.Find(child)?.GetComponent<TextRenderer>() is { } text) text.text = Localization.GetTranslation(term);
    }
}
