namespace Cartridge.UI.Framework;

/// <summary>A selection list of items of one kind showing values of one type.</summary>
public class SelectionListController<TItem, TValue>
{
}
