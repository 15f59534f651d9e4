using Kestrune.Common;

namespace Cartridge.UI.Framework;

/// <summary>An entry of a selection list showing a marketing area.</summary>
public class SelectionItemMarketing : CachedComponentsBehaviour
{
}
