using Kestrune.Engine.UI;

namespace Kestrune.Common.Localisation;

/// <summary>Localizes the plain engine text on its object; can override its font and mirror its alignment.</summary>
public class TextLocalizerEngineUI : AbstractTextLocalizer
{
    private UIText text;
    private TextAnchor originalAlignment;

    /// <summary>Sets the text, warning while the language reads right to left (engine texts cannot be shaped).</summary>
    public static void AssignText(UIText text, string localizedText)
    {
        if (IsRightToLeft) log.WarnChannel3("Current language needs RTL, but it is not included/activated in this project");
        text.Text = localizedText;
    }

    protected override void OnBindText()
    {
        text = RequireText<UIText>(GameObject);
        originalAlignment = text.Alignment;
    }

    protected override void OnAssignText(string localizedText) => AssignText(text, localizedText);

    protected override string OnGetText() => text.Text;

    protected override void OnOverrideFont(string font) => text.Font = font;

    /// <summary>Left and right swap from the anchor found at creation, so enabling again gives the same result.</summary>
    protected override void OnFixAlignment()
    {
        TextAnchor? mirrored = originalAlignment switch
        {
            TextAnchor.UpperLeft => TextAnchor.UpperRight,
            TextAnchor.UpperRight => TextAnchor.UpperLeft,
            TextAnchor.MiddleLeft => TextAnchor.MiddleRight,
            TextAnchor.MiddleRight => TextAnchor.MiddleLeft,
            TextAnchor.LowerLeft => TextAnchor.LowerRight,
            TextAnchor.LowerRight => TextAnchor.LowerLeft,
            _ => null,
        };
        if (mirrored.HasValue) text.Alignment = mirrored.Value;
    }
}
