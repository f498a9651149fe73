using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>
/// A power-up form that only holds the hero for its few seconds and then hands it back to the normal state.
/// Stand-in base of the forms whose own tasks have not come yet; each real form replaces it.
/// </summary>
public class MainCharStateStandIn : MainCharState
{
    /// <summary>Our own length for a stand-in form: five seconds.</summary>
    public const int StandInFrames = 300;

    static readonly Action quit = static () => myChar?.QuitSpecial();

    public override void OnStart()
    {
        base.OnStart();
        if (myChar is { } hero) hero.inNormalState = false;
        pup?.WaitToDo(quit, StandInFrames, MainChar.QuitSpecialDelay, UpdatePhase.Fixed);
    }

    public override void OnFinish()
    {
        pup?.CancelWaitToDo(MainChar.QuitSpecialDelay);
        base.OnFinish();
    }
}
