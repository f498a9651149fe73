using LaunchStomp.Engine;

namespace LaunchStomp.Game.Hero;

/// <summary>The plate behind a HUD text: hidden while the text is empty, so no bare plate hangs over the sky.</summary>
public sealed class HudPlate : Behaviour
{
    TextRenderer? text;
    Sprite? plate;

    protected override void Start()
    {
        text = transform.parent?.GetComponent<TextRenderer>();
        plate = GetComponent<Sprite>();
    }

    protected override void LateUpdate()
    {
        if (text is null || plate is null) return;
        bool show = text.textLength > 0;
        if (plate.enabled != show) plate.enabled = show;
    }
}
