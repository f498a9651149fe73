namespace LaunchStomp.Engine;

/// <summary>
/// Advances animations, particles and audio state once per frame, after the late tick, and recomputes the 2D
/// cameras before painting. Headless and in the window alike, so a test sees what a player sees. Animations and
/// particles move by the scaled frame time times the scale of the timeline their object follows (slow motion).
/// </summary>
internal static class MediaSystem
{
    // A member that leaves its list mid-walk fills its place with the list's last, which has had its turn: the
    // number of the walk it last moved in keeps it from moving twice.
    static int passes;

    internal static void Reset()
    {
        passes = 0;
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
        int pass = ++passes;
        var animators = SpriteAnimator.active;
        for (int i = animators.Count - 1; i >= 0; i--)
        {
            if (i >= animators.Count) continue;
            SpriteAnimator a = animators[i];
            if (a.advancedIn == pass) continue;
            a.advancedIn = pass;
            Ahead(animators, i);
            a.UpdateAnimation(dt * a.timeScale * Timeline.ScaleFor(a));
        }
        var players = ClipPlayer.active;
        for (int i = players.Count - 1; i >= 0; i--)
        {
            if (i >= players.Count) continue;
            ClipPlayer p = players[i];
            if (p.advancedIn == pass) continue;
            p.advancedIn = pass;
            p.Advance(dt * p.timeScale * Timeline.ScaleFor(p));
        }
        var systems = ParticleSystem.simulated;
        for (int i = systems.Count - 1; i >= 0; i--)
        {
            if (i >= systems.Count) continue;
            ParticleSystem system = systems[i];
            if (system.advancedIn == pass) continue;
            system.advancedIn = pass;
            Ahead(systems, i);
            system.Simulate(dt * Timeline.ScaleFor(system));
        }
        AudioManager.Advance(Time.unscaledDeltaTime);
        SpriteCamera.BeforePaint();
        CameraAnchor.PlaceAll();
        Gui.RunPass();
    }

    const int FarAhead = Prefetch.FarAhead, MidAhead = Prefetch.MidAhead, NearAhead = Prefetch.NearAhead;

    /// <summary>Readies the animator a few steps ahead, its object, and the timeline that object follows.</summary>
    static void Ahead(List<SpriteAnimator> animators, int i)
    {
        if (i >= FarAhead) Prefetch.Object(animators[i - FarAhead], 2);
        if (i >= MidAhead) Prefetch.Object(animators[i - MidAhead].ownerOrNull);
        if (i >= NearAhead && animators[i - NearAhead].ownerOrNull is { } go) Prefetch.Object(go.knownFollowed, 2);
    }

    /// <summary>Readies the particle system a few steps ahead and the start of its particles.</summary>
    static void Ahead(List<ParticleSystem> systems, int i)
    {
        if (i >= FarAhead) Prefetch.Object(systems[i - FarAhead], 4);
        if (i >= MidAhead) Prefetch.Object(systems[i - MidAhead].particleStore, 4);
    }
}
