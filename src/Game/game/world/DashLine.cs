using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>The streak that trails a dive: it follows the hero from where the dive began and shrinks away at its end.</summary>
public class DashLine : Behaviour
{
    public const string Rumbalo = "MainCharEffects/DashLineRumbalo";
    public const string Quenchet = "MainCharEffects/DashLineQuenchet";
    public const string Kestro = "MainCharEffects/DashLineKestro";
    public const string Grovak = "MainCharEffects/DashLineGrovak";
    public const string FollowTask = "followDash";
    public const string EndGroup = "endDash";

    [NonSerialized] Transform? follow;
    Vector3 offset;
    Action? followAction, poolAction;

    public void BeginDash(Transform toFollow, float x, float y, float z)
    {
        follow = toFollow;
        offset = new Vector3(x, y, z);
        transform.localScale = Vector3.one;
        Puppet? p = GetComponent<Puppet>();
        p?.CancelTween(EndGroup);
        p?.SetUpdate(followAction ??= Follow, FollowTask, UpdatePhase.Late, -100);
        Follow();
    }

    void Follow()
    {
        if (follow is null || !follow.exists) return;
        transform.position = follow.position + offset;
    }

    public void EndDash()
    {
        Puppet? p = GetComponent<Puppet>();
        if (p is null) return;
        p.CancelUpdate(FollowTask);
        p.Tween(EndGroup, transform.DOScale(new Vector3(1, 0, 1), 0.1f).OnComplete(poolAction ??= () => GetComponent<Puppet>()?.Pool()));
    }
}
