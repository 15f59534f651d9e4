using Kestrune.Common;

namespace Cartridge.UI.Framework;

/// <summary>An entry of a selection list showing a convention booth.</summary>
public class SelectionItemGameBooth : CachedComponentsBehaviour
{
}
