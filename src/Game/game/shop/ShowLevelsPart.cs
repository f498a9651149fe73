/*
 * Shows a level's number in one of two texts, its own or the stamp's; ShowLevels calls start on
 * each piece it places.
 */
using System.Globalization;
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Shop;

/// <summary>One level piece: its number, on a stamp once the level is bought.</summary>
public class ShowLevelsPart : Behaviour
{
    public const string StampChild = "gotTag", DelimiterChild = "delimiter";

    [NonSerialized] public TextRenderer? text;
    [NonSerialized] public GameObject? stamp;
    [NonSerialized] public Transform? delimiter;
    [NonSerialized] public TextRenderer? stampText;
    bool found;

    protected override void Awake() => Find();

    void Find()
    {
        // Awake and start both come here, so the children are looked up once, whichever runs
        // first.
        if (found) return;
        found = true;
        delimiter = transform.Find(DelimiterChild);
        stamp = transform.Find(StampChild)?.gameObject;
        text = GetComponent<TextRenderer>();
        stampText = stamp?.GetComponentInChildren<TextRenderer>(true);
    }

    public void start(float spanPerLevel, int mL, bool acquired)
    {
        Find();
        // ShowLevels centres the piece in its span, so half a span to the right is the border with
        // the next level: 40 for a span of 80.
        if (delimiter is not null) delimiter.localPosition = new Vector3(spanPerLevel / 2f, 0, 0);
        stamp?.SetActive(acquired);
        string number = mL.ToString(CultureInfo.InvariantCulture);
        if (acquired)
        {
            if (stampText is not null) stampText.text = number;
            if (text is not null) text.text = "";
        }
        else if (text is not null) text.text = number;
    }
}
