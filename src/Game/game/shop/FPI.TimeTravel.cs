using LaunchStomp.Engine;
using LaunchStomp.Game.Shop;

namespace LaunchStomp.Game.Frontend;

// The time-travel page's handlers, and the lever's knob.
public partial class FPI : Behaviour
{
    public const string TimeTravelLockedPage = "pop_timeTravelLocked";

    public void ShowNewGamePlusScreen(UIItem? item) => UI.GetPage(NewGamePlusShop.PageName, true)?.Show(false, false);
    public void ShowNewGamePlusScreenLocked(UIItem? item) => UI.GetPage(TimeTravelLockedPage, true)?.Show(false, false);
    public void OnNewGameScreenShown(UIItem? item) => ResetAllNewGameStats();
    public void NewGamePlusActivate(UIItem? item) => NewGamePlusShop.inst?.OnPressNewGameButton(item);
    public void NewGamePlusActivate2(UIItem? item) => NewGamePlusShop.inst?.ConfirmAndNewGamePlus();
    public bool CanBuySomethingInNewGame() => NewGamePlusShop.inst is { numAvailableCandies: > 0 };

    public void StartHandleHandling(UIItem? item) => Handle(item)?.BeginHandle();
    public void EndHandleHandling(UIItem? item) => Handle(item)?.EndHandle();
    /// <summary>The knob's drag update: the knob follows the pointer itself, so it does nothing.</summary>
    public void HandleHandlingUpdate(UIItem? item) { }

    static readonly Action cutscene = TimeTravelCutscene.Cutscene;

    /// <summary>The music stops and the cutscene starts once the transition covers the screen.</summary>
    public void ShowTimeTravelCutscene()
    {
        AudioManager.StopMusic();
        TransitTo(cutscene);
    }

    static TimeTravelHandle? Handle(UIItem? item) => item is null ? null : UI.GetParent<TimeTravelHandle>(item.gameObject);
}
