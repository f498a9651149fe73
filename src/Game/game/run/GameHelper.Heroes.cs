using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Shop;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Run;

// Hero rotation, the target bubble and the HUD around the launch.
public partial class GameHelper
{
    public const string FlingaSwitchMod = "flingaSwitch";

    static readonly List<int> lineUp = new();
    static readonly Action starterSound = StarterSound;
    static readonly Action showTarget2 = ShowTarget2;
    static readonly Action finishedIntroForTarget = FinishedIntroForTarget;

    static readonly string[] allyTerms =
    {
        "unlock luchador rumbalo moxtar card title", "unlock luchador quenchet card title",
        "unlock luchador kestro card title", "pop up grovak unlocked card title",
    };

    /// <summary>Shows the line-up from the current hero and moves the saved rotation on by one.</summary>
    public void CycleChar(bool onInput)
    {
        ConfigureStats configure = SaveObject.Get<ConfigureStats>();
        int n = progress.characters.Count;
        int c = configure.currentChar;
        ShowLineUp(c, n);
        currentChar = c;
        int next = c + 1;
        configure.currentChar = next >= n || next < 0 ? 0 : next;
        PlayStarterSound(onInput);
    }

    /// <summary>The same line-up without moving the rotation on (the hero is picked by hand).</summary>
    public void CycleChar2(bool onInput)
    {
        ConfigureStats configure = SaveObject.Get<ConfigureStats>();
        int n = progress.characters.Count;
        if (configure.currentChar < 0 || configure.currentChar >= n) configure.currentChar = 0;
        int c = configure.currentChar;
        ShowLineUp(c, n);
        if (c == 3) MissionMaster2.Set(MissionEvents.RecipeUnlocked, 4);
        currentChar = c;
        PlayStarterSound(onInput);
    }

    static void PlayStarterSound(bool onInput)
    {
        if (onInput) PuppetMaster.WaitToDo(starterSound, 1, null, GameState.Generic);
        else StarterSound();
    }

    /// <summary>The heroes in the order in which they will come, the first being the current one.</summary>
    public static List<int> BuildLineUp(int c, int n)
    {
        lineUp.Clear();
        if (c < 0 || c > 3) return lineUp;
        for (int k = 0; k < 4; k++)
        {
            int i = (c + k) % 4;
            // Heroes past the ones owned are left out; those before the current one come round again.
            if (k == 0 || i < n || i < c) lineUp.Add(i);
        }
        return lineUp;
    }

    static void ShowLineUp(int c, int n)
    {
        List<int> heroes = BuildLineUp(c, n);
        if (c >= 0 && c < allyTerms.Length) UI.Get<Localize>("allyName", true)?.SetTerm(allyTerms[c]);
        UI.Get("allies", false)?.GetComponent<DisplayItems>()?.UpdateMe(heroes, null);
    }

    public static void StarterSound()
    {
        string? sound = GameMaster.sessionStats?.currentChar switch
        {
            "rumbaloMoxtar" => "ZSL_SFX_Grisk_starter_01",
            "quenchet" => "ZSL_SFX_Vessa_starter",
            "kestro" => "ZSL_SFX_Tolly_starter_01",
            "grovak" => "ZSL_SFX_Ombra_starter_01",
            _ => null,
        };
        if (sound is not null) AudioManager.Play(sound);
    }

    /// <summary>Swaps the hero in the middle of a run for the next one of the line-up.</summary>
    public void CallNewChar()
    {
        MainChar? old = MainChar.instance;
        float stompPoints = 0;
        bool inDoorMode = false;
        Vector3 position = Vector3.zero;
        if (old is not null)
        {
            stompPoints = old.stompPoints;
            inDoorMode = old.inDoorMode;
            position = old.transform.position;
            EngineObject.Destroy(old.gameObject);
        }
        CycleChar(true);
        SessionStats session = GameMaster.sessionStats!;
        if (currentChar >= 0 && currentChar < progress.characters.Count) session.currentChar = progress.characters[currentChar];
        GameObject? hero = Resources.Instantiate(session.currentChar, position);
        MainChar? fresh = hero?.GetComponent<MainChar>();
        if (fresh is null) return;
        fresh.NewCharCalled();
        fresh.inDoorMode = inDoorMode;
        fresh.stompPoints = stompPoints;
    }

