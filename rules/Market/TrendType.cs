namespace Cartridge.Rules.Market;

/// <summary>One market trend: a favoured genre or audience, new topics or strange combinations.</summary>
public class TrendType
{
    public string type;
    public string genre;
    public string label;
    public string audience;
    public double strength;
}
