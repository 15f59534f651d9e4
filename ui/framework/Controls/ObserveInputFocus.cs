using Kestrune.Engine;
using Kestrune.Engine.UI;

namespace Cartridge.UI.Framework.Controls;

/// <summary>Reports, every frame while its element is selected, the seconds since it was selected.</summary>
public class ObserveInputFocus : Component, ISelectHandler, IDeselectHandler
{
    private double lastFocus;
    private bool isSelected;

    public event Action<double> onFocusTimer;

    public bool IsSelected => isSelected;

    public virtual void OnSelect(BaseEventData eventData)
    {
        isSelected = true;
        lastFocus = Runtime.Time.RealtimeSinceStartup;
    }

    public virtual void OnDeselect(BaseEventData eventData) => isSelected = false;

    // A hidden or destroyed element has lost its focus: its watcher ends with it.
    protected override void OnDisabled() => isSelected = false;

    protected override void OnDestroyed()
    {
        isSelected = false;
        onFocusTimer = null;
    }

    protected override void OnUpdate()
    {
        if (isSelected) onFocusTimer?.Invoke(Runtime.Time.RealtimeSinceStartup - lastFocus);
    }
}
