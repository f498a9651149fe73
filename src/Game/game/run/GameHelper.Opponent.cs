using LaunchStomp.Engine;

namespace LaunchStomp.Game;

// The ring opponent of the run: which one, and putting it in the ring.
public partial class GameHelper
{
    public const string OpponentsFolder = "enemies/00_opponents/";

    /// <summary>Chooses the run's opponent and puts it in the ring in place of the scene's placeholder.</summary>
    public static void LoadOpponent()
    {
        SessionStats? session = GameMaster.sessionStats;
        Progress p = progress;
        if (session is not null && !session.overrideWithMe)
        {
            int c = p.curOpponent;
            if (c >= 0 && c < CharacterStats.opponents.Length) session.currentOpponent = CharacterStats.opponents[c];
        }
        BasicRingOpponent? placeholder = GameObject.FindObjectOfType<BasicRingOpponent>();
        if (placeholder is null || session is null) return;
        Transform? ring = placeholder.transform.parent?.parent;
        GameObject? opponent = Resources.Instantiate(OpponentsFolder + session.currentOpponent, ring);
        if (opponent is not null) opponent.transform.localPosition = Vector3.zero;
        placeholder.destroyed = true;
        EngineObject.Destroy(placeholder.gameObject);
    }

    /// <summary>The opponent the shop has just unlocked comes into the ring at once.</summary>
    public static void CrushWithNewOpponent()
    {
        if (myShader is not null && myShader.exists) EngineObject.Destroy(myShader.gameObject);
        Progress p = progress;
        p.curOpponent = p.newOpponent;
        p.curOpponentHealth = CharacterStats.opponentHealth;
        LoadOpponent();
        p.newOpponent = 0;
    }

    /// <summary>
    /// The hit's damage to the ring opponent; at no health left it is knocked out. A stand-in for the roster's own
    /// knock-out show, which comes with the opponents' task.
    /// </summary>
    public void hurtOpponent(float amount)
    {
        Progress p = progress;
        p.curOpponentHealth -= amount;
        if (p.curOpponentHealth <= 0 && BasicRingOpponent.inst is { } opponent) opponent.isKO = true;
    }
}
