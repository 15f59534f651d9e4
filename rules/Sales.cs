using Cartridge.Core.Model;
namespace Cartridge.Rules;

/// <summary>Weekly sales, the sales plan of a released game, engine licences and distribution income.</summary>
public class Sales
{
    public void processSales(Company company)
    {
    }

    public void calculateSales(Company company, Game game)
    {
    }

    public void sellSDKs(Company company)
    {
    }

    public void applyGridSales(Company company)
    {
    }
}
