using Kestrune.Common.Logging;
using Kestrune.Common.Serialization;
using Kestrune.Engine;
using Kestrune.Engine.Persistence;
using Newtonsoft.Json;

namespace Kestrune.Common.Controllers;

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

    /// <summary>Writes the fields as indented JSON, replacing the file whole; false when that failed (logged).</summary>
    public bool SaveToDisk()
    {
        try
        {
            AtomicFile.WriteAllText(GameConfigPath, JsonConvert.SerializeObject(this, Settings));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            log.ErrorMain("Couldn't write the configuration file: " + e.Message);
            return false;
        }
    }

    /// <summary>
    /// Reads the file over the fields (fields it lacks keep their values), writing it first when it is missing. All or
    /// nothing: a file that cannot be read whole, or gives a number field a value that is not finite, changes no field.
    /// </summary>
    public bool OverwriteWithValuesFromDisk()
    {
        string before = null;
        try
        {
            var path = GameConfigPath;
            if (!File.Exists(path) && !SaveToDisk()) return false;
            string text = File.ReadAllText(path);
            before = JsonConvert.SerializeObject(this, Settings);
            JsonConvert.PopulateObject(text, this, Settings);
            string bad = NonFiniteField();
            if (bad != null) throw new JsonSerializationException("the field '" + bad + "' is not a finite number");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or JsonException)
        {
            if (before != null) JsonConvert.PopulateObject(before, this, Settings);
            log.ErrorMain("Couldn't read the configuration file, no value of it was used: " + e.Message);
            return false;
        }
    }

    private string NonFiniteField()
    {
        foreach (var field in GetType().GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance))
        {
            object value = field.GetValue(this);
            if (value is float f && !float.IsFinite(f) || value is double d && !double.IsFinite(d)) return field.Name;
        }
        return null;
    }
}
