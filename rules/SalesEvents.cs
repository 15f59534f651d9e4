/*
 * Answers each sales-event query with a fixed result after calling Placeholder.Hit; company and
 * game are not read. Three of the queries return null, so their callers must cope with a missing
 * value.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Placeholders;
namespace Cartridge.Rules;

/// <summary>The sales events of released games.</summary>
[Placeholder("3 rules")]
public class SalesEvents
{
    [Placeholder("3 rules")]
    public double? getSaleRecord(Company company, Game game)
    {
        Placeholder.Hit("3 rules");
        return null;
    }

    [Placeholder("3 rules")]
    public double getHypedGameEvent(Company company, Game game)
    {
        Placeholder.Hit("3 rules");
        // The return type is not nullable, so the fixed result is 0.
        return 0;
    }

    [Placeholder("3 rules")]
    public double? getTopScoreSalesEvent(Company company, Game game)
    {
        Placeholder.Hit("3 rules");
        return null;
    }

    [Placeholder("3 rules")]
    public double? getEarlySalesEvents(Company company, Game game)
    {
        Placeholder.Hit("3 rules");
        return null;
    }
}
