using LaunchStomp.Engine;

namespace LaunchStomp.Game.World;

/// <summary>A halo that pops up from half size and fades to a clear pale yellow, then goes back to its pool.</summary>
public class FxHaloPopThenFade : Behaviour
{
    public const string ScaleGroup = "scale", FadeGroup = "fadeAway";
    static readonly Color FadedTo = new(0.9607843f, 0.9607843f, 0.6392157f, 0f);

    [NonSerialized] public Puppet? pup;
    [NonSerialized] public BaseSprite? spr;
    public float maxScale = 1.33f;
    public float timePop = 1.3f;
    Action? startForReal, popCompleted;

    protected override void Awake()
    {
        pup = GetComponent<Puppet>();
        spr = GetComponent<BaseSprite>();
        startForReal = StartForReal;
        popCompleted = PopCompleted;
    }

    protected override void Start()
    {
        if (spr is not null)
        {
            spr.scale = new Vector3(0.5f, 0.5f, 1f);
            spr.color = Color.white;
        }
        pup?.WaitToDo(startForReal, 0, null, UpdatePhase.Fixed);
    }

    public void StartForReal()
    {
        if (pup is null || spr is null) return;
        pup.Tween(ScaleGroup, TweenHelpers.DOSpriteScale(spr, new Vector3(maxScale, maxScale, 1f), timePop).SetEase(Ease.OutQuart).OnComplete(popCompleted!));
        pup.Tween(FadeGroup, TweenHelpers.DOSpriteColor(spr, FadedTo, timePop).SetEase(Ease.OutCubic).OnComplete(popCompleted!));
    }

    /// <summary>The first of the two completions parks the halo; parking cancels the other.</summary>
    public void PopCompleted() => pup?.Pool();
}
