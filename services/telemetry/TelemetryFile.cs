using Kestrune.Common.Logging;
using Newtonsoft.Json;

namespace Cartridge.Services.Telemetry;

/// <summary>
/// Telemetry on this machine goes to a file in the data folder, one JSON line an event with its properties; at its
/// size limit the file moves to "telemetry.1.jsonl" (replacing the older one) and a new one starts.
/// </summary>
public sealed class TelemetryFile
{
    public const string FileName = "telemetry.jsonl";
    public const string OlderFileName = "telemetry.1.jsonl";

    private static readonly Logger log = new(typeof(TelemetryFile));

    private readonly string _path;
    private readonly string _older;
    private readonly long _maxBytes;
    private readonly Func<DateTime> _utcNow;
    private bool _broken;

    public TelemetryFile(string folder, Func<DateTime> utcNow, long maxBytes = 512 * 1024)
    {
        _path = Path.Combine(folder, FileName);
        _older = Path.Combine(folder, OlderFileName);
        _maxBytes = maxBytes;
        _utcNow = utcNow;
    }

    public string FilePath => _path;

    public void Append(string channel, string eventName, IReadOnlyDictionary<string, object> properties)
    {
        if (_broken) return;
        var line = JsonConvert.SerializeObject(new
        {
            time = _utcNow().ToString("o", System.Globalization.CultureInfo.InvariantCulture),
            channel,
            @event = eventName,
            properties,
        }, Formatting.None);
        try
        {
            var info = new FileInfo(_path);
            if (info.Exists && info.Length + line.Length >= _maxBytes) File.Move(_path, _older, overwrite: true);
            File.AppendAllText(_path, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Telemetry never stops the game: say it once and write no more.
            _broken = true;
            log.WarnMain($"The telemetry file {_path} could not be written ({e.Message}); telemetry is kept no longer.");
        }
    }
}
