using LaunchStomp.Engine;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Enemies;

/// <summary>Where a point of the run's picture lies in the interface's: the same spot on screen.</summary>
public static class InterfacePoint
{
    /// <summary>The interface's world point at the same place on screen as the world point; null without both cameras.</summary>
    public static Vector3? Of(Vector3 world)
    {
        Camera? game = GameHelper.instance?.camera?.cam, ui = UI.camera;
        if (game is null || ui is null) return null;
        Vector3 v = game.WorldToViewportPoint(world);
        // A mirrored run draws its picture flipped left to right.
        if (GameHelper.instance is { reverseScreen: true }) v.x = 1 - v.x;
        return ui.ViewportToWorldPoint(v);
    }
}
