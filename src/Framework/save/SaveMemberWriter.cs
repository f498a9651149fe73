using System.Linq.Expressions;
using System.Reflection;
using LaunchStomp.Engine;

namespace LaunchStomp.Framework;

/// <summary>
/// Writes one saved field: its "name": head, and its value read through a reader compiled for the field's own type,
/// so a number or a flag reaches the text without being boxed.
/// </summary>
internal abstract class SaveMemberWriter
{
    /// <summary>The quoted name and its colon.</summary>
    public readonly string head;
    protected readonly bool textWritten;

    protected SaveMemberWriter(SaveMember m)
    {
        var sb = new TextBuffer(m.name.Length + 4);
        head = sb.Append('"').Append(m.name).Append("\":").ToString();
        textWritten = m.textWritten;
    }

    public abstract bool IsNull(object owner);

    /// <summary>Both hold equal values of one simple type.</summary>
    public abstract bool Same(object owner, object other);

    public abstract void Write(TextBuffer sb, object owner);

    public static SaveMemberWriter For(SaveMember m) =>
        (SaveMemberWriter)Activator.CreateInstance(typeof(SaveMemberWriter<>).MakeGenericType(m.type), m)!;
}

internal sealed class SaveMemberWriter<T> : SaveMemberWriter
{
    readonly Func<object, T> read;

    public SaveMemberWriter(SaveMember m) : base(m)
    {
        FieldInfo f = m.field;
        ParameterExpression owner = Expression.Parameter(typeof(object), "owner");
        read = Expression.Lambda<Func<object, T>>(Expression.Field(Expression.Convert(owner, f.DeclaringType!), f), owner).Compile();
    }

    // Asked before the read: code that is not yet optimised would box a value type to compare it with null.
    public override bool IsNull(object owner) => !SaveJsonWriter.IsPlainValue<T>() && read(owner) is null;

    public override bool Same(object owner, object other) => SaveJsonWriter.SameSimple(read(owner), read(other));

    public override void Write(TextBuffer sb, object owner) => SaveJsonWriter.Value(sb, read(owner), textWritten);
}
