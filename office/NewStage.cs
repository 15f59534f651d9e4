using Kestrune.Common;

namespace Cartridge.Office;

/// <summary>The office stage.</summary>
public class NewStage : CachedComponentsBehaviour
{
    public void PlayWaterCooler()
    {
    }
}
