namespace Kestrune.Common.Localisation;

/// <summary>Localizes the world-space rich text on its object.</summary>
public class TextLocalizerRichText : AbstractRichTextLocalizer<RichTextWorld>;
