using LaunchStomp.Engine;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Records;

/// <summary>
/// The save template "_save_": the store and the records in a fixed order (the save string lists them in reverse).
/// A new game copies its values, which are the records' constructed values, with an empty list wherever a record
/// leaves a list unset, and audible volumes.
/// </summary>
public static class SaveTemplate
{
    public const string Path = "_save_";

    public static void Register() => Resources.Register(Path, Build);

    static GameObject Build()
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
        progress.lastBossHealth = LastBoss.FullHealth;
        Add<Times>(root, store);
        Settings settings = Add<Settings>(root, store);
        // A fresh record reads 0, which would start a new player muted.
        settings.BGMVol = 1f;
        settings.SFXVol = 1f;
        Add<ZorbStats>(root, store);
        Add<ConfigureStats>(root, store);
        Add<MissionSave>(root, store);
        store.tagsToResetOnNewGame.Add(SaveObject.DefaultTag);
        return root;
    }

    static T Add<T>(GameObject root, SaveObject store) where T : Component, new()
    {
        T record = root.AddComponent<T>();
        store.tagAndReset.Add(typeof(T).Name, SaveObject.DefaultTag);
        return record;
    }
}
