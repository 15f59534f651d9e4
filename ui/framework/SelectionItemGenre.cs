using Kestrune.Common;

namespace Cartridge.UI.Framework;

/// <summary>An entry of a selection list showing a genre.</summary>
public class SelectionItemGenre : CachedComponentsBehaviour
{
}
