namespace Kestrune.Engine.Persistence;

/// <summary>The app's persistent data folder (saves, settings, logs), chosen and checked once at start-up.</summary>
public sealed class DataFolder
{
    private const string ProbeName = ".write-check";

    /// <summary>The folder's full path.</summary>
    public string Path { get; }

    /// <summary>Which setting chose it.</summary>
    public DataFolderOrigin Origin { get; }

    /// <summary>Why the folder cannot be used (for the host to log), or null when it is usable.</summary>
    public string Error { get; }

    /// <summary>Whether the folder exists and takes writes.</summary>
    public bool IsUsable => Error == null;

    private DataFolder(string path, DataFolderOrigin origin, string error)
    {
        Path = path;
        Origin = origin;
        Error = error;
    }

    /// <summary>The full path of a file in the folder.</summary>
    public string PathOf(string fileName) => System.IO.Path.Combine(Path, fileName);

    /// <summary>Chooses the folder: the option value, else the host's environment variable, else $XDG_DATA_HOME/game, else
    /// ~/.local/share/game; creates it and checks that it takes a write. Never throws for an unusable folder: see <see cref="Error"/>.</summary>
    public static DataFolder Locate(string gameName, string dataDirOption, string environmentVariable, Func<string, string> readEnvironment = null)
    {
        if (string.IsNullOrWhiteSpace(gameName) || gameName.IndexOfAny(new[] { '/', '\\' }) >= 0 || gameName == "." || gameName == "..")
            throw new ArgumentException("The game name must be a plain folder name.", nameof(gameName));
        readEnvironment ??= Environment.GetEnvironmentVariable;

        string fromEnvironment = string.IsNullOrEmpty(environmentVariable) ? null : readEnvironment(environmentVariable);
        string xdg = readEnvironment("XDG_DATA_HOME");
        DataFolderOrigin origin;
        string chosen;
        if (!string.IsNullOrWhiteSpace(dataDirOption))
        {
            origin = DataFolderOrigin.Option;
            chosen = dataDirOption;
        }
        else if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            origin = DataFolderOrigin.EnvironmentVariable;
            chosen = fromEnvironment;
        }
        else if (!string.IsNullOrWhiteSpace(xdg) && System.IO.Path.IsPathRooted(xdg))
        {
            // A relative XDG_DATA_HOME is invalid by its own rules and is ignored.
            origin = DataFolderOrigin.XdgDataHome;
            chosen = System.IO.Path.Combine(xdg, gameName);
        }
        else
        {
            origin = DataFolderOrigin.Home;
            string home = readEnvironment("HOME");
            if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            if (string.IsNullOrWhiteSpace(home))
                return new DataFolder(null, origin, "No data folder: HOME is not set; give --data-dir or " + (environmentVariable ?? "XDG_DATA_HOME") + ".");
            chosen = System.IO.Path.Combine(home, ".local", "share", gameName);
        }

        string full;
        try
        {
            full = System.IO.Path.GetFullPath(chosen);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return new DataFolder(chosen, origin, "The data folder '" + chosen + "' is not a valid path: " + e.Message);
        }
        return new DataFolder(full, origin, Check(full));
    }

    private static string Check(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            string probe = System.IO.Path.Combine(folder, ProbeName);
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return "The data folder '" + folder + "' cannot be written: " + e.Message;
        }
    }
}
