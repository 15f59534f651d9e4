namespace Cartridge.Tutorial;

/// <summary>The novice guides.</summary>
public class NoviceGuidanceManager
{
}
