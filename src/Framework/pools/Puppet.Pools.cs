using LaunchStomp.Engine;

namespace LaunchStomp.Framework;

// Pools of objects with a companion, by pool key: a resource path, or a template's object name.
public partial class Puppet
{
    public const string OnPoolMessage = "OnPool";
    public const string OnInstantiateMessage = "OnInstantiate";
    public const string EndGameplay = "endGameplay";
    public const string PoolRootName = "Pool";
    public const string InstantiatedRootName = "GameIstantiated";
    public static readonly Vector3 ParkingPosition = new(-100000f, -100000f, -100000f);

    public static readonly Dictionary<string, Stack<GameObject>> cache = new(StringComparer.Ordinal);
    // Pools that have held an object. One only fetched so far (the hero takes its coin pool at creation, before
    // the run's preload) is not yet a pool the preload may skip.
    static readonly HashSet<string> stocked = new(StringComparer.Ordinal);
    static Transform? gameIstantiatedRoot;
    const int RootRoom = 2048;
    static Transform? pooledGOsRoot;

    public string? poolPath;
    public ChangeSceneReaction onEndGameplay = ChangeSceneReaction.Destroy;
    [NonSerialized] public bool pooled;
    [NonSerialized] public bool started;
    [NonSerialized] public Stack<GameObject>? myStack;
    [NonSerialized] Signal? endGameplaySignal;

    /// <summary>The root "GameIstantiated" of objects taken from pools, made when missing.</summary>
    public static Transform gameIstantiated => Root(ref gameIstantiatedRoot, InstantiatedRootName);

    /// <summary>The root "Pool" of parked objects, made when missing.</summary>
    public static Transform pooledGOs => Root(ref pooledGOsRoot, PoolRootName);

    static Transform Root(ref Transform? root, string name)
    {
        if (root is not null && Exists(root.gameObject)) return root;
        var go = new GameObject(name);
        DontDestroyOnLoad(go);
        root = go.transform;
        // Every object of a run comes and goes under these two.
        root.ReserveChildren(RootRoom);
        return root;
    }

    // --- taking objects ---

    public static GameObject? instantiate(string poolPath, Vector3 position, Stack<GameObject>? items = null)
    {
        Stack<GameObject> pool = items ?? GetStack(poolPath);
        GameObject? popped = PopLive(pool);
        if (popped is not null)
        {
            popped.transform.position = position;
            UnpoolObject(popped);
            return popped;
        }
        GameObject? template = Resources.Load(poolPath);
        if (template is null) return null; // the loader has logged "Cannot find asset " + path
        return Instantiate(template, position, gameIstantiated);
    }

    public static GameObject? instantiate(string poolPath, Stack<GameObject>? items = null) =>
        instantiate(poolPath, ParkingPosition, items);

    public static GameObject instantiate(GameObject template, Vector3 position, Stack<GameObject>? items = null)
    {
        Stack<GameObject> pool = items ?? GetStack(template.name);
        GameObject? popped = PopLive(pool);
        if (popped is not null)
        {
            popped.transform.position = position;
            UnpoolObject(popped);
            return popped;
        }
        return Instantiate(template, position, gameIstantiated);
    }

    public static GameObject instantiate(GameObject template) => instantiate(template, ParkingPosition);

    // A parked object destroyed meanwhile is dropped, and a new copy is made in its place.
    static GameObject? PopLive(Stack<GameObject> pool)
    {
        while (pool.Count > 0)
        {
            GameObject go = pool.Pop();
            if (Exists(go)) return go;
        }
        return null;
    }

    static void UnpoolObject(GameObject go)
    {
        Puppet? pup = go.GetComponent<Puppet>();
        if (pup is not null) pup.Unpool();
        else go.transform.SetParent(gameIstantiated, true);
    }

    // --- preloading ---

    public static void preload(string poolPath)
    {
        GameObject? template = Resources.Load(poolPath);
        if (template is null) return;
        GameObject copy = Instantiate(template);
        GetStack(poolPath);
        ParkCopy(copy);
    }

    public static void preload(string name, int number, bool forcePreload = false)
    {
        if (!forcePreload && IsStocked(name)) return;
        for (int i = 0; i < number; i++) preload(name);
    }

    public static void preload(GameObject template)
    {
        GameObject copy = Instantiate(template);
        GetStack(template.name);
        ParkCopy(copy);
    }

