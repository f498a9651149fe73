using LaunchStomp.Engine;

namespace LaunchStomp.Game.Shop;

/// <summary>
/// A strip of portraits: the ring's line-up of heroes (allies) or of opponents. The first place shows the current
/// one in full, the others small, and knocked-out opponents follow marked as such.
/// </summary>
public partial class DisplayItems : Behaviour
{
    static readonly string[] allyPortraits = { "ui_hud_lifebar_rumbalo", "ui_hud_lifebar_quenchet", "ui_hud_lifebar_kestro", "ui_hud_lifebar_grovak" };
    static readonly string[] opponentPortraits =
    {
        "ui_hud_lifebar_announcer", "ui_hud_lifebar_talvorns", "ui_hud_lifebar_bunny", "ui_hud_lifebar_wizard", "ui_hud_lifebar_robot", "ui_hud_lifebar_fly",
    };
    static readonly List<int> none = new();
    static DisplayItems() => GameHost.AddResetHook(none.Clear);

    /// <summary>The portrait places in order; empty until the strip's scene gives it its places.</summary>
    public BaseSprite[] sprites = Array.Empty<BaseSprite>();
    public bool isAllies;
    public readonly List<int> shown = new();
    public readonly List<int> knockedOut = new();

    public string PortraitOf(int id)
    {
        string[] table = isAllies ? allyPortraits : opponentPortraits;
        return id >= 0 && id < table.Length ? table[id] : "";
    }

    public void UpdateMe(List<int> allItems, List<int>? kod)
    {
        shown.Clear();
        shown.AddRange(allItems);
        knockedOut.Clear();
        if (kod is not null) knockedOut.AddRange(kod);
        for (int i = 0; i < sprites.Length; i++)
        {
            BaseSprite place = sprites[i];
            if (place is null || !Exists(place)) continue;
            string portrait;
            if (i < allItems.Count) portrait = i == 0 ? PortraitOf(allItems[i]) : PortraitOf(allItems[i]) + "_small";
            else if (kod is not null && i - allItems.Count < kod.Count) portrait = PortraitOf(kod[i - allItems.Count]) + "_small_KO";
            else
            {
                place.enabled = false;
                continue;
            }
            place.SetSprite(portrait);
            place.enabled = true;
        }
    }

    public void ShowLastBoss() => UpdateMe(none, null);
}
