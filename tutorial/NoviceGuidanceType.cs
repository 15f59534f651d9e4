/*
 * Plain data: a guide is reduced to its integer id.
 */
using Cartridge.Core.Placeholders;

namespace Cartridge.Tutorial;

/// <summary>A novice guide.</summary>
[Placeholder("11 tutorial")]
public class NoviceGuidanceType
{
    public int id;
}
