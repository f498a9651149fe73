using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI.Tests;

/// <summary>A front-end controller for tests: its handlers note who called them with which item.</summary>
public sealed class TestFrontEnd : Behaviour
{
    public readonly List<string> calls = new();
    public readonly List<UIItem?> items = new();
    public float maxOpacity = 0.5f;

    void Note(string handler, UIItem? item)
    {
        calls.Add(handler + "(" + (item is null ? "" : item.gameObject.name) + ")");
        items.Add(item);
    }

    public void PressMenu(UIItem item) => Note("PressMenu", item);
    public void CloseMenu(UIItem item) => Note("CloseMenu", item);
    public void Dragging(UIItem item) => Note("Dragging", item);
    public void Dropped(UIItem item) => Note("Dropped", item);
    public void SetVolume(UIItem item) => Note("SetVolume", item);
    public void NextTab(UIItem item) => Note("NextTab", item);
    public void BackFromPage(UIPage page) => Note("BackFromPage", page);
    public void Announce() => Note("Announce", null);
    public float GetMaxOpacity() => maxOpacity;
}

/// <summary>Notes every item message that reaches its object, in order.</summary>
public sealed class MessageLog : Behaviour
{
    public readonly List<string> seen = new();

    void OnSelect(bool instant) => seen.Add(instant ? "OnSelect(instant)" : "OnSelect");
    void OnUnSelect(bool instant) => seen.Add(instant ? "OnUnSelect(instant)" : "OnUnSelect");
    void OnHighlight(bool instant) => seen.Add(instant ? "OnHighlight(instant)" : "OnHighlight");
    void OnUnHighlight(bool instant) => seen.Add(instant ? "OnUnHighlight(instant)" : "OnUnHighlight");
    void OnAvailable(bool instant) => seen.Add(instant ? "OnAvailable(instant)" : "OnAvailable");
    void OnUnavailable(bool instant) => seen.Add(instant ? "OnUnavailable(instant)" : "OnUnavailable");
    void ReactionFinished() => seen.Add("ReactionFinished");
    void Interrupted() => seen.Add("Interrupted");
    void OnShowFinished() => seen.Add("OnShowFinished");
    void OnHideFinished() => seen.Add("OnHideFinished");

    public int Count(string message)
    {
        int n = 0;
        foreach (string s in seen) if (s == message) n++;
        return n;
    }
}

/// <summary>
/// Builds UI objects on the UI camera's layer, the way a pack authors them: each object is made inactive, given
/// its settings, then switched on, so its components set up with what was authored.
/// </summary>
public static class UITestScene
{
    public const int Layer = 5;

    /// <summary>The UI root with a test front end in place of the shipped one, and the scheduler.</summary>
    public static TestFrontEnd Begin()
    {
        PuppetMaster.Ensure();
        UI root = UI.instance;
        var fpi = root.gameObject.AddComponent<TestFrontEnd>();
        root._FPI = fpi;
        return fpi;
    }

    public static GameObject Obj(string name, GameObject? parent = null, Vector3 position = default)
    {
        var go = new GameObject(name) { layer = Layer };
        go.SetActive(false);
        if (parent is not null) go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = position;
        return go;
    }

    /// <summary>A page, built inactive: call <see cref="Live"/> once its parts are added.</summary>
    public static T Page<T>(string name, string group = "") where T : UIPage, new()
    {
        GameObject go = Obj(name);
        T page = go.AddComponent<T>();
        page.group = group;
        return page;
    }

    /// <summary>Switches an authored object on: its components set up now.</summary>
    public static T Live<T>(T c) where T : Component
    {
        c.gameObject.SetActive(true);
        return c;
    }

    public static T Button<T>(GameObject parent, string name, Vector3 position, Vector2 size, string function = "PressMenu", string group = "") where T : UIButton, new()
    {
        GameObject go = Obj(name, parent, position);
        T b = go.AddComponent<T>();
        b.function = function;
        b.group = group;
        go.AddComponent<BoxCollider2D>().size = size;
        go.AddComponent<MessageLog>();
        go.SetActive(true);
        return b;
    }

    public static UIButton Button(GameObject parent, string name, Vector3 position, string function = "PressMenu", string group = "") =>
        Button<UIButton>(parent, name, position, new Vector2(200, 100), function, group);

    /// <summary>The screen point at a world position as the UI camera shows it.</summary>
    public static Vector2 Screen(Vector3 world) => UI.camera!.WorldToScreenPoint(world);

    public static MessageLog Log(Component c) => c.GetComponent<MessageLog>()!;

    // The keyboard as the desktop feeds it: player 1's controller, arrows on the D-pad axes, Enter as A.
    public static readonly string DPadX = KeyCodes.AxisName(1, 6);
    public static readonly string DPadY = KeyCodes.AxisName(1, 7);
    public static readonly string StickX = KeyCodes.AxisName(1, 0);
    public static readonly string StickY = KeyCodes.AxisName(1, 1);
    public static int AOf(int player) => KeyCodes.Controller((int)ControllerButton.A, player);
}
