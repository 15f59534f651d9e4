using Kestrune.Common.Localisation;
using Kestrune.Common.Tools;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Management;

/// <summary>The head of a category block: the category's name and icon, and a focus glow a tab tap lights for a moment.</summary>
public sealed class WidgetCategoryBackground : Component
{
    public const float FocusFadeSeconds = 1;

    [Ui("title")] public RichTextUI title;
    [Ui("icon")] public UIImage icon;
    [Ui("focus")] public UIImage focus;

    public string Title => title.TranslatedText ?? string.Empty;

    public void SetTitle(string text)
    {
        if (title.TranslatedText != text) title.TranslatedText = text ?? string.Empty;
    }

    public void SetIcon(Sprite sprite)
    {
        icon.Sprite = sprite;
        icon.Enabled = sprite != null;
    }

    /// <summary>The focus at full strength at once, faded out over a second after the delay (real time).</summary>
    public void AnimateSelection(float delay)
    {
        if (Runtime == null) return;
        SetFocus(1);
        Runtime.Routines.Start(this, GUITools.FromToLerpRoutineRealTime(1, 0, FocusFadeSeconds, delay, SetFocus));
    }

    private void SetFocus(float alpha)
    {
        var c = focus.Color;
        focus.Color = new Color(c.R, c.G, c.B, alpha);
    }
}
