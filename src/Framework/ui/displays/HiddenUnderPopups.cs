using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// A pointer that shows the player a button (the guiding hand) stands well in front of the page it points into, so
/// a pop-up that opens over that page would have it painted over its dim, pointing at a button out of reach. While
/// a pop-up's dim (<see cref="TouchShield"/>) covers it in front of that page it is not painted; it comes back when
/// the pop-up goes. A pointer that points into no page (at the screen itself) is left alone.
/// </summary>
public sealed class HiddenUnderPopups : Behaviour
{
    Renderer? picture;
    bool hidden;

    protected override void Awake() => picture = GetComponent<Renderer>();

    protected override void LateUpdate()
    {
        if (picture is null) return;
        Transform? pointedInto = transform.parent;
        bool covered = pointedInto is not null && pointedInto.GetComponentInParent<UIPage>() is not null
            && TouchShield.Covers(new Vector2(transform.position.x, transform.position.y), pointedInto.position.z);
        if (covered == hidden) return;
        hidden = covered;
        picture.enabled = !covered;
    }
}
