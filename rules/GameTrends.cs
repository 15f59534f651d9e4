/*
 * Offers a trend update that only calls Placeholder.Hit; the company passed in is not used.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Placeholders;
namespace Cartridge.Rules;

/// <summary>The market trend.</summary>
[Placeholder("3 rules")]
public class GameTrends
{
    [Placeholder("3 rules")]
    public void updateTrends(Company company)
    {
        Placeholder.Hit("3 rules");
    }
}
