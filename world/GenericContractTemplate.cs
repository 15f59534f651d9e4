namespace Cartridge.World;

/// <summary>One kind of contract-work offer: its name and description keys and how its points split.</summary>
public class GenericContractTemplate
{
    public string name;
    public string description;

    /// <summary>Technology share.</summary>
    public double tF;

    /// <summary>Design share.</summary>
    public double dF;

    /// <summary>Research factor; 0 for none.</summary>
    public double rF;

    public GenericContractTemplate(string name, string description, double tF, double dF, double rF = 0)
    {
        this.name = name;
        this.description = description;
        this.tF = tF;
        this.dF = dF;
        this.rF = rF;
    }
}
