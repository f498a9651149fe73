using LaunchStomp.Engine;

namespace LaunchStomp.Game.Run;

/// <summary>A simple ring target: a padded dummy that shows its hurt look when hit. Nothing in the run hits it.</summary>
public class RingEnemy : Behaviour
{
    public const string TemplatePath = "enemies/RingEnemy";
    public const string ContactChild = "VIP1", IdleChild = "timeline", HurtChild = "hurt";

    static RingEnemy() => GameHost.AddResetHook(static () => inst = null);

    public static RingEnemy? inst;

    [NonSerialized] public Transform? contactPoint;
    public float goldsToGive = 100;

    protected override void Awake()
    {
        inst = this;
        contactPoint = transform.Find(ContactChild);
    }

    protected override void OnDestroy()
    {
        if (inst == this) inst = null;
    }

    public void getHit()
    {
        transform.Find(IdleChild)?.gameObject.SetActive(false);
        if (transform.Find(HurtChild)?.GetComponent<Renderer>() is { } hurt) hurt.enabled = true;
    }
}
