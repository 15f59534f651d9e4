namespace Cartridge.Rules.Market;

/// <summary>The company's trend state.</summary>
public class TrendSettings
{
    public double expireBy;
    public TrendType currentTrend;
}
