using Kestrune.Common;

namespace Cartridge.UI.Framework;

/// <summary>An entry of a selection list showing an own console.</summary>
public class SelectionItemConsole : CachedComponentsBehaviour
{
}
