using Kestrune.Common;

namespace Cartridge.UI.Framework;

/// <summary>An entry of a selection list showing a graphic style.</summary>
public class SelectionItemGraphicStyle : CachedComponentsBehaviour
{
}
