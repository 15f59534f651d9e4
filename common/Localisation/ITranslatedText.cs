namespace Kestrune.Common.Localisation;

/// <summary>A text component whose text is set through the translated-text setter.</summary>
public interface ITranslatedText
{
    string TranslatedText { get; set; }
}
