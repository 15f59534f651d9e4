using Cartridge.Core.Tools;
namespace Cartridge.Rules.Market;

/// <summary>A point of a platform's market curve: the size of its market from that date.</summary>
public class MarketKeyPointType
{
    public Date date;
    public double amount;
}
