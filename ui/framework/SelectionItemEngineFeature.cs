using Kestrune.Common;

namespace Cartridge.UI.Framework;

/// <summary>An entry of a selection list showing an engine part.</summary>
public class SelectionItemEngineFeature : CachedComponentsBehaviour
{
}
