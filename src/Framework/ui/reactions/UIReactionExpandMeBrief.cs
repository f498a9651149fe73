using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>The entry pulse of a pooled effect: a quick grow from a fifth of its size, then back to its pool.</summary>
public class UIReactionExpandMeBrief : Behaviour
{
    static readonly Vector3 Small = new(0.2f, 0.2f, 1f);
    [NonSerialized] public Tween twe;
    Action? backToPool;

    Action BackToPool => backToPool ??= PoolMe;

    protected override void OnEnable()
    {
        transform.localScale = Small;
        twe = transform.DOScale(1f, 0.11f).SetEase(Ease.InSine).OnComplete(BackToPool);
    }

    /// <summary>A big reward's pulse instead: the running one ends where it stands and the object grows to 8.</summary>
    public void overrideOnEnable()
    {
        twe.Kill();
        transform.localScale = Small;
        twe = transform.DOScale(8f, 0.25f).SetEase(Ease.OutQuad).OnComplete(BackToPool);
    }

    void PoolMe()
    {
        Puppet? puppet = GetComponent<Puppet>();
        if (puppet is not null) puppet.Pool();
    }
}
