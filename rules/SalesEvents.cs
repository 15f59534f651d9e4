using Cartridge.Core.Model;
namespace Cartridge.Rules;

/// <summary>The sales events of released games.</summary>
public class SalesEvents
{
    public double? getSaleRecord(Company company, Game game) => null;

    public double getHypedGameEvent(Company company, Game game) => 0;

    public double? getTopScoreSalesEvent(Company company, Game game) => null;

    public double? getEarlySalesEvents(Company company, Game game) => null;
}
