using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>
/// Shows the ring opponent's stance on its body sprite: "open", "normal" and "defend" each have a picture of their
/// own (the opponent's name, "_" and the stance), so the player can time the launch by eye. The names are made once.
/// </summary>
public sealed class StanceLook : Behaviour
{
    public static readonly string[] stances = { "open", "normal", "defend" };

    /// <summary>The opponent's name the stance sprites start with.</summary>
    public string opponentName = "";
    readonly string[] spriteNames = new string[stances.Length];
    BasicRingOpponent? opponent;
    Sprite? body;
    string? shown;

    public static string SpriteOf(string opponentName, string stance) => opponentName + "_" + stance;

    protected override void Start()
    {
        opponent = GetComponentInParent<BasicRingOpponent>();
        body = GetComponent<Sprite>();
        for (int i = 0; i < stances.Length; i++) spriteNames[i] = SpriteOf(opponentName, stances[i]);
    }

    protected override void LateUpdate()
    {
        if (opponent is null || body is null || ReferenceEquals(opponent.curStance, shown)) return;
        shown = opponent.curStance;
        // A fake copy or a stance without a picture keeps the last one shown.
        for (int i = 0; i < stances.Length; i++)
            if (string.Equals(shown, stances[i], StringComparison.Ordinal)) body.SetSprite(spriteNames[i]);
    }
}
