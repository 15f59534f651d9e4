using Kestrune.Common;

namespace Cartridge.UI.Framework;

/// <summary>An entry of a selection list showing an achievement slider.</summary>
public class SelectionItemAchievementSlider : CachedComponentsBehaviour
{
}
