using LaunchStomp.Engine;
using LaunchStomp.Game.Rewards;

namespace LaunchStomp.Game.Run;

/// <summary>Helpers for the objects of a run made in code: pooled templates and plain sprites.</summary>
internal static class RunTemplates
{
    /// <summary>
    /// Registers a pooled template that parks itself at the end of a session, for each path that has no template
    /// of its own yet; the concern that owns a path replaces it with the real one.
    /// </summary>
    internal static void RegisterPooledStandIns(string[] paths)
    {
        for (int i = 0; i < paths.Length; i++)
        {
            string path = paths[i];
            if (!Resources.Has(path)) Resources.Register(path, () => Pooled(path));
        }
    }

    /// <summary>
    /// Stand-ins of effects that are made and forgotten: each parks itself a moment after it is taken, or every
    /// use past the pool's stock would make one more that stays in play until the session ends.
    /// </summary>
    internal static void RegisterPassingStandIns(string[] paths, int frames)
    {
        for (int i = 0; i < paths.Length; i++)
        {
            string path = paths[i];
            if (!Resources.Has(path)) Resources.Register(path, () => Passing(path, frames));
        }
    }

    static GameObject Passing(string path, int frames)
    {
        GameObject go = Pooled(path);
        go.AddComponent<ParkAfter>().frames = frames;
        return go;
    }

    /// <summary>An object with a companion keyed by its resource path, parked rather than destroyed at a session's end.</summary>
    internal static GameObject Pooled(string path)
    {
        var go = new GameObject(NameOf(path));
        Puppet pup = go.AddComponent<Puppet>();
        pup.poolPath = path;
        pup.onEndGameplay = ChangeSceneReaction.Pool;
        return go;
    }

    /// <summary>
    /// A pooled template of the first run's intro, which presents it on the interface while play is frozen in
    /// PlayAlternative, so its companion stays active in that state too. Built, it goes on the UI layer (<see cref="SetLayer"/>).
    /// </summary>
    internal static GameObject IntroPooled(string path)
    {
        GameObject go = Pooled(path);
        Puppet pup = go.GetComponent<Puppet>()!;
        pup.activeState = GameState.Multi;
        pup.activeStates.Add(GameState.Play);
        pup.activeStates.Add(GameState.PlayAlternative);
        return go;
    }

    /// <summary>Puts the object and everything below it on the layer.</summary>
    internal static void SetLayer(GameObject go, int layer)
    {
        go.layer = layer;
        Transform t = go.transform;
        for (int i = 0; i < t.childCount; i++) SetLayer(t.GetChild(i).gameObject, layer);
    }

    internal static string NameOf(string path)
    {
        int slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }

    /// <summary>A child carrying one sprite of a collection.</summary>
    internal static Sprite SpriteChild(GameObject parent, string name, SpriteCollection collection, string spriteName, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = localPosition;
        Sprite sprite = go.AddComponent<Sprite>();
        sprite.SetSprite(collection, spriteName);
        return sprite;
    }
}
