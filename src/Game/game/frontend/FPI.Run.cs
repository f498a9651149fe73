using LaunchStomp.Engine;

namespace LaunchStomp.Game;

// What a run reads and asks of the front end. The pop-up of the first stomp is a stand-in until the front end's
// screens arrive: it fills the meter so the player can stomp, without pausing or showing anything.
public partial class FPI
{

    /// <summary>Cash before the debrief counts up.</summary>
    public long previousGold;

    public static void ShowTutoPopupStomp(GameObject gummy)
    {
        if (MainChar.instance is { } hero) hero.stompPoints = hero.maxStomp;
    }

    /// <summary>Opens the stomp pop-up's input. Stand-in until the front end's tutorial screens: there is no pop-up to close yet.</summary>
    public static void BeginStompListenForPopup() { }
}
