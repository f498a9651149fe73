using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// The UI root: made once from the "UIRoot" template and kept across scene loads. It holds the registry of UI items
/// by object name, the tables that say which page pack holds each item and which items form each group, the UI
/// bus, and the time and number formatting of every screen. A missing item's pack is created on demand.
/// </summary>
public partial class UI : Behaviour
{
    public const string RootPath = "UIRoot";
    public const string Freeze = "Freeze";
    public const string Unfreeze = "Unfreeze";
    public const string HideEverything = "hideEverything";
    const float FreezeFrameSeconds = 0.05f;

    static Camera? _camera;
    public static Caller caller;
    static readonly Dictionary<string, UIItem> items = new(StringComparer.Ordinal);

    /// <summary>Item name → the path of the pack that holds it.</summary>
    public SerializedDictionary1 topmostLinks = new();
    /// <summary>Group name → its members' names; the lists are shared with the grouped items that joined them.</summary>
    public SerializedDictionary2 groups = new();
    /// <summary>Pack name → the (group, item) pairs that pack put into groups.</summary>
    public SerializedDictionary3 groupLinks = new();

    static UI? _instance;
    static GameObject? _source;
    /// <summary>The front-end controller whose public methods UI controls call by name; the game registers its type.</summary>
    public Behaviour? _FPI;
    bool frozen;
    public bool _usesControllers = true;

    /// <summary>Whether a play session is under way; the game's play-session master keeps it.</summary>
    public static bool ingame;

    static UI()
    {
        ResetOwn();
        GameHost.AddResetHook(ResetWorld);
    }

    // Only the root's own statics: the type may first be touched after the game registered its packs.
    [MemberNotNull(nameof(caller))]
    static void ResetOwn()
    {
        _camera = null;
        ingame = false;
        caller = new Caller();
        items.Clear();
        submitted.Clear();
        _instance = null;
        _source = null;
        preloads = 0;
    }

    static void ResetWorld()
    {
        ResetOwn();
        UIPack.ResetShared();
        UIGrouped.ResetShared();
        UIContent.ResetShared();
    }

    // --- the root ---

    /// <summary>The live root, made from the "UIRoot" template when there is none.</summary>
    public static UI instance
    {
        get
        {
            if (_instance is not null && Exists(_instance)) return _instance;
            UI? existing = GameObject.FindObjectOfType<UI>();
            if (existing is not null)
            {
                existing.SetUpRoot();
                return _instance ?? existing;
            }
            GameObject? made = Resources.Instantiate(UIContent.EnsureRootTemplate());
            if (made is null)
            {
                // Without its template the game still needs a root to register items on.
                Log.Error("The UI root template \"" + RootPath + "\" is missing; making an empty UI root.");
                made = new GameObject(RootPath);
                made.AddComponent<UI>();
            }
            UI? copy = made.GetComponent<UI>();
            copy?.SetUpRoot();
            if (_instance is not null) _instance.gameObject.name = RootPath;
            return _instance ?? copy!;
        }
    }

    public static void Initialize() => _ = instance;

    public static Camera? camera
    {
        get
        {
            if (_camera is null || !Exists(_camera)) _camera = instance.GetComponentInChildren<Camera>(true);
            return _camera;
        }
    }

    public static Behaviour? FPI => instance._FPI;

    /// <summary>The "UIRoot" template itself, never created (authoring).</summary>
    public static GameObject? source => _source = Resources.Load(UIContent.EnsureRootTemplate());
    public static UI? sourceInstance => source?.GetComponent<UI>();
    public static Behaviour? SourceFPI => sourceInstance?._FPI;

    public static bool usesControllers => instance._usesControllers;

    protected override void Awake() => SetUpRoot();

