using LaunchStomp.Engine;

namespace LaunchStomp.Game.Frontend;

/// <summary>A flash: its full tint when its page shows, it fades out and hides its page.</summary>
public class WhiteFlashFade : Behaviour
{
    const float FadeSeconds = 0.3f;
    public SlicedSprite? white;
    public Color tint = Color.white;

    public void OnShow(bool instant)
    {
        if (white is null) return;
        white.color = tint;
        UIPage? page = GetComponent<UIPage>();
        Tweens.To(() => white.color, c => white.color = c, new Color(tint.r, tint.g, tint.b, 0), FadeSeconds).SetTarget(this)
            .OnComplete(() => { if (page is not null && Exists(page)) page.Hide(true, true); });
    }
}
