using Kestrune.Common;

namespace Cartridge.UI.Framework;

/// <summary>An entry of a selection list showing a game feature.</summary>
public class SelectionItemFeature : CachedComponentsBehaviour
{
}
