using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// Calls a named front-end controller method with the item: at once when <see cref="time"/> is 0, otherwise when
/// a timer of that length ends, and then the page that waits for it may go on.
/// </summary>
public class UIReactionFunction : UIReaction
{
    public string function = "";
    public float time;
    UIHandler method;
    [NonSerialized] public UIItem? item;
    float timer;

    protected override void Awake()
    {
        interrupt = time > 0f;
        method = UIHandler.FindEither(UI.FPI, function);
        base.Awake();
        // A hide's call must come even though the page is switched off meanwhile.
        if (trigger == ReactionTrigger.Hide) doAnyway = true;
    }

    public override void SetMyItem(GameObject go)
    {
        base.SetMyItem(go);
        item = go.GetComponent<UIItem>();
    }

    protected override void OnCalled(bool instant, bool onlyFetchTweens)
    {
        // Unlike the other kinds, the condition holds for backward plays too.
        if (ConditionNotMet(instant) || !method.found) return;
        if (time <= 0f)
        {
            CallFunction();
            return;
        }
        tween = Tweens.To(() => timer, v => timer = v, 1f, time).SetEase(Ease.Linear).SetTarget(this);
    }

    protected override void OnComplete()
    {
        CallFunction();
        base.OnComplete();
    }

    public void CallFunction() => method.Call(item is not null && Exists(item) ? item : null);
}
