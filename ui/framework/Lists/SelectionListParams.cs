using Kestrune.Engine.UI;

namespace Cartridge.UI.Framework.Lists;

/// <summary>How one fill of a selection list runs.</summary>
public class SelectionListParams
{
    /// <summary>Stop this list's running fills first.</summary>
    public bool stopRunningRoutines = true;

    /// <summary>Return the entries of earlier fills to the pool first.</summary>
    public bool clearContentChildren = true;

    /// <summary>Handed to every entry's content set-up.</summary>
    public object setContentParams;

    public bool autoSelectFirstItem;

    /// <summary>A value to scroll to once the list is filled.</summary>
    public object autoScrollToItem;

    public ScrollRect scrollRect;

    public Action OnPopulateFinished;

    public SelectionListParams()
    {
    }

    public SelectionListParams(bool stopRunningRoutines, bool clearContentChildren, object setContentParams = null, bool autoSelectFirstItem = false)
    {
        this.stopRunningRoutines = stopRunningRoutines;
        this.clearContentChildren = clearContentChildren;
        this.setContentParams = setContentParams;
        this.autoSelectFirstItem = autoSelectFirstItem;
    }
}
