using LaunchStomp.Engine;
using LaunchStomp.Framework;
using LaunchStomp.Framework.UI;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Run;
using LaunchStomp.Game;

namespace LaunchStomp.Desktop;

/// <summary>
/// Tells a change of screen from a screen that is only being shown: a change runs from the game stepping into a new
/// scene, the screen cover going up, a run pausing (the pause page, a lesson's pop-up) or ending, the debrief coming up, a page shown for the first time or a pack made ahead, until the screen has stayed as it is for
/// <see cref="SettleFrames"/> frames (a new run's intro, a page's show). What a change makes is counted apart from
/// steady play, and its slowest painted frame is kept. Looking allocates nothing.
/// </summary>
internal sealed class ScreenWatch
{
    /// <summary>Frames a screen must stay unchanged, with nothing covering it, before it counts as steady.</summary>
    public const int SettleFrames = 90;

    public enum Screen { Start, Front, Run, Pause, Debrief }

    Screen shown = Screen.Start;
    string scene = "";
    bool wasCovered = true;
    int quietFrames, firstShows, preloads, debriefs;
    Transition? cover;

    /// <summary>The screen a change left, while it lasts, and the screen it leads to.</summary>
    public Screen from { get; private set; } = Screen.Start;
    public Screen to => shown;
    /// <summary>Changes of screen seen so far, the one under way included.</summary>
    public int changes { get; private set; }
    /// <summary>True while the game changes screen: from its first frame until the new screen has settled.</summary>
    public bool changing => quietFrames < SettleFrames;
    /// <summary>True on the frame a change settled.</summary>
    public bool settledNow { get; private set; }

    /// <summary>Looks at the game once a frame, after it stepped.</summary>
    public void Look()
    {
        bool covered = Scenes.loadPending || Covered();
        Screen now = Now();
        // A page shown for the first time (a pop-up of the debrief, say) is built as it comes: a change too, and so are
        // a pack made ahead of its screen (the hub's, behind the title) and the debrief coming up over the run's end,
        // which may have settled while the hero fell.
        bool jump = now != shown || !ReferenceEquals(Scenes.activeScene, scene) || UIPage.firstShows != firstShows
            || UI.preloads != preloads || Debrief.shownCount != debriefs;
        firstShows = UIPage.firstShows;
        preloads = UI.preloads;
        debriefs = Debrief.shownCount;
        Saw(now, jump, covered);
        scene = Scenes.activeScene;
    }

    /// <summary>
    /// One frame of the screen <paramref name="now"/>; <paramref name="jump"/> when the scene changed under it,
    /// <paramref name="covered"/> while the cover or a loading scene hides it.
    /// </summary>
    internal void Saw(Screen now, bool jump, bool covered)
    {
        bool began = jump || now != shown || (covered && !wasCovered);
        settledNow = false;
        if (began && !changing) { from = shown; changes++; }
        shown = now;
        wasCovered = covered;
        if (began || covered) { quietFrames = 0; return; }
        if (quietFrames < SettleFrames && ++quietFrames == SettleFrames) settledNow = true;
    }

    static Screen Now()
    {
        if (!GameMaster.ingame) return Scenes.activeScene == GameSetup.StartScene ? Screen.Start : Screen.Front;
        if (MainChar.instance is { exists: true, isDead: true }) return Screen.Debrief;
        // The pause page and a lesson's pop-up hold play under them.
        return PuppetMaster.gameState is GameState.Pause or GameState.PauseAlternative ? Screen.Pause : Screen.Run;
    }

    bool Covered()
    {
        if (cover is null || !cover.exists) cover = UI.Get<Transition>(FPI.TransitionPage, false);
        return cover is not null && cover.isShown;
    }

    public static string Name(Screen s) => s switch
    {
        Screen.Start => "start",
        Screen.Front => "front",
        Screen.Run => "run",
        Screen.Pause => "pause",
        _ => "debrief",
    };
}
