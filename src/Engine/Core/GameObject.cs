namespace LaunchStomp.Engine;

public sealed class GameObject : EngineObject
{
    readonly List<Component> components = new();
    string objectName;
    internal bool activeSelfFlag = true;
    internal bool isTemplate;
    internal bool keepOnLoad;
    /// <summary>Built but not yet handed to the world (scene or copy under construction).</summary>
    internal bool staged;
    /// <summary>Where the object sits in the world's list of live objects (-1: not in it).</summary>
    internal int liveSlot = -1;

    public int layer;
    public string tag = "Untagged";
    public Transform transform { get; }

    public GameObject(string name = "GameObject")
    {
        objectName = name;
        transform = new Transform();
        transform.Attach(this);
        components.Add(transform);
        World.Adopt(this);
    }

    public GameObject(string name, params Type[] componentTypes) : this(name)
    {
        foreach (Type t in componentTypes) AddComponent(t);
    }

    public override string name { get => objectName; set => objectName = value; }
    public GameObject gameObject => this;
    public bool activeSelf => activeSelfFlag;
    public bool activeInHierarchy => !destroyed && !isTemplate && !staged && activeSelfFlag && (transform.parent is null || transform.parent.gameObject.activeInHierarchy);
    /// <summary>Marked to survive scene loads.</summary>
    public bool keepsOnLoad => transform.root.gameObject.keepOnLoad;
    public bool isTemplateObject => isTemplate;
    internal List<Component> componentList => components;
    public int componentCount => components.Count;
    public Component GetComponentAt(int i) => components[i];

    public void SetActive(bool value)
    {
        if (activeSelfFlag == value) return;
        bool wasActive = activeInHierarchy;
        activeSelfFlag = value;
        bool nowActive = activeInHierarchy;
        if (wasActive != nowActive) World.HierarchyActiveChanged(this, nowActive);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T), new T());

    public Component AddComponent(Type type) => AddComponent(type, (Component)Activator.CreateInstance(type, true)!);

    Component AddComponent(Type type, Component c)
    {
        if (type == typeof(Transform)) throw new InvalidOperationException("An object has exactly one transform.");
        c.Attach(this);
        components.Add(c);
        if (c is Timeline) { timelines++; transform.ForgetFollowedTimeline(); }
        World.ComponentAdded(c);
        return c;
    }

    internal void AddComponentRaw(Component c)
    {
        c.Attach(this);
        components.Add(c);
        if (c is Timeline) { timelines++; transform.ForgetFollowedTimeline(); }
    }

    internal void RemoveComponentRaw(Component c)
    {
        if (components.Remove(c) && c is Timeline) { timelines--; transform.ForgetFollowedTimeline(); }
    }

    /// <summary>Timelines among the components (removed ones included): most objects have none, and are passed over without a search.</summary>
    internal int timelines;

    // The timeline the object follows (its own, else the nearest above), found once and kept until a timeline comes
    // or goes on it or above it, or it moves to another parent: every animation and particle system asks each frame.
    Timeline? followedTimeline;
    internal bool followedKnown;

    internal Timeline? followed
    {
        get
        {
            if (followedKnown) return followedTimeline;
            Timeline? own = timelines == 0 ? null : GetComponent<Timeline>();
            // Asking the parent first keeps a known object's parent known, which lets forgetting stop early.
            Timeline? above = transform.parent?.gameObject.followed;
            followedTimeline = own ?? above;
            followedKnown = true;
            return followedTimeline;
        }
    }

    /// <summary>The followed timeline as last found, without finding it.</summary>
    internal Timeline? knownFollowed => followedTimeline;

    internal void ForgetFollowed()
    {
        followedKnown = false;
        followedTimeline = null;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].removed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (int i = 0; i < components.Count; i++)
            if (type.IsInstanceOfType(components[i]) && !components[i].removed) return components[i];
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].removed) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy && !isTemplate) return null;
        T? own = GetComponent<T>();
        if (own is not null) return own;
        Transform t = transform;
        for (int i = 0; i < t.childCount; i++)
        {
            GameObject child = t.GetChild(i).gameObject;
            if (!includeInactive && !child.activeSelf) continue;
            T? found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(includeInactive, list);
        return list.ToArray();
    }

    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        results.Clear();
        Collect(this, includeInactive, results, true);
    }

    static void Collect<T>(GameObject go, bool includeInactive, List<T> results, bool isRoot) where T : class
    {
        if (!includeInactive && !(isRoot ? go.activeInHierarchy || go.isTemplate : go.activeSelf)) return;
        for (int i = 0; i < go.components.Count; i++)
            if (go.components[i] is T t && !go.components[i].removed) results.Add(t);
        Transform tr = go.transform;
        for (int i = 0; i < tr.childCount; i++) Collect(tr.GetChild(i).gameObject, includeInactive, results, false);
    }

    /// <summary>The component on this object or the nearest parent that has one.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            if (!includeInactive && !t.gameObject.activeInHierarchy && !t.gameObject.isTemplate) continue;
            T? c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public void SendMessage(string methodName) => Messages.Send(this, methodName);
    public void SendMessage<TArg>(string methodName, TArg arg) => Messages.Send(this, methodName, arg);

    /// <summary>Finds the receivers of a message ahead of its first send, which would otherwise build them then.</summary>
    public void PrepareMessage(string methodName) => Messages.Prepare(this, methodName);

    /// <summary>Prepares the messages the pointer sends, for an object the player presses (a button).</summary>
    public void PreparePointerMessages() => PointerEvents.Prepare(this);
    public void PrepareMessage<TArg>(string methodName) => Messages.Prepare<TArg>(this, methodName);

    /// <summary>An active live object of that name, or null.</summary>
    public static GameObject? Find(string name) => World.FindByName(name);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => World.FindComponent<T>(includeInactive);

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class => World.FindComponents<T>(includeInactive);
}
