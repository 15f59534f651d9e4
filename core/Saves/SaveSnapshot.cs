using System.Text;
using Kestrune.Common.Logging;
using Newtonsoft.Json;

namespace Cartridge.Core.Saves;

/// <summary>
/// A save game as it stood at one moment of the running game, to be checked and written out later on another thread while
/// the game goes on. The record is a deep copy; when a part of it cannot be copied faithfully, the JSON is written at once
/// instead, so the save is the same either way.
/// </summary>
public sealed class SaveSnapshot
{
    private static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
    private static readonly Logger log = new(typeof(SaveSnapshot));

    private readonly SaveData _copy;
    private readonly IReadOnlyDictionary<object, object[]> _captured;
    private readonly JsonSerializer _serializer;
    private readonly IList<JsonConverter> _converters;
    private readonly MemoryStream _written;
    private readonly string _badValue;

    private SaveSnapshot(SaveData copy, IReadOnlyDictionary<object, object[]> captured, JsonSerializerSettings settings)
    {
        _copy = copy;
        _captured = captured;
        // The converters go with the contracts, found once per type rather than asked at every value.
        _converters = settings.Converters.ToList();
        settings.ContractResolver = SnapshotContractResolver.For(_converters);
        settings.Converters.Clear();
        _serializer = JsonSerializer.Create(settings);
    }

    private SaveSnapshot(MemoryStream written, string badValue)
    {
        _written = written;
        _badValue = badValue;
    }

    /// <summary>Whether the record was copied (else its JSON was written at once).</summary>
    public bool IsCopy => _copy != null;

    /// <summary>
    /// Takes the snapshot of a record built from the running game. <paramref name="writtenByReference"/> names the objects
    /// the converters write by id alone; they are shared, as only their ids are read. A record the writer refuses throws
    /// as the writer does.
    /// </summary>
    public static SaveSnapshot Of(SaveData live, Func<object, bool> writtenByReference, params JsonConverter[] converters) =>
        Of(live, writtenByReference, null, converters);

    /// <summary>
    /// As <see cref="Of(SaveData, Func{object, bool}, JsonConverter[])"/>, taking again the copies of the save before where
    /// nothing changed since (see <see cref="RecordCopies"/>); this snapshot's copies replace them.
    /// </summary>
    public static SaveSnapshot Of(SaveData live, Func<object, bool> writtenByReference, RecordCopies copies, params JsonConverter[] converters)
    {
        var copier = new RecordCopier(writtenByReference, copies);
        try
        {
            return new SaveSnapshot(copier.Copy(live), copier.Captured, RecordJson.CreateSettings(converters));
        }
        catch (NotSupportedException e)
        {
            log.Warn(Logger.User.Main, "The save is written at once: " + e.Message);
        }
        var written = new MemoryStream();
        Write(JsonSerializer.Create(RecordJson.CreateSettings(converters)), live, written);
        return new SaveSnapshot(written, RecordCheck.FindBadValue(live, "save", writtenByReference));
    }

    /// <summary>
    /// Writes the save's JSON, UTF-8 without a byte-order mark, into the stream. A save holding a value the load would refuse
    /// (see <see cref="RecordCheck"/>) throws <see cref="InvalidDataException"/> naming it, so that it replaces no save.
    /// </summary>
    public void WriteTo(Stream stream)
    {
        if (_copy == null)
        {
            if (_badValue != null) throw CheckingJsonWriter.Refusal(_badValue);
            _written.Position = 0;
            _written.CopyTo(stream);
            return;
        }
        SnapshotContractResolver.WithCaptured(_captured, () => Write(_serializer, _copy, stream, checkAs: "save"), _converters);
    }

    private static void Write(JsonSerializer serializer, SaveData record, Stream stream, string checkAs = null)
    {
        // Its buffers stay below the large-object size: a save every few game weeks must not feed full collections.
        using var text = new StreamWriter(stream, Utf8, 16 * 1024, leaveOpen: true);
        using var json = checkAs == null ? new JsonTextWriter(text) : new CheckingJsonWriter(text, checkAs);
        json.Formatting = serializer.Formatting;
        json.CloseOutput = false;
        serializer.Serialize(json, record);
        json.Flush();
    }
}
