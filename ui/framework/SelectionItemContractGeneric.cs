using Kestrune.Common;
using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Framework;

/// <summary>An entry of a selection list showing a work contract.</summary>
[Placeholder("6 development screens")]
public class SelectionItemContractGeneric : CachedComponentsBehaviour
{
}
