using Kestrune.Common;

namespace Cartridge.UI.Framework;

/// <summary>An entry of a selection list showing a research item.</summary>
public class SelectionItemResearch : CachedComponentsBehaviour
{
}
