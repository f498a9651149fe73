using LaunchStomp.Engine;

namespace LaunchStomp.Game.Records;

/// <summary>A save record type without fields; nothing reads or writes it, and the save template does not carry it.</summary>
public sealed class ProgressBogus : Component { }
