using LaunchStomp.Engine;

namespace LaunchStomp.Framework;

/// <summary>The reset tag of each save record type, keyed by the type's name.</summary>
public sealed class TagAndResetDictionary : SerializedDictionary<string, string> { }
