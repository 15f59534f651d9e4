namespace Cartridge.UI.Framework.SelectionItems;

/// <summary>What the pool needs of a list entry whatever its content type: its repeatable wake-up.</summary>
public interface ISelectionItem
{
    void WakeUp();
}
