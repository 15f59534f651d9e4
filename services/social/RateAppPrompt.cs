using Kestrune.Engine;

namespace Cartridge.Services.Social;

/// <summary>The rate-the-app prompt.</summary>
public class RateAppPrompt : Component
{
}
