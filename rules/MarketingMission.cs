using Cartridge.Core.Placeholders;

namespace Cartridge.Rules;

/// <summary>A marketing area of the marketing screen.</summary>
[Placeholder("3 rules")]
public class MarketingMission
{
}
