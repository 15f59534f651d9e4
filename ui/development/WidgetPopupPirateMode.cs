using Kestrune.Common.Localisation;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Development;

/// <summary>The new-company screen's pirate-mode pop-up: its one key names the mode a tap will set.</summary>
public sealed class WidgetPopupPirateMode : WidgetPopupCard
{
    [Ui("card/onOff")] public Button buttonOnOff;
    [Ui(TextButton.LabelName, Under = nameof(buttonOnOff))] public RichTextUI textOnOff;

    private Action _closed;

    public override bool IsEnabled
    {
        get => base.IsEnabled;
        set
        {
            base.IsEnabled = value;
            if (!value) _closed?.Invoke();
        }
    }

    /// <summary>Wires the key; closing by the close key or the background plays the click and tells the screen.</summary>
    public void SetCallbacks(Action toggle, Action click, Action closed)
    {
        _closed = closed;
        buttonOnOff.OnClick.AddListener(() => toggle());
        WireClosing(click);
    }

    /// <summary>"Off (recommended)" while pirate mode is on, "On" while it is off.</summary>
    public void Refresh(bool pirateModeOn) =>
        textOnOff.TranslatedText = Loca.Get(pirateModeOn ? PanelCreateNewCompany.TextOffRecommended : PanelCreateNewCompany.TextOn);
}
