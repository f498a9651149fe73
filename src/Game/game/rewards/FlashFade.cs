using LaunchStomp.Engine;

namespace LaunchStomp.Game.Rewards;

/// <summary>The white flash: shown at full strength, it fades out and hides its page.</summary>
public class FlashFade : Behaviour
{
    int left;

    public void OnShow(bool instant)
    {
        left = 12;
        if (transform.Find("white")?.GetComponent<BaseSprite>() is { } s) s.color = Color.white;
    }

    protected override void Update()
    {
        if (left <= 0) return;
        left--;
        if (transform.Find("white")?.GetComponent<BaseSprite>() is { } s) s.color = new Color(1, 1, 1, left / 12f);
        if (left == 0) GetComponent<UIPage>()?.Hide(true, true);
    }
}
