/*
 * Builds the menu packs that UI tests load, and the page components that log what their page tells
 * them. TestPacks.Register clears the shared static state and hands two builder methods to
 * UIContent, which build a fresh object tree when called. The pages carry a TestReaction or a
 * SilentListener, whose OnShow, OnHide and finish methods are called by message name and write to
 * TestReaction.journal. A TestReaction also answers with ReactionFinished, at once or after a
 * countdown in Update.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI.Tests;

/// <summary>
/// Stands in for a reaction: answers the page's messages the way a tween reaction does, after a number of frames
/// (0: at once), and keeps a journal of what the page told it.
/// </summary>
public sealed class TestReaction : Behaviour
{
    public static readonly List<string> journal = new();
    public int frames = 3;
    /// <summary>
    /// Frames left until the answer, -1 when none is due. OnShow and OnHide each cancel the other's
    /// countdown, so a show and a hide are never both pending.
    /// </summary>
    int showLeft = -1, hideLeft = -1;

    void Note(string what) => journal.Add(gameObject.name + "." + what);

    void OnShow(bool instant)
    {
        Note(instant ? "OnShow(instant)" : "OnShow");
        hideLeft = -1;
        // The answer goes out inside the OnShow call itself, so the page hears it before its own
        // message has returned.
        if (instant || frames == 0) { showLeft = -1; SendMessage("ReactionFinished"); }
        else showLeft = frames;
    }

    void OnHide(bool instant)
    {
        Note(instant ? "OnHide(instant)" : "OnHide");
        showLeft = -1;
        // An instant or zero-frame hide sends no answer at all, unlike a show, which always
        // reports that it finished.
        if (instant || frames == 0) return;
        // Sent before the countdown starts, so the page hears Interrupted ahead of the
        // ReactionFinished that ends the hide.
        SendMessage("Interrupted");
        hideLeft = frames;
    }

    void OnShowFinished() => Note("OnShowFinished");
    void OnHideFinished() => Note("OnHideFinished");

    protected override void Update()
    {
        // With frames = 3 the answer comes on the third Update. The counter is set to -1 before
        // the message goes out, so a new countdown started in response is not overwritten.
        if (showLeft > 0 && --showLeft == 0) { showLeft = -1; SendMessage("ReactionFinished"); }
        if (hideLeft > 0 && --hideLeft == 0) { hideLeft = -1; SendMessage("ReactionFinished"); }
    }
}

/// <summary>Records the page messages of a page without reactions (it never answers).</summary>
public sealed class SilentListener : Behaviour
{
    /// <summary>
    /// The instant flag is left out of the entry, so an instant show reads the same as a played one
    /// here.
    /// </summary>
    void OnShow(bool instant) => TestReaction.journal.Add(gameObject.name + ".OnShow");
    void OnShowFinished() => TestReaction.journal.Add(gameObject.name + ".OnShowFinished");
    void OnHide(bool instant) => TestReaction.journal.Add(gameObject.name + ".OnHide");
    void OnHideFinished() => TestReaction.journal.Add(gameObject.name + ".OnHideFinished");
}

/// <summary>A small pack of menus: three screens of one group, a pop-up, a transition, and a loose button.</summary>
public static class TestPacks
{
    public const string Menus = "test/packs/pack_menus";
    public const string Hud = "test/packs/pack_hud";
    public const string Screens = "screens";
    public const string Tabs = "tabs";
    /// <summary>
    /// Goes up with each build of the menus pack, so a test can tell a reused pack from one built
    /// again.
    /// </summary>
    public static int menusBuilt;

    public static void Register()
    {
        // Counter and journal are static and outlive a test, so they are reset here. The builders
        // are only registered at this point, and the count stays 0 until the pack is built.
        menusBuilt = 0;
        TestReaction.journal.Clear();
        UIContent.RegisterPack(Menus, BuildMenus);
        UIContent.RegisterPack(Hud, BuildHud);
    }

    static GameObject BuildMenus()
    {
        menusBuilt++;
        var pack = new GameObject("pack_menus");
        pack.AddComponent<UIPack>().localPosition = new Vector3(0, 0, 5);
        Page<UIPage>(pack, "sc_a", Screens, reactionFrames: 3);
        Page<UIPage>(pack, "sc_b", Screens, reactionFrames: 3);
        // With null frames the page gets no TestReaction, so nothing answers its messages; the
        // SilentListener only logs them.
        UIPage silent = Page<UIPage>(pack, "sc_c", Screens, reactionFrames: null);
        silent.gameObject.AddComponent<SilentListener>();
        Page<UIPage>(pack, "pop_x", "", reactionFrames: 2);
        Page<Transition>(pack, "Transition", "", reactionFrames: 4);

        var tab = new GameObject("bt_tab");
        tab.transform.SetParent(pack.transform, false);
        tab.AddComponent<UIGrouped>().group = Tabs;
        var hidden = new GameObject("holder_off");
        hidden.transform.SetParent(pack.transform, false);
        // Switched off before late_item is put under it, so that item's UIItem is added to an
        // object that is not active in the hierarchy.
        hidden.SetActive(false);
        var late = new GameObject("late_item");
        late.transform.SetParent(hidden.transform, false);
        late.AddComponent<UIItem>();
        return pack;
    }

    static GameObject BuildHud()
    {
        var pack = new GameObject("pack_hud");
        pack.AddComponent<UIPack>();
        // Zero frames still adds a reaction, one that answers a show at once; null would add none.
        UIPage hud = Page<UIPage>(pack, "hud_box", "", reactionFrames: 0);
        hud.destroyWhenHid = true;
        var label = new GameObject("hud_label");
        label.transform.SetParent(hud.transform, false);
        label.AddComponent<UIItem>();
        return pack;
    }

    static T Page<T>(GameObject pack, string name, string group, int? reactionFrames) where T : UIPage, new()
    {
        var go = new GameObject(name);
        go.transform.SetParent(pack.transform, false);
        T page = go.AddComponent<T>();
        page.group = group;
        if (reactionFrames is int frames) go.AddComponent<TestReaction>().frames = frames;
        return page;
    }
}
