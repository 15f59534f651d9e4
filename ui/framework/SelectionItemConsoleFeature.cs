using Kestrune.Common;

namespace Cartridge.UI.Framework;

/// <summary>An entry of a selection list showing a console feature.</summary>
public class SelectionItemConsoleFeature : CachedComponentsBehaviour
{
}
