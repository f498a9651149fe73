using System.Reflection;
using LaunchStomp.Engine;

namespace LaunchStomp.Framework;

/// <summary>One saved field of a type, with what the writer and reader ask of it worked out once.</summary>
internal sealed class SaveMember
{
    public required FieldInfo field;
    public required string name;
    public required Type type;
    public required bool textWritten;
    /// <summary>Bad list entries are read as empty instead of failing the read.</summary>
    public bool tolerant;
    SaveMemberWriter? _writer;

    /// <summary>The field's writer, made on the first save that writes it.</summary>
    public SaveMemberWriter writer => _writer ??= SaveMemberWriter.For(this);
}
