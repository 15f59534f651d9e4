using Kestrune.Common;
using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Framework;

/// <summary>An entry of a selection list showing an engine part.</summary>
[Placeholder("6 development screens")]
public class SelectionItemEngineFeature : CachedComponentsBehaviour
{
}
