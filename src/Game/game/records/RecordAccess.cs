using LaunchStomp.Engine;

namespace LaunchStomp.Game.Records;

/// <summary>Where the run in progress stands, as the balance tables read it; the run director fills it.</summary>
public interface IRunView
{
    int riftLevel { get; }
    int currentStep { get; }
}

/// <summary>
/// What the balance tables read on every call: the player's progress from the save store, and where the current
/// run stands.
/// </summary>
internal static class RecordAccess
{
    /// <summary>The run in progress, or null between runs.</summary>
    internal static IRunView? run;

    static RecordAccess() => GameHost.AddResetHook(static () => run = null);

    /// <summary>The live record, fetched on every call so a value never outlives a load of the save.</summary>
    internal static Progress progress => SaveObject.Get<Progress>();

    /// <summary>0 outside the rift, and when no run is in progress.</summary>
    internal static int riftLevel => run?.riftLevel ?? 0;

    internal static int currentStep => run?.currentStep ?? 0;

    /// <summary>
    /// A table entry with the index held inside the table: overclocked or corrupt levels must not take a getter
    /// past its ends, so the nearest end answers.
    /// </summary>
    internal static T Entry<T>(T[] table, int index) => table[index < 0 ? 0 : index >= table.Length ? table.Length - 1 : index];
}
