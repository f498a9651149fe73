using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// What a pop-up's dim or plate is to a touch: while its picture shows, a touch that lands on it reaches no button
/// behind it (further from the UI camera), pressed or not, so nothing is ever pressed through a pop-up or a dealt
/// card's shade. The buttons in front of it, the pop-up's own, take touches as before. It covers its picture's
/// bounds; keyboard and controller input are the controls' own business.
/// </summary>
public sealed class TouchShield : Behaviour
{
    static readonly List<TouchShield> shown = new();
    Renderer? picture;

    static TouchShield() => GameHost.AddResetHook(static () => shown.Clear());

    protected override void Awake() => picture = GetComponent<Renderer>();

    protected override void OnEnable()
    {
        if (!shown.Contains(this)) shown.Add(this);
    }

    protected override void OnDisable() => shown.Remove(this);

    protected override void OnDestroy() => shown.Remove(this);

    /// <summary>Whether a shown shield nearer the camera than <paramref name="z"/> covers the UI world point.</summary>
    public static bool Covers(Vector2 world, float z)
    {
        for (int i = shown.Count - 1; i >= 0; i--)
        {
            TouchShield s = shown[i];
            if (!Exists(s) || s.picture is not { enabled: true } r || !s.gameObject.activeInHierarchy) continue;
            if (s.transform.position.z >= z) continue;
            Bounds b = r.bounds;
            if (world.x >= b.min.x && world.x <= b.max.x && world.y >= b.min.y && world.y <= b.max.y) return true;
        }
        return false;
    }
}
