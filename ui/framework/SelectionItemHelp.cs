using Kestrune.Common;

namespace Cartridge.UI.Framework;

/// <summary>An entry of a selection list showing a help entry.</summary>
public class SelectionItemHelp : CachedComponentsBehaviour
{
}
