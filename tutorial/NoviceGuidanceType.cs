namespace Cartridge.Tutorial;

/// <summary>A novice guide.</summary>
public class NoviceGuidanceType
{
    public int id;
}
