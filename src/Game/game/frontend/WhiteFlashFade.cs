using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>The white flash: fully white when its page shows, it fades out and hides its page.</summary>
public class WhiteFlashFade : Behaviour
{
    const float FadeSeconds = 0.3f;
    public SlicedSprite? white;

    public void OnShow(bool instant)
    {
        if (white is null) return;
        white.color = Color.white;
        UIPage? page = GetComponent<UIPage>();
        Tweens.To(() => white.color, c => white.color = c, new Color(1, 1, 1, 0), FadeSeconds).SetTarget(this)
            .OnComplete(() => { if (page is not null && Exists(page)) page.Hide(true, true); });
    }
}
