using LaunchStomp.Engine;

namespace LaunchStomp.Game.Run;

/// <summary>A puff of smoke that swells and fades where it is put, then goes back to its pool.</summary>
public class SmokePuff : Behaviour
{
    public const string PuffGroup = "puff";

    [NonSerialized] public Puppet? pup;
    [NonSerialized] public BaseSprite? spr;
    Action? park;

    protected override void Awake()
    {
        pup = GetComponent<Puppet>();
        spr = GetComponentInChildren<BaseSprite>(true);
        park = () => pup?.Pool();
    }

    public void OnInstantiate()
    {
        if (pup is null || spr is null) return;
        spr.scale = new Vector3(0.5f, 0.5f, 1);
        spr.color = Color.white;
        pup.Tween(PuffGroup,
            TweenHelpers.DOSpriteScale(spr, new Vector3(1.4f, 1.4f, 1), 0.6f).SetEase(Ease.OutQuad),
            TweenHelpers.DOSpriteColor(spr, new Color(1, 1, 1, 0), 0.6f).SetEase(Ease.InQuad).OnComplete(park));
    }
}
