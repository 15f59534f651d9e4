namespace Cartridge.Rules;

/// <summary>A marketing area of the marketing screen.</summary>
public class MarketingMission
{
}
