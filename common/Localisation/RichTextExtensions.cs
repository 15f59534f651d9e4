using Kestrune.Common.Controllers;
using Kestrune.Engine.UI;

namespace Kestrune.Common.Localisation;

/// <summary>The translated-text setter behind every screen text, and the right-to-left helpers (switched off).</summary>
public static partial class RichTextExtensions
{
    /// <summary>Right-to-left output is off in this build: every text is laid out left to right.</summary>
    public const bool isRTLEnabled = false;

    /// <summary>
    /// Sets a text: clears the component's right-to-left flag, puts back the alignment found at its first translated
    /// text, and assigns only what differs, so repeating the same text marks nothing for a rebuild.
    /// </summary>
    public static void SetTranslatedText(ref RichTextAlignment? originalTextAlignment, RichText text, string value,
        ForceOrientation forcedOrientation)
    {
        if (text == null) return;
        if (text.IsRightToLeftText) text.IsRightToLeftText = false;
        originalTextAlignment ??= text.Alignment;
        var alignment = SwapAlignment(text.IsRightToLeftText, originalTextAlignment.Value);
        if (text.Alignment != alignment) text.Alignment = alignment;
        // With right-to-left output on, the value would be shaped and its Latin runs reversed here.
        value ??= string.Empty;
        if (text.Text != value) text.Text = value;
    }

    /// <summary>For right-to-left text, left and right swap within their row; everything else stays.</summary>
    public static RichTextAlignment SwapAlignment(bool isRTL, RichTextAlignment align)
    {
        if (!isRTL) return align;
        int column = (int)align % 6;
        int row = (int)align - column;
        return column switch
        {
            0 => (RichTextAlignment)(row + 2),
            2 => (RichTextAlignment)row,
            _ => align,
        };
    }
}
