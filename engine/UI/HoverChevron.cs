namespace Kestrune.Engine.UI;

/// <summary>
/// Shows the key's "chevron" while the pointer is over it or presses it, as menu items and a dialog's answers mark the
/// one a click takes.
/// </summary>
public sealed class HoverChevron : Component
{
    public const string ChevronName = "chevron";

    protected override void OnUpdate()
    {
        var button = GameObject.GetComponent<Button>();
        var chevron = Transform.Find(ChevronName)?.GameObject;
        if (button == null || chevron == null) return;
        bool over = button.IsInteractable() && button.CurrentState is SelectionState.Highlighted or SelectionState.Pressed;
        if (chevron.ActiveSelf != over) chevron.SetActive(over);
    }
}
