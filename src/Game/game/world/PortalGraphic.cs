using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>
/// The rift portal at the launch site: an open portal sends the run into the rift once the world has carried it
/// past x = 0. A stand-in without the portal's intro, clips and flickers, until the world's portal task.
/// </summary>
public class PortalGraphic : Behaviour
{
    public const string PortalUpdateTask = "portalUpdate";
    public const string PortalName = "Portal";

    /// <summary>True while the portal's opening animation runs.</summary>
    public static bool inAnim;
    public static PortalGraphic? inst;
    static PortalGraphic() => GameHost.AddResetHook(static () => { inAnim = false; inst = null; });

    Puppet? pup;
    Action? onBegin, against;

    /// <summary>The portal of the level scene, under the scrolling container just past the ring.</summary>
    public static void Build(Transform levelMover)
    {
        var go = new GameObject(PortalName);
        go.transform.SetParent(levelMover, false);
        go.transform.position = new Vector3(700, -450, 130);
        go.AddComponent<Puppet>();
        go.AddComponent<PortalGraphic>();
    }

    protected override void Awake()
    {
        inst = this;
        inAnim = false;
    }

    void OnInstantiate()
    {
        pup = GetComponent<Puppet>();
        onBegin ??= OnBeginBeginGame;
        against ??= updateAgainstPortal;
        pup?.Listen(GameHelper.BeginBeginGameEvent, onBegin);
    }

    void OnBeginBeginGame()
    {
        if (!SaveObject.Get<Progress>().portalOpen)
        {
            Destroy(gameObject);
            return;
        }
        pup?.SetUpdate(against, PortalUpdateTask, UpdatePhase.Update, 0);
    }

    public void updateAgainstPortal()
    {
        if (transform.position.x >= 0) return;
        pup?.CancelUpdate(PortalUpdateTask);
        // Opening the portal raises the rift to 1 at least.
        Progress p = SaveObject.Get<Progress>();
        if (p.rift < 1) p.rift = 1;
        GameHelper.instance?.GotoRift(p.rift);
        Destroy(gameObject);
    }

    protected override void OnDestroy()
    {
        if (inst == this) inst = null;
        GameHelper.instance?.portalLoop?.Stop();
    }
}
