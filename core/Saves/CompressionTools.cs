using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Cartridge.Core.Storage;

namespace Cartridge.Core.Saves;

/// <summary>gzip of bytes, and of text as Base64 of a length-prefixed gzip block.</summary>
public static class CompressionTools
{
    private const int BlockSize = 4096;

    // The platform's gzip writer emits nothing at all for no data; this is the proper stream of no data.
    private static readonly byte[] EmptyGzip = { 0x1f, 0x8b, 8, 0, 0, 0, 0, 0, 0, 3, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0 };

    public static byte[] Compress(byte[] raw)
    {
        if (raw.Length == 0) return (byte[])EmptyGzip.Clone();
        using var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionMode.Compress, true)) gzip.Write(raw, 0, raw.Length);
        return output.ToArray();
    }

    public static byte[] Decompress(byte[] gzip)
    {
        using var input = new GZipStream(new MemoryStream(gzip), CompressionMode.Decompress);
        using var output = new MemoryStream();
        var block = new byte[BlockSize];
        int read;
        while ((read = input.Read(block, 0, block.Length)) > 0) output.Write(block, 0, read);
        return output.ToArray();
    }

    /// <summary>Base64 of: the text's UTF-16LE byte count (4 bytes, little-endian), then the gzip stream of those bytes.</summary>
    public static string CompressAsString(string text)
    {
        var raw = Encoding.Unicode.GetBytes(text);
        var zipped = Compress(raw);
        var block = new byte[4 + zipped.Length];
        BinaryPrimitives.WriteInt32LittleEndian(block, raw.Length);
        zipped.CopyTo(block, 4);
        return Convert.ToBase64String(block);
    }

    public static string DecompressAsString(string compressedText)
    {
        var block = Convert.FromBase64String(compressedText);
        if (block.Length < 4) throw new InvalidDataException("Compressed text is shorter than its length prefix.");
        var length = BinaryPrimitives.ReadInt32LittleEndian(block);
        if (length < 0) throw new InvalidDataException("Compressed text has a negative length: " + length);
        var buffer = new byte[length];
        using (var gzip = new GZipStream(new MemoryStream(block, 4, block.Length - 4), CompressionMode.Decompress))
        {
            // One read may stop at a deflate block boundary; keep reading so long texts come back whole.
            gzip.ReadAtLeast(buffer, length, false);
        }
        return Encoding.Unicode.GetString(buffer);
    }
}
