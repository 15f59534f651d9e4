using Kestrune.Common;

namespace Cartridge.UI.Framework;

/// <summary>An entry of a selection list showing a platform.</summary>
public class SelectionItemPlatform : CachedComponentsBehaviour
{
}
