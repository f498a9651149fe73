/*
 * Ties a part to the scene object that carries it, and forwards lookups, messages, name and tag to
 * that object. Attach sets the owner; until then gameObject throws, and so does each member that
 * goes through it, while ownerOrNull gives null.
 */
namespace LaunchStomp.Engine;

/// <summary>A part of a scene object. Behaviours add the enabled flag and the life-cycle hooks.</summary>
public abstract class Component : EngineObject
{
    GameObject? owner;
    /// <summary>
    /// The component may still stand in its object's list while this is set, so GameObject's
    /// lookups and the copier test it and pass over such a component.
    /// </summary>
    internal bool removed;

    internal void Attach(GameObject go) => owner = go;
    /// <summary>The object, or null when detached: a look that never throws.</summary>
    internal GameObject? ownerOrNull => owner;

    public GameObject gameObject => owner ?? throw new InvalidOperationException("Component is not attached to an object.");
    public Transform transform => gameObject.transform;
    /// <summary>
    /// A component has no name of its own: setting this renames the whole object.
    /// </summary>
    public override string name { get => gameObject.name; set => gameObject.name = value; }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public Component? GetComponent(Type type) => gameObject.GetComponent(type);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInParent<T>(includeInactive);
    public void SendMessage(string methodName) => gameObject.SendMessage(methodName);
    public void SendMessage<TArg>(string methodName, TArg arg) => gameObject.SendMessage(methodName, arg);
}
