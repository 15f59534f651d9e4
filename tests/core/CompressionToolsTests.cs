/*
 * Checks that compressed text and bytes come back unchanged and that bad input fails with a known
 * exception type. The text methods work on Base64 of a four-byte length followed by a gzip stream;
 * the byte methods handle the gzip stream without that prefix.
 */
using System.Text;
using Cartridge.Core.Saves;
using Xunit;

namespace Cartridge.Tests.Core;

public class CompressionToolsTests
{
    private static string RandomText(int length, int seed)
    {
        var random = new Random(seed);
        var text = new StringBuilder(length);
        // The upper bound stays below the surrogate range, so each character is valid alone and no
        // encoding replaces it.
        for (var i = 0; i < length; i++) text.Append((char)random.Next(0x20, 0x9FFF));
        return text.ToString();
    }

    [Fact]
    public void EmptyTextIsAZeroLengthPrefixAndAnEmptyGzipStream()
    {
        var compressed = CompressionTools.CompressAsString("");
        var block = Convert.FromBase64String(compressed);
        // After the zero length come 1f 8b, the gzip signature, and 8, the deflate method.
        Assert.Equal(new byte[] { 0, 0, 0, 0, 0x1f, 0x8b, 8 }, block.Take(7));
        Assert.Empty(CompressionTools.Decompress(block.Skip(4).ToArray()));
        Assert.Equal("", CompressionTools.DecompressAsString(compressed));
    }

    [Theory]
    [InlineData(3000)]
    // Large and poorly compressible: spans many deflate blocks, which a single read would cut short.
    [InlineData(400_000)]
    public void TextComesBackWhole(int length)
    {
        var text = RandomText(length, length);
        var compressed = CompressionTools.CompressAsString(text);
        // The prefix counts UTF-16 bytes, two per character: 3000 characters give 6000.
        Assert.Equal(length * 2, BitConverter.ToInt32(Convert.FromBase64String(compressed), 0));
        Assert.Equal(text, CompressionTools.DecompressAsString(compressed));
    }

    [Fact]
    public void BytesRoundTripAcrossReadBlocks()
    {
        var raw = Encoding.UTF8.GetBytes(RandomText(20_000, 1));
        Assert.Equal(raw, CompressionTools.Decompress(CompressionTools.Compress(raw)));
    }

    [Fact]
    public void BrokenInputFails()
    {
        Assert.Throws<FormatException>(() => CompressionTools.DecompressAsString("not base64!"));
        // A length of 4 followed by bytes that lack the gzip signature.
        var garbage = Convert.ToBase64String(new byte[] { 4, 0, 0, 0, 1, 2, 3, 4, 5, 6 });
        Assert.Throws<InvalidDataException>(() => CompressionTools.DecompressAsString(garbage));
        // Two bytes are too short even for the length prefix.
        Assert.Throws<InvalidDataException>(() => CompressionTools.DecompressAsString(Convert.ToBase64String(new byte[] { 1, 2 })));
        Assert.Throws<InvalidDataException>(() => CompressionTools.Decompress(new byte[] { 1, 2, 3 }));
    }
}
