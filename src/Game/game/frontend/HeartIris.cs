using LaunchStomp.Engine;

namespace LaunchStomp.Game.Frontend;

/// <summary>
/// Draws the transition's heart: as the heart-shaped opening (its scale, 2.5 when open and 0 when shut) closes,
/// a heart grows over the screen from its middle, and once shut a plate covers every corner.
/// </summary>
public class HeartIris : Behaviour
{
    const float OpenScale = 2.5f, CoverScale = 48f;

    public Transform? opening;
    public Sprite? heart;
    public Renderer? plate;

    protected override void LateUpdate()
    {
        if (opening is null || heart is null) return;
        float shut = 1f - Mathf.Clamp01(opening.localScale.x / OpenScale);
        heart.transform.localScale = new Vector3(shut * CoverScale, shut * CoverScale, 1f);
        heart.transform.localPosition = new Vector3(0, opening.localPosition.y, heart.transform.localPosition.z);
        if (plate is not null) plate.enabled = shut > 0.97f;
    }
}
