namespace Cartridge.Office;

/// <summary>The office view controller.</summary>
public class VisualsManager
{
}
