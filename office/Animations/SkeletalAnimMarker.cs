using Kestrune.Engine;

namespace Cartridge.Office.Animations;

/// <summary>Marks a prop that carries an easter-egg animation.</summary>
public class SkeletalAnimMarker : Component
{
}
