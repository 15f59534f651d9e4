/*
 * Supplies the text access that AbstractTextLocalizer leaves to its subclass: binding looks up the
 * RichTextWorld, and reads and writes then go through its TranslatedText.
 */
namespace Kestrune.Common;

/// <summary>Localizes the world-space rich text on its object through its translated-text setter.</summary>
public class TextLocalizerRichText : AbstractTextLocalizer
{
    public bool useTextAsLocaCode = true;

    /// <summary>
    /// Set only by OnBindText, so binding must come before text is read or assigned.
    /// </summary>
    private RichTextWorld text;

    public bool UseTextAsLocaCode => useTextAsLocaCode;

    protected override void OnBindText() => text = RequireText<RichTextWorld>(GameObject);

    protected override void OnAssignText(string localizedText) => text.TranslatedText = localizedText;

    protected override string OnGetText() => text.TranslatedText;

    protected override void OnOverrideFont(string font) => LogNotImplemented();

    protected override void OnFixAlignment() => LogNotImplemented();
}
