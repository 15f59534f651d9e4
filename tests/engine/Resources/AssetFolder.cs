/*
 * Gives each test a folder of its own under the system's temporary path, to fill with files and
 * delete on Dispose. Write takes a path relative to Root and returns the full one; the text form
 * goes through the byte form as UTF-8. Wav builds sound files in memory and touches no disk, so a
 * test can use it without a folder.
 */
using System.Buffers.Binary;
using System.Text;

namespace Cartridge.Tests.Engine.Resources;

/// <summary>A temporary assets folder with small fixture files.</summary>
public sealed class AssetFolder : IDisposable
{
    // 2x2 RGBA: red, half-transparent blue / green, transparent white.
    public const string Png2x2 = "iVBORw0KGgoAAAANSUhEUgAAAAIAAAACCAYAAABytg0kAAAAFElEQVR4nGP4z8AAQg0g6j8QMAAAQ9MIefLWiE0AAAAASUVORK5CYII=";

    // 3x2, every pixel #336699.
    public const string Jpg3x2 = "/9j/4AAQSkZJRgABAQAAAQABAAD/2wBDAAIBAQEBAQIBAQECAgICAgQDAgICAgUEBAMEBgUGBgYFBgYGBwkIBgcJBwYGCAsICQoKCgoKBggLDAsKDAkKCgr/2wBDAQICAgICAgUDAwUKBwYHCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgr/wAARCAACAAMDAREAAhEBAxEB/8QAFAABAAAAAAAAAAAAAAAAAAAACP/EABQQAQAAAAAAAAAAAAAAAAAAAAD/xAAVAQEBAAAAAAAAAAAAAAAAAAAHCP/EABQRAQAAAAAAAAAAAAAAAAAAAAD/2gAMAwEAAhEDEQA/ADmogDv/2Q==";

    /// <summary>
    /// The random part of the name keeps tests that run side by side out of each other's files.
    /// </summary>
    public string Root { get; } = Path.Combine(Path.GetTempPath(), "kestrune-assets-" + Guid.NewGuid().ToString("N"));

    public AssetFolder() => Directory.CreateDirectory(Root);

    public string Write(string relative, byte[] bytes)
    {
        string full = Path.Combine(Root, relative);
        // Lets a test write "icons/left.png" without creating "icons" first.
        Directory.CreateDirectory(Path.GetDirectoryName(full));
        File.WriteAllBytes(full, bytes);
        return full;
    }

    public string Write(string relative, string text) => Write(relative, Encoding.UTF8.GetBytes(text));

    /// <summary>A RIFF WAVE file: the format chunk (PCM, or extensible with a PCM sub-format), optional extra chunks, then the data.</summary>
    public static byte[] Wav(int channels, int rate, int bits, byte[] samples, bool extensible = false, params (string Id, byte[] Body)[] before)
    {
        var fmt = new byte[extensible ? 40 : 16];
        BinaryPrimitives.WriteUInt16LittleEndian(fmt, (ushort)(extensible ? 0xFFFE : 1));
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(2), (ushort)channels);
        BinaryPrimitives.WriteUInt32LittleEndian(fmt.AsSpan(4), (uint)rate);
        // Bytes a second, then bytes a sample frame: 44100 Hz, 2 channels and 16 bits give 176400
        // and 4.
        BinaryPrimitives.WriteUInt32LittleEndian(fmt.AsSpan(8), (uint)(rate * channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(12), (ushort)(channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(14), (ushort)bits);
        if (extensible)
        {
            // 22 is the length of the extension after this field, 40 - 18; the sub-format begins
            // at byte 24, where 1 means PCM.
            BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(16), 22);
            BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(24), 1);
        }
        var body = new List<byte>(Encoding.ASCII.GetBytes("WAVE"));
        foreach (var (id, chunk) in new[] { ("fmt ", fmt) }.Concat(before).Append(("data", samples)))
        {
            body.AddRange(Encoding.ASCII.GetBytes(id));
            body.AddRange(BitConverter.GetBytes((uint)chunk.Length));
            body.AddRange(chunk);
            // RIFF chunks start at even offsets. The padding byte is left out of the chunk's own
            // length but counted in the size of the whole file's body.
            if (chunk.Length % 2 == 1) body.Add(0);
        }
        return Encoding.ASCII.GetBytes("RIFF").Concat(BitConverter.GetBytes((uint)body.Count)).Concat(body).ToArray();
    }

    public void Dispose()
    {
        // The check lets a test delete the folder itself, or dispose twice.
        if (Directory.Exists(Root)) Directory.Delete(Root, recursive: true);
    }
}
