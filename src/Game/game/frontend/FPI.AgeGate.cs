/*
 * Keeps the player's age bracket in step with the checkboxes of the terms page. A pick goes
 * through SetAge into ZorbStats and is announced by an event; OnShowTOS reads it back and selects
 * the matching box. The tick handlers only switch a renderer and leave the stored bracket alone.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Frontend;

// The terms page: the age bracket can be changed there, and the privacy page opened.
public partial class FPI : Behaviour
{
    public const string TermsPage = "sc_tos";
    public const string UpdateZorbShowEvent = "UpdateZorbShow";
    /// <summary>
    /// Indexed by bracket, so the order matters: bracket 2 selects "checkboxtos3".
    /// </summary>
    static readonly string[] ageCheckboxes = { "checkboxtos1", "checkboxtos2", "checkboxtos3", "checkboxtos4" };

    public void SetAge0(UIItem? item) => SetAge(0);
    public void SetAge1(UIItem? item) => SetAge(1);
    public void SetAge2(UIItem? item) => SetAge(2);
    public void SetAge3(UIItem? item) => SetAge(3);

    static void SetAge(int bracket)
    {
        // Stored before the event goes out, so a listener reading the record finds the new
        // bracket.
        SaveObject.Get<ZorbStats>().ageBracket = bracket;
        UI.caller.Call(UpdateZorbShowEvent);
    }

    public void ShowMyCheck(UIItem item) => SetCheck(item, true);
    public void HideMyCheck(UIItem item) => SetCheck(item, false);

    /// <summary>
    /// The tick is looked up beside the item, as its parent's child "selected"; without either,
    /// nothing changes.
    /// </summary>
    static void SetCheck(UIItem item, bool on)
    {
        Transform? parent = item.transform.parent;
        Renderer? tick = parent is null ? null : SelectedRenderer(parent);
        if (tick is not null) tick.enabled = on;
    }

    /// <summary>Marks the stored bracket's checkbox as its group's selection; an unanswered age marks none.</summary>
    public void OnShowTOS(UIItem item)
    {
        int bracket = SaveObject.Get<ZorbStats>().ageBracket;
        if (bracket < 0 || bracket >= ageCheckboxes.Length) return;
        UIButton? box = UI.Get<UIButton>(ageCheckboxes[bracket], true);
        // The item's own control is preferred, then one above it.
        UIControl? control = item.GetComponent<UIControl>() ?? item.GetComponentInParent<UIControl>();
        if (box is null) return;
        if (control is not null) control.selectedButton = box;
        box.Select(true);
    }

    public void ShowToS(UIItem? item) => UI.GetPage(TermsPage, true)?.Show(false, false);

    public void ShowToSURL(UIItem? item) => WebLinks.Open(WebLinks.PrivacyPage);
}
