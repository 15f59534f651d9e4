namespace Kestrune.Common.Localisation;

/// <summary>Localizes the canvas rich text on its object.</summary>
public class TextLocalizerRichTextUI : AbstractRichTextLocalizer<RichTextUI>;
