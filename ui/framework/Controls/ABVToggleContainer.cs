using Kestrune.Common.Logging;
using Kestrune.Engine;

namespace Cartridge.UI.Framework.Controls;

/// <summary>A toggle button, alone or in an exclusive group whose members share one list.</summary>
public class ABVToggleContainer : ABVButtonContainer
{
    private static readonly Logger log = new(typeof(ABVToggleContainer));

    /// <summary>Shown while selected.</summary>
    public GameObject goSelected;

    private List<ABVToggleContainer> toggleGroup = new();
    private bool isSelected;

    public bool IsSelectedNow => isSelected;

    /// <summary>Alone it switches freely; in its group only switching one on (which switches the others off) is allowed.</summary>
    public bool IsSelected
    {
        set
        {
            if (toggleGroup == null || toggleGroup.Count == 0 || !toggleGroup.Contains(this))
            {
                SetSelected(value);
                return;
            }
            if (!value)
            {
                log.WarnMain("Cannot disable toggles in a toggle group. Only another toggl of the group can be enabled which disables all other toggles in the group.");
                return;
            }
            foreach (var member in toggleGroup) member.SetSelected(member == this);
        }
    }

    private void SetSelected(bool value)
    {
        isSelected = value;
        goSelected?.SetActive(value);
    }

    public void SetToggleGroup(List<ABVToggleContainer> group) => toggleGroup = group;
}
