namespace Cartridge.Services.Telemetry;

/// <summary>One telemetry event or user property as it went to the local log.</summary>
public sealed class TelemetryEntry
{
    public readonly string name;
    public readonly IReadOnlyDictionary<string, string> data;

    public TelemetryEntry(string name, IReadOnlyDictionary<string, string> data)
    {
        this.name = name;
        this.data = data;
    }

    public override string ToString() =>
        data.Count == 0 ? name : name + " " + string.Join(", ", data.Select(pair => pair.Key + "=" + pair.Value));
}
