using Kestrune.Common;

namespace Cartridge.UI.Framework;

/// <summary>An entry of a selection list showing a training.</summary>
public class SelectionItemTraining : CachedComponentsBehaviour
{
}
