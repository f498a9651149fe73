using LaunchStomp.Engine;

namespace LaunchStomp.Game.Hero;

/// <summary>A pooled sprite that pops up from a quarter of its size to twice it in a few frames, then goes back to its pool.</summary>
public class Smack : Behaviour
{
    public const string TweenTag = "tween";

    [NonSerialized] public Puppet? pup;
    [NonSerialized] public BaseSprite? spr;
    Action? pool;

    protected override void Awake()
    {
        pup = GetComponent<Puppet>();
        spr = GetComponentInChildren<BaseSprite>(true);
        pool = () => pup?.Pool();
    }

    public void OnInstantiate()
    {
        if (spr is null) return;
        spr.scale = new Vector3(0.25f, 0.25f, 1);
        pup?.Tween(TweenTag, TweenHelpers.DOSpriteScale(spr, new Vector3(2, 2, 0), 0.11f).SetEase(Ease.Linear).OnComplete(pool));
    }
}
