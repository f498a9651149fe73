using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Missions;
using static LaunchStomp.Game.Frontend.PageKit;

namespace LaunchStomp.Game.Frontend;

/// <summary>The front end's pages of a run: the pause button under the HUD's pause mark, and the pause page.</summary>
public static class RunPages
{
    public const string PackPath = "UI/pack_runFrontEnd";
    public const string PauseButtonPage = "hud_pauseButton";
    public const string PauseButton = "bt_pause";
    public const string PauseTip = "pauseTip";

    public static void Register() => UIContent.RegisterPack(PackPath, Build);

    static GameObject Build()
    {
        GameObject pack = Pack("pack_runFrontEnd");

        // In the HUD's pause group, so it shows and hides with the HUD's pause mark drawn over it.
        UIPage hud = Page(pack, PauseButtonPage, "pauseHud", 20);
        // It hangs from the corner as the pause mark does, so the two stay one over the other beside a notch.
        OffsetIfIphoneX.HugCorner(Button(hud.gameObject, PauseButton, nameof(FPI.CallPause), null, new Vector3(880, 474, 0), new Vector2(120, 120), "fe_round").gameObject, Anchor.UpperRight);
        UIControl hudControl = Control(hud);
        hudControl.allowPagesBehind = true;
        // A is the stomp in a run: a controller pauses by the back key, never by selecting this button.
        hudControl.basicControls = false;
        Back(hud, nameof(FPI.CallPause));

        // After the HUD page, so that while paused the back key is answered by the pause page first.
        UIPage pause = Page(pack, FPI.PausePage, "", -100);
        GameObject p = pause.gameObject;
        Dim(p, "pauseDim", 2);
        // The buttons on the left, the three missions' strips on the right.
        GameObject left = Child(p, "pauseButtons", new Vector3(-480, 0, 0));
        // In front of the dim, as the panel is.
        GameObject right = Child(p, "pauseMissions", new Vector3(440, 0, -5));
        for (int i = 0; i < MissionPicker2.numberOfMissions; i++) MissionPages.Strip(right, i, new Vector3(0, 230 - 190 * i, 0));
        MissionPages.BuildPauseQueue(right);
        // The tip runs along the bottom edge, under the buttons' panel and the missions; two lines in any language.
        Plate(pause.gameObject, "pauseTipPlate", "fe_plate", new Vector3(0, -476, -5), new Vector2(1720, 120));
        Label(pause.gameObject, PauseTip, TipTerms.Term(2), "", new Vector3(0, -476, -6), new Vector2(1660, 92), 34, Ink, wrap: true, item: true)
            .gameObject.AddComponent<ShowControlledRandomTips>();
        p = left;
        Plate(p, "pausePanel", "fe_panel", new Vector3(0, 0, 1), new Vector2(760, 820));
        Label(p, "pauseTitle", FrontEndTerms.PauseTitle, "", new Vector3(0, 300, 0), new Vector2(700, 130), 86, White, outline: 1.3f);
        Vector2 size = new(540, 120);
        Button(p, "bt_resume", nameof(FPI.ResumeGame), FrontEndTerms.Resume, new Vector3(0, 130, -1), size, "fe_buttonLime", 56);
        Button(p, "bt_restartPause", nameof(FPI.RestartGameFromPause), FrontEndTerms.Restart, new Vector3(0, -10, -1), size, "fe_buttonLemon", 50);
        Button(p, "bt_settingsPause", nameof(FPI.ShowSettings), FrontEndTerms.Settings, new Vector3(0, -150, -1), size, "fe_buttonSky", 50);
        Button(p, "bt_leavePause", nameof(FPI.GotoShopFromPause), FrontEndTerms.LeaveRun, new Vector3(0, -290, -1), size, "fe_buttonPink", 50);
        Control(pause);
        PopIn(pause);
        Back(pause, nameof(FPI.ResumeGame));

        BuildTutoStomp(pack);
        return pack;
    }

    /// <summary>The stomp lesson's pop-up: a plate that drops in beside the lifted gummy, its title and its hint.</summary>
    static void BuildTutoStomp(GameObject pack)
    {
        GameObject page = Child(pack, FPI.TutoStompPage, new Vector3(0, 0, -150));
        ClipPlayer player = page.AddComponent<ClipPlayer>();
        player.asset = TutoStompClip();
        player.playAutomatically = false;
        player.loop = false;
        page.AddComponent<MovieClip>();
        GameObject body = Child(page, "tutoStompBody", new Vector3(-240, 120, 0));
        Plate(body, "tutoStompPlate", "fe_plate", new Vector3(0, 0, 1), new Vector2(760, 440));
        Label(body, "tutoStompTitle", FrontEndTerms.TutoStomp, "", new Vector3(0, 130, 0), new Vector2(680, 120), 96, White, outline: 1.4f);
        Label(body, "tutoStompText", FrontEndTerms.TutoStompHint, "", new Vector3(0, -60, 0), new Vector2(660, 240), 44, Ink, wrap: true);
        Child(page, "tutoStompListen", Vector3.zero).AddComponent<ListenForBeginStomp>();
        page.AddComponent<ClipForPage>();
        page.AddComponent<UIPage>().group = "";
    }

    static ClipAsset TutoStompClip()
    {
        var clip = new ClipAsset("tutoStomp", 30, 30f)
            .Sequence(ClipForPage.ShowSequence, 0, 11).Sequence(ClipForPage.ShowFinishedSequence, 11, 11)
            .Sequence(ClipForPage.HideSequence, 20, 29)
            .Event(11, ClipForPage.ShowFinishEvent).Event(11, MovieClip.StopEvent)
            .Event(29, ClipForPage.HideFinishEvent).Event(29, MovieClip.StopEvent);
        Vector3 at = new(-240, 120, 0);
        clip.Track("tutoStompBody")
            .Key(0, new ClipPose(at + new Vector3(0, 900, 0))).Key(8, new ClipPose(at + new Vector3(0, -30, 0), new Vector3(1.05f, 0.95f, 1)))
            .Key(11, new ClipPose(at)).Key(20, new ClipPose(at)).Key(29, new ClipPose(at + new Vector3(0, 900, 0)));
        return clip;
    }
}
