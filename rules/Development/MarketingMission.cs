namespace Cartridge.Rules.Development;

/// <summary>A marketing campaign: bought during development, it adds hype to the current game.</summary>
public class MarketingMission : BaseMission
{
    public string shortName;
    // The campaign's strength.
    public double marketingFactor;
    // Cash a campaign costs.
    public double cost;
}
