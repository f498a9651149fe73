namespace LaunchStomp.Engine;

/// <summary>
/// Advances animations, particles and audio state once per frame, after the late tick, and recomputes the 2D
/// cameras before painting. Headless and in the window alike, so a test sees what a player sees. Animations and
/// particles move by the scaled frame time times the scale of the timeline their object follows (slow motion).
/// </summary>
internal static class MediaSystem
{
    internal static void Reset()
    {
        Renderer.ResetAll();
        SpriteAnimator.ResetAll();
        SpriteCamera.ResetAll();
        ClipPlayer.ResetAll();
        ParticleSystem.ResetSimulated();
        LineCanvas.Reset();
        Gui.Reset();
        CameraAnchor.ResetAll();
        SpriteCollection.assetPlatform = "";
        RichText.ResetEvents();
        AudioManager.Reset();
        Localization.Reset();
    }

    /// <summary>Runs once per frame, after the late tick.</summary>
    internal static void Advance()
    {
        float dt = Time.deltaTime;
        var animators = SpriteAnimator.active;
        for (int i = animators.Count - 1; i >= 0; i--)
        {
            if (i >= animators.Count) continue;
            SpriteAnimator a = animators[i];
            a.UpdateAnimation(dt * a.timeScale * Timeline.ScaleFor(a));
        }
        var players = ClipPlayer.active;
        for (int i = players.Count - 1; i >= 0; i--)
        {
            if (i >= players.Count) continue;
            ClipPlayer p = players[i];
            p.Advance(dt * p.timeScale * Timeline.ScaleFor(p));
        }
        var systems = ParticleSystem.simulated;
        for (int i = systems.Count - 1; i >= 0; i--)
        {
            if (i >= systems.Count) continue;
            systems[i].Simulate(dt * Timeline.ScaleFor(systems[i]));
        }
        AudioManager.Advance(Time.unscaledDeltaTime);
        SpriteCamera.BeforePaint();
        CameraAnchor.PlaceAll();
        Gui.RunPass();
    }
}
