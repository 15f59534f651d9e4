using Kestrune.Common;
using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Framework;

/// <summary>An entry of a selection list showing an achievement slider.</summary>
[Placeholder("9 management screens")]
public class SelectionItemAchievementSlider : CachedComponentsBehaviour
{
}
