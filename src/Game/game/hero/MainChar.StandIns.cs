using LaunchStomp.Engine;

namespace LaunchStomp.Game;

// What the hero's flight, stomp and end of run call of its other concerns, kept to the least until those concerns
// arrive: hurts, hooks, gummy contact, power-up switching, doors and cake, the cotton-candy ride, revives and the
// ending.
public partial class MainChar
{
    public float shadowScale = 1;

    // Stand-in until the golden mole is built.
    public void onGoldenMolePop() { }

    /// <summary>The hit reaction of a ground bounce: for now only its clip.</summary>
    public void OnHurt(bool hard) => playAnim("hurt");

    Action? _hurtDisplay;
    Action hurtDisplay => _hurtDisplay ??= static () => { };

    public void BeginHook() { }

    public void HookFinish(bool targetDied) => hooking = false;

    public void GetOffErika(bool inDoor, float vY) { }

    public void checkIfCottonNow()
    {
        if (y < skyPosY)
        {
            inCottonCandy = false;
            pup?.CancelUpdate(CheckCottonTask);
        }
    }

    public void CottonCandyExplosion() { }

    public void SpawnDashLine() { }

    void EndDashLine() => dashLine = null;

    public void AttackEnemy(BasicEnemy gummy, string identity, bool victimProxy) { }

    bool quittingSpecial;

    /// <summary>Back to the normal state (the least for now); a quit asked for while one runs is the same quit.</summary>
    public void QuitSpecial()
    {
        if (currentState is MainCharStateNormal || quittingSpecial) return;
        quittingSpecial = true;
        try
        {
            currentState = new MainCharStateNormal();
            inNormalState = true;
        }
        finally { quittingSpecial = false; }
    }

    // Stand-ins until the hero's effects are built: the smoke trails and the heart burst.
    public void activateBoucaneFinishSlide() { }
    public void deactivateBoucaneFinishSlide() { }

    /// <summary>The hero's grunt (the least for now: its clip only, until the hurts bring their sounds).</summary>
    public void Ugh() => playAnim("hurt");

    /// <summary>The hero's contact dispatch: so far only the first touch of the ring opponent, which launches the run.</summary>
    public override void Attack(Base? colliding, string colIdentity)
    {
        if (colliding is BasicRingOpponent opponent && !touchedOpponent)
        {
            touchedOpponent = true;
            TouchOpponent(opponent, colIdentity);
        }
    }
}
