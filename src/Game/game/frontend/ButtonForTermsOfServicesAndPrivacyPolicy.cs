/*
 * Opens the privacy page when a touch begins on its object. Awake looks up the collider and the
 * first camera once, Update tests them through SplashTouch, and any hit calls MouseSelect.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Frontend;

/// <summary>The age gate's link to the publisher's privacy page.</summary>
public class ButtonForTermsOfServicesAndPrivacyPolicy : Behaviour
{
    public Collider2D? myCollider;
    public Camera? myCamera;
    public BaseSprite? spr;

    protected override void Awake()
    {
        myCamera = Camera.allCameras.Count > 0 ? Camera.allCameras[0] : null;
        myCollider = GetComponent<Collider2D>();
        spr = GetComponent<BaseSprite>();
    }

    protected override void Update()
    {
        if (SplashTouch.BeganOn(myCollider, myCamera, transform.position.z) > 0) MouseSelect();
    }

    public void MouseSelect() => WebLinks.Open(WebLinks.PrivacyPage);
}
