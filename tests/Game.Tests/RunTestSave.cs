using LaunchStomp.Engine;

namespace LaunchStomp.Game.Tests;

/// <summary>A blank save for the run's tests: the records a run reads, on one save root.</summary>
internal static class RunTestSave
{
    internal static GameObject Blank(Action<Progress>? progress = null, Action<Settings>? settings = null)
    {
        var root = new GameObject("_save_");
        EngineObject.DontDestroyOnLoad(root);
        Progress p = root.AddComponent<Progress>();
        Settings s = root.AddComponent<Settings>();
        root.AddComponent<Times>();
        root.AddComponent<ConfigureStats>();
        root.AddComponent<ZorbStats>();
        progress?.Invoke(p);
        settings?.Invoke(s);
        return root;
    }
}
