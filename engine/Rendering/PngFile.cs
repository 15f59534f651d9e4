/*
 * Compresses the whole picture in memory first, because a PNG chunk states its length ahead of its
 * data, then writes the signature and the header, data and end chunks through one helper.
 */
using System.IO.Compression;

namespace Kestrune.Engine.Rendering;

/// <summary>Writes RGB pixels as a PNG file (8 bits a channel, no filter).</summary>
public static class PngFile
{
    /// <summary>
    /// Rows are packed from the top, three bytes a pixel; an array too short for them throws before
    /// the file is created.
    /// </summary>
    public static void Write(string path, int width, int height, byte[] rgb)
    {
        using var raw = new MemoryStream();
        // Disposing the compressor writes out its last bytes, so this block must end before raw is
        // read.
        using (var z = new ZLibStream(raw, CompressionLevel.Fastest, leaveOpen: true))
        {
            for (int y = 0; y < height; y++)
            {
                // Each row opens with its filter type, 0 for none.
                z.WriteByte(0);
                z.Write(rgb, y * width * 3, width * 3);
            }
        }
        using var file = File.Create(path);
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10]);
        var header = new byte[13];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header, width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        // Colour type 2 is RGB; the three bytes left at 0 mean deflate, standard filtering and no
        // interlacing.
        header[9] = 2;
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", raw.ToArray());
        Chunk(file, "IEND", []);
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var head = new byte[8];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        for (int i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
        s.Write(head);
        s.Write(data);
        var crc = new byte[4];
        // The checksum covers type and data but not the length, so the first four bytes are
        // skipped.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(crc, PngCheck.Crc([.. head.AsSpan(4), .. data]));
        s.Write(crc);
    }
}
