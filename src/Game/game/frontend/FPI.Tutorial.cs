/*
 * Runs the stomp lesson as a chain of input handlers. ShowTutoPopupStomp pauses play and moves the
 * gummy from the game camera's view into the interface's. BeginStompListenForPopup registers
 * ClosePopupAndStomp for the tap, which takes itself off and, after a wait, has afterFirstTap
 * register StompFake. StompFake resumes play, makes the stomp and gives back the buttons that
 * ClosePopupAndStomp disabled. The steps are static, so what they share sits in static fields: the
 * stored delegates, the pointer and the saved puck colour.
 */
using System.Collections;
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Frontend;

// The first run's stomp lesson: the run stops with the lesson's gummy lifted over a pop-up, one tap closes the
// pop-up, the next stomps that gummy for real in slow motion while the gauge shows a point being spent. A click and
// the stomp's own button (the controller's A, which Space and Enter are on a keyboard) both count as the tap.
public partial class FPI
{
    public const string TutoStompPage = "pop_tutoStomp";
    public const string PucksPage = "hud_pucks";
    public const int InterfaceLayer = 5, GameLayer = 10;
    const int TapFirstRepeat = 15, TapRepeat = 10;

    /// <summary>
    /// Kept in fields so that registering and unregistering pass the same delegate. This one and
    /// stompFake are registered for both the mouse and A, and must be taken off both, or the one
    /// not pressed would stay live.
    /// </summary>
    static readonly Action closePopupAndStomp = ClosePopupAndStomp;
    static readonly Action stompFake = StompFake;
    static readonly Action afterFirstTap = static () =>
    {
        Inputs.RegisterControl(InputPhase.ButtonDown, ControllerButton.MOUSE, 1, stompFake, TapFirstRepeat, TapRepeat);
        Inputs.RegisterControl(InputPhase.ButtonDown, ControllerButton.A, 1, stompFake, TapFirstRepeat, TapRepeat);
        MainChar.instance?.OnTutoStomp();
    };
    /// <summary>
    /// Undoes the pointer and the DisableAllBut of ClosePopupAndStomp. StompFake runs it at once
    /// and again after a wait of 4, so it has to bear being called twice.
    /// </summary>
    static readonly Action giveButtonsBack = static () =>
    {
        HidePointer();
        UIButton.RecoverFromDisableAll();
    };
    static Color savedUnfullColor;

    /// <summary>The hero's watch saw the lesson's gummy come within reach.</summary>
    public static void ShowTutoPopupStomp(Transform target)
    {
        PuppetMaster.gameState = GameState.PauseAlternative;
        HideTutoStomp();
        if (MainChar.instance is { } hero) hero.stompPoints = 100;
        UI.ShowGroup("hud", false, false);
        ShowStompHudForTuto();
        UI.ShowGroup("distanceBarHud", false, false);
        GameHelper.hudDistanceBarShowed = true;
        if (Cameraman.inst?.cam is { } game && UI.camera is { } ui)
        {
            FromOneCameraToTheOther(target, game, ui, true);
            SetlayerRecursively(target.gameObject, InterfaceLayer);
            // FromOneCameraToTheOther leaves the gummy at z -1650. Here x and y are kept and z
            // becomes the interface camera's less 55, for example -1055 with the camera at -1000.
            Vector3 at = target.position;
            target.position = new Vector3(at.x, at.y, ui.transform.position.z - 55);
        }
    }

    public static void ShowTutoPopupStomp(GameObject target) => ShowTutoPopupStomp(target.transform);

    /// <summary>Shows the lesson's pop-up (its name is the studio's).</summary>
    public static void HideTutoStomp() => UI.GetPage(TutoStompPage, true)?.Show(false, false);

    /// <summary>The gauge rises from below the screen's middle, rests, then goes to its corner.</summary>
    public static void ShowStompHudForTuto()
    {
        UIItem? gauge = UI.Get(PucksPage, true);
        if (gauge is null || UI.camera is not { } ui) return;
        Transform t = gauge.transform;
        Vector3 c = ui.transform.position;
        // The steps take 0.3, 0.85 and 0.6 seconds, 1.75 in all. The first move is in world space,
        // since it aims at the camera's centre; the last is in the parent's space.
        float z = t.position.z - 700;
        t.position = new Vector3(c.x, c.y - 700, z);
        Tween s = Tweens.Sequence().SetTarget(t);
        s.Append(t.DOMove(new Vector3(c.x, c.y, z), 0.3f).SetEase(Ease.OutQuad));
        s.AppendInterval(0.85f);
        s.Append(t.DOLocalMove(new Vector3(22, 10, -700), 0.6f).SetEase(Ease.InOutSine));
    }

    /// <summary>Moves an object from where one camera shows it to where the other shows the same screen point.</summary>
    public static void FromOneCameraToTheOther(Transform t, Camera from, Camera to, bool doScale)
    {
        Vector3 v = from.WorldToViewportPoint(t.position);
        // Viewport x runs from 0 to 1 across the screen, so on a mirrored one 0.3 becomes 0.7.
        if (GameHelper.instance is { reverseScreen: true }) v.x = 1 - v.x;
        Vector3 w = to.ViewportToWorldPoint(v);
        t.position = new Vector3(w.x, w.y, -1650);
        if (!doScale) return;
        // The zoom ratio keeps the apparent size; the extra 1.25 is multiplied in on leaving the
        // game's camera and divided out on the way back. With zooms 2 and 1, a scale of 1 becomes
        // 2.5, and the return gives 0.5 * 2.5 / 1.25 = 1. The z scale ends at 1 either way.
        float ratio = from.zoom / to.zoom;
        Vector3 s = t.localScale;
        bool fromGame = Cameraman.inst is { } cm && cm.cam == from;
        t.localScale = fromGame
            ? new Vector3(ratio * s.x * 1.25f, ratio * s.y * 1.25f, 1)
            : new Vector3(ratio * s.x / 1.25f, ratio * s.y / 1.25f, 1);
    }

