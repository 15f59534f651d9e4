using Kestrune.Common;
using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Framework;

/// <summary>An entry of a selection list showing a text.</summary>
[Placeholder("9 management screens")]
public class SelectionItemDefault : CachedComponentsBehaviour
{
}
