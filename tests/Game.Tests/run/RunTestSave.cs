using LaunchStomp.Engine;

namespace LaunchStomp.Game.Tests;

/// <summary>A fresh save store for the run's tests, its records changed as a test needs before the run reads them.</summary>
internal static class RunTestSave
{
    internal static void Blank(Action<Progress>? progress = null, Action<Settings>? settings = null)
    {
        SaveTemplate.Register();
        SaveObject.Initialize(SaveTemplate.Path);
        progress?.Invoke(SaveObject.Get<Progress>());
        settings?.Invoke(SaveObject.Get<Settings>());
    }
}
