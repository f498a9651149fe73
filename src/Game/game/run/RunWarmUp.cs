using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;

namespace LaunchStomp.Game.Run;

/// <summary>
/// The code a process's first run wakes (the level scene, the hero, the session's set-up, play) is compiled while
/// the front end is shown, a slice a painted frame, so that pressing play does not compile it all in one frame.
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

    /// <summary>Called as the front end comes up; carries on where an earlier host left it.</summary>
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
        // Only over the title and the hub: the splash shares its frames with the art going up, and a run compiles
        // what it meets as it goes.
        if (GameMaster.ingame || !(Shown(FPI.TitlePage) || Shown(FPI.ShopPage)) || !SpreadWork.TakeSlice()) return;
        if (!code!.Slice(SliceMethods)) PuppetMaster.SetUpdate(null, Tag);
    }
}