    public static void SetlayerRecursively(GameObject go, int layer)
    {
        go.layer = layer;
        Transform t = go.transform;
        for (int i = t.childCount - 1; i >= 0; i--) SetlayerRecursively(t.GetChild(i).gameObject, layer);
    }

    /// <summary>The pop-up has shown: the next tap closes it.</summary>
    public static void BeginStompListenForPopup() => BeginStompListenForPopup(null);

    public static void BeginStompListenForPopup(UIItem? item)
    {
        Inputs.RegisterControl(InputPhase.ButtonDown, ControllerButton.MOUSE, 1, closePopupAndStomp, TapFirstRepeat, TapRepeat);
        Inputs.RegisterControl(InputPhase.ButtonDown, ControllerButton.A, 1, closePopupAndStomp, TapFirstRepeat, TapRepeat);
        BringStompHudForward(null);
    }

    /// <summary>
    /// Changes the local z alone, to the -700 at which ShowStompHudForTuto's last move also ends;
    /// ResetStompHudPos puts it back to 0.
    /// </summary>
    public static void BringStompHudForward(UIItem? item)
    {
        if (UI.Get(PucksPage, true) is not { } gauge) return;
        Vector3 l = gauge.transform.localPosition;
        gauge.transform.localPosition = new Vector3(l.x, l.y, -700);
    }

    public static void ResetStompHudPos(UIItem? item)
    {
        if (UI.Get(PucksPage, true) is not { } gauge) return;
        Vector3 l = gauge.transform.localPosition;
        gauge.transform.localPosition = new Vector3(l.x, l.y, 0);
    }

    public static void ClosePopupAndStomp()
    {
        Inputs.UnRegisterControl(InputPhase.ButtonDown, ControllerButton.MOUSE, 1, closePopupAndStomp);
        Inputs.UnRegisterControl(InputPhase.ButtonDown, ControllerButton.A, 1, closePopupAndStomp);
        // The stomp's listener is registered after a wait and not here, so the tap that closes the
        // pop-up is not also taken as the stomp.
        PuppetMaster.WaitToDo(afterFirstTap, 15, null, GameState.Generic);
        UI.GetPage(TutoStompPage, false)?.Hide(false, false);
        if (pointer is not null && UI.camera is { } ui) UI.PointTo(ui.gameObject, pointer, new Vector3(0, 0, 100));
        UIButton.DisableAllBut(Array.Empty<string>());
        inst?.StartCoroutine(HideLeTutoStompLaLaLaLaPisLa());
        UI.ShowGroup("pauseHud", false, false);
        if (SaveObject.Get<Progress>().initialShopDone) Master.caller.Call("showMissionIcons");
        else UI.GetPage("missionInHudPage", false)?.Hide(true, false);
    }

    /// <summary>Keeps the pop-up hidden to the end of the frame in which something showed it again.</summary>
    public static IEnumerator HideLeTutoStompLaLaLaLaPisLa()
    {
        // Ends at the first end of frame that finds the page missing or hidden, so a later showing
        // is left alone.
        while (true)
        {
            yield return new WaitForEndOfFrame();
            UIPage? page = UI.GetPage(TutoStompPage, false);
            if (page is null || !page.isShown) yield break;
            page.Hide(false, false);
        }
    }

    public static void StompFake()
    {
        giveButtonsBack();
        Inputs.UnRegisterControl(InputPhase.ButtonDown, ControllerButton.MOUSE, 1, stompFake);
        Inputs.UnRegisterControl(InputPhase.ButtonDown, ControllerButton.A, 1, stompFake);
        // Play resumes before the stomp is tried, and also when there is no hero or the hero is
        // already stomping; those cases skip the stomp and the gauge.
        PuppetMaster.gameState = GameState.Play;
        if (MainChar.instance is { stomping: false } hero)
        {
            hero.TryToStompOnInput();
            hero.SlowMoInstant(0.2f, 10, 0.2f);
            // unfullColor is static, so the old value is saved before white replaces it. It comes
            // back when the gauge has run from 2 to 1 in 0.75 seconds, or at once if there is no
            // gauge to animate.
            savedUnfullColor = StompPuck.unfullColor;
            StompPuck.unfullColor = Color.white;
            if (UI.Get(PucksPage, true)?.GetComponentInChildren<PucksCollection>(true) is { } gauge)
            {
                gauge.val = 2;
                Tweens.To(() => gauge.val, v => gauge.val = v, 1f, 0.75f).SetEase(Ease.Linear).SetTarget(gauge)
                    .OnComplete(static () => StompPuck.unfullColor = savedUnfullColor);
            }
            else StompPuck.unfullColor = savedUnfullColor;
        }
        PuppetMaster.WaitToDo(giveButtonsBack, 4, null, GameState.Generic);
    }

    static void HidePointer()
    {
        if (pointer is null) return;
        pointer.SetActive(false);
        pointer.transform.position = PointerParking;
    }
}
