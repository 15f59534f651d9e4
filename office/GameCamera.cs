using Kestrune.Common;

namespace Cartridge.Office;

/// <summary>The camera of the office view.</summary>
public class GameCamera : CachedComponentsBehaviour
{
}
