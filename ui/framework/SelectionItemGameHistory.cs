using Kestrune.Common;

namespace Cartridge.UI.Framework;

/// <summary>An entry of a selection list showing a released game.</summary>
public class SelectionItemGameHistory : CachedComponentsBehaviour
{
}
