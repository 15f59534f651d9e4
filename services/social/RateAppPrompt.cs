using Kestrune.Engine;
using Cartridge.Core.Placeholders;

namespace Cartridge.Services.Social;

/// <summary>The rate-the-app prompt.</summary>
[Placeholder("10 services")]
public class RateAppPrompt : Component
{
}
