using Kestrune.Engine;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.Resources;

namespace Cartridge.Office.Stage;

/// <summary>The monitor font: one white glyph cell per character of the glyph strip.</summary>
public class MonitorFont
{
    public string texture;
    public int cellWidth;
    public int cellHeight;
    public int columns = 1;
    public string chars = string.Empty;

    private Sprite[] _glyphs;

    /// <summary>The glyph of a character; none for a space or a character the font lacks.</summary>
    public Sprite Glyph(char ch)
    {
        int i = chars.IndexOf(ch);
        return i < 0 || _glyphs == null || i >= _glyphs.Length ? null : _glyphs[i];
    }

    /// <summary>Cuts the glyphs from the strip; false when the strip is missing.</summary>
    public bool Load(ResourceLoader resources)
    {
        var image = resources?.LoadImage(texture);
        if (image == null || cellWidth <= 0 || cellHeight <= 0) return false;
        int across = Math.Max(1, columns);
        _glyphs = new Sprite[chars.Length];
        for (int i = 0; i < chars.Length; i++)
            _glyphs[i] = new Sprite(image, new Rect(i % across * cellWidth, i / across * cellHeight, cellWidth, cellHeight), name: texture + "_" + chars[i]);
        return true;
    }
}
