namespace Kestrune.Common;

/// <summary>Localizes the canvas rich text on its object.</summary>
public class TextLocalizerRichTextUI : AbstractRichTextLocalizer<RichTextUI>;
