using Newtonsoft.Json;

namespace Cartridge.Office.EasterEggs;

/// <summary>The easter-egg props the art generator drew ("animations/EggProps"), by name.</summary>
public class EggPropCatalogue
{
    public const string Asset = "animations/EggProps";

    public List<EggPropRecord> props = new();

    public EggPropRecord this[string name] => props.FirstOrDefault(p => p.name == name);

    /// <summary>The catalogue from its asset text; none, with the reason, when it cannot be read.</summary>
    public static EggPropCatalogue Parse(string json, out string problem)
    {
        problem = null;
        try
        {
            var catalogue = JsonConvert.DeserializeObject<EggPropCatalogue>(json);
            if (catalogue?.props != null) return catalogue;
            problem = "no props";
        }
        catch (JsonException e)
        {
            problem = e.Message;
        }
        return null;
    }
}
