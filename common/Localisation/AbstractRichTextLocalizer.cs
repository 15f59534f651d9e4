using Kestrune.Engine;

namespace Kestrune.Common.Localisation;

/// <summary>Localizes a rich text on its object through its translated-text setter; fonts and alignment stay the text's.</summary>
public abstract class AbstractRichTextLocalizer<T> : AbstractTextLocalizer where T : Component, ITranslatedText, new()
{
    /// <summary>Stored with the scene; nothing consults it.</summary>
    public bool useTextAsLocaCode = true;

    private T text;

    public bool UseTextAsLocaCode => useTextAsLocaCode;

    protected override void OnBindText() => text = RequireText<T>(GameObject);

    protected override void OnAssignText(string localizedText) => text.TranslatedText = localizedText;

    protected override string OnGetText() => text.TranslatedText;

    protected override void OnOverrideFont(string font) => LogNotImplemented();

    protected override void OnFixAlignment() => LogNotImplemented();
}
