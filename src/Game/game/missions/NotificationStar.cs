using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>An unlock star of the run. A stand-in keeping what the hero hands it until the missions' own stars arrive.</summary>
public class NotificationStar : Behaviour
{
    static NotificationStar() => GameHost.AddResetHook(static () => { numStars = 0; });

    /// <summary>Stars shown in the run; the run start resets it.</summary>
    public static int numStars;

    /// <summary>Fixed frames before it pops.</summary>
    public int delay;
    public string? natureName;

    public const string Path = "ui/notificationStar", MajorPath = "ui/notificationStarMajor";
    public const string CallCandy = "callCandy", CallRiftAdd = "callRiftAdd", CallRiftStar = "callRiftStar";
    /// <summary>The star templates: a small star that shows for a moment and parks itself.</summary>
    public static void Register()
    {
        Resources.Register(Path, static () => Template(Path, 0.6f));
        Resources.Register(MajorPath, static () => Template(MajorPath, 1f));
    }

    static GameObject Template(string path, float scale)
    {
        GameObject go = RunTemplates.Pooled(path);
        go.AddComponent<Sprite>().SetSprite(FrontEndArt.collection, "fe_star");
        go.transform.localScale = new Vector3(scale, scale, 1);
        go.AddComponent<NotificationStar>();
        go.AddComponent<ParkAfter>().frames = 90;
        return go;
    }

    public void ListenToNaturesCall(string name) => natureName = name;

    public void TranslateToInterfaceCam() { }

    public void CopySprite(Sprite sprite) { }

    /// <summary>Flies to a counter of the missions page, runs the grant there, and goes back to its pool.</summary>
    public void gotoTarget(Action action, Vector3 target)
    {
        transform.SetParent(null, true);
        transform.DOMove(target + new Vector3(0, 0, -10), 0.3f).SetEase(Ease.InQuad).OnComplete(() =>
        {
            action();
            if (Exists(this)) GetComponent<Puppet>()?.Pool();
        });
    }
}
