using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Development;

/// <summary>A pop-up card of the new-company screen: visible while enabled, closed by its close key or its background.</summary>
public abstract class WidgetPopupCard : Component
{
    [Ui("card/close")] public Button buttonClose;
    [Ui("background")] public Button buttonCloseBackground;

    public virtual bool IsEnabled
    {
        get => GameObject.ActiveSelf;
        set => GameObject.SetActive(value);
    }

    // Both ways out play the click first.
    protected void WireClosing(Action click)
    {
        buttonClose.OnClick.AddListener(() => { click(); IsEnabled = false; });
        buttonCloseBackground.OnClick.AddListener(() => { click(); IsEnabled = false; });
    }
}
