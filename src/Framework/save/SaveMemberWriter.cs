using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using LaunchStomp.Engine;

namespace LaunchStomp.Framework;

/// <summary>
/// Writes one saved field: its "name": head, and its value read as the field's own type, so a number or a flag
/// reaches the text without being boxed.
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
    readonly FieldInfo field;
    readonly bool ofValueType;
    // A field of a class is read at its place in the object, measured on the first object read: compiling a reader
    // for every field of every record took tens of milliseconds at start. A field of a value type, read from a
    // boxed copy, has a compiled reader.
    nint offset = -1;
    Func<object, T>? boxedRead;

    public SaveMemberWriter(SaveMember m) : base(m)
    {
        field = m.field;
        ofValueType = m.field.DeclaringType!.IsValueType;
    }

    T Read(object owner)
    {
        if (ofValueType) return (boxedRead ??= CompileRead())(owner);
        if (offset < 0) offset = OffsetIn(owner);
        return Unsafe.As<byte, T>(ref Unsafe.AddByteOffset(ref Unsafe.As<ObjectData>(owner).first, offset));
    }

    nint OffsetIn(object owner)
    {
        TypedReference at = TypedReference.MakeTypedReference(owner, [field]);
        return Unsafe.ByteOffset(ref Unsafe.As<ObjectData>(owner).first, ref Unsafe.As<T, byte>(ref __refvalue(at, T)));
    }

    Func<object, T> CompileRead()
    {
        ParameterExpression owner = Expression.Parameter(typeof(object), "owner");
        return Expression.Lambda<Func<object, T>>(Expression.Field(Expression.Convert(owner, field.DeclaringType!), field), owner).Compile();
    }

    // Asked before the read: code that is not yet optimised would box a value type to compare it with null.
    public override bool IsNull(object owner) => !SaveJsonWriter.IsPlainValue<T>() && Read(owner) is null;

    public override bool Same(object owner, object other) => SaveJsonWriter.SameSimple(Read(owner), Read(other));

    public override void Write(TextBuffer sb, object owner) => SaveJsonWriter.Value(sb, Read(owner), textWritten);
}

/// <summary>Any object seen as its first field: what a field's place in the object is measured from.</summary>
file sealed class ObjectData
{
#pragma warning disable CS0649 // never written: only its place is taken
    public byte first;
#pragma warning restore CS0649
}
