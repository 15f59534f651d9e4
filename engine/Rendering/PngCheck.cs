namespace Kestrune.Engine.Rendering;

/// <summary>
/// Checks a PNG file's structure without decoding it: the signature, a well-formed header, every chunk within the
/// file and matching its checksum, image data present and the end chunk last. What damage a copy or a download does
/// to a file shows here, so a picture whose decoding is put off is still refused at load.
/// </summary>
public static class PngCheck
{
    private static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };
    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>Whether <paramref name="bytes"/> start as a PNG file (the decision to check it as one).</summary>
    public static bool HasSignature(ReadOnlySpan<byte> bytes) => bytes.StartsWith(Signature);

    /// <summary>The picture's size when the file is a well-formed PNG; otherwise false with what is wrong.</summary>
    public static bool TryReadSize(ReadOnlySpan<byte> bytes, out int width, out int height, out string problem)
    {
        width = height = 0;
        if (!HasSignature(bytes)) return Fail("not a PNG file", out problem);
        int at = Signature.Length;
        bool header = false, data = false;
        while (true)
        {
            if (bytes.Length - at < 12) return Fail("the file ends inside a chunk", out problem);
            uint length = ReadUInt32(bytes[at..]);
            if (length > (uint)(bytes.Length - at - 12)) return Fail("the file ends inside a chunk", out problem);
            var typeAndData = bytes.Slice(at + 4, 4 + (int)length);
            string type = System.Text.Encoding.ASCII.GetString(typeAndData[..4]);
            if (Crc(typeAndData) != ReadUInt32(bytes[(at + 8 + (int)length)..]))
                return Fail("chunk '" + type + "' does not match its checksum", out problem);
            var content = typeAndData[4..];
            if (!header)
            {
                if (type != "IHDR" || !ReadHeader(content, out width, out height)) return Fail("the header is missing or malformed", out problem);
                header = true;
            }
            else if (type == "IDAT") data = true;
            else if (type == "IEND")
            {
                if (!data) return Fail("no image data", out problem);
                problem = null;
                return true;
            }
            at += 12 + (int)length;
        }
    }

    private static bool ReadHeader(ReadOnlySpan<byte> content, out int width, out int height)
    {
        width = height = 0;
        if (content.Length != 13) return false;
        uint w = ReadUInt32(content), h = ReadUInt32(content[4..]);
        byte depth = content[8], colour = content[9];
        bool depthFits = colour switch
        {
            0 => depth is 1 or 2 or 4 or 8 or 16,
            3 => depth is 1 or 2 or 4 or 8,
            2 or 4 or 6 => depth is 8 or 16,
            _ => false,
        };
        // Its RGBA pixels must fit one array.
        if (w == 0 || h == 0 || (ulong)w * h * 4 > int.MaxValue || !depthFits || content[10] != 0 || content[11] != 0 || content[12] > 1) return false;
        (width, height) = ((int)w, (int)h);
        return true;
    }

    private static bool Fail(string what, out string problem)
    {
        problem = what;
        return false;
    }

    private static uint ReadUInt32(ReadOnlySpan<byte> b) => (uint)(b[0] << 24 | b[1] << 16 | b[2] << 8 | b[3]);

    /// <summary>The checksum a PNG chunk ends with, over its type and data.</summary>
    public static uint Crc(ReadOnlySpan<byte> bytes)
    {
        uint c = 0xFFFFFFFF;
        foreach (byte b in bytes) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFF;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
