namespace Cartridge.World;

/// <summary>The names of the other companies of the industry.</summary>
public class CompanyNames
{
}
