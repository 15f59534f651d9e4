using Kestrune.Common;

namespace Cartridge.UI.Framework;

/// <summary>An entry of a selection list showing a topic.</summary>
public class SelectionItemTopic : CachedComponentsBehaviour
{
}
