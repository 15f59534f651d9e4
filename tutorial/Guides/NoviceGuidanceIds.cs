namespace Cartridge.Tutorial.Guides;

/// <summary>The guides this installation has completed; kept in the settings record.</summary>
public class NoviceGuidanceIds
{
    public List<NoviceGuidanceId> guided = new();
}
