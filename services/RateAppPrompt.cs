using Kestrune.Engine;

namespace Cartridge.Services;

/// <summary>The rate-the-app prompt.</summary>
public class RateAppPrompt : Component
{
}
