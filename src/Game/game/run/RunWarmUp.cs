using System.Reflection;
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;

namespace LaunchStomp.Game.Run;

/// <summary>
/// The code a process's first run wakes (the level scene, the hero, the session's set-up, play) is compiled while
/// the front end is shown, a slice a painted frame, so that pressing play does not compile it all in one frame; a
/// window walks it all on a worker instead, from its first frames.
/// Compiled code lasts as long as the process: once through, no later host walks it again.
/// </summary>
public static class RunWarmUp
{
    /// <summary>Methods compiled in one slice: a few milliseconds.</summary>
    internal const int SliceMethods = 32;
    const string Tag = "runWarmUp";

    static CodeWarmUp? code;
    // The walk taken on a worker of its own, which leaves the frames nothing to do.
    static Task? aside;
    static readonly Action step = Step;

    /// <summary>True once all of the game's code has been through.</summary>
    public static bool done => code is { done: true };

    internal static int prepared => code?.prepared ?? 0;

    /// <summary>Called as the front end comes up; carries on where an earlier host left it.</summary>
    public static void Begin()
    {
        if (done || aside is not null) return;
        code ??= new CodeWarmUp(typeof(RunWarmUp).Assembly, typeof(SpreadWork).Assembly, typeof(GameObject).Assembly);
        PuppetMaster.SetUpdate(step, Tag);
    }

    /// <summary>
    /// Walks the game's code and <paramref name="more"/> on a worker from now on instead (from the start over if the
    /// sliced walk had begun): a window's first frames, the splash's, would otherwise compile on the spot what the
    /// sliced walk reaches only later.
    /// </summary>
    public static Task Aside(params Assembly[] more)
    {
        if (aside is not null) return aside;
        // A sliced walk already through leaves nothing to compile that the frames since have not run.
        if (done) return aside = Task.CompletedTask;
        // What the first frames run first: the painter's, then the engine's and the framework's under the boot.
        var walk = code = new CodeWarmUp([.. more, typeof(GameObject).Assembly, typeof(SpreadWork).Assembly, typeof(RunWarmUp).Assembly]);
        aside = Task.Factory.StartNew(walk.All, TaskCreationOptions.LongRunning);
        return aside;
    }

    /// <summary>Starts the walk again from the first method (for tests).</summary>
    internal static void Restart()
    {
        code = null;
        aside = null;
    }

    static bool Shown(string page) => UI.GetPage(page, false) is { isShown: true };

    static void Step()
    {
        // The walk went to a worker meanwhile: what it holds is the worker's now.
        if (aside is not null)
        {
            PuppetMaster.SetUpdate(null, Tag);
            return;
        }
        // Only over the title and the hub: the splash shares its frames with the art going up, and a run compiles
        // what it meets as it goes.
        if (GameMaster.ingame || !(Shown(FPI.TitlePage) || Shown(FPI.ShopPage)) || !SpreadWork.TakeSlice()) return;
        if (!code!.Slice(SliceMethods)) PuppetMaster.SetUpdate(null, Tag);
    }
}
