using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>
/// What the balance tables read on every call: the player's progress from the save store, and where the current
/// run stands.
/// </summary>
internal static class Records
{
    static Progress? standIn;

    /// <summary>
    /// The live record. Without a save store the store has already logged why; a blank record keeps the getters
    /// answering instead of failing play.
    /// </summary>
    internal static Progress progress => GameObject.FindObjectOfType<Progress>(true) ?? (standIn ??= new Progress());

    /// <summary>0 outside the rift, and when no run is in progress.</summary>
    internal static int riftLevel => GameHelper.instance is { } run ? run.riftLevel : 0;

    internal static int currentStep => GameHelper.instance is { } run ? run.currentStep : 0;

    /// <summary>
    /// A table entry with the index held inside the table: overclocked or corrupt levels must not take a getter
    /// past its ends, so the nearest end answers.
    /// </summary>
    internal static T Entry<T>(T[] table, int index) => table[index < 0 ? 0 : index >= table.Length ? table.Length - 1 : index];
}
