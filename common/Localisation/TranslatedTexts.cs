using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Kestrune.Common.Localisation;

/// <summary>Texts of UI trees in the current language: a translated text with a localizer for its key, re-translated on a language switch.</summary>
public sealed class TranslatedTexts : ITreeTexts
{
    public static TranslatedTexts Instance { get; } = new();

    public RichText Create(GameObject go, string key)
    {
        var text = go.AddComponent<RichTextUI>();
        if (!string.IsNullOrEmpty(key)) go.AddComponent<TextLocalizerRichTextUI>().locaCode = key;
        return text;
    }
}
