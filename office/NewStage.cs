/*
 * Passes the office-view label to Placeholder.Hit when PlayWaterCooler is called, and starts no
 * animation itself.
 */
using Kestrune.Common;
using Cartridge.Core.Placeholders;

namespace Cartridge.Office;

/// <summary>The office stage.</summary>
[Placeholder("4 office view")]
public class NewStage : CachedComponentsBehaviour
{
    [Placeholder("4 office view")]
    public void PlayWaterCooler()
    {
        Placeholder.Hit("4 office view");
    }
}
