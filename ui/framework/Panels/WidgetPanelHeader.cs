using Cartridge.Core.Tools;
using Cartridge.UI.Framework.Controls;
using Kestrune.Common.Controllers;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Framework.Panels;

/// <summary>The header bar of a full-screen panel: its title and its back button.</summary>
public class WidgetPanelHeader : CachedComponentsBehaviour
{
    [Ui("title")] public TextGraphic textHeader;
    [Ui("back")] public ABVButtonContainer buttonBack;

    public ABVButtonContainer ButtonBack => buttonBack;

    public bool IsButtonBackEnabled
    {
        get => buttonBack.GameObject.ActiveSelf;
        set => buttonBack.GameObject.SetActive(value);
    }

    public string Title => textHeader.Text ?? string.Empty;

    public void SetText(string locaKey) => SetTextNoLoca(ABVExtensions.localize(locaKey));

    public void SetTextNoLoca(string text)
    {
        textHeader.Text = text ?? string.Empty;
    }

    /// <summary>The title of the first header under the root; nothing without a root or a header.</summary>
    public static void SetText(Component panelRoot, string locaKey) => SetTextNoLoca(panelRoot, ABVExtensions.localize(locaKey));

    public static void SetTextNoLoca(Component panelRoot, string text) =>
        panelRoot?.GameObject?.GetComponentInChildren<WidgetPanelHeader>(true)?.SetTextNoLoca(text);
}
