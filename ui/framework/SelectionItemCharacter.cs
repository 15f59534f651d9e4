using Kestrune.Common;

namespace Cartridge.UI.Framework;

/// <summary>An entry of a selection list showing a staff member.</summary>
public class SelectionItemCharacter : CachedComponentsBehaviour
{
}
