using Kestrune.Common.Crypto;
using Kestrune.Engine.Persistence;

namespace Kestrune.Common.Location;

/// <summary>
/// A stable identifier of the installation: made once, from the time it was first asked for, and kept in a file of
/// the data folder, so every later call and every later run that finds the file gives the same text.
/// </summary>
public sealed class LocationController
{
    public const string locationFile = "location.txt";

    private readonly string _folder;
    private readonly Func<DateTime> _now;
    private string locationText = string.Empty;

    /// <param name="dataFolder">the data folder that keeps the file</param>
    /// <param name="now">the local time that seeds a new identifier</param>
    public LocationController(string dataFolder, Func<DateTime> now)
    {
        _folder = dataFolder ?? throw new ArgumentNullException(nameof(dataFolder));
        _now = now ?? throw new ArgumentNullException(nameof(now));
    }

    public string FilePath => Path.Combine(_folder, locationFile);

    /// <summary>The identifier; a file that is empty or holds no identifier is replaced by a new one.</summary>
    public string GetLocationId()
    {
        if (!string.IsNullOrEmpty(locationText)) return locationText;
        string kept = File.Exists(FilePath) ? File.ReadAllText(FilePath).Trim() : string.Empty;
        if (kept.Length > 0) return locationText = kept;
        locationText = CryptoTools.MD5(_now().Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture));
        AtomicFile.WriteAllText(FilePath, locationText);
        return locationText;
    }
}