    public static void preload(GameObject template, int number, bool forcePreload = false)
    {
        if (!forcePreload && IsStocked(template.name)) return;
        for (int i = 0; i < number; i++) preload(template);
    }

    /// <summary>Whether the pool has held an object: empty, all its objects are out.</summary>
    public static bool HasHeld(string poolPath) => stocked.Contains(poolPath);

    /// <summary>Whether a preload of the pool is skipped: it holds objects, or has held them.</summary>
    public static bool IsStocked(string poolPath) =>
        cache.TryGetValue(poolPath, out Stack<GameObject>? stack) && (stack.Count > 0 || stocked.Contains(poolPath));

    static void ParkCopy(GameObject copy)
    {
        Puppet? pup = copy.GetComponent<Puppet>();
        // A stocked copy is taken out in play, where its first "OnInstantiate" would look up its receivers.
        copy.PrepareMessage(OnInstantiateMessage);
        if (pup is not null)
        {
            pup.MakeAheadForPlay();
            pup.Pool();
        }
        else Log.Error("Cannot pool " + copy.name + ": it has no Puppet.");
    }

    // --- pools ---

    public static Stack<GameObject> GetStack(string poolPath) => Pooled.StackIn(cache, poolPath);

    public Stack<GameObject> GetStack()
    {
        if (myStack is not null) return myStack;
        poolPath ??= gameObject.name;
        myStack = GetStack(poolPath);
        return myStack;
    }

    /// <summary>Sets the pool key and what the end of a gameplay cycle does to the object.</summary>
    public void PreparePool(string path)
    {
        poolPath = path;
        endGameplaySignal?.Disable();
        endGameplaySignal = onEndGameplay switch
        {
            ChangeSceneReaction.Pool => PuppetMaster.caller.Listen(EndGameplay, Pool),
            ChangeSceneReaction.Destroy => PuppetMaster.caller.Listen(EndGameplay, DestroyMe),
            _ => null,
        };
    }

    [NonSerialized] Action? poolAction;

    /// <summary>Its own parking as an action, made once, for work that parks it later.</summary>
    public Action poolLater => poolAction ??= Pool;

    /// <summary>Parks the object: far away under "Pool", everything it held cancelled, all its parts off.</summary>
    public void Pool()
    {
        if (pooled) return;
        if (string.IsNullOrEmpty(poolPath)) poolPath = gameObject.name;
        transform.SetParent(pooledGOs, true);
        SendMessage(OnPoolMessage);
        transform.position = ParkingPosition;
        DropSuspensionRecord();
        CancelEverything();
        enabled = false;
        DisableParts();
        Behaviour[] parts = behaviours;
        for (int i = parts.Length - 1; i >= 0; i--) if (Exists(parts[i])) parts[i].enabled = false;
        GetStack().Push(gameObject);
        stocked.Add(poolPath);
        pooled = true;
    }

    /// <summary>Brings a parked object back into play.</summary>
    public void Unpool()
    {
        transform.SetParent(gameIstantiated, true);
        // A body frozen at parking must thaw, or a reused object would stay asleep with its drag at 10000.
        ThawBody(atRest: true);
        DropSuspensionRecord();
        paused = false;
        pooled = false;
        CheckIfActive();
        EnableParts();
        Behaviour[] parts = behaviours;
        for (int i = parts.Length - 1; i >= 0; i--)
            if (Exists(parts[i]) && !ReferenceEquals(parts[i], this)) parts[i].enabled = true;
        // The game state decides on the companion; when it does not match, the object comes back frozen.
        if (!enabled) SuspendComponents();
        if (started) SendMessage(OnInstantiateMessage);
    }

    /// <summary>Brings the object into play when it is shown outside a run (UI pages).</summary>
    public void UnPoolSpecial()
    {
        if (!started)
        {
            SuspendComponents();
            started = true;
        }
        if (pooled) Unpool();
        else CheckIfActive();
        // Already enabled, the puppet gets no enable to thaw what the first show froze: its buttons would stay
        // visible but deaf to touches.
        if (enabled && componentsFrozen) UnSuspendComponents();
    }

    public void DestroyMe() => Destroy(gameObject);

    static Puppet() => GameHost.AddResetHook(ResetShared);

    static void ResetShared()
    {
        puppetMaster = null;
        cache.Clear();
        stocked.Clear();
        gameIstantiatedRoot = null;
        pooledGOsRoot = null;
        ListenObject.cache.Clear();
        collected.Clear();
        collectedRenderers.Clear();
        collectedColliders.Clear();
    }
}
