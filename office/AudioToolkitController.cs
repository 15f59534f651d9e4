using Kestrune.Engine;
using Cartridge.Core.Placeholders;

namespace Cartridge.Office;

/// <summary>The controller of the audio toolkit's categories and items.</summary>
[Placeholder("4 office view")]
public class AudioToolkitController : Component
{
}
