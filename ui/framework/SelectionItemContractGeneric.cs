using Kestrune.Common;

namespace Cartridge.UI.Framework;

/// <summary>An entry of a selection list showing a work contract.</summary>
public class SelectionItemContractGeneric : CachedComponentsBehaviour
{
}
