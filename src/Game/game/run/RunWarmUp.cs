using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;

namespace LaunchStomp.Game.Run;

/// <summary>
/// The code a process's first run wakes (the level scene, the hero, the session's set-up, play) is compiled while
/// the boot's splash and the front end are shown, a slice a painted frame, so that neither the title's coming up nor
/// pressing play compiles it all in one frame.
/// Compiled code lasts as long as the process: once through, no later host walks it again.
/// </summary>
public static class RunWarmUp
{
    /// <summary>Methods compiled in one slice: a few milliseconds.</summary>
    internal const int SliceMethods = 32;
    const string Tag = "runWarmUp";

    static CodeWarmUp? code;
    static readonly Action step = Step;

    /// <summary>True once all of the game's code has been through.</summary>
    public static bool done => code is { done: true };

    internal static int prepared => code?.prepared ?? 0;

    /// <summary>Called as the splash and the front end come up; carries on where an earlier host left it.</summary>
    public static void Begin()
    {
        if (done) return;
        code ??= new CodeWarmUp(typeof(RunWarmUp).Assembly, typeof(SpreadWork).Assembly, typeof(GameObject).Assembly);
        PuppetMaster.SetUpdate(step, Tag);
    }

    /// <summary>Starts the walk again from the first method (for tests).</summary>
    internal static void Restart() => code = null;

    static bool Shown(string page) => UI.GetPage(page, false) is { isShown: true };

    static void Step()
    {
        // Over the title and the hub, and in a window over the boot too (its splash, clips and age gate wait on the
        // clock; a headless boot does not, and has no frame to smooth); not in a run, which compiles what it meets.
        bool idle = (Stub.instance is not null && SpreadWork.paced) || Shown(FPI.TitlePage) || Shown(FPI.ShopPage);
        if (GameMaster.ingame || !idle || !SpreadWork.TakeSlice()) return;
        if (!code!.Slice(SliceMethods)) PuppetMaster.SetUpdate(null, Tag);
    }
}