    void SetUpRoot()
    {
        if (_instance is not null && Exists(_instance)) return;
        _instance = this;
        groups.startLud();
        groupLinks.startLud();
        topmostLinks.startLud();
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    protected override void Update() => CheckFreeze(Time.deltaTime);

    /// <summary>A run of long frames raises "Freeze" once; the first short frame after it raises "Unfreeze".</summary>
    internal void CheckFreeze(float frameSeconds)
    {
        bool over = frameSeconds > FreezeFrameSeconds;
        if (over != frozen) caller.Call(over ? Freeze : Unfreeze);
        frozen = over;
    }

    // --- the registry ---

    public static UIItem? Get(string name, bool instantiateIfNotThere)
    {
        if (items.TryGetValue(name, out UIItem? item) && Exists(item)) return item;
        if (!instantiateIfNotThere) return null;

        UIItem? found = null;
        if (instance.topmostLinks.TryGetValue(name, out string? packPath) && packPath is not null)
        {
            if (UIPack.instantiatedPacks.TryGetValue(packPath, out GameObject? cached) && Exists(cached))
            {
                // Set up this frame but the item was not registered (it sat under an inactive object): look for it
                // with the pack active, then leave the pack as it was.
                bool wasActive = cached.activeSelf;
                cached.SetActive(true);
                GameObject? named = GameObject.Find(name);
                if (named is not null) found = named.GetComponentInParent<UIItem>();
                cached.SetActive(wasActive);
            }
            else
            {
                Resources.Instantiate(packPath);
            }
        }
        if (found is not null) return found;
        return items.TryGetValue(name, out item) && Exists(item) ? item : null;
    }

    /// <summary>The item itself when it is a T, else the first T on its object or below it.</summary>
    public static T? Get<T>(string name, bool instantiateIfNotThere) where T : class
    {
        UIItem? item = Get(name, instantiateIfNotThere);
        if (item is null) return null;
        if (item is T own) return own;
        return item.GetComponentInChildren<T>(true);
    }

    public static UIPage? GetPage(string name, bool instantiateIfNotThere)
    {
        UIItem? item = Get(name, instantiateIfNotThere);
        if (item is null) return null;
        return item as UIPage ?? item.GetComponent<UIPage>();
    }

    /// <summary>Runs the action only when the item is registered now; never loads a pack.</summary>
    public static void DoGetIfAvailable(string name, Action<UIItem> action)
    {
        UIItem? item = Get(name, false);
        if (item is not null) action(item);
    }

    public static void AddItem(UIItem item) => items[item.gameObject.name] = item;

    /// <summary>Whether an item of that name is live or sits in a registered pack.</summary>
    public static bool Knows(string name) => items.ContainsKey(name) || (sourceInstance is { } s && s.topmostLinks.TryGetValue(name, out _));

    /// <summary>Whether some registered pack puts an item into the group.</summary>
    public static bool KnowsGroup(string group) => sourceInstance is { } s && s.groups.TryGetValue(group, out _);

    /// <summary>The type whose public methods the UI controls call by name; null before the game registers it.</summary>
    public static Type? handlerType => sourceInstance?._FPI?.GetType();

    /// <summary>
    /// Removes the item's entry only when the entry is this item: another live item registered under the same name
    /// since keeps its entry, so the next lookup does not load a duplicate pack.
    /// </summary>
    public static void RemoveItem(UIItem item)
    {
        string name = item.gameObject.name;
        if (items.TryGetValue(name, out UIItem? held) && held == item) items.Remove(name);
    }

    /// <summary>The nearest UI item above the object, starting at its parent.</summary>
    public static UIItem? GetParent(GameObject go) => GetParent<UIItem>(go);

    public static T? GetParent<T>(GameObject go) where T : class
    {
        for (Transform? t = go.transform.parent; t is not null; t = t.parent)
        {
            T? c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    // --- groups ---

    /// <summary>Shows every page of the group without their deselecting one another.</summary>
    public static void ShowGroup(string group, bool instant, bool showAnyway)
    {
        if (!instance.groups.TryGetValue(group, out List<string>? members) || members is null) return;
        for (int i = members.Count - 1; i >= 0; i--)
        {
            if (i >= members.Count) continue;
            UIPage? page = GetPage(members[i], true);
            page?.ShowGroup(instant, showAnyway);
        }
    }

    public static void HideGroup(string group, bool instant, bool noReaction)
    {
        if (!instance.groups.TryGetValue(group, out List<string>? members) || members is null) return;
        for (int i = members.Count - 1; i >= 0; i--)
        {
            if (i >= members.Count) continue;
            UIPage? page = GetPage(members[i], false);
            page?.Hide(instant, noReaction);
        }
    }

    /// <summary>Runs the action on each member, made active (and taken out of an inactive parent) for the call.</summary>
    public static void DoToGroup(string group, Action<UIGrouped> action, bool instantiateIfNotThere)
    {
        if (!instance.groups.TryGetValue(group, out List<string>? members) || members is null) return;
        for (int i = members.Count - 1; i >= 0; i--)
        {
            if (i >= members.Count) continue;
            UIGrouped? item = Get<UIGrouped>(members[i], instantiateIfNotThere);
            if (item is null) continue;
            GameObject go = item.gameObject;
            bool wasActive = go.activeSelf;
            Transform? parent = null;
            int sibling = 0;
            Vector3 pos = default, euler = default, scale = default;
            if (!go.activeInHierarchy && go.transform.parent is not null)
            {
                parent = go.transform.parent;
                sibling = go.transform.GetSiblingIndex();
                pos = go.transform.localPosition; euler = go.transform.localEulerAngles; scale = go.transform.localScale;
                go.transform.SetParent(null, true);
            }
            go.SetActive(true);
            action(item);
            if (parent is not null && Exists(parent))
            {
                go.transform.SetParent(parent, true);
                go.transform.SetSiblingIndex(sibling);
                go.transform.localPosition = pos; go.transform.localEulerAngles = euler; go.transform.localScale = scale;
            }
            if (Exists(go)) go.SetActive(wasActive);
        }
    }

    // --- packs ---

    static readonly Vector3 PreloadPosition = new(10000, 10000, 0);

    /// <summary>Packs made ahead since start: each is a one-off build, as a page's first show is.</summary>
    public static int preloads { get; private set; }

    /// <summary>Creates the pack of a page that is not registered yet, out of sight, ahead of its first use.</summary>
    public static void PreloadPage(string name)
    {
        if (Get(name, false) is not null) return;
        UI root = instance;
        if (!root.topmostLinks.TryGetValue(name, out string? packPath) || packPath is null) return;
        GameObject? made = Resources.Instantiate(packPath, PreloadPosition);
        if (made is null) return;
        preloads++;
        root.StartCoroutine(PlaceAtEndOfFrame(made));
    }

    static IEnumerator PlaceAtEndOfFrame(GameObject made)
    {
        yield return new WaitForEndOfFrame();
        if (Exists(made)) made.transform.localPosition = new Vector3(0, 0, made.transform.localPosition.z);
    }

    /// <summary>Authoring: enters a pack's items and groups into the template's tables.</summary>
    public static void submit(GameObject pack, string packPath)
    {
        UI? target = sourceInstance;
        if (target is not null) target.Submit(pack, packPath);
    }

    static readonly List<UIItem> submitted = new();

    internal void Submit(GameObject pack, string packPath)
    {
        topmostLinks.RemoveFromValue(packPath);
        string packName = pack.name;
        if (groupLinks.TryGetValue(packName, out List<StringPair>? pairs) && pairs is not null)
        {
            for (int i = pairs.Count - 1; i >= 0; i--)
            {
                StringPair pair = pairs[i];
                if (!groups.TryGetValue(pair.one, out List<string>? members) || members is null) continue;
                members.Remove(pair.two);
                if (members.Count == 0) groups.Remove(pair.one);
            }
        }
        var links = new List<StringPair>();
        groupLinks.Add(packName, links);

        pack.GetComponentsInChildren(false, submitted);
        for (int i = submitted.Count - 1; i >= 0; i--)
        {
            UIItem item = submitted[i];
            string itemName = item.gameObject.name;
            topmostLinks.Remove(itemName);
            topmostLinks.Add(itemName, packPath);
            if (item is UIGrouped grouped && !string.IsNullOrEmpty(grouped.group))
            {
                if (!groups.TryGetValue(grouped.group, out List<string>? members) || members is null)
                {
                    members = new List<string>();
                    groups.Add(grouped.group, members);
                }
                if (!members.Contains(itemName)) members.Add(itemName);
                links.Add(new StringPair(grouped.group, itemName));
            }
        }
        submitted.Clear();
    }

    // --- the tutorial pointer ---

    public const string PointToTag = "PointTo";

    /// <summary>Places the pointer above the named item at once, cancelling a pending placement.</summary>
    public static void PointTo(string name, GameObject pointer, Vector3 offset)
    {
        UIItem? item = Get(name, true);
        Renderer? r = item?.GetComponent<Renderer>();
        if (item is null || r is null) return;
        Bounds b = r.bounds;
        var target = new Vector3(b.center.x, b.max.y + 30f, item.transform.position.z - 275f) + offset;
        Place(pointer, item.transform.parent, target, new Vector3(1, 1, 1));
        PuppetMaster.CancelWaitToDo(PointToTag);
    }

    /// <summary>Places the pointer below the named item, mirrored to point up.</summary>
    public static void PointToUnder(string name, GameObject pointer)
    {
        UIItem? item = Get(name, true);
        Renderer? r = item?.GetComponent<Renderer>();
        if (item is null || r is null) return;
        Bounds b = r.bounds;
        var target = new Vector3(b.center.x, b.min.y - 60f, item.transform.position.z - 200f);
        Place(pointer, item.transform.parent, target, new Vector3(1, -1, 1));
        PuppetMaster.CancelWaitToDo(PointToTag);
    }

    /// <summary>Places the pointer at the object 15 frames from now; a newer request replaces a pending one.</summary>
    public static void PointTo(GameObject target, GameObject pointer, Vector3 offset)
    {
        PuppetMaster.WaitToDo(() =>
        {
            if (!Exists(target) || !Exists(pointer)) return;
            Vector3 at = target.transform.position + offset + new Vector3(0, 0, -200f);
            Renderer? r = target.GetComponent<Renderer>();
            if (r is not null)
            {
                Bounds b = r.bounds;
                at = new Vector3(b.center.x, b.max.y + 30f, target.transform.position.z - 200f) + offset;
            }
            Place(pointer, target.transform.parent, at, null);
        }, 15, PointToTag, GameState.Generic);
    }

    static void Place(GameObject pointer, Transform? parent, Vector3 position, Vector3? scale)
    {
        pointer.transform.SetParent(parent, true);
        pointer.transform.position = position;
        if (scale is Vector3 s) pointer.transform.localScale = s;
        pointer.SetActive(true);
    }

    // --- formatting ---

    /// <summary>Minutes (not capped at 59) and seconds: "01:15".</summary>
    public static string Timify(long seconds)
    {
        Span<char> buffer = stackalloc char[TimeMaxLength];
        return new string(buffer[..Timify(seconds, buffer)]);
    }

    /// <summary>"1:00:00" from an hour on, "59:59" below it; hours are not padded.</summary>
    public static string TimifyHours(long seconds)
    {
        Span<char> buffer = stackalloc char[TimeMaxLength];
        return new string(buffer[..TimifyHours(seconds, buffer)]);
    }

    /// <summary>The value's grouped digits written into the text's own characters: a count that changes on screen makes no string.</summary>
    public static void SetSpacified(TextRenderer text, long value)
    {
        Span<char> digits = stackalloc char[SpacifiedMaxLength];
        text.SetText(digits[..spacify(value, digits)]);
    }

    /// <summary><see cref="Timify(long)"/> written into the text's own characters: a clock that ticks on screen makes no string.</summary>
    public static void SetTimified(TextRenderer text, long seconds)
    {
        Span<char> time = stackalloc char[TimeMaxLength];
        text.SetText(time[..Timify(seconds, time)]);
    }

    /// <summary><see cref="TimifyHours(long)"/> written into the text's own characters.</summary>
    public static void SetTimifiedHours(TextRenderer text, long seconds)
    {
        Span<char> time = stackalloc char[TimeMaxLength];
        text.SetText(time[..TimifyHours(seconds, time)]);
    }

    /// <summary>The longest text the time writers make, with room to spare.</summary>
    public const int TimeMaxLength = 48;

    /// <summary>Writes <see cref="Timify(long)"/>'s text into the buffer and returns its length: a clock that ticks on screen makes no string.</summary>
    public static int Timify(long seconds, Span<char> destination)
    {
        int n = 0;
        if (seconds < 0)
        {
            destination[n++] = '-';
            seconds = Size(seconds);
        }
        n += Two(seconds / 60, destination[n..]);
        destination[n++] = ':';
        return n + Two(seconds % 60, destination[n..]);
    }

    /// <summary>Writes <see cref="TimifyHours(long)"/>'s text into the buffer and returns its length.</summary>
    public static int TimifyHours(long seconds, Span<char> destination)
    {
        int n = 0;
        if (seconds < 0)
        {
            destination[n++] = '-';
            seconds = Size(seconds);
        }
        long allMinutes = seconds / 60;
        long hours = allMinutes / 60;
        if (hours >= 1)
        {
            hours.TryFormat(destination[n..], out int written, default, CultureInfo.InvariantCulture);
            n += written;
            destination[n++] = ':';
        }
        n += Two(allMinutes % 60, destination[n..]);
        destination[n++] = ':';
        return n + Two(seconds % 60, destination[n..]);
    }

    static int Two(long part, Span<char> destination)
    {
        int n = 0;
        if (part < 10) destination[n++] = '0';
        part.TryFormat(destination[n..], out int written, default, CultureInfo.InvariantCulture);
        return n + written;
    }

    /// <summary>Minutes, seconds and the tenth, with a "0" after it: 1234 tenths is "02:03:40".</summary>
    public static string TimifyTenths(long tenths)
    {
        if (tenths < 0) return "-" + TimifyTenths(Size(tenths));
        return Two(tenths / 600) + ":" + Two(tenths % 600 / 10) + ":" + (tenths % 10).ToString(CultureInfo.InvariantCulture) + "0";
    }

    // A negative time formats as its size with a sign in front; splitting the sign into every part would give texts
    // like "0-1:0-15". long.MinValue has no positive twin and is held at the largest value.
    static long Size(long negative) => negative == long.MinValue ? long.MaxValue : -negative;

    static string Two(long part) => (part < 10 ? "0" : "") + part.ToString(CultureInfo.InvariantCulture);

    public static string spacify(int value) => spacify((long)value);

    /// <summary>Decimal digits grouped by three with ",", a "-" in front of the first group.</summary>
    public static string spacify(long value)
    {
        Span<char> buffer = stackalloc char[SpacifiedMaxLength];
        return new string(buffer[..spacify(value, buffer)]);
    }

    /// <summary>The longest text <see cref="spacify(long, Span{char})"/> writes: "-9,223,372,036,854,775,808".</summary>
    public const int SpacifiedMaxLength = 26;

    /// <summary>Writes the grouped digits into the buffer (at least <see cref="SpacifiedMaxLength"/> long) and returns their count.</summary>
    public static int spacify(long value, Span<char> destination)
    {
        Span<char> digits = stackalloc char[20];
        value.TryFormat(digits, out int length, default, CultureInfo.InvariantCulture);
        int start = digits[0] == '-' ? 1 : 0;
        int count = length - start;
        int total = length + (count - 1) / 3;
        int w = total - 1;
        int run = 0;
        for (int r = length - 1; r >= start; r--)
        {
            if (run == 3) { destination[w--] = ','; run = 0; }
            destination[w--] = digits[r];
            run++;
        }
        if (start == 1) destination[0] = '-';
        return total;
    }
}
