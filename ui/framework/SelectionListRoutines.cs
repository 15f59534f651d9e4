using Kestrune.Engine;
using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Framework;

/// <summary>Hosts the routines of the selection lists.</summary>
[Placeholder("5 UI framework")]
public class SelectionListRoutines : Component
{
}
