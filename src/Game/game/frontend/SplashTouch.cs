using LaunchStomp.Engine;

namespace LaunchStomp.Game.Frontend;

/// <summary>The splash buttons' touch test: touches that began this frame over a 2D collider, seen by a camera.</summary>
internal static class SplashTouch
{
    /// <summary>How many touches began on the collider this frame (from the last touch to the first).</summary>
    public static int BeganOn(Collider2D? collider, Camera? camera, float z)
    {
        if (collider is null || camera is null || !EngineObject.Exists(collider)) return 0;
        int count = Input.touchCount, hits = 0;
        for (int i = count - 1; i >= 0; i--)
        {
            Touch touch = Input.GetTouch(i);
            if (touch.phase != TouchPhase.Began) continue;
            Vector3 world = camera.ScreenToWorldPoint(new Vector3(touch.position.x, touch.position.y, z - camera.transform.position.z));
            if (collider.OverlapPoint(new Vector2(world.x, world.y))) hits++;
        }
        return hits;
    }
}
