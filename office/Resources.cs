namespace Cartridge.Office;

/// <summary>The images and sounds of the office by key; an authors' asset.</summary>
public class Resources
{
}
