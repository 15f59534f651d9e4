using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Kestrune.Common.Logging;
using Kestrune.Common.Net;
using Kestrune.Engine.Device;
using Kestrune.Engine.Persistence;

namespace Kestrune.Common.Developer;

/// <summary>
/// Error reports with the device's details. A report is posted only to the address configured; with none (the
/// default) it is written as a file of the log folder instead, so nothing leaves the machine unasked.
/// </summary>
public sealed class ErrorReporter
{
    private static readonly Logger log = new(typeof(ErrorReporter));

    /// <summary>The graphics details the host knows, in the report's order; others read "unknown".</summary>
    public static readonly string[] GraphicsKeys =
    {
        "graphicsDeviceID", "graphicsDeviceName", "graphicsDeviceVendor", "graphicsDeviceVendorID", "graphicsDeviceVersion", "graphicsMemorySize",
        "graphicsPixelFillrate", "graphicsShaderLevel", "maxTextureSize", "npotSupport",
    };

    private readonly IFormTransport _transport;
    private readonly string _logFolder;
    private readonly IDeviceServices _device;
    private readonly Func<DateTime> _now;

    public string reportUrl = string.Empty;
    public string applicationName = string.Empty;
    public bool useDeviceNameAsLocation = true;

    /// <summary>Details the host adds or overrides by key (the graphics device's, mostly).</summary>
    public readonly Dictionary<string, string> hostDetails = new(StringComparer.Ordinal);

    public ErrorReporter(IFormTransport transport, string logFolder, IDeviceServices device, Func<DateTime> now)
    {
        _transport = transport ?? throw new ArgumentNullException(nameof(transport));
        _logFolder = logFolder ?? throw new ArgumentNullException(nameof(logFolder));
        _device = device;
        _now = now ?? throw new ArgumentNullException(nameof(now));
    }

    /// <summary>Sends the report, or keeps it in the log folder when no address is configured; the task ends when that is done.</summary>
    public Task ReportError(string message, Exception e = null)
    {
        string details = e == null ? message : message + "\n\n" + e.Message + "\n\n" + e.StackTrace;
        string location = useDeviceNameAsLocation ? Environment.MachineName : "unknown";
        if (string.IsNullOrEmpty(reportUrl))
        {
            KeepInLogFolder(details, location);
            return Task.CompletedTask;
        }
        if (string.IsNullOrEmpty(applicationName))
        {
            log.Error(Logger.User.Channel3, "Unable to send error report, no application name given");
            return Task.CompletedTask;
        }
        return Send(details, location);
    }

    /// <summary>The device's details as a report of their own.</summary>
    public Task ReportFullSystemInfo() => ReportError(SystemInfo());

    /// <summary>"System Info", an empty line and one line per device detail, in a fixed order.</summary>
    public string SystemInfo()
    {
        var text = new StringBuilder("System Info\n\n");
        foreach (var (key, value) in Details()) text.Append(key).Append(": ").Append(value).Append('\n');
        return text.ToString();
    }

    private IEnumerable<(string key, string value)> Details()
    {
        string Known(string key, string value) => hostDetails.TryGetValue(key, out var given) ? given : value;
        var inv = CultureInfo.InvariantCulture;
        yield return ("deviceModel", Known("deviceModel", _device?.DeviceModel ?? "unknown"));
        yield return ("deviceName", Known("deviceName", Environment.MachineName));
        yield return ("deviceType", Known("deviceType", "Desktop"));
        yield return ("deviceUniqueIdentifier", Known("deviceUniqueIdentifier", _device?.DeviceId ?? "unknown"));
        foreach (var key in GraphicsKeys) yield return (key, Known(key, "unknown"));
        yield return ("operatingSystem", Known("operatingSystem", RuntimeInformation.OSDescription));
        yield return ("processorCount", Known("processorCount", Environment.ProcessorCount.ToString(inv)));
        yield return ("processorType", Known("processorType", RuntimeInformation.ProcessArchitecture.ToString()));
        foreach (var key in new[] { "supportedRenderTargetCount", "supports3DTextures" }) yield return (key, Known(key, "unknown"));
        yield return ("supportsAccelerometer", Known("supportsAccelerometer", "False"));
        yield return ("supportsComputeShaders", Known("supportsComputeShaders", "unknown"));
        yield return ("supportsGyroscope", Known("supportsGyroscope", "False"));
        foreach (var key in new[] { "supportsImageEffects", "supportsInstancing" }) yield return (key, Known(key, "unknown"));
        yield return ("supportsLocationService", Known("supportsLocationService", "False"));
        foreach (var key in new[] { "supportsRenderTextures", "supportsRenderToCubemap", "supportsShadows", "supportsStencil", "supportsVertexPrograms" })
            yield return (key, Known(key, "unknown"));
        yield return ("supportsVibration", Known("supportsVibration", "False"));
        yield return ("systemMemorySize", Known("systemMemorySize", (GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024)).ToString(inv)));
    }

    private async Task Send(string details, string location)
    {
        string url = reportUrl + "?application=" + Uri.EscapeDataString(applicationName) + "&location=" + Uri.EscapeDataString(location);
        var answer = await _transport.PostForm(url, new[] { new KeyValuePair<string, string>("details", details) }, null).ConfigureAwait(false);
        if (answer.Failed) log.Error(Logger.User.Channel3, "Unable to send error report: " + answer.Error);
        else log.Info(Logger.User.Channel3, "Sent error report");
    }

    private void KeepInLogFolder(string details, string location)
    {
        string path = Path.Combine(_logFolder, "error_report_" + _now().ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".txt");
        try
        {
            Directory.CreateDirectory(_logFolder);
            AtomicFile.WriteAllText(path, "application: " + applicationName + "\nlocation: " + location + "\n\n" + details + "\n");
            log.Info(Logger.User.Channel3, "No report address is configured; the error report was kept in " + path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error(Logger.User.Channel3, "Unable to keep the error report in " + path + ": " + e.Message);
        }
    }
}
