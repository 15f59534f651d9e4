namespace Cartridge.Office;

/// <summary>The office easter-egg counters of a company.</summary>
public class ColoredEggsData
{
}
