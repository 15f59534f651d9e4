using System.Buffers.Binary;
using StbTrueTypeSharp;

namespace Kestrune.Engine.Text;

/// <summary>
/// Whether font file bytes are safe to hand to a rasteriser. The rasterisers read tables without bounds checks, so a
/// damaged file can crash the process at its first drawn frame, past any exception handler. The file's own table
/// directory and checksums catch damage before that; a sample is then laid out and rasterised once.
/// </summary>
public static class FontFaceCheck
{
    /// <summary>Laid out and rasterised at start-up; characters the face lacks are skipped.</summary>
    public const string Sample = "Ag09 ,.?éß中文";

    private const int MaxTables = 64;
    private static readonly string[] RequiredTables = { "cmap", "head", "hhea", "hmtx", "maxp" };

    /// <summary>Null when the bytes are a whole, undamaged font whose sample rasterises; otherwise why not.</summary>
    public static string Problem(byte[] data)
    {
        string problem = CheckTables(data, out int fontOffset);
        return problem ?? RasteriseSample(data, fontOffset);
    }

    private static string CheckTables(byte[] data, out int fontOffset)
    {
        fontOffset = 0;
        if (data == null || data.Length < 12) return "the file is too short to be a font";
        var span = data.AsSpan();
        if (Tag(span, 0) == "ttcf")
        {
            // A collection: the first face is the one loaded.
            if (data.Length < 16) return "the collection header is cut off";
            uint first = BinaryPrimitives.ReadUInt32BigEndian(span[12..]);
            if (first > (uint)data.Length - 12) return "the collection points outside the file";
            fontOffset = (int)first;
        }
        uint version = BinaryPrimitives.ReadUInt32BigEndian(span[fontOffset..]);
        if (version is not (0x00010000 or 0x74727565 or 0x4F54544F)) return "it is not a TrueType or OpenType font";
        int tables = BinaryPrimitives.ReadUInt16BigEndian(span[(fontOffset + 4)..]);
        if (tables == 0 || tables > MaxTables) return "its table count " + tables + " is not plausible";
        long directoryEnd = fontOffset + 12L + 16L * tables;
        if (directoryEnd > data.Length) return "its table directory is cut off";

        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < tables; i++)
        {
            int entry = fontOffset + 12 + 16 * i;
            string tag = Tag(span, entry);
            uint checksum = BinaryPrimitives.ReadUInt32BigEndian(span[(entry + 4)..]);
            uint offset = BinaryPrimitives.ReadUInt32BigEndian(span[(entry + 8)..]);
            uint length = BinaryPrimitives.ReadUInt32BigEndian(span[(entry + 12)..]);
            if ((ulong)offset + length > (ulong)data.Length) return "its table '" + tag + "' reaches past the end of the file";
            if (Checksum(span.Slice((int)offset, (int)length), tag == "head") != checksum) return "its table '" + tag + "' is damaged (checksum)";
            seen.Add(tag);
        }
        foreach (var tag in RequiredTables)
        {
            if (!seen.Contains(tag)) return "it has no '" + tag + "' table";
        }
        if (!seen.Contains("glyf") && !seen.Contains("CFF ")) return "it has no glyph outlines";
        if (seen.Contains("glyf") && !seen.Contains("loca")) return "it has no 'loca' table";
        return null;
    }

    private static unsafe string RasteriseSample(byte[] data, int fontOffset)
    {
        try
        {
            using var info = StbTrueType.CreateFont(data, fontOffset);
            if (info == null) return "the font tables could not be read";
            float scale = StbTrueType.stbtt_ScaleForPixelHeight(info, 32);
            int drawn = 0;
            foreach (var rune in Sample.EnumerateRunes())
            {
                int glyph = StbTrueType.stbtt_FindGlyphIndex(info, rune.Value);
                if (glyph == 0) continue;
                int advance, bearing, width, height, x, y;
                StbTrueType.stbtt_GetGlyphHMetrics(info, glyph, &advance, &bearing);
                byte* bitmap = StbTrueType.stbtt_GetGlyphBitmap(info, scale, scale, glyph, &width, &height, &x, &y);
                if (bitmap != null) StbTrueType.stbtt_FreeBitmap(bitmap, null);
                if (width < 0 || height < 0 || width > 512 || height > 512) return "the glyph of '" + rune + "' rasterises to " + width + "x" + height;
                drawn++;
            }
            return drawn == 0 ? "it has none of the sample's characters" : null;
        }
        catch (Exception e)
        {
            return "the sample did not rasterise (" + e.GetType().Name + ": " + e.Message + ")";
        }
    }

    // The sum of the table's big-endian 32-bit words, the last one padded with zeros; "head" counts its adjustment as 0.
    private static uint Checksum(ReadOnlySpan<byte> table, bool isHead)
    {
        uint sum = 0;
        int whole = table.Length & ~3;
        for (int i = 0; i < whole; i += 4)
        {
            if (isHead && i == 8) continue;
            sum += BinaryPrimitives.ReadUInt32BigEndian(table[i..]);
        }
        if (whole < table.Length)
        {
            uint last = 0;
            for (int i = whole; i < table.Length; i++) last |= (uint)table[i] << (24 - 8 * (i - whole));
            sum += last;
        }
        return sum;
    }

    private static string Tag(ReadOnlySpan<byte> data, int at) =>
        new(new[] { (char)data[at], (char)data[at + 1], (char)data[at + 2], (char)data[at + 3] });
}
