namespace Cartridge.Rules;

/// <summary>Saves and loads own engines.</summary>
public class EngineSerializer
{
}
