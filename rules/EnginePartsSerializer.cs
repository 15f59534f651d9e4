namespace Cartridge.Rules;

/// <summary>Saves and loads engine parts by id.</summary>
public class EnginePartsSerializer
{
}
