using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Rewards;

/// <summary>
/// A points pop-up: it grows in, can move to a centre point and double its points ("ChestGoToCenter"), and flies to
/// the money counter when "closePopups" is posted, or closes on its own. Each closing runs once. Ready for content.
/// </summary>
public class PopChest : Base
{
    public const string ClosePopups = "closePopups", ChestGoToCenter = "ChestGoToCenter";
    public const string MoneyItem = "money";

    public Vector3 target;
    [NonSerialized] public bool goingToCenter;
    [NonSerialized] public bool closing;
    int _pts;
    Action? close, center;

    public int pts
    {
        get => _pts;
        set
        {
            _pts = value;
            if (GetComponentInChildren<TextMesh>(true) is { } mesh) mesh.text = UI.spacify(value);
        }
    }

    /// <summary>Sent by the companion when the pop-up is taken from its pool.</summary>
    public void OnInstantiate()
    {
        goingToCenter = false;
        closing = false;
        trans.localScale = Vector3.zero;
        trans.DOScale(1f, 0.3f).SetEase(Ease.OutBack).SetTarget(this);
        if (close is null)
        {
            Master.caller.Listen(ClosePopups, close = OnClosePopups);
            Master.caller.Listen(ChestGoToCenter, center = OnGoToCenter);
        }
    }

    void OnGoToCenter()
    {
        if (goingToCenter) return;
        goingToCenter = true;
        trans.DOMove(target, 0.3f).SetEase(Ease.InQuart).SetTarget(this).OnComplete(() =>
        {
            pts *= 2;
            trans.DOScale(2f, 0.3f).SetEase(Ease.OutElastic).SetTarget(this);
        });
    }

    void OnClosePopups()
    {
        if (closing) return;
        closing = true;
        Vector3 to = UI.Get(MoneyItem, false)?.transform.position ?? trans.position;
        trans.DOScale(0.5f, 0.5f).SetEase(Ease.InBack).SetTarget(this);
        trans.DOMove(new Vector3(to.x, to.y, trans.position.z), 0.5f).SetEase(Ease.InQuad).SetTarget(this).OnComplete(() => Destroy(gameObject));
    }

    public void Close2()
    {
        if (closing) return;
        closing = true;
        trans.DOScale(0f, 0.3f).SetEase(Ease.InQuart).SetTarget(this).OnComplete(() => Destroy(gameObject));
    }

    protected override void OnDestroy()
    {
        if (close is not null) Master.caller.CancelListen(ClosePopups, close);
        if (center is not null) Master.caller.CancelListen(ChestGoToCenter, center);
    }
}
