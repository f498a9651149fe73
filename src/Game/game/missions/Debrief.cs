using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>
/// The debrief after a run. A stand-in until the missions and debrief task: it pays the run's kill money into the
/// save, saves, shows the run's distance on the page "sc_debrief2", and a tap starts the next run.
/// </summary>
public class Debrief : Behaviour
{
    public const string PackPath = "UI/pack_debriefStandIn";
    public const string PageName = "sc_debrief2";

    public static Debrief? inst;
    public static int debriefStep;
    public static bool willShowBestDist;
    /// <summary>Debriefs in a row that ended with something affordable in the shop; a purchase sets it back to 0.</summary>
    public static int numHasSomething;
    /// <summary>Runs whose debrief has opened, for the tests and the bench.</summary>
    public static int shownCount;

    static Debrief() => GameHost.AddResetHook(static () => { inst = null; debriefStep = 0; willShowBestDist = false; shownCount = 0; numHasSomething = 0; });

    public static void Register() => UIContent.RegisterPack(PackPath, Build);

    static readonly Action again = static () =>
    {
        UI.GetPage(PageName, false)?.Hide(true, false);
        GameMaster.Restart();
    };

    public static void CompileCash()
    {
        Progress p = SaveObject.Get<Progress>();
        p.golds += GameMaster.playerStats.killMoney;
    }

    public static void ShowDebrief()
    {
        shownCount++;
        CompileCash();
        MainChar.instance?.DestroyBestDist();
        SaveObject.Save();
        long distance = GameHelper.instance is { } run ? run.distance : 0;
        UIPage? page = UI.GetPage(PageName, true);
        if (page is null) return;
        if (page.transform.Find("distance")?.GetComponent<TextMesh>() is { } text)
            text.text = (distance / 100) + " m" + (willShowBestDist ? "  best!" : "");
        page.Show(false, false);
        if (page.GetComponent<Puppet>() is { } host)
        {
            host.RegisterControl(InputPhase.ButtonDown, Inputs.MouseKey, again, "again", 30, 15);
            host.RegisterControl(InputPhase.ButtonDown, ControllerButton.A, again, "againA", 30, 15);
        }
    }

    static GameObject Build()
    {
        var pack = new GameObject("pack_debriefStandIn") { layer = UIContent.UILayer };
        pack.AddComponent<UIPack>();
        var page = new GameObject(PageName) { layer = UIContent.UILayer };
        page.transform.SetParent(pack.transform, false);
        page.AddComponent<UIPage>().group = "debrief";
        page.AddComponent<Puppet>();
        var text = new GameObject("distance") { layer = UIContent.UILayer };
        text.transform.SetParent(page.transform, false);
        text.AddComponent<UIItem>();
        TextMesh mesh = text.AddComponent<TextMesh>();
        mesh.fontSize = 96;
        mesh.characterSize = 10;
        mesh.anchor = Anchor.MiddleCenter;
        mesh.alignment = TextAlignment.Center;
        return pack;
    }
}
