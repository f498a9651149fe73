using LaunchStomp.Engine;

namespace LaunchStomp.Game.Frontend;

/// <summary>A flash: its full tint when its page shows, it fades out and hides its page.</summary>
public class WhiteFlashFade : Behaviour
{
    const float FadeSeconds = 0.3f;
    public SlicedSprite? white;
    public Color tint = Color.white;

    // Made once: a flash shows at every hurt.
    Func<Color>? readColor;
    Action<Color>? writeColor;
    Action? hidePage;
    UIPage? page;

    protected override void Awake()
    {
        readColor = () => white!.color;
        writeColor = c => white!.color = c;
        hidePage = () => { if (page is not null && Exists(page)) page.Hide(true, true); };
    }

    public void OnShow(bool instant)
    {
        if (white is null) return;
        white.color = tint;
        page = GetComponent<UIPage>();
        Tweens.To(readColor!, writeColor!, new Color(tint.r, tint.g, tint.b, 0), FadeSeconds).SetTarget(this).OnComplete(hidePage);
    }
}
