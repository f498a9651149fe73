using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Online;

namespace LaunchStomp.Game.Tests;

/// <summary>The application from its boot scene, driven by scripted touches and keys as a player would.</summary>
internal sealed class FrontEndKit : IDisposable
{
    public GameHost host;

    public FrontEndKit(string? dataDirectory = null, Action? beforeInstall = null)
    {
        host = new GameHost(new HostOptions { dataDirectory = dataDirectory });
        beforeInstall?.Invoke();
        GameSetup.Install(host);
        // The splash sets its scene up before its first frame.
        host.Step();
    }

    public void Dispose() => host.Dispose();

    public static bool Shown(string page) => UI.GetPage(page, false) is { isShown: true };

    public static bool Active(string name) => GameObject.Find(name) is { activeInHierarchy: true };

    public void StepUntil(Func<bool> condition, int maxFrames = 2000, string what = "")
    {
        Assert.True(host.StepUntil(condition, maxFrames), "never happened: " + what);
    }

    /// <summary>Touches a splash object (seen by the boot camera).</summary>
    public void TouchSplash(string name)
    {
        GameObject go = GameObject.Find(name) ?? throw new InvalidOperationException("no " + name);
        host.input.TapPointer(go);
    }

    /// <summary>Touches a UI button once it takes touches (after its page's show and the transition).</summary>
    public void Tap(string button)
    {
        UIButton? b = null;
        StepUntil(() => (b = UI.Get<UIButton>(button, false)) is not null && b.gameObject.activeInHierarchy && b.canBeSelected
            && UIControl.canControl && Transitioned(), 600, "button " + button + " ready");
        host.input.TapPointer(b!.gameObject);
    }

    static bool Transitioned() => !Shown(FPI.TransitionPage);

    public void Back() => host.input.TapKey(KeyCode.Escape);

    /// <summary>From the boot scene to the title: on a first start the age gate answered with a bracket, the card closed.</summary>
    public void BootToTitle(int bracket = 2)
    {
        StepUntil(() => Active(BootScene.AgeGateName) || Shown(FPI.TitlePage), 1500, "gate or title");
        if (Active(BootScene.AgeGateName))
        {
            host.StepFrames(60);
            TouchSplash("ageBracket" + bracket);
            TouchSplash(BootScene.ConfirmName);
            StepUntil(() => Stub.instance is { canGoOn: true }, 600, "the card's cross");
            host.input.TapPointer(new Vector2(960, 540));
        }
        StepUntil(() => Shown(FPI.TitlePage) && Transitioned(), 600, "title");
    }

    /// <summary>Title to the hub, on a save that has launched before.</summary>
    public void TitleToHub()
    {
        Tap(TitlePages.StartButton);
        StepUntil(() => Shown(FPI.ShopPage) && Transitioned(), 600, "hub");
    }

    public static List<string> LoadingSteps()
    {
        var steps = new List<string>();
        foreach (var e in PublisherServices.sink) if (e.name == Stub.LoadingEndsEvent) steps.Add((string)e.fields["loading_type"]);
        return steps;
    }
}
