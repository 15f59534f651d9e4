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
        set
        {
            buttonBack.GameObject.SetActive(value);
            KeepTitleClearOfBack();
        }
    }

    private float? _titleInset;

    // A screen may show its back key by hand: the title follows it each frame as well.
    protected override void OnUpdate()
    {
        base.OnUpdate();
        KeepTitleClearOfBack();
    }

    /// <summary>The title starts its own inset from the edge, or past the back key (by the key's margin) while it shows.</summary>
    private void KeepTitleClearOfBack()
    {
        var title = textHeader?.GameObject.RectTransform;
        var back = buttonBack?.GameObject.RectTransform;
        if (title == null || back == null) return;
        _titleInset ??= title.OffsetMin.X;
        float left = buttonBack.GameObject.ActiveSelf ? Math.Max(_titleInset.Value, back.OffsetMax.X + back.OffsetMin.X) : _titleInset.Value;
        if (title.OffsetMin.X != left) title.OffsetMin = new System.Numerics.Vector2(left, title.OffsetMin.Y);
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
