using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Development;

/// <summary>What the concept screen's picker frame needs of the open picker page, whatever its entries.</summary>
public interface IConceptPickerPage
{
    ItemList List { get; }

    string TitleKey { get; }
}
