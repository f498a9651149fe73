namespace LaunchStomp.Game;

/// <summary>
/// What the balance tables read on every call: the player's progress from the save store, and where the current
/// run stands.
/// </summary>
internal static class Records
{
    /// <summary>The live record, fetched on every call so a value never outlives a load of the save.</summary>
    internal static Progress progress => SaveObject.Get<Progress>();

    /// <summary>0 outside the rift, and when no run is in progress.</summary>
    internal static int riftLevel => GameHelper.instance is { } run ? run.riftLevel : 0;

    internal static int currentStep => GameHelper.instance is { } run ? run.currentStep : 0;

    /// <summary>
    /// A table entry with the index held inside the table: overclocked or corrupt levels must not take a getter
    /// past its ends, so the nearest end answers.
    /// </summary>
    internal static T Entry<T>(T[] table, int index) => table[index < 0 ? 0 : index >= table.Length ? table.Length - 1 : index];
}
