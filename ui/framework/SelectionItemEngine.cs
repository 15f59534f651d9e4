using Kestrune.Common;

namespace Cartridge.UI.Framework;

/// <summary>An entry of a selection list showing an engine.</summary>
public class SelectionItemEngine : CachedComponentsBehaviour
{
}
