/*
 * Walks the chunks of a WAVE file once, from offset 12, and hands back its samples as PcmData. The
 * format chunk sets channels, rate and sample width; the first data chunk after it ends the walk
 * with a copy of its bytes. Chunks with other ids are skipped by their declared size. Rejected
 * input gives null and a reason in the out parameter, which stays null on success.
 */
using System.Buffers.Binary;
using System.Text;

namespace Kestrune.Engine.Resources;

/// <summary>Reads integer PCM out of a RIFF WAVE file.</summary>
internal static class WavReader
{
    private const ushort FormatPcm = 1;
    private const ushort FormatExtensible = 0xFFFE;

    /// <summary>The samples, or null with the reason.</summary>
    public static PcmData Read(byte[] file, out string error)
    {
        error = null;
        if (file.Length < 12 || Tag(file, 0) != "RIFF" || Tag(file, 8) != "WAVE")
        {
            error = "not a RIFF WAVE file";
            return null;
        }
        int channels = 0, rate = 0, bits = 0, blockAlign = 0;
        bool haveFormat = false;
        int at = 12;
        // Eight bytes hold a chunk's id and size, so a shorter tail is ignored and the body never
        // starts past the end of the file.
        while (at + 8 <= file.Length)
        {
            string id = Tag(file, at);
            // Kept as a long because an unsigned 32-bit size can exceed int, and the step to the
            // next chunk adds to it.
            long size = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at + 4));
            int body = at + 8;
            // Writers that stream often leave the size open; take what the file holds.
            int available = (int)Math.Min(size, file.Length - body);
            if (id == "fmt ")
            {
                if (available < 16)
                {
                    error = "the format chunk is too short";
                    return null;
                }
                var fmt = file.AsSpan(body, available);
                ushort format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt.Slice(2));
                rate = (int)Math.Min(int.MaxValue, BinaryPrimitives.ReadUInt32LittleEndian(fmt.Slice(4)));
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt.Slice(12));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt.Slice(14));
                // An extensible header carries the actual format code at offset 24; one too short
                // for it keeps 0xFFFE and is refused below.
                if (format == FormatExtensible && available >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(fmt.Slice(24));
                if (format != FormatPcm)
                {
                    error = "format " + format + " is not integer PCM";
                    return null;
                }
                // Passing this check makes blockAlign at least 1, which the remainder taken in the
                // data branch relies on.
                if (channels == 0 || rate == 0 || bits is not (8 or 16 or 24 or 32) || blockAlign != channels * (bits / 8))
                {
                    error = "the format chunk is inconsistent (" + channels + " channels, " + rate + " Hz, " + bits + " bits)";
                    return null;
                }
                haveFormat = true;
            }
            else if (id == "data")
            {
                if (!haveFormat)
                {
                    error = "the data chunk comes before the format chunk";
                    return null;
                }
                // Drops a trailing partial frame: 10 bytes with a blockAlign of 4 keep 8.
                int whole = available - available % blockAlign;
                return new PcmData(channels, rate, bits, file.AsSpan(body, whole).ToArray());
            }
            // Chunks are padded to an even length.
            at = (int)Math.Min(file.Length, body + size + (size & 1));
        }
        error = haveFormat ? "there is no data chunk" : "there is no format chunk";
        return null;
    }

    private static string Tag(byte[] file, int at) => Encoding.ASCII.GetString(file, at, 4);
}
