using System.Text;

namespace LaunchStomp.Engine;

public enum GuiCommandKind { Label, Button, TextField, Toggle, Box, BeginScrollView, EndScrollView }

/// <summary>How an immediate-mode widget's text and background look.</summary>
public sealed class GuiStyle
{
    public int fontSize = 14;
    public bool bold;
    public Color textColor = Color.white;
    /// <summary>Background colour of boxes, buttons and fields (transparent: none).</summary>
    public Color background = new(0, 0, 0, 0);
    public Texture2D? backgroundTexture;

    public GuiStyle() { }
    public GuiStyle(GuiStyle other)
    {
        fontSize = other.fontSize; bold = other.bold; textColor = other.textColor;
        background = other.background; backgroundTexture = other.backgroundTexture;
    }
}

/// <summary>One widget of the last pass, for the desktop to paint. Rects are screen pixels from the top left.</summary>
public struct GuiCommand
{
    public GuiCommandKind kind;
    public Rect rect;
    /// <summary>What is visible of the widget (the scroll view it sits in cuts it).</summary>
    public Rect clip;
    public string text;
    public GuiStyle? style;
    public bool on;
    public bool focused;
    public string controlName;
}

/// <summary>A behaviour that draws immediate-mode widgets: its <see cref="OnGUI"/> runs once per frame.</summary>
public abstract class GuiBehaviour : Behaviour
{
    internal static readonly List<GuiBehaviour> active = new();
    int listIndex = -1;

    protected internal abstract void OnGUI();

    protected override void OnEnable()
    {
        if (listIndex < 0) { listIndex = active.Count; active.Add(this); }
    }

    protected override void OnDisable()
    {
        if (listIndex < 0) return;
        active.RemoveAt(listIndex);
        for (int i = listIndex; i < active.Count; i++) active[i].listIndex = i;
        listIndex = -1;
    }

    internal static void ResetAll()
    {
        foreach (GuiBehaviour g in active) g.listIndex = -1;
        active.Clear();
    }
}

/// <summary>
/// Immediate-mode widgets (labels, buttons, text fields with names and focus, toggles, a scroll view, boxes), as
/// the save inspector draws them. Once per frame every enabled <see cref="GuiBehaviour"/> lays its widgets out;
/// the pass reads the pointer and the keys, and keeps the widgets as <see cref="commands"/> that the desktop
/// paints. Coordinates are screen pixels with the origin at the top left, y down. Typed characters reach the
/// focused text field through <see cref="FeedText"/> (the desktop feeds the keyboard; tests feed strings).
/// </summary>
public static class Gui
{
    static readonly List<GuiCommand> commandList = new();
    static readonly StringBuilder typed = new();
    static readonly List<(Vector2 offset, Rect clip, Rect position, Rect view)> scrollStack = new();
    static string? nextName;
    static string focused = "";
    static string? focusRequest;
    static bool pointerDown;
    static bool pointerTakenByField;
    static Vector2 pointer;
    static float wheel;
    static float pendingWheel;
    static int autoId;
    static Vector2 offset;
    static Rect clip;

    public static readonly GuiStyle defaultStyle = new();
    public static readonly GuiStyle boxStyle = new() { background = new Color(0, 0, 0, 0.2f) };

    /// <summary>The widgets of the last pass, in drawing order.</summary>
    public static IReadOnlyList<GuiCommand> commands => commandList;

    /// <summary>True during a pass in which Return went down.</summary>
    public static bool returnPressed { get; private set; }

    internal static void Reset()
    {
        commandList.Clear();
        typed.Clear();
        scrollStack.Clear();
        nextName = null;
        focused = "";
        focusRequest = null;
        pendingWheel = 0f;
        GuiBehaviour.ResetAll();
    }

    /// <summary>Characters typed since the last pass; '\b' deletes the last character of the focused field.</summary>
    public static void FeedText(string characters) => typed.Append(characters);

    /// <summary>A turn of the mouse wheel since the last pass, in pixels (positive scrolls down).</summary>
    public static void FeedScroll(float pixels) => pendingWheel += pixels;

    public static void SetNextControlName(string name) => nextName = name;

    public static string GetNameOfFocusedControl() => focused;

    public static void FocusControl(string name) => focusRequest = name ?? "";

    static string TakeName()
    {
        string n = nextName ?? "#" + (autoId++).ToString(System.Globalization.CultureInfo.InvariantCulture);
        nextName = null;
        return n;
    }

    static Rect Place(Rect r) => new(r.x + offset.x, r.y + offset.y, r.width, r.height);

    static bool Hit(Rect placed) => placed.Contains(pointer) && clip.Contains(pointer);

    static void Add(GuiCommandKind kind, Rect placed, string text, GuiStyle? style, bool on, bool isFocused, string name) =>
        commandList.Add(new GuiCommand { kind = kind, rect = placed, clip = clip, text = text, style = style, on = on, focused = isFocused, controlName = name });

    public static void Label(Rect position, string text, GuiStyle? style = null)
    {
        nextName = null;
        Add(GuiCommandKind.Label, Place(position), text ?? "", style ?? defaultStyle, false, false, "");
    }

