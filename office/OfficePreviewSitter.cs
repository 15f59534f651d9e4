using Cartridge.Rules;

namespace Cartridge.Office;

/// <summary>A member of the preview's staff, seen from the side its desk slot faces.</summary>
public class OfficePreviewSitter : Character
{
    public override CharacterOrientation getOrientation() => slot is 2 or 4 or 6 ? CharacterOrientation.SE : CharacterOrientation.NW;
}