    /// <summary>The name of the milestone bubble the run aims at, or null when there is none to show.</summary>
    public static string? TargetBubbleName(Progress p)
    {
        if (p.reachedBag || p.ngp > 0) return null;
        if (p.consumablesAvailable) return "milestone_zubo_big";
        if (p.characters.Contains("kestro")) return "milestone_buddies_big";
        if (p.missionsUnlocked && p.characters.Contains("quenchet")) return "milestone_tolly_big";
        if (p.characters.Contains("quenchet")) return p.hasBeenUpgradedPriorToV1 ? null : "milestone_missions_big";
        return "milestone_vessa_big";
    }

    public static void ShowTarget()
    {
        Progress p = progress;
        string? name = TargetBubbleName(p);
        if (name is null) return;
        GameObject? bubble = Puppet.instantiate("DistanceRewards/" + name, Vector3.zero);
        targetBubble = bubble?.GetComponent<MajorTargetBubble>();
        if (targetBubble is null) return;
        // It rides the distance meter, whose page the debrief hides: its first freeze is then.
        bubble!.GetComponent<Puppet>()?.PrepareFreeze();
        Vector3 uiCam = UiCameraPosition();
        if (p.numLaunches < 1)
        {
            GameObject? shader = Puppet.instantiate(RunContent.ShaderPath, uiCam + new Vector3(0, 0, 150));
            myShader = shader?.GetComponent<UIPage>();
            myShader?.Show(false, false);
            targetBubble.transform.position = uiCam + new Vector3(0, 0, 100);
            targetBubble.State(0, uiCam + new Vector3(0, 0, 100), 1f, Ease.OutElastic, 1f);
            GameMaster.allPlaysPuppet?.WaitToDo(showTarget2, 100, null, UpdatePhase.Fixed);
        }
        else
        {
            Vector3 corner = CornerOfTheBubble();
            targetBubble.transform.position = corner;
            targetBubble.State(1, corner, 0.8f, Ease.OutElastic, 1.70158f);
        }
    }

    public static void ShowTarget2()
    {
        myShader?.Hide(false, false);
        targetBubble?.State(1, CornerOfTheBubble(), 0.4f, Ease.InOutQuad, 1.70158f);
        GameMaster.allPlaysPuppet?.WaitToDo(finishedIntroForTarget, 35, null, UpdatePhase.Fixed);
    }

    public static void FinishedIntroForTarget()
    {
        PuppetMaster.gameState = GameState.Play;
        UI.GetPage(SlideHint.PageName, true)?.Show(false, false);
    }

    static Vector3 UiCameraPosition() => UI.camera is { } cam ? cam.transform.position : Vector3.zero;

    /// <summary>The right edge of the interface view, where the bubble waits for the launch.</summary>
    static Vector3 CornerOfTheBubble()
    {
        Vector3 p = UI.camera is { } cam ? cam.ViewportToWorldPoint(new Vector3(1, 0.5f, 0)) : Vector3.zero;
        return p + new Vector3(-160, 0, 100);
    }

    /// <summary>The HUD before the launch.</summary>
    public static void ShowMeter()
    {
        UI.ShowGroup("pauseHud", false, false);
        UI.ShowGroup("battleGroup", false, false);
        if (progress.initialShopDone) Master.caller.Call("showMissionIcons");
        else UI.GetPage("missionInHudPage", false)?.Hide(true, false);
        UI.HideGroup("hud", true, false);
        UI.HideGroup("distanceBarHud", true, false);
        UI.PreloadPage("sc_debrief2");
    }

    /// <summary>The flight HUD, when the hero leaves the ring.</summary>
    public void OnLaunch(float percent)
    {
        FinishPreload();
        if (!isEnding)
        {
            UI.ShowGroup("hud", false, false);
            if (MainChar.instance is { } hero && hero.stompPoints < 0.5f) UI.GetPage("hud_pucks", false)?.Hide(true, false);
            // The run has no multiplier display of its own: it counts as gone as soon as the flight begins.
            Master.caller.Call(FPI.GloveHudHiddenEvent);
            if (hudGloveHidden)
            {
                UI.ShowGroup("distanceBarHud", false, false);
                hudDistanceBarShowed = true;
            }
        }
        GameObject? meter = UI.Get("hud_lengthThisRun", false)?.gameObject;
        if (meter is null) return;
        meter.GetComponent<DistanceLine>()?.InitializeSession();
        meter.transform.localScale = reverseScreen ? new Vector3(-1, 1, 1) : Vector3.one;
    }
}
