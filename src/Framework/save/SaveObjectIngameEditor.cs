/*
 * Draws an immediate-mode editor that is rebuilt from live objects by reflection on each GUI pass.
 * OnGUI runs ShowSaveObjectUI, which records the Return key, and then GetAllProps, which walks the
 * target's components and hands their fields to FieldInfoWrapper. That method gets a display from
 * GetHowToShowVariableFromType, passes it the value and stores what comes back; list, dictionary
 * and object displays call the same dispatch for their contents. All of them share the cursor x, y
 * and must leave it where their caller expects it. Frames are queued while drawing and painted in
 * the next pass, when their sizes are known.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;
using LaunchStomp.Engine;

namespace LaunchStomp.Framework;

/// <summary>
/// A development aid drawn over the game: on the left the named saves (load, delete, write, new game, refresh), on
/// the right a search field over every save record of the save root with all its saved fields, each editable in
/// place. Edits go straight into the live records; nothing is saved except through "Save to Selected File" or the
/// game's own saves. Typing into a field changes nothing until Return is pressed or the focus leaves the field.
/// </summary>
[NotASaveRecord]
public class SaveObjectIngameInspector : GuiBehaviour
{
    /// <summary>
    /// Field control names are built from digits (see CacheFocus), so this word cannot clash with
    /// one.
    /// </summary>
    const string SearchControl = "search";
    /// <summary>
    /// Compared with a frame's right edge, not with a number of frames: a frame reaching 3000 or
    /// more does not raise maxX.
    /// </summary>
    const int FrameCountLimit = 3000;
    /// <summary>
    /// Added to the right edge of a dictionary key's frame, so that GUIDrawRect recognises it by a
    /// width above 1000.
    /// </summary>
    const float KeyFrameMarker = 1000f;

    /// <summary>
    /// One display per type, filled on first use; a display takes the current value and returns the
    /// value to store.
    /// </summary>
    public static Dictionary<Type, Func<object?, object?>> showVariableLookup;
    /// <summary>
    /// The drawing cursor. Displays move it as they draw, so a method that shifts x must shift it
    /// back by the same amount.
    /// </summary>
    public static int y, x;
    /// <summary>
    /// Frames queued in the last pass. Index 0 is the search row's frame, which is drawn outside
    /// the scroll view.
    /// </summary>
    public static List<Rect> nextBoxes;
    public static float maxX;
    public static Texture2D? _staticRectTexture;
    public static GuiStyle? _staticRectStyle;

    /// <summary>
    /// The control focused in the pass before. CacheFocus compares it with focusedControl to notice
    /// the one pass in which a field has just lost focus.
    /// </summary>
    public string lastFocus = "";
    /// <summary>
    /// The text being typed in the focused field, held here because the value itself stays
    /// unchanged until the edit applies.
    /// </summary>
    public string cachedString = "";
    public bool isNewFocus;
    public int lineHeight = 22;
    public Vector2 scrollPosition;
    /// <summary>
    /// Content height for the scroll view, measured in the previous pass because the view must be
    /// opened before its rows are drawn.
    /// </summary>
    public int lastY;
    public string searchString = "";
    /// <summary>
    /// The lower-case form of searchString, which SearchOkay compares with lower-case names.
    /// </summary>
    public string searchString2 = "";
    /// <summary>
    /// Lower-case names of fields and record types that matched the current search; SearchOkay
    /// fills it in the renewing pass and reads it afterwards.
    /// </summary>
    public HashSet<string> shownItems = new();
    public bool renewSearch;
    public int indent = 20;
    public GuiStyle? title;
    public string focusedControl = "";
    /// <summary>
    /// Set by ShowDictionary around a key's display; ShowGeneric reads it to choose the frame, and
    /// clears it while drawing members.
    /// </summary>
    public bool compressAsKey;
    public bool compressAsValue;
    /// <summary>
    /// Tells ShowGeneric that no label stands on the current row, so members may begin there. The
    /// first object drawn uses it up.
    /// </summary>
    public bool withoutName;
    /// <summary>
    /// A copy of cachedString that survives another field taking the focus, from which the field
    /// just left gets its final text.
    /// </summary>
    public string realCached = "";
    public string nextSave = "";
    public bool userHasHitReturn;
    public bool activated = true;
    public GameObject? target;

    static SaveObjectIngameInspector()
    {
        // Fills the statics once at type load, then again whenever the host runs its reset hooks.
        ResetShared();
        GameHost.AddResetHook(ResetShared);
    }

    [MemberNotNull(nameof(showVariableLookup), nameof(nextBoxes))]
    static void ResetShared()
    {
        showVariableLookup = new Dictionary<Type, Func<object?, object?>>();
        y = x = 0;
        nextBoxes = new List<Rect>();
        maxX = 0f;
        // Dropping the style as well makes the next OnGUI build both it and its texture again.
        _staticRectTexture = null;
        _staticRectStyle = null;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The target is chosen on enabling: the store's own object when there is one, otherwise
        // the object this component sits on.
        target = SaveObject.isAvailable ? SaveObject.GetInstance()!.gameObject : gameObject;
    }

    /// <summary>Switches drawing; switching on puts the store in debug mode, where saving is blocked.</summary>
    public void SetIngameInspectorEnabled(bool on)
    {
        // Asking for the present state does nothing, so BeginDebugMode runs on a change from off
        // to on. Switching off has no matching call here.
        if (on == activated) return;
        activated = on;
        if (on) SaveObject.BeginDebugMode();
    }

    protected override void OnGUI()
    {
        if (!activated) return;
        if (title is null)
        {
            title = new GuiStyle { bold = true, fontSize = 16, textColor = Color.white };
        }
        // Checked in each pass rather than made at start, because ResetShared can clear it. It
        // must exist before the first frame is drawn below.
        if (_staticRectStyle is null)
        {
            var frameColor = new Color(0f, 0f, 0f, 0.2f);
            _staticRectTexture = new Texture2D(1, 1, SpriteLook.Plain(frameColor));
            _staticRectStyle = new GuiStyle { background = frameColor, backgroundTexture = _staticRectTexture };
        }
        // This has to come first: it sets userHasHitReturn, which the fields drawn by GetAllProps
        // read.
        ShowSaveObjectUI();
        GetAllProps();
    }

    /// <summary>
    /// Built from the cursor at each read, so the next row needs only y to be moved.
    /// </summary>
    Rect Row => new(x, y, 180, 20);

    // ---- the named saves ----

    public void ShowSaveObjectUI()
    {
        userHasHitReturn = Gui.returnPressed;
        x = 10;
        y = 10;
        // This frame can be painted at once because its height is known: eight rows of 22, from y
        // 10 to 186. Adding a row below means changing the 8.
        GUIDrawRectNow(new Vector2(10, 10), new Vector2(190, 10 + 8 * lineHeight));
        // A cleared name falls back to the loaded save's name in the next pass.
        if (string.IsNullOrEmpty(nextSave)) nextSave = SaveObject.saveName;

        Gui.Label(Row, "SaveObject", title);
        y += lineHeight;
        Gui.Label(Row, "Selected File:");
        y += lineHeight;
        nextSave = Gui.TextField(Row, nextSave);
        y += lineHeight;
        if (Gui.Button(Row, "Load Selected File")) SaveObject.Load(nextSave);
        y += lineHeight;
        if (Gui.Button(Row, "Delete Selected File"))
        {
            SaveObject.Delete(nextSave);
            // The loaded save is gone: a new game starts under its name.
            if (nextSave == SaveObject.saveName) SaveObject.Load(nextSave);
        }
        y += lineHeight;
        if (Gui.Button(Row, "Save to Selected File")) SaveObject.CopyTo(nextSave, "");
        y += lineHeight;
        if (Gui.Button(Row, "New Game with current")) SaveObject.NewGame();
        y += lineHeight;
        if (Gui.Button(Row, "Refresh")) SaveObject.Refresh();
        y += lineHeight;
    }

    // ---- the records ----

    public void GetAllProps()
    {
        // Read once before any field is drawn, so that all fields in this pass judge focus by the
        // same name.
        focusedControl = Gui.GetNameOfFocusedControl();
        // The widgets' focus moves between passes, so a new focus shows in the pass that first sees it.
        isNewFocus = focusedControl != lastFocus;
        x = 230;
        y = 10;
        if (nextBoxes.Count > 0) GUIDrawRect(0);

        Gui.Label(new Rect(x - indent, y, 200, 20), "Search", title);
        Gui.SetNextControlName(SearchControl);
        string typed = Gui.TextField(new Rect(x + 150, y, 100, 20), searchString);
        if (typed != searchString)
        {
            // The old matches no longer hold. renewSearch stays on until the end of this pass,
            // while the records are walked and matched afresh.
            shownItems.Clear();
            renewSearch = true;
            searchString2 = typed.ToLowerInvariant();
        }
        // Must be set before the records are drawn, since SearchOkay tests its length to see
        // whether a search is active.
        searchString = typed;
        y += 30;

        scrollPosition = Gui.BeginScrollView(new Rect(0, y, 1220, 900), scrollPosition, new Rect(0, y, 1000, lastY));
        // Runs backwards because an enclosing frame is queued after the frames inside it; this way
        // the outer one is painted first and lies behind.
        for (int i = nextBoxes.Count - 1; i >= 1; i--) GUIDrawRect(i);
        nextBoxes.Clear();
        // Queued straight after the clearing so that it takes index 0.
        GUIDrawRectOnNext(new Vector2(x - indent, y - 30), new Vector2(x + 250, y - 30 + lineHeight));
        // Reset after the old frames were painted with the old maximum, and after the search frame
        // was queued, so that frame does not count towards the new one.
        maxX = 0f;

        GameObject? root = target;
        if (root is not null && Exists(root))
        {
            for (int i = 0; i < root.componentCount; i++)
            {
                Component c = root.GetComponentAt(i);
                // Leaves out this inspector, the store, the transform and components that no
                // longer exist.
                if (c == this || c is SaveObject || c is Transform || !Exists(c)) continue;
                int rowY = y;
                string typeName = c.GetType().Name;
                // In the renewing pass every remaining record is opened, even if its own name
                // fails, because a matching field is what adds its owner to shownItems.
                if (SearchOkay(typeName, null) || renewSearch)
                {
                    Gui.Label(new Rect(x - indent, y, 200, 20), typeName, title);
                    y += lineHeight;
                    foreach (SaveMember m in SaveMembers.Of(c.GetType(), isRecord: true))
                        if (SearchOkay(m.name, typeName)) FieldInfoWrapper(c, m.field, GetHowToShowVariableFromType(m.type));
                }
                // A record hidden by the search left y unmoved, so its frame gets no height.
                GUIDrawRectOnNext(new Vector2(x - indent, rowY), new Vector2(x + 250, y));
                y += lineHeight / 2;
            }
        }

        lastFocus = focusedControl;
        Gui.EndScrollView();
        renewSearch = false;
        // The extra 300 leaves room to scroll past the last row.
        lastY = y + 300;
    }

    /// <summary>
    /// An empty search passes everything. In the pass in which the search changed, a name passes when it contains
    /// it and is remembered with its owner; in later passes the remembered names pass.
    /// </summary>
    public bool SearchOkay(string name, string? owner)
    {
        string lower = name.ToLowerInvariant();
        if (searchString.Length == 0) return true;
        // Fields are remembered by bare name. With "gold" typed, a field Gold of a record Wallet
        // adds "gold" and "wallet", and both pass from the next pass on.
        if (!renewSearch) return shownItems.Contains(lower);
        if (!lower.Contains(searchString2, StringComparison.Ordinal)) return false;
        shownItems.Add(lower);
        if (owner is not null) shownItems.Add(owner.ToLowerInvariant());
        return true;
    }

    /// <summary>One field's row: its name, then its value through the display of its type, written back.</summary>
    public void FieldInfoWrapper(object owner, FieldInfo field, Func<object?, object?> display)
    {
        object? value = field.GetValue(owner);
        float labelX = x + (compressAsValue ? 125 : 0) - (compressAsKey ? 20 : 0);
        Gui.Label(new Rect(labelX, y, 200, 20), field.Name);
        if (compressAsKey) x -= 145;
        object? result;
        try { result = display(value); }
        finally { if (compressAsKey) x += 145; }
        // Read-only and constant fields are shown but not written. Others are written in each
        // pass, changed or not: structs come as boxed copies and need it, and a null string or
        // collection is thereby replaced by an empty one.
        if (!field.IsInitOnly && !field.IsLiteral)
        {
            try { field.SetValue(owner, result); }
            catch (ArgumentException e) { Log.Error("The inspector cannot write " + field.Name + ": " + e.Message); }
        }
        y += lineHeight;
    }

    // ---- the type dispatch ----

    public Func<object?, object?> GetHowToShowVariableFromType(Type type)
    {
        // Displays look up their element types while drawing, not while being built, so a type
        // that contains itself does not recurse here.
        if (showVariableLookup.TryGetValue(type, out Func<object?, object?>? known)) return known;
        Func<object?, object?> made;
        // The order matters: a dictionary is also a collection, an array also satisfies IList<>,
        // and a list is also a collection, so the narrower kind is tested first. Types matching
        // nothing are shown member by member.
        if (type.IsEnum) made = v => ShowEnum(v, type);
        else if (GenericOf(type, typeof(IDictionary<,>)) is Type[] kv) made = Bind(nameof(DictionaryDisplay), type, kv);
        else if (type.IsArray) made = Bind(nameof(ListDisplay), type, type.GetElementType()!);
        else if (ImplementsInterfaces(type, typeof(IList<>))) made = Bind(nameof(ListDisplay), type, GenericOf(type, typeof(IList<>))![0]);
        else if (ImplementsInterfaces(type, typeof(ICollection<>))) made = Bind(nameof(CollectionDisplay), type, GenericOf(type, typeof(ICollection<>))![0]);
        else if (type == typeof(string)) made = v => ShowString(v as string);
        else if (type == typeof(int)) made = v => ShowInt((int)v!);
        else if (type == typeof(double)) made = v => ShowDouble((double)v!);
        else if (type == typeof(long)) made = v => ShowLong((long)v!);
        else if (type == typeof(float)) made = v => ShowFloat((float)v!);
        else if (type == typeof(bool)) made = v => ShowBool((bool)v!);
        else made = v => ShowGeneric(v, type);
        showVariableLookup[type] = made;
        return made;
    }

    Func<object?, object?> Bind(string maker, Type type, params Type[] elements)
    {
        // Finds the maker by name among private instance methods, so the makers must stay
        // non-public and uniquely named. The number of element types must equal its type
        // parameters: two for DictionaryDisplay, one for the others.
        MethodInfo m = typeof(SaveObjectIngameInspector).GetMethod(maker, BindingFlags.Instance | BindingFlags.NonPublic)!.MakeGenericMethod(elements);
        return (Func<object?, object?>)m.Invoke(this, new object[] { type })!;
    }

    /// <summary>Whether the type is (or implements) one of the given generic collection kinds.</summary>
    public static bool ImplementsInterfaces(Type type, params Type[] kinds)
    {
        foreach (Type kind in kinds) if (GenericOf(type, kind) is not null) return true;
        return false;
    }

    static Type[]? GenericOf(Type type, Type genericInterface)
    {
        // The type itself is tested first because GetInterfaces on an interface does not list that
        // interface, as with a field declared IList<int>.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == genericInterface) return type.GetGenericArguments();
        foreach (Type i in type.GetInterfaces())
            if (i.IsGenericType && i.GetGenericTypeDefinition() == genericInterface) return i.GetGenericArguments();
        return null;
    }

    // ---- single values ----

    string ControlName => y.ToString(CultureInfo.InvariantCulture) + x.ToString(CultureInfo.InvariantCulture);

    /// <summary>The edit rule of text fields: the typed text applies on Return or when the focus leaves the field.</summary>
    public string CacheFocus(Func<string, string> textField, string current)
    {
        // The name is y followed by x, for example "40230" at y 40 and x 230, so a field is
        // recognised by its position. Two text fields must not start from the same cursor.
        string name = ControlName;
        Gui.SetNextControlName(name);
        if (focusedControl == name)
        {
            // The first focused pass starts from the value, later ones from the typed text.
            // Changing 5 to 57 keeps returning "5" until Return, which returns "57".
            string shown = isNewFocus ? current : cachedString;
            if (!isNewFocus) realCached = cachedString;
            cachedString = textField(shown);
            return userHasHitReturn ? cachedString : current;
        }
        string drawn = textField(current);
        // For the one pass after focus has left, the typed text is returned. It comes from
        // realCached because a newly focused field drawn earlier in this pass has already
        // overwritten cachedString.
        return lastFocus == name ? realCached : drawn;
    }

    /// <summary>
    /// A click is a complete edit, so this goes around CacheFocus and applies at once.
    /// </summary>
    public bool ShowBool(bool value) => Gui.Toggle(new Rect(x + 235, y, 10, 20), value);

    string NumberField(string text) => CacheFocus(t => Gui.TextField(new Rect(x + 200, y, 50, 20), t), text);

    /// <summary>
    /// Text that is no number or does not fit an int, such as "12a", leaves the value as it was.
    /// </summary>
    public int ShowInt(int value) =>
        int.TryParse(NumberField(value.ToString(CultureInfo.InvariantCulture)), NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : value;

    public long ShowLong(long value) =>
        long.TryParse(NumberField(value.ToString(CultureInfo.InvariantCulture)), NumberStyles.Integer, CultureInfo.InvariantCulture, out long v) ? v : value;

    /// <summary>
    /// An unfocused field is also parsed back from its own text and stored, so the format used must
    /// read back as the same number. Exponents are accepted: "1e3" gives 1000.
    /// </summary>
    public float ShowFloat(float value) =>
        float.TryParse(NumberField(value.ToString(CultureInfo.InvariantCulture)), NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v : value;

    public double ShowDouble(double value) =>
        double.TryParse(NumberField(value.ToString(CultureInfo.InvariantCulture)), NumberStyles.Float, CultureInfo.InvariantCulture, out double v) ? v : value;

    public string ShowString(string? value) =>
        CacheFocus(t => Gui.TextField(new Rect(x + 150, y, 100, 20), t), value ?? "");

    public object? ShowEnum(object? value, Type enumType)
    {
        if (value is null) return value;
        bool focused = focusedControl == ControlName;
        // Shows the name normally and the number while focused. A name does not parse as a number,
        // so the unfocused field returns the value unchanged; edits must be typed as numbers.
        string text = focused ? Convert.ToInt64(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture) : value.ToString() ?? "";
        string result = CacheFocus(t => Gui.TextField(new Rect(x + 150, y, 100, 20), t), text);
        return long.TryParse(result, NumberStyles.Integer, CultureInfo.InvariantCulture, out long n) ? Enum.ToObject(enumType, n) : value;
    }

    // ---- collections ----

    Func<object?, object?> ListDisplay<T>(Type listType) => v => ShowList<T>(v as IList<T>, listType);

    Func<object?, object?> CollectionDisplay<T>(Type collectionType) => v => ShowCollection<T>(v as ICollection<T>, collectionType);

    Func<object?, object?> DictionaryDisplay<TKey, TValue>(Type dictionaryType) where TKey : notnull =>
        v => ShowDictionary<TKey, TValue>(v as IDictionary<TKey, TValue>, dictionaryType);

    /// <summary>
    /// Arrays have a fixed length, so adding and removing build a new list. It reaches the owner
    /// only through the returned value; anything else holding the old list keeps that one.
    /// </summary>
    static IList<T> NewList<T>(Type listType, List<T> items) =>
        listType.IsArray ? items.ToArray() : CopyInto((IList<T>)Activator.CreateInstance(listType)!, items);

    static IList<T> CopyInto<T>(IList<T> list, List<T> items)
    {
        foreach (T item in items) list.Add(item);
        return list;
    }

    public IList<T> ShowList<T>(IList<T>? list, Type listType)
    {
        list ??= NewList<T>(listType, new List<T>());
        Gui.SetNextControlName(ControlName);
        if (Gui.Button(new Rect(x + 230, y, 20, 20), "+"))
        {
            var items = new List<T>(list) { default! };
            list = NewList(listType, items);
        }
        int startY = y;
        x += indent;
        Func<object?, object?> element = GetHowToShowVariableFromType(typeof(T));
        for (int i = 0; i < list.Count; i++)
        {
            y += lineHeight + 4;
            if (Gui.Button(new Rect(x - indent - 1, y + 3, 14, 14), "-"))
            {
                var items = new List<T>(list);
                items.RemoveAt(i);
                list = NewList(listType, items);
                // The next element has moved into this index: removing index 1 of a, b, c draws c
                // next, as itm1.
                i--;
                continue;
            }
            Gui.Label(new Rect(x, y, 200, 20), "itm" + i.ToString(CultureInfo.InvariantCulture));
            // Stored back by index because a struct element is edited as a boxed copy.
            list[i] = (T)element(list[i])!;
        }
        x -= indent;
        GUIDrawRectOnNext(new Vector2(x, startY), new Vector2(x + 270, y + lineHeight));
        y += lineHeight / 4;
        return list;
    }

    public ICollection<T> ShowCollection<T>(ICollection<T>? collection, Type collectionType)
    {
        collection ??= (ICollection<T>)Activator.CreateInstance(collectionType)!;
        Gui.SetNextControlName(ControlName);
        // An element type that cannot be created gives null, which fails the type test, and
        // nothing is added.
        if (Gui.Button(new Rect(x + 230, y, 20, 20), "+") && CreateInstanceOf(typeof(T), collection.Count) is T made) collection.Add(made);
        int startY = y;
        x += indent;
        Func<object?, object?> element = GetHowToShowVariableFromType(typeof(T));
        var removals = new List<T>();
        var additions = new List<T>();
        bool changed = false;
        int index = 0;
        // Walks a copy; the changes are collected and applied after the loop.
        foreach (T item in new List<T>(collection))
        {
            y += lineHeight + 4;
            if (Gui.Button(new Rect(x - indent - 1, y + 3, 14, 14), "-"))
            {
                removals.Add(item);
                changed = true;
                continue;
            }
            Gui.Label(new Rect(x, y, 200, 20), "itm" + index.ToString(CultureInfo.InvariantCulture));
            index++;
            T shown = (T)element(item)!;
            if (changed || !EqualityComparer<T>.Default.Equals(shown, item))
            {
                // Everything after a changed element goes out and back in behind it, keeping its order.
                changed = true;
                removals.Add(item);
                additions.Add(shown);
            }
        }
        if (additions.Count > 0)
        {
            for (int i = 0; i < removals.Count; i++)
            {
                // Taking out and putting in alternate. In a, b, c with b edited to x, removals are
                // b, c and additions x, c: b goes and x enters, then c goes and returns.
                collection.Remove(removals[i]);
                if (i < additions.Count) collection.Add(additions[i]);
            }
        }
        else
        {
            // Reached when no changed or following items need putting back, such as after deleting
            // the last item.
            foreach (T gone in removals) collection.Remove(gone);
        }
        x -= indent;
        GUIDrawRectOnNext(new Vector2(x, startY), new Vector2(x + 270, y + lineHeight));
        y += lineHeight / 4;
        return collection;
    }

    public IDictionary<TKey, TValue> ShowDictionary<TKey, TValue>(IDictionary<TKey, TValue>? dictionary, Type dictionaryType) where TKey : notnull
    {
        dictionary ??= (IDictionary<TKey, TValue>)Activator.CreateInstance(dictionaryType)!;
        Gui.SetNextControlName(ControlName);
        // A number key starts as 0, so pressing again adds nothing while key 0 exists. String keys
        // carry the entry count, as in " string3".
        if (Gui.Button(new Rect(x + 230, y, 20, 20), "+") && CreateInstanceOf(typeof(TKey), dictionary.Count) is TKey newKey && !dictionary.ContainsKey(newKey))
            dictionary.Add(newKey, CreateInstanceOf(typeof(TValue), 0) is TValue v ? v : default!);
        int startY = y;
        x += indent;
        Func<object?, object?> keyDisplay = GetHowToShowVariableFromType(typeof(TKey));
        Func<object?, object?> valueDisplay = GetHowToShowVariableFromType(typeof(TValue));
        var rekeyed = new List<(TKey old, TKey renamed, TValue value)>();
        try
        {
            // Walks a copy of the keys because the body removes entries and writes values.
            foreach (TKey key in new List<TKey>(dictionary.Keys))
            {
                if (Gui.Button(new Rect(x - indent - 1, y + lineHeight + 6, 14, 14), "-"))
                {
                    dictionary.Remove(key);
                    continue;
                }
                y += lineHeight + 4;
                int rowY = y;
                compressAsKey = true;
                withoutName = true;
                // The key is drawn 150 to the left of the value. The finally restores cursor and
                // flags even if the display throws, since drawing continues after the catch below.
                x -= 150;
                TKey shownKey;
                try { shownKey = (TKey)keyDisplay(key)!; }
                finally { x += 150; compressAsKey = false; withoutName = false; }
                int keyBottom = y;
                // The value starts on the key's row; afterwards y takes the lower of the two
                // bottoms.
                y = rowY;
                compressAsValue = true;
                withoutName = true;
                TValue shownValue;
                try { shownValue = (TValue)valueDisplay(dictionary[key])!; }
                finally { compressAsValue = false; withoutName = false; }
                dictionary[key] = shownValue;
                // After the first renamed key, all later entries are listed too. Renaming 2 to 5
                // in 1, 2, 3 removes and adds 2 as 5, then 3 as 3, which keeps their sequence.
                if (rekeyed.Count > 0 || !EqualityComparer<TKey>.Default.Equals(shownKey, key)) rekeyed.Add((key, shownKey, shownValue));
                y = Math.Max(y, keyBottom);
            }
            foreach ((TKey old, TKey renamed, TValue value) in rekeyed)
            {
                dictionary.Remove(old);
                // Add throws ArgumentException if the key is already present, which ends this loop
                // and is logged below.
                dictionary.Add(renamed, value);
            }
        }
        catch (Exception e) when (e is ArgumentException or InvalidCastException or KeyNotFoundException or NullReferenceException)
        {
            // Logged rather than passed on, so that the indent is undone and the rest of the pass
            // is still drawn.
            Log.Error(e.Message);
        }
        x -= indent;
        GUIDrawRectOnNext(new Vector2(x, startY), new Vector2(x + 270, y + lineHeight));
        y += lineHeight / 4;
        return dictionary;
    }

    /// <summary>A new element for the add buttons: numbered strings, default instances of anything else, or none.</summary>
    public static object? CreateInstanceOf(Type type, int count)
    {
        if (type == typeof(string)) return count == 0 ? " string" : " string" + count.ToString(CultureInfo.InvariantCulture);
        // Abstract types, types without a parameterless constructor and constructors that throw
        // end in null, which callers must expect.
        try { return Activator.CreateInstance(type); }
        catch (Exception e) when (e is MissingMethodException or MemberAccessException or TargetInvocationException or NotSupportedException or ArgumentException)
        {
            return null;
        }
    }

    // ---- other objects ----

    public object? ShowGeneric(object? value, Type type)
    {
        if (value is null)
        {
            withoutName = false;
            // A null object stays null until the button is pressed.
            return Gui.Button(new Rect(x + 200, y, 50, 20), "create") ? CreateInstanceOf(type, 0) : null;
        }
        int startY = y;
        if (withoutName) withoutName = false;
        else y += lineHeight;
        // Members are ordinary rows, so both column flags are off while they are drawn and
        // restored for the frame and the caller.
        bool asValue = compressAsValue, asKey = compressAsKey;
        compressAsValue = compressAsKey = false;
        x += indent;
        // Members are written into this same object; for a struct that is the box, which the
        // caller then stores.
        foreach (SaveMember m in SaveMembers.Of(type, isRecord: false)) FieldInfoWrapper(value, m.field, GetHowToShowVariableFromType(m.type));
        x -= indent;
        compressAsValue = asValue;
        compressAsKey = asKey;
        if (asKey) GUIDrawRectOnNext(new Vector2(x, startY), new Vector2(x + KeyFrameMarker + 270, y));
        else GUIDrawRectOnNext(new Vector2(asValue ? x + 140 : x, startY), new Vector2(x + 270, y));
        // Takes back most of the row the caller will add. A labelled object with two plain fields
        // at y 100 ends at 166, goes back to 150, and FieldInfoWrapper moves on to 172, a gap of
        // 6.
        y -= lineHeight - 6;
        return value;
    }

    // ---- frames ----

    /// <summary>Draws a frame at once.</summary>
    public void GUIDrawRectNow(Vector2 begin, Vector2 end) => GUIDrawRect(Frame(begin, end));

    /// <summary>Queues a frame for the next pass, so that it sits behind the controls drawn over it.</summary>
    public void GUIDrawRectOnNext(Vector2 begin, Vector2 end)
    {
        Rect r = Frame(begin, end);
        if (r.xMax < FrameCountLimit) maxX = MathF.Max(maxX, r.xMax);
        nextBoxes.Add(r);
    }

    /// <summary>
    /// Pads by 5 on the left, 10 on the right and 3 above and below: (210, 40) to (480, 62) becomes
    /// x 205, y 37, width 285, height 28. Equal y values get no vertical padding and so no height.
    /// </summary>
    static Rect Frame(Vector2 begin, Vector2 end)
    {
        bool oneRow = begin.y == end.y;
        float left = begin.x - 5, right = end.x + 10;
        float top = oneRow ? begin.y : begin.y - 3, bottom = oneRow ? end.y : end.y + 3;
        return new Rect(left, top, right - left, bottom - top);
    }

    /// <summary>Draws a queued frame, widened to the rightmost frame of its pass (a dictionary key's frame stays narrow).</summary>
    public void GUIDrawRect(int index)
    {
        if (index < 0 || index >= nextBoxes.Count) return;
        Rect r = nextBoxes[index];
        // Enclosing frames end slightly further right than inner ones. With maxX 510, a frame from
        // 225 to 510 is drawn to 505, and one from 205 to 490 gets 0.3 * 20 + 305 - 5 = 306 and
        // ends at 511.
        float width = r.width > KeyFrameMarker ? 135f : 0.3f * (maxX - r.xMax) + (maxX - r.x) - 5f;
        // The width would be negative when maxX is still 0, as for the search frame if no other
        // frame was queued.
        GUIDrawRect(new Rect(r.x, r.y, MathF.Max(0f, width), r.height));
    }

    static void GUIDrawRect(Rect r) => Gui.Box(r, "", _staticRectStyle);
}
