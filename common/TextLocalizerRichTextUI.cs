namespace Kestrune.Common;

/// <summary>Localizes the canvas rich text on its object through its translated-text setter.</summary>
public class TextLocalizerRichTextUI : AbstractTextLocalizer
{
    public bool useTextAsLocaCode = true;

    private RichTextUI text;

    public bool UseTextAsLocaCode => useTextAsLocaCode;

    protected override void OnBindText() => text = RequireText<RichTextUI>(GameObject);

    protected override void OnAssignText(string localizedText) => text.TranslatedText = localizedText;

    protected override string OnGetText() => text.TranslatedText;

    protected override void OnOverrideFont(string font) => LogNotImplemented();

    protected override void OnFixAlignment() => LogNotImplemented();
}
