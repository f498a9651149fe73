using LaunchStomp.Engine;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.World;

/// <summary>
/// A floating text taken from "MainCharEffects/popup" where a bag or a diamond pays: it pops up, waits a moment,
/// slides off to the left of the screen and parks itself.
/// </summary>
public class Popup : Behaviour
{
    public const string PoolPath = "MainCharEffects/popup";
    public const string MoveGroup = "move";

    [NonSerialized] public TextRenderer? tM;
    [NonSerialized] public Puppet? pup;
    Action? reenable, phase2, pool;

    protected override void Awake()
    {
        tM = GetComponentInChildren<TextRenderer>(true);
        // The amount is written from characters at every pop: room for the longest is made with the copy.
        tM?.ReserveChars(UI.SpacifiedMaxLength);
        pup = GetComponent<Puppet>();
        reenable = reenabledpop;
        phase2 = PopPhase2;
        pool = () => pup?.Pool();
    }

    void OnInstantiate()
    {
        if (tM is not null)
        {
            tM.enabled = false;
            tM.transform.localScale = new Vector3(0.1f, 0.1f, 1);
        }
        pup?.WaitToDo(reenable, 1, null, UpdatePhase.Fixed);
    }

    public string text
    {
        set { if (tM is not null) tM.text = value; }
    }

    /// <summary>Shows a sum grouped by three ("1,250"), written as characters: a bag pops one at every payout.</summary>
    public void SetAmount(long value)
    {
        if (tM is null) return;
        Span<char> shown = stackalloc char[UI.SpacifiedMaxLength];
        tM.SetText(shown[..UI.spacify(value, shown)]);
    }

    public void reenabledpop()
    {
        if (tM is null) return;
        tM.enabled = true;
        pup?.Tween(MoveGroup, tM.transform.DOScale(Vector3.one, 0.1f).SetEase(Ease.OutBack, 3).OnComplete(phase2!));
        // A mirrored run keeps its texts readable; the scale stays with the pooled text.
        if (GameHelper.instance is { reverseScreen: true }) transform.localScale = new Vector3(-1, 1, 1);
    }

    public void PopPhase2() =>
        pup?.Tween(MoveGroup, transform.DOMoveX(-500, 0.6f).SetDelay(0.3f).SetEase(Ease.InQuad).OnComplete(pool!));
}

/// <summary>Keeps its world x on another object's.</summary>
public class StayAtSameXAs : Behaviour
{
    public Transform? toFollow;

    protected override void Update()
    {
        if (toFollow is null) return;
        Vector3 at = transform.position;
        transform.position = new Vector3(toFollow.position.x, at.y, at.z);
    }
}

/// <summary>Keeps its world y on another object's.</summary>
public class StaySameYAs : Behaviour
{
    public Transform? toFollow;

    protected override void Update()
    {
        if (toFollow is null) return;
        Vector3 at = transform.position;
        transform.position = new Vector3(at.x, toFollow.position.y, at.z);
    }
}

/// <summary>Keeps the world rotation it was made with, however its parents turn.</summary>
public class LockChildRotation : Behaviour
{
    public Vector3 fixedRotation;

    protected override void Awake() => fixedRotation = transform.eulerAngles;

    protected override void LateUpdate() => transform.eulerAngles = fixedRotation;
}

/// <summary>Keeps the renderer beside it off.</summary>
public class HideMeAllTheTime : Behaviour
{
    [NonSerialized] public Renderer? rend;

    protected override void Awake() => rend = GetComponent<Renderer>();

    protected override void OnEnable()
    {
        if (rend is not null) rend.enabled = false;
    }

    protected override void Update()
    {
        if (rend is not null) rend.enabled = false;
    }
}
