namespace Cartridge.Rules;

/// <summary>The company's trend state.</summary>
public class TrendSettings
{
    public double expireBy;
    public TrendType currentTrend;
}
