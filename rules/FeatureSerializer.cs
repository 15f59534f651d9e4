namespace Cartridge.Rules;

/// <summary>Saves and loads game features by id.</summary>
public class FeatureSerializer
{
}
