using System.Globalization;
using Newtonsoft.Json;

namespace Cartridge.Core.Saves;

/// <summary>
/// Stored date-times: the wall time of the given zone with its offset ("2026-12-28T09:30:00+02:00"), as earlier versions
/// wrote them. Reading converts to the reading zone; a moment near the ends of the calendar (the "never" of
/// <see cref="DateTime.MinValue"/>) is written without an offset and read as that end, so a record written in any zone
/// reads in any other. Texts ending in "Z" or without an offset read as well.
/// </summary>
public class RecordDateTimeConverter : JsonConverter
{
    private const string WallFormat = "yyyy-MM-dd'T'HH:mm:ss.FFFFFFF";

    // Closer to an end of the calendar than any zone's offset: the moment may not exist in every zone.
    private static readonly TimeSpan Edge = TimeSpan.FromDays(2);

    private readonly TimeZoneInfo _zone;

    /// <param name="zone">The zone written in and read into; the machine's own by default.</param>
    public RecordDateTimeConverter(TimeZoneInfo zone = null) => _zone = zone ?? TimeZoneInfo.Local;

    public override bool CanConvert(Type objectType) => objectType == typeof(DateTime) || objectType == typeof(DateTime?);

    public override void WriteJson(JsonWriter writer, object value, JsonSerializer serializer)
    {
        if (value is not DateTime time)
        {
            writer.WriteNull();
            return;
        }
        if (NearEdge(time))
        {
            writer.WriteValue(time.ToString(WallFormat, CultureInfo.InvariantCulture));
            return;
        }
        var wall = time.Kind == DateTimeKind.Utc ? TimeZoneInfo.ConvertTimeFromUtc(time, _zone) : time;
        var offset = _zone.GetUtcOffset(DateTime.SpecifyKind(wall, DateTimeKind.Unspecified));
        writer.WriteValue(wall.ToString(WallFormat, CultureInfo.InvariantCulture) + Offset(offset));
    }

    public override object ReadJson(JsonReader reader, Type objectType, object existingValue, JsonSerializer serializer)
    {
        switch (reader.TokenType)
        {
            case JsonToken.Null:
                if (objectType == typeof(DateTime?)) return null;
                throw new JsonSerializationException("A date-time is missing at " + reader.Path + ".");
            case JsonToken.Date when reader.Value is DateTime read:
                return read;
            case JsonToken.Date when reader.Value is DateTimeOffset readOffset:
                return FromParts(readOffset.DateTime, readOffset.Offset);
            case JsonToken.String:
                return Parse((string)reader.Value, reader.Path);
            default:
                throw new JsonSerializationException("The date-time at " + reader.Path + " is not a text.");
        }
    }

    /// <summary>The moment of a stored text in the reading zone; throws <see cref="JsonSerializationException"/> for one that is no date-time.</summary>
    public DateTime Parse(string text, string where = "")
    {
        text = text?.Trim() ?? string.Empty;
        TimeSpan? offset = null;
        string wallText = text;
        if (text.EndsWith('Z') || text.EndsWith('z'))
        {
            offset = TimeSpan.Zero;
            wallText = text[..^1];
        }
        else if (SplitOffset(text, out string rest, out var parsed))
        {
            offset = parsed;
            wallText = rest;
        }
        // The form written here is read without the general parser, whose first use in a run builds its tables.
        if (!DateTime.TryParseExact(wallText, WallFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var wall)
            && (!DateTime.TryParse(wallText, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out wall) || wall.Kind != DateTimeKind.Unspecified))
            throw new JsonSerializationException("The text '" + text + "' at " + where + " is not a date-time.");
        return offset.HasValue ? FromParts(wall, offset.Value) : wall;
    }

    private DateTime FromParts(DateTime wall, TimeSpan offset)
    {
        if (NearEdge(wall)) return wall < new DateTime(2000, 1, 1) ? DateTime.MinValue : DateTime.MaxValue;
        var utc = new DateTime(wall.Ticks - offset.Ticks, DateTimeKind.Utc);
        return TimeZoneInfo.ConvertTimeFromUtc(utc, _zone);
    }

    private static bool NearEdge(DateTime time) => time - DateTime.MinValue < Edge || DateTime.MaxValue - time < Edge;

    // "+13:31", "-12:00" or "+0100" after the time of day.
    private static bool SplitOffset(string text, out string rest, out TimeSpan offset)
    {
        rest = text;
        offset = TimeSpan.Zero;
        int t = text.IndexOf('T');
        if (t < 0) return false;
        int sign = text.LastIndexOfAny(new[] { '+', '-' });
        if (sign <= t) return false;
        string digits = text[(sign + 1)..].Replace(":", string.Empty);
        if (digits.Length != 4 || !int.TryParse(digits[..2], NumberStyles.None, CultureInfo.InvariantCulture, out int hours)
            || !int.TryParse(digits[2..], NumberStyles.None, CultureInfo.InvariantCulture, out int minutes) || hours > 14 || minutes > 59)
            return false;
        offset = new TimeSpan(hours, minutes, 0);
        if (text[sign] == '-') offset = -offset;
        rest = text[..sign];
        return true;
    }

    private static string Offset(TimeSpan offset) =>
        (offset < TimeSpan.Zero ? "-" : "+") + offset.Duration().ToString("hh\\:mm", CultureInfo.InvariantCulture);
}
