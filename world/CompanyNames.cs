namespace Cartridge.World;

/// <summary>The names of the other companies of the industry (the data file "data/companyNames").</summary>
public class CompanyNames
{
    public const string AssetPath = "data/companyNames";

    public List<string> InGameCompanyNames = new();

    public static CompanyNames Empty() => new();
}
