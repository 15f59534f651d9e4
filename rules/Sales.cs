using Cartridge.Core.Model;
using Cartridge.Core.Placeholders;
namespace Cartridge.Rules;

/// <summary>Weekly sales, the sales plan of a released game, engine licences and distribution income.</summary>
[Placeholder("3 rules")]
public class Sales
{
    [Placeholder("3 rules")]
    public void processSales(Company company)
    {
        Placeholder.Hit("3 rules");
    }

    [Placeholder("3 rules")]
    public void calculateSales(Company company, Game game)
    {
        Placeholder.Hit("3 rules");
    }

    [Placeholder("3 rules")]
    public void sellSDKs(Company company)
    {
        Placeholder.Hit("3 rules");
    }

    [Placeholder("3 rules")]
    public void applyGridSales(Company company)
    {
        Placeholder.Hit("3 rules");
    }
}
