using Cartridge.UI.Framework.Panels;

namespace Cartridge.UI.Development;

/// <summary>The concept's start page: the keys that open the pickers, the size, audience and cost.</summary>
public sealed class SubPanelGameConcept : AbstractSubPanel
{
    public const string id = nameof(SubPanelGameConcept);

    public override string Id => id;
}
