using System.Collections.Concurrent;

namespace Cartridge.Core.Saves;

/// <summary>
/// What the record checks need of an enumeration type, found once per type: its values as numbers and whether they are
/// flags. Saves check every enumeration value they write, so asking the type each time cost most of a save's writing.
/// </summary>
public sealed class EnumFacts
{
    private static readonly ConcurrentDictionary<Type, EnumFacts> ByType = new();

    private readonly bool _flags;
    private readonly ulong _all;
    private readonly HashSet<ulong> _defined = new();
    private readonly TypeCode _underlying;

    private EnumFacts(Type type)
    {
        _flags = type.IsDefined(typeof(FlagsAttribute), false);
        _underlying = Type.GetTypeCode(Enum.GetUnderlyingType(type));
        IsUnsigned64 = _underlying == TypeCode.UInt64;
        foreach (var value in Enum.GetValues(type))
        {
            ulong bits = (ulong)ToNumber(value);
            _defined.Add(bits);
            _all |= bits;
        }
    }

    /// <summary>Whether the underlying type is <see cref="ulong"/>, whose large values do not read back as a signed number.</summary>
    public bool IsUnsigned64 { get; }

    public static EnumFacts Of(Type type) => ByType.GetOrAdd(type, static t => new EnumFacts(t));

    /// <summary>The value's number; for a <see cref="ulong"/> enumeration, its bits.</summary>
    public long Number(Enum value) => ToNumber(value);

    /// <summary>The value's number as text, read back the way it was written.</summary>
    public string NumberText(Enum value)
    {
        long number = Number(value);
        return IsUnsigned64 ? ((ulong)number).ToString(System.Globalization.CultureInfo.InvariantCulture) : number.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Whether the enumeration defines the value; for flags, whether each of its bits belongs to a defined value.</summary>
    public bool Defines(Enum value) => DefinesNumber(ToNumber(value));

    /// <summary><see cref="Defines"/> for a value given as its number, as <see cref="Number"/> gives it.</summary>
    public bool DefinesNumber(long number)
    {
        ulong bits = (ulong)number;
        return _flags ? (bits & ~_all) == 0 : _defined.Contains(bits);
    }

    // A boxed enumeration value unboxes as its underlying type, then widens without boxing the number again; nothing is
    // compiled for a type, which most types would not repay (a fresh game meets a hundred of them).
    private long ToNumber(object value) => _underlying switch
    {
        TypeCode.Int32 => (int)value,
        TypeCode.UInt32 => (uint)value,
        TypeCode.Int64 => (long)value,
        TypeCode.UInt64 => unchecked((long)(ulong)value),
        TypeCode.Int16 => (short)value,
        TypeCode.UInt16 => (ushort)value,
        TypeCode.Byte => (byte)value,
        TypeCode.SByte => (sbyte)value,
        _ => throw new NotSupportedException(value.GetType().Name + " has an underlying type C# enumerations cannot have."),
    };
}
