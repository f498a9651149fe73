using LaunchStomp.Engine;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero.States;

/// <summary>The stone totem on the boulder: it wiggles, counts the socketed gems and calls the ride's success at the third.</summary>
public class BrawnikTotemProgress : BasicSimpleEntity
{
    public const string BeginFlashEvent = "beginFlash";
    public const string FinishFlashEvent = "finishFlash";
    public const string SparklePath = "enemies/BrawnikTotemSparkle";

    [NonSerialized] public Transform? toFollow;
    public Vector3 offset = new(0, 0, -0.01f);
    public int successes;
    public readonly List<BaseSprite> allSprites = new(8);
    [NonSerialized] public BlackToWhiteShaderManager? bw;

    // Each sprite's flash runs under its own group, the names written once.
    static readonly string[] flashGroups = { "flash 0", "flash 1", "flash 2", "flash 3", "flash 4", "flash 5", "flash 6", "flash 7" };

    Action? follow;

    public override void OnCreate()
    {
        base.OnCreate();
        bw = GetComponent<BlackToWhiteShaderManager>();
        follow = FollowStep;
        // Each socket takes its gem as a child in flight.
        for (int i = 0; i < socketNames.Length; i++) trans.Find(socketNames[i])?.ReserveChildren(1);
    }

    public override void OnInstantiate()
    {
        base.OnInstantiate();
        successes = 0;
        pup?.SetUpdate(follow, MainUpdate, UpdatePhase.Update, 0);
        trans.localEulerAngles = new Vector3(0, 0, -10);
        pup?.Tween("wiggle", trans.DOLocalRotate(new Vector3(0, 0, 10), 0.66f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo));
        bw?.BlackShader();
        if (spr is { } s) s.color = Color.white;
        Flash(Color.white);
    }

    void Flash(Color to)
    {
        if (spr is { } s) pup?.Tween("flash", TweenHelpers.DOSpriteColor(s, to, 0.3f).SetEase(Ease.OutQuad));
    }

    public void Follow(Transform target) => toFollow = target;

    void FollowStep()
    {
        if (toFollow is not null) trans.position = toFollow.position + offset;
    }

    // The sockets' names, written once: a gem is socketed at every catch.
    static readonly string[] socketNames = { "anchor0", "anchor1", "anchor2", "anchor3" };

    public Transform? Socket(int gem) => trans.Find(gem >= 0 && gem < socketNames.Length ? socketNames[gem] : "anchor" + gem);

    public void AddProgress()
    {
        successes += 1;
        if (successes < 3) return;
        (MainChar.instance?.currentState as MainCharStateBrawnik)?.OnSucceed();
        OnSucceed();
    }

    public void OnSucceed()
    {
        // The totem whitens as the ride succeeds and stays white until the magic explosion.
        bw?.WhiteShader();
        if (spr is { } s)
        {
            s.color = Color.black;
            pup?.Tween("flash", TweenHelpers.DOSpriteColor(s, Color.white, 0.85f).SetEase(Ease.OutQuad));
        }
        GameMaster.caller.Call(BeginFlashEvent);
        allSprites.Clear();
        allSprites.AddRange(GetComponentsInChildren<BaseSprite>(true));
    }

    /// <summary>The magic explosion: sparkles and a pop of the totem.</summary>
    public void OnFinishSucceed()
    {
        GameMaster.caller.Call(FinishFlashEvent);
        for (int i = 0; i < 2; i++) Puppet.instantiate(SparklePath, trans.position + new Vector3(0, 0, -100));
        trans.localScale = new Vector3(2, 2, 1);
        Tween pop = trans.DOScale(Vector3.one, 0.2f).SetEase(Ease.OutBack);
        if (spr is { } s) pup?.Tween("flash", pop, TweenHelpers.DOSpriteColor(s, Color.black, 0.2f).SetEase(Ease.InQuad));
        else pup?.Tween("flash", pop);
    }

    /// <summary>A small coin arrived: the totem swells and its sprites blink.</summary>
    public void OnCollection()
    {
        float s = Math.Max(1.1f, (toFollow is not null ? toFollow.localScale.x : 1) + 0.05f);
        trans.localScale = new Vector3(s, s, 1);
        pup?.Tween("scale", trans.DOScale(Vector3.one, 0.15f).SetEase(Ease.OutQuad));
        for (int i = 0; i < allSprites.Count; i++)
        {
            BaseSprite sprite = allSprites[i];
            sprite.color = Color.white;
            string group = i < flashGroups.Length ? flashGroups[i] : "flash " + i;
            pup?.Tween(group, TweenHelpers.DOSpriteColor(sprite, Color.black, 0.15f).SetEase(Ease.OutQuad));
        }
    }

    public void OnPool()
    {
        foreach (BrawnikSpilledItem gem in GetComponentsInChildren<BrawnikSpilledItem>(true))
        {
            gem.trans.SetParent(Puppet.gameIstantiated, true);
            FormContent.Park(gem.gameObject);
        }
        if (spr is { } s) s.color = Color.white;
    }
}
