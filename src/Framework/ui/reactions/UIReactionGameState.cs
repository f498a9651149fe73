namespace LaunchStomp.Framework.UI;

/// <summary>Puts the global game state to <see cref="state"/>, and back to the one it found when undone.</summary>
public class UIReactionGameState : UIReaction
{
    public GameState state = GameState.Generic;
    public GameState previousState;

    protected override void Awake()
    {
        interrupt = false;
        base.Awake();
    }

    protected override void OnCalled(bool instant, bool onlyFetchTweens)
    {
        if (onlyFetchTweens) return;
        previousState = PuppetMaster.gameState;
        PuppetMaster.gameState = state;
    }

    protected override void OnUnCalled(bool instant) => PuppetMaster.gameState = previousState;
}
