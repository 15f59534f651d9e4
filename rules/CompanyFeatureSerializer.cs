namespace Cartridge.Rules;

/// <summary>Saves and loads the company's features by id.</summary>
public class CompanyFeatureSerializer
{
}
