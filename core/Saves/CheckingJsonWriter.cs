using System.Globalization;
using Newtonsoft.Json;

namespace Cartridge.Core.Saves;

/// <summary>
/// A compact JSON text writer that refuses, as it goes, the values no stored record may bring back (see
/// <see cref="RecordCheck"/>): numbers that are not finite, and, through <see cref="SnapshotContractResolver"/>,
/// enumeration values their enumeration does not define. The failure names the value's path under the root's name.
/// </summary>
public sealed class CheckingJsonWriter : JsonTextWriter
{
    private readonly string _rootName;
    private readonly TextWriter _text;

    public CheckingJsonWriter(TextWriter writer, string rootName) : base(writer) => (_rootName, _text) = (rootName, writer);

    // Each value is checked once written, when the path names it (an array's index moves on as its value is written);
    // the failure ends the write, so what was written is never kept.
    public override void WriteValue(double value)
    {
        if (double.IsFinite(value))
        {
            WriteFinite(value);
            return;
        }
        base.WriteValue(value);
        throw Refused(" is " + RecordCheck.Describe(value));
    }

    public override void WriteValue(double? value)
    {
        if (value is { } number && double.IsFinite(number))
        {
            WriteFinite(number);
            return;
        }
        base.WriteValue(value);
        if (value.HasValue) throw Refused(" is " + RecordCheck.Describe(value.Value));
    }

    // The text the base writer gives a finite number (shortest round trip, ".0" when it has no point nor exponent),
    // without the two strings it makes for every number: a late save writes some 100,000.
    private void WriteFinite(double value)
    {
        SetWriteState(JsonToken.Float, null);
        Span<char> digits = stackalloc char[32];
        value.TryFormat(digits, out int length, "R", CultureInfo.InvariantCulture);
        var text = digits[..length];
        _text.Write(text);
        if (text.IndexOfAny('.', 'E', 'e') < 0) _text.Write(".0");
    }

    public override void WriteValue(float value)
    {
        base.WriteValue(value);
        if (!float.IsFinite(value)) throw Refused(" is " + RecordCheck.Describe(value));
    }

    public override void WriteValue(float? value)
    {
        base.WriteValue(value);
        if (value.HasValue && !float.IsFinite(value.Value)) throw Refused(" is " + RecordCheck.Describe(value.Value));
    }

    /// <summary>Writes an enumeration value as its number, the serializer's own form; refuses one the enumeration does not define.</summary>
    public void WriteEnum(Enum value)
    {
        var facts = EnumFacts.Of(value.GetType());
        long number = facts.Number(value);
        if (facts.IsUnsigned64) WriteValue((ulong)number);
        else WriteValue(number);
        if (!facts.Defines(value))
            throw Refused(" is " + facts.NumberText(value) + ", which " + value.GetType().Name + " does not define");
    }

    /// <summary>The failure of a save holding a bad value, named as <see cref="RecordCheck.FindBadValue"/> names it.</summary>
    public static InvalidDataException Refusal(string badValue) => new(RefusalStart + badValue + RefusalEnd);

    /// <summary>The bad value a refusal's text names (within an exception's text too); null for another failure.</summary>
    public static string BadValueOf(string failure)
    {
        int start = failure?.IndexOf(RefusalStart, StringComparison.Ordinal) ?? -1;
        if (start < 0) return null;
        start += RefusalStart.Length;
        int end = failure.IndexOf(RefusalEnd, start, StringComparison.Ordinal);
        return end < 0 ? null : failure.Substring(start, end - start);
    }

    private const string RefusalStart = "The running game holds a value no save may keep (";
    private const string RefusalEnd = "); the previous save stays as it is.";

    private InvalidDataException Refused(string what) => Refusal((string.IsNullOrEmpty(Path) ? _rootName : _rootName + "." + Path) + what);
}
