using Kestrune.Common.Logging;

namespace Cartridge.Services.Telemetry;

/// <summary>
/// The local log that telemetry goes to until the publisher's services are connected: each event and user property
/// is written to the platform log and, when asked for, kept in memory for whoever inspects the run.
/// </summary>
public sealed class TelemetryLog
{
    private const string LinePrefix = "telemetry ";

    private readonly List<TelemetryEntry> _entries = new();

    /// <param name="keepEntries">Keep every entry in memory; a long game run writes only to the platform log.</param>
    public TelemetryLog(bool keepEntries)
    {
        KeepEntries = keepEntries;
    }

    public bool KeepEntries { get; }

    /// <summary>The kept entries in the order sent; empty when entries are not kept.</summary>
    public IReadOnlyList<TelemetryEntry> Entries => _entries;

    /// <summary>The names of the kept entries, in order.</summary>
    public IReadOnlyList<string> Names => _entries.Select(entry => entry.name).ToList();

    public void Record(string name, IReadOnlyDictionary<string, string> data = null)
    {
        var entry = new TelemetryEntry(name, data == null ? new Dictionary<string, string>() : new Dictionary<string, string>(data));
        if (KeepEntries) _entries.Add(entry);
        PlatformLog.Write(LogSeverity.Information, LinePrefix + entry);
    }
}
