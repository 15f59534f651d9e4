using Kestrune.Engine;

namespace Cartridge.UI.Framework.Lists;

/// <summary>Hosts the routines of the selection lists.</summary>
public class SelectionListRoutines : Component
{
}
