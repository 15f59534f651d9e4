namespace Cartridge.Core.Saves;

/// <summary>The easter eggs a company has found, in the order found, one entry per type.</summary>
public class ColoredEggsData
{
    public List<ColoredEggs> data = new();
}
