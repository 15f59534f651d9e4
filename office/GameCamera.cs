using Kestrune.Common;
using Cartridge.Core.Placeholders;

namespace Cartridge.Office;

/// <summary>The camera of the office view.</summary>
[Placeholder("4 office view")]
public class GameCamera : CachedComponentsBehaviour
{
}
