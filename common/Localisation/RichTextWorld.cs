using Kestrune.Common.Controllers;
using Kestrune.Engine.UI;

namespace Kestrune.Common.Localisation;

/// <summary>The world-space rich text with the translated-text setters; its drawing is the rich text's own.</summary>
public class RichTextWorld : RichText, ITranslatedText
{
    private RichTextAlignment? originalTextAlignment;

    /// <summary>The one way code sets the text: alignment of the first assignment kept, unchanged text not set again.</summary>
    public string TranslatedText
    {
        get => Text;
        set => RichTextExtensions.SetTranslatedText(ref originalTextAlignment, this, value, ForceOrientation.AutoDetect);
    }

    public string TranslatedTextForceRTL
    {
        set => RichTextExtensions.SetTranslatedText(ref originalTextAlignment, this, value, ForceOrientation.RightToLeft);
    }

    public string TranslatedTextForceNoRTL
    {
        set => RichTextExtensions.SetTranslatedText(ref originalTextAlignment, this, value, ForceOrientation.LeftToRight);
    }
}
