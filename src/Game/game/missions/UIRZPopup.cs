using LaunchStomp.Engine;

namespace LaunchStomp.Game.Missions;

/// <summary>
/// The debrief's unlock card: a title, a card in a frame coloured by what it shows, its picture and a description.
/// For the two unlockable hero kinds it opens their reveal instead.
/// </summary>
public class UIRZPopup : UIPage
{
    public const string QuenchetPicture = "ui_icon_large_rz_quenchet", KestroPicture = "ui_icon_large_rz_kestro";
    public const string QuenchetReveal = "sc_quenchetReveal", KestroReveal = "sc_kestroReveal", GrovakReveal = "sc_grovakReveal";
    public const string FramePrefix = "ui_card_large_full_";
    public const int RevealDelay = 49;

    [NonSerialized] public Action<UIItem>? yesCallback, noCallback;
    [NonSerialized] public TextRenderer? titleText, cardText, descriptionText;
    [NonSerialized] public BaseSprite? imageSprite, cardSprite;
    [NonSerialized] public Localize? locotitleText, locodescriptionText, lococardText;

    Action? descriptionLater;
    string pendingDescription = "";

    protected override void Awake2()
    {
        base.Awake2();
        titleText ??= transform.Find("title")?.GetComponent<TextRenderer>();
        cardText ??= transform.Find("cardTitle")?.GetComponent<TextRenderer>();
        descriptionText ??= transform.Find("description")?.GetComponent<TextRenderer>();
        imageSprite ??= transform.Find("picture")?.GetComponent<BaseSprite>();
        cardSprite ??= transform.Find("cardBack")?.GetComponent<BaseSprite>();
        locotitleText = Loco(titleText);
        locodescriptionText = Loco(descriptionText);
        lococardText = Loco(cardText);
    }

    static Localize? Loco(TextRenderer? text)
    {
        if (text is null) return null;
        return text.GetComponent<Localize>() ?? text.gameObject.AddComponent<Localize>();
    }

    /// <summary>The frame colour of a picture: the first word of the table that its name holds.</summary>
    public static string FrameColour(string picture)
    {
        if (picture.Contains("gummy", StringComparison.Ordinal)) return "pink";
        if (picture.Contains("rz", StringComparison.Ordinal)) return "blue";
        if (picture.Contains("consumables", StringComparison.Ordinal)) return "green";
        if (picture.Contains("stopwatch", StringComparison.Ordinal)) return "purple";
        if (picture.Contains("premium", StringComparison.Ordinal) || picture.Contains("opponent", StringComparison.Ordinal)) return "orange";
        return "turquoise";
    }

    public void Show(string title, string card, string description, string image, Action<UIItem>? yes, Action<UIItem>? no)
    {
        if (image == QuenchetPicture || image == KestroPicture)
        {
            string reveal = image == QuenchetPicture ? QuenchetReveal : KestroReveal;
            // The card itself stays hidden; its picture follows all the same, so the card always holds the last one.
            imageSprite?.SetSprite(image);
            PuppetMaster.GetStaticPuppet(GameState.Generic).WaitToDo(() => UI.GetPage(reveal, true)?.Show(false, false), RevealDelay, null, UpdatePhase.Fixed);
            return;
        }
        yesCallback = yes;
        noCallback = no;
        SetTerm(locotitleText, titleText, title);
        SetTerm(lococardText, cardText, card);
        pendingDescription = description;
        // Set at once for the card's entrance, and again 5 frames on, once the page's own texts have settled.
        SetTerm(locodescriptionText, descriptionText, description);
        PuppetMaster.GetStaticPuppet(GameState.Generic).WaitToDo(descriptionLater ??= () => SetTerm(locodescriptionText, descriptionText, pendingDescription), 5, null, UpdatePhase.Update);
        imageSprite?.SetSprite(image);
        cardSprite?.SetSprite(FramePrefix + FrameColour(image));
        Show(false, false);
    }

    static void SetTerm(Localize? loco, TextRenderer? text, string term)
    {
        if (loco is not null) loco.SetTerm(term);
        else if (text is not null) text.text = Localization.GetTranslation(term);
    }

    /// <summary>The debrief's call: the unlock card page by its name.</summary>
    public static void Show(string item, string title, string card, string description, string picture)
    {
        if (UI.GetPage(item, true) is UIRZPopup popup) popup.Show(title, card, description, picture, null, null);
    }

    public void Yes() => yesCallback?.Invoke(this);

    public void No() => noCallback?.Invoke(this);
}
