namespace Cartridge.Rules.Market;

/// <summary>A look of an own console: one of four bodies in up to three variations, numbered as the look list shows it.</summary>
public class ConsoleType
{
    public int id;
    public int variation;

    /// <summary>1-based position in the look list.</summary>
    public int displayCount;

    public ConsoleType()
    {
    }

    public ConsoleType(int id, int variation)
    {
        this.id = id;
        this.variation = variation;
    }

    /// <summary>The look's image name, which the finished console keeps as its icon.</summary>
    public string GetSpriteName() => $"custom{id}V{variation}.png";

    public override string ToString() => GetSpriteName();
}
