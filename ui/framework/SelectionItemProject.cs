using Kestrune.Common;

namespace Cartridge.UI.Framework;

/// <summary>An entry of a selection list showing a lab project.</summary>
public class SelectionItemProject : CachedComponentsBehaviour
{
}
