using Kestrune.Engine;

namespace Cartridge.Office;

/// <summary>The controller of the audio toolkit's categories and items.</summary>
public class AudioToolkitController : Component
{
}
