using Cartridge.UI.Framework.Controls;
using Kestrune.Common.Controllers;

namespace Cartridge.UI.Framework.SelectionItems;

/// <summary>One entry of a selection list: shows a content value and reports its taps to the list.</summary>
public abstract class AbstractSelectionItem<TContent> : CachedComponentsBehaviour, ISelectionItem
{
    public ABVButtonContainer button;
    public ToggleModeOverride toggleModeOverride;

    /// <summary>Set by the list: where a tap goes.</summary>
    public Action<AbstractSelectionItem<TContent>> OnItemClickedCallback;

    private bool isSelected;
    private string multiSelectionGroup = string.Empty;

    public TContent Content { get; private set; }

    public ToggleModeOverride ToggleModeOverride => toggleModeOverride;

    public string MultiSelectionGroup
    {
        get => multiSelectionGroup;
        set => multiSelectionGroup = value ?? string.Empty;
    }

    public bool IsSelected
    {
        get => isSelected;
        set
        {
            isSelected = value;
            OnSetSelected(value);
        }
    }

    public bool IsInteractable
    {
        set
        {
            if (button != null) button.IsInteractable = value;
        }
    }

    /// <summary>Runs when the entry is made and each time the pool hands it out; must be repeatable.</summary>
    public void WakeUp()
    {
        button ??= GameObject?.GetComponentInChildren<ABVButtonContainer>(true);
        button?.SetCallback(OnItemClicked);
        OnAwake();
    }

    public void OnItemClicked() => OnItemClickedCallback?.Invoke(this);

    public void SetContent(TContent content, object setContentParams)
    {
        Content = content;
        OnSetContent(content, setContentParams);
    }

    public void SetActive(bool value) => GameObject?.SetActive(value);

    public virtual bool IsSelectable() => true;

    protected abstract void OnAwake();

    protected abstract void OnSetContent(TContent content, object setContentParams);

    protected virtual void OnSetSelected(bool value)
    {
    }
}
