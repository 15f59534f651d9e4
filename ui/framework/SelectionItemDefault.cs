using Kestrune.Common;

namespace Cartridge.UI.Framework;

/// <summary>An entry of a selection list showing a text.</summary>
public class SelectionItemDefault : CachedComponentsBehaviour
{
}