    public static void Box(Rect position, string text = "", GuiStyle? style = null)
    {
        nextName = null;
        Add(GuiCommandKind.Box, Place(position), text ?? "", style ?? boxStyle, false, false, "");
    }

    /// <summary>True in the pass in which the pointer went down on it.</summary>
    public static bool Button(Rect position, string text, GuiStyle? style = null)
    {
        string name = TakeName();
        Rect placed = Place(position);
        bool pressed = pointerDown && Hit(placed);
        Add(GuiCommandKind.Button, placed, text ?? "", style, pressed, focused == name, name);
        return pressed;
    }

    /// <summary>Flips when the pointer goes down on it; returns the state to keep.</summary>
    public static bool Toggle(Rect position, bool value, string text = "", GuiStyle? style = null)
    {
        string name = TakeName();
        Rect placed = Place(position);
        if (pointerDown && Hit(placed)) value = !value;
        Add(GuiCommandKind.Toggle, placed, text ?? "", style, value, focused == name, name);
        return value;
    }

    /// <summary>
    /// An editable text: a press on it gives it the focus; while focused, typed characters are added (and '\b'
    /// removes one). Returns the text to keep.
    /// </summary>
    public static string TextField(Rect position, string text, GuiStyle? style = null)
    {
        string name = TakeName();
        Rect placed = Place(position);
        text ??= "";
        if (pointerDown && Hit(placed)) { focusRequest = name; pointerTakenByField = true; }
        bool isFocused = focused == name;
        if (isFocused && typed.Length > 0)
        {
            var sb = new StringBuilder(text);
            for (int i = 0; i < typed.Length; i++)
            {
                char c = typed[i];
                if (c == '\b') { if (sb.Length > 0) sb.Length--; }
                else if (c != '\r' && c != '\n') sb.Append(c);
            }
            text = sb.ToString();
        }
        Add(GuiCommandKind.TextField, placed, text, style, false, isFocused, name);
        return text;
    }

    /// <summary>Opens a scrolled area: what follows is drawn shifted by the scroll position and cut to the area.</summary>
    public static Vector2 BeginScrollView(Rect position, Vector2 scrollPosition, Rect viewRect)
    {
        nextName = null;
        Rect placed = Place(position);
        if (wheel != 0f && Hit(placed)) scrollPosition.y += wheel;
        float maxY = MathF.Max(0f, viewRect.height - position.height), maxX = MathF.Max(0f, viewRect.width - position.width);
        scrollPosition = new Vector2(Math.Clamp(scrollPosition.x, 0f, maxX), Math.Clamp(scrollPosition.y, 0f, maxY));
        scrollStack.Add((offset, clip, placed, viewRect));
        Add(GuiCommandKind.BeginScrollView, placed, "", null, false, false, "");
        offset = new Vector2(placed.x - viewRect.x - scrollPosition.x, placed.y - viewRect.y - scrollPosition.y);
        clip = Intersect(clip, placed);
        return scrollPosition;
    }

    public static void EndScrollView()
    {
        if (scrollStack.Count == 0) { Log.ErrorOnce("EndScrollView without BeginScrollView"); return; }
        var (o, c, placed, _) = scrollStack[^1];
        scrollStack.RemoveAt(scrollStack.Count - 1);
        offset = o;
        clip = c;
        Add(GuiCommandKind.EndScrollView, placed, "", null, false, false, "");
    }

    static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.xMin, b.xMin), y0 = MathF.Max(a.yMin, b.yMin);
        float x1 = MathF.Min(a.xMax, b.xMax), y1 = MathF.Min(a.yMax, b.yMax);
        return new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    /// <summary>One pass over every widget behaviour (the media layer runs it once per frame).</summary>
    internal static void RunPass()
    {
        commandList.Clear();
        if (GuiBehaviour.active.Count == 0) { typed.Clear(); pendingWheel = 0f; return; }
        Vector3 p = Input.mousePosition;
        pointer = new Vector2(p.x, Screen.height - p.y);
        pointerDown = Input.GetMouseButtonDown(0);
        returnPressed = Input.GetKeyDown(KeyCode.Return);
        wheel = pendingWheel;
        pendingWheel = 0f;
        pointerTakenByField = false;
        autoId = 0;
        offset = Vector2.zero;
        clip = new Rect(0, 0, Screen.width, Screen.height);
        scrollStack.Clear();
        if (focusRequest is not null) { focused = focusRequest; focusRequest = null; }
        var behaviours = GuiBehaviour.active;
        for (int i = 0; i < behaviours.Count; i++)
        {
            try { behaviours[i].OnGUI(); }
            catch (Exception e) { Log.Error("OnGUI of " + behaviours[i].name + " failed: " + e.Message); }
        }
        while (scrollStack.Count > 0) EndScrollView();
        typed.Clear();
        // A press anywhere but on a text field takes the focus away, as a click elsewhere does.
        if (focusRequest is null && pointerDown && !pointerTakenByField) focusRequest = "";
        if (focusRequest is not null) { focused = focusRequest; focusRequest = null; }
    }
}
