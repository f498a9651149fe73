using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// The glow of a card as it turns over: its rays spin and flash, its glow fades, and the page on this object hides
/// itself when the fade ends. These tweens are the effect's own, so the play reports nothing to the item.
/// </summary>
public class UIReactionGlowMeOnShow : UIReaction
{
    public BaseSprite? rays;
    public BaseSprite? glow;
    Action? hideOwnPage;

    protected override void Awake()
    {
        rays = transform.Find("rays")?.gameObject.GetComponent<BaseSprite>();
        glow = transform.Find("glow")?.gameObject.GetComponent<BaseSprite>();
        interrupt = false;
        base.Awake();
    }

    protected override void OnCalled(bool instant, bool onlyFetchTweens) => ShowCardFlipGlow();

    public void ShowCardFlipGlow()
    {
        transform.Translate(0f, 0f, -10f, Space.Self);
        if (rays is not null && Exists(rays))
        {
            Transform r = rays.transform;
            r.eulerAngles = Vector3.zero;
            r.DOLocalRotate(new Vector3(0f, 0f, 60f), 0.3f, RotateMode.Add).SetEase(Ease.Linear).SetDelay(0.1f);
            r.localScale = new Vector3(0f, 0f, 1f);
            r.DOScale(1f, 0.1f).SetEase(Ease.OutQuart);
            r.DOScale(0f, 0.25f).SetEase(Ease.InQuart).SetDelay(0.1f);
        }
        if (glow is null || !Exists(glow))
        {
            Log.Error("UIReactionGlowMeOnShow on " + gameObject.name + " has no \"glow\" child to fade.");
            return;
        }
        glow.color = new Color(1f, 1f, 1f, 1f);
        TweenHelpers.DOSpriteColor(glow, new Color(1f, 1f, 1f, 0f), 0.3f).SetEase(Ease.InQuad).OnComplete(hideOwnPage ??= HideOwnPage);
    }

    void HideOwnPage()
    {
        UIPage? page = GetComponent<UIPage>();
        if (page is not null && Exists(page)) page.Hide(true, false);
    }
}
