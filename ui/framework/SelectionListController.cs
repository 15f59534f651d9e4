using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Framework;

/// <summary>A selection list of items of one kind showing values of one type.</summary>
[Placeholder("5 UI framework")]
public class SelectionListController<TItem, TValue>
{
}
