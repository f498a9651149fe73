/*
 * Keeps game objects for reuse in stacks found by a string key, so that a parked copy is handed
 * out before a new one is made. The instantiate methods first try Reuse, which pops and wakes a
 * parked object, and fall back to MakeCopy, which writes the key on the copy. Pool later reads
 * that key to push the object onto its stack, and Unpool undoes the parking. The stacks sit in one
 * static dictionary that a reset hook empties.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Framework;

/// <summary>
/// The light twin of the companion's pools, for objects without a companion: the same parking, by key, in pools
/// of its own, without messages, game-state gating or end-of-cycle handling.
/// </summary>
public sealed class Pooled : Behaviour
{
    public static readonly Dictionary<string, Stack<GameObject>> cache = new(StringComparer.Ordinal);

    /// <summary>
    /// Null until GetStack first runs or a caller sets it; from then on it decides where Pool puts
    /// the object, whatever poolPath says.
    /// </summary>
    [NonSerialized] public Stack<GameObject>? myStack;
    public string? poolPath;
    [NonSerialized] public bool pooled;
    [NonSerialized] public Behaviour[] behaviours = Array.Empty<Behaviour>();
    [NonSerialized] public Renderer[] renderers = Array.Empty<Renderer>();
    [NonSerialized] public Collider2D[] colliders = Array.Empty<Collider2D>();

    static Pooled() => GameHost.AddResetHook(cache.Clear);

    protected override void Awake()
    {
        // Pool and Unpool work from these three lists and do not search again, so a component
        // added later is not switched with the rest.
        behaviours = gameObject.GetComponentsInChildren<Behaviour>(true);
        renderers = gameObject.GetComponentsInChildren<Renderer>(true);
        colliders = gameObject.GetComponentsInChildren<Collider2D>(true);
    }

    public void Pool()
    {
        // Parking twice would put the object in its pool twice and hand it to two users.
        if (pooled) return;
        enabled = false;
        for (int i = colliders.Length - 1; i >= 0; i--) if (Exists(colliders[i])) colliders[i].enabled = false;
        for (int i = renderers.Length - 1; i >= 0; i--) if (Exists(renderers[i])) renderers[i].enabled = false;
        for (int i = behaviours.Length - 1; i >= 0; i--) if (Exists(behaviours[i])) behaviours[i].enabled = false;
        GetStack().Push(gameObject);
        transform.position = Puppet.ParkingPosition;
        pooled = true;
        transform.SetParent(Puppet.pooledGOs, true);
    }

    /// <summary>
    /// Switches on all listed components that still exist, even one that was off before Pool; a
    /// part that must stay off has to be turned off again afterwards.
    /// </summary>
    public void Unpool()
    {
        for (int i = colliders.Length - 1; i >= 0; i--) if (Exists(colliders[i])) colliders[i].enabled = true;
        for (int i = renderers.Length - 1; i >= 0; i--) if (Exists(renderers[i])) renderers[i].enabled = true;
        for (int i = behaviours.Length - 1; i >= 0; i--) if (Exists(behaviours[i])) behaviours[i].enabled = true;
        pooled = false;
        transform.SetParent(Puppet.gameIstantiated, true);
    }

    public static Stack<GameObject> GetStack(string poolPath) => StackIn(cache, poolPath);

    /// <summary>The pool of a key in a set of pools, made empty on first use.</summary>
    internal static Stack<GameObject> StackIn(Dictionary<string, Stack<GameObject>> pools, string poolPath)
    {
        if (!pools.TryGetValue(poolPath, out Stack<GameObject>? stack))
        {
            // Room for the first few from the start: an object made in a scene's load and parked in play (the run's
            // first background at its first door) then grows nothing.
            stack = new Stack<GameObject>(4);
            pools[poolPath] = stack;
        }
        return stack;
    }

    public Stack<GameObject> GetStack()
    {
        if (myStack is not null) return myStack;
        myStack = GetStack(poolPath ?? gameObject.name);
        return myStack;
    }

    /// <summary>
    /// Tries the pool before the loader, so a reuse loads nothing. Pool knows nothing of items: a
    /// copy made here returns to a caller's own stack only if its myStack is set to that stack.
    /// </summary>
    public static GameObject? instantiate(string poolPath, Vector3 position, Stack<GameObject>? items = null)
    {
        GameObject? reused = Reuse(items ?? GetStack(poolPath), position);
        if (reused is not null) return reused;
        GameObject? template = Resources.Load(poolPath);
        if (template is null) return null; // the loader has logged "Cannot find asset " + path
        return MakeCopy(template, poolPath, position);
    }

    public static GameObject? instantiate(string poolPath, Stack<GameObject>? items = null) =>
        instantiate(poolPath, Puppet.ParkingPosition, items);

    /// <summary>
    /// The key is the template's name, not its path: copies of "fx/Puff" made by path and copies of
    /// a template named "Puff" go to different stacks.
    /// </summary>
    public static GameObject instantiate(GameObject template, Vector3 position, Stack<GameObject>? items = null) =>
        Reuse(items ?? GetStack(template.name), position) ?? MakeCopy(template, template.name, position);

    public static GameObject instantiate(GameObject template) => instantiate(template, Puppet.ParkingPosition);

    static GameObject? Reuse(Stack<GameObject> pool, Vector3 position)
    {
        // Parked objects may have been destroyed meanwhile; with a destroyed one on top of a live
        // one, the first pop is dropped and the second returned.
        while (pool.Count > 0)
        {
            GameObject go = pool.Pop();
            if (!Exists(go)) continue;
            // Moved before Unpool, so that the colliders do not come on at the parking position.
            go.transform.position = position;
            Pooled? p = go.GetComponent<Pooled>();
            if (p is not null) p.Unpool();
            return go;
        }
        return null;
    }

    static GameObject MakeCopy(GameObject template, string key, Vector3 position)
    {
        GameObject copy = Instantiate(template, position, Puppet.gameIstantiated);
        Pooled? p = copy.GetComponent<Pooled>();
        if (p is not null) p.poolPath = key;
        else Log.ErrorOnce("'" + key + "' is pooled as a light pooled object but carries no Pooled component.");
        return copy;
    }

    public static void preload(string poolPath)
    {
        GameObject? template = Resources.Load(poolPath);
        if (template is null) return;
        GameObject copy = Instantiate(template);
        // Creates the key even when the copy turns out to have no Pooled component, so an unforced
        // preload later skips this path.
        GetStack(poolPath);
        Pooled? p = copy.GetComponent<Pooled>();
        if (p is null)
        {
            Log.ErrorOnce("'" + poolPath + "' is preloaded as a light pooled object but carries no Pooled component.");
            return;
        }
        // Must precede Pool, which would otherwise file the copy under its object name.
        p.poolPath = poolPath;
        p.Pool();
    }

    public static void preload(string poolPath, int number, bool forcePreload = true)
    {
        // Without force, the key alone stops the preload, even if its stack is empty. Otherwise
        // number is added, not topped up to: 2 parked and a number of 3 give 5.
        if (!forcePreload && cache.ContainsKey(poolPath)) return;
        for (int i = 0; i < number; i++) preload(poolPath);
    }
}
