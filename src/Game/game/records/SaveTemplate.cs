using LaunchStomp.Engine;

namespace LaunchStomp.Game.Records;

/// <summary>
/// The save template "_save_": the store and the records in a fixed order (the save string lists them in reverse).
/// A new game copies its values, which are the records' constructed values, with an empty list wherever a record
/// leaves a list unset, and audible volumes. The records of the subsystems above come from the game's set-up, last.
/// </summary>
public static class SaveTemplate
{
    public const string Path = "_save_";

    /// <summary>Registers the template; <paramref name="above"/> adds the records the records here cannot name.</summary>
    public static void Register(Action<GameObject, SaveObject> above) => Resources.Register(Path, () => Build(above));

    static GameObject Build(Action<GameObject, SaveObject> above)
    {
        var root = new GameObject(Path);
        SaveObject store = root.AddComponent<SaveObject>();
        Progress progress = Add<Progress>(root, store);
        progress.listOfCaughtSpecials = new();
        progress.bonusPercentAppear1 = new();
        progress.bonusPercentAppear2 = new();
        progress.unlockedMods = new();
        progress.activeMods = new();
        // Ours: a new game meets the last boss at full health (at 0 it would never stand).
        progress.lastBossHealth = Progress.LastBossFullHealth;
        Add<Times>(root, store);
        Settings settings = Add<Settings>(root, store);
        // A fresh record reads 0, which would start a new player muted.
        settings.BGMVol = 1f;
        settings.SFXVol = 1f;
        Add<ZorbStats>(root, store);
        Add<ConfigureStats>(root, store);
        above(root, store);
        store.tagsToResetOnNewGame.Add(SaveObject.DefaultTag);
        return root;
    }

    public static T Add<T>(GameObject root, SaveObject store) where T : Component, new()
    {
        T record = root.AddComponent<T>();
        store.tagAndReset.Add(typeof(T).Name, SaveObject.DefaultTag);
        return record;
    }
}
