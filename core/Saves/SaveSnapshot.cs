using System.Text;
using Kestrune.Common;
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
    private readonly Func<object, bool> _writtenByReference;
    private readonly JsonSerializer _serializer;
    private readonly MemoryStream _written;
    private readonly string _badValue;

    private SaveSnapshot(SaveData copy, IReadOnlyDictionary<object, object[]> captured, Func<object, bool> writtenByReference, JsonSerializer serializer)
    {
        _copy = copy;
        _captured = captured;
        _writtenByReference = writtenByReference;
        _serializer = serializer;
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
    public static SaveSnapshot Of(SaveData live, Func<object, bool> writtenByReference, params JsonConverter[] converters)
    {
        var settings = RecordJson.CreateSettings(converters);
        settings.ContractResolver = SnapshotContractResolver.Snapshots;
        var copier = new RecordCopier(writtenByReference);
        try
        {
            return new SaveSnapshot(copier.Copy(live), copier.Captured, writtenByReference, JsonSerializer.Create(settings));
        }
        catch (NotSupportedException e)
        {
            log.Warn(Logger.User.Main, "The save is written at once: " + e.Message);
        }
        var written = new MemoryStream();
        Write(JsonSerializer.Create(RecordJson.CreateSettings(converters)), live, written);
        return new SaveSnapshot(written, RecordCheck.FindBadValue(live, "save", writtenByReference));
    }

    /// <summary>Null when every value may be saved; otherwise where the first bad one is (see <see cref="RecordCheck"/>).</summary>
    public string FindBadValue() => _copy == null ? _badValue : RecordCheck.FindBadValue(_copy, "save", _writtenByReference);

    /// <summary>Writes the save's JSON, UTF-8 without a byte-order mark, into the stream.</summary>
    public void WriteTo(Stream stream)
    {
        if (_copy == null)
        {
            _written.Position = 0;
            _written.CopyTo(stream);
            return;
        }
        SnapshotContractResolver.WithCaptured(_captured, () => Write(_serializer, _copy, stream));
    }

    private static void Write(JsonSerializer serializer, SaveData record, Stream stream)
    {
        using var text = new StreamWriter(stream, Utf8, 64 * 1024, leaveOpen: true);
        using var json = new JsonTextWriter(text) { Formatting = serializer.Formatting, CloseOutput = false };
        serializer.Serialize(json, record);
        json.Flush();
    }
}
