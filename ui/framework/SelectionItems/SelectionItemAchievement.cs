using Kestrune.Common.Controllers;
using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Framework.SelectionItems;

/// <summary>An entry of a selection list showing an achievement.</summary>
[Placeholder("9 management screens")]
public class SelectionItemAchievement : CachedComponentsBehaviour
{
}
