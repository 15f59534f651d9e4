namespace Cartridge.UI.Development;

/// <summary>An experience bonus of a finished game: its label and how much it adds to the factor.</summary>
public class BonusType
{
    public string label;
    public double bonus;

    public BonusType(string label, double bonus)
    {
        this.label = label;
        this.bonus = bonus;
    }
}
