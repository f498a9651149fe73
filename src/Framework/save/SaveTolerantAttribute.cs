namespace LaunchStomp.Framework;

/// <summary>
/// A list member whose entries are read one by one: an entry that cannot be read (a number that is not one, an
/// array whose count does not match what it holds) is read as empty, with a logged warning, and the rest of the save
/// is kept. A member that is not a list at all keeps its value. The entries must be of a reference type.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SaveTolerantAttribute : Attribute { }
