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

    public void UseChiliBomb(bool onDoorEntry) { }

    /// <summary>The ending begins at the first landing after the last door.</summary>
    public void EndGame() { }

    public void SpawnMyAllies() { }

    public void tryChili() { }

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
