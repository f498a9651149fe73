/*
 * Gives scene objects and components one shared way to be copied, destroyed and kept across scene
 * loads. The static methods hold little logic: copying goes to Copier and destroying to World,
 * which receives null references as they come. A destroyed object is still an ordinary non-null
 * reference, so test it with Exists, which covers both cases.
 */
namespace LaunchStomp.Engine;

/// <summary>Base of everything the engine owns: scene objects and their components.</summary>
public abstract class EngineObject
{
    internal bool destroyed;
    internal bool destroyQueued;

    public abstract string name { get; set; }

    /// <summary>False once the object has been destroyed; a null reference does not exist either.</summary>
    public bool exists => !destroyed;

    public static bool Exists(EngineObject? o) => o is not null && !o.destroyed;

    /// <summary>Destroys at the end of the frame, as the engine does.</summary>
    public static void Destroy(EngineObject? o) => World.QueueDestroy(o);

    public static void DestroyImmediate(EngineObject? o) => World.DestroyNow(o);

    public static void DontDestroyOnLoad(EngineObject? o)
    {
        GameObject? go = o as GameObject ?? (o as Component)?.gameObject;
        if (go is null) return;
        // The mark goes on the root, where GameObject.keepsOnLoad reads it, so marking a child
        // keeps its whole tree.
        go.transform.root.gameObject.keepOnLoad = true;
    }

    public static GameObject Instantiate(GameObject template) => Copier.Copy(template, null, false, default);
    public static GameObject Instantiate(GameObject template, Transform? parent) => Copier.Copy(template, parent, false, default);
    public static GameObject Instantiate(GameObject template, Vector3 position) => Copier.Copy(template, null, true, position);
    public static GameObject Instantiate(GameObject template, Vector3 position, Transform? parent) => Copier.Copy(template, parent, true, position);

    /// <summary>
    /// Copies the component's whole object with its children, then returns the matching component
    /// on the copy.
    /// </summary>
    public static T Instantiate<T>(T component) where T : Component
    {
        GameObject copy = Copier.Copy(component.gameObject, null, false, default);
        return (T)Copier.Counterpart(component, copy);
    }

    public static T Instantiate<T>(T component, Transform? parent) where T : Component
    {
        GameObject copy = Copier.Copy(component.gameObject, parent, false, default);
        return (T)Copier.Counterpart(component, copy);
    }

    public override string ToString() => name;
}
