using Kestrune.Common;

namespace Cartridge.UI.Framework;

/// <summary>An entry of a selection list showing a publishing contract.</summary>
public class SelectionItemContractProject : CachedComponentsBehaviour
{
}
