using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Development;

/// <summary>The new-company screen's game-length pop-up: three lengths, a close key and a background that closes it.</summary>
public sealed class WidgetPopupGameLength : WidgetPopupCard
{
    [Ui("card/fast")] public Button buttonFast;
    [Ui("card/default")] public Button buttonDefault;
    [Ui("card/long")] public Button buttonLong;

    /// <summary>Wires the three lengths; the close key and the background play the click and close.</summary>
    public void SetCallbacks(Action fast, Action normal, Action slow, Action click)
    {
        buttonFast.OnClick.AddListener(() => fast());
        buttonDefault.OnClick.AddListener(() => normal());
        buttonLong.OnClick.AddListener(() => slow());
        WireClosing(click);
    }
}
