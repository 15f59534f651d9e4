using Kestrune.Engine;
using Newtonsoft.Json;

namespace Kestrune.Common;

/// <summary>
/// Base of a scene configuration component whose public fields can be written to, and read back from, a JSON file
/// beside the application's data folder.
/// </summary>
public abstract class AbstractConfig : Component
{
    private static readonly Logger log = new(typeof(AbstractConfig));

    private static readonly JsonSerializerSettings Settings = new()
    {
        ContractResolver = PublicFieldsContractResolver.Instance,
        Formatting = Formatting.Indented,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
    };

    /// <summary>The file name, for example "game_config.json".</summary>
    protected abstract string ConfigFileName { get; }

    /// <summary>The parent folder of the application's data folder, with forward slashes, then the file name.</summary>
    private string GameConfigPath
    {
        get
        {
            var parent = Directory.GetParent(Path.GetFullPath(ApplicationPaths.ApplicationDataPath))
                         ?? throw new IOException("The application's data folder has no parent folder.");
            return parent.FullName.Replace('\\', '/') + "/" + ConfigFileName;
        }
    }

    /// <summary>Writes the fields as indented JSON, replacing the file; false when that failed (logged).</summary>
    public bool SaveToDisk()
    {
        try
        {
            File.WriteAllText(GameConfigPath, JsonConvert.SerializeObject(this, Settings));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            log.ErrorMain("Couldn't write the configuration file: " + e.Message);
            return false;
        }
    }

    /// <summary>Reads the file over the fields (fields it lacks keep their values), writing it first when it is missing.</summary>
    public bool OverwriteWithValuesFromDisk()
    {
        try
        {
            var path = GameConfigPath;
            if (!File.Exists(path) && !SaveToDisk()) return false;
            JsonConvert.PopulateObject(File.ReadAllText(path), this, Settings);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or JsonException)
        {
            log.ErrorMain("Couldn't read the configuration file: " + e.Message);
            return false;
        }
    }
}
