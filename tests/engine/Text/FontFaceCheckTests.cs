/*
 * Feeds shipped, damaged and truncated font bytes to the face check and the font library, and
 * compares what the check reports with what the library loads and logs. Each test case has its own
 * log and temporary folder, created in the constructor and deleted in Dispose.
 */
using Kestrune.Engine.Text;
using Xunit;

namespace Cartridge.Tests.Engine.Text;

/// <summary>Damaged font files are refused before a rasteriser reads them, and text falls back to another shipped face.</summary>
public class FontFaceCheckTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "fonts-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _log = new();

    public FontFaceCheckTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, true);

    private static byte[] Shipped(string file) => File.ReadAllBytes(Path.Combine(TestFonts.Folder, file));

    [Theory]
    [InlineData(FontLibrary.RegularFile)]
    [InlineData(FontLibrary.BoldFile)]
    [InlineData(FontLibrary.FallbackFile)]
    public void TheShippedFacesPass(string file) => Assert.Null(FontFaceCheck.Problem(Shipped(file)));

    /// <summary>Thirty damaged copies of the text face: bytes changed at random, runs cleared, the file cut short.</summary>
    public static IEnumerable<object[]> DamagedCopies()
    {
        // The fixed seed yields the same thirty cases on each run, so a failing one can be
        // repeated from its copy number and seed.
        var random = new Random(20261229);
        for (int i = 0; i < 30; i++) yield return new object[] { i, random.Next() };
    }

    [Theory]
    [MemberData(nameof(DamagedCopies))]
    public void ADamagedCopyIsRefusedWithAReasonOrStillLaysOutAndRasterises(int copy, int seed)
    {
        var data = Shipped(FontLibrary.RegularFile);
        var random = new Random(seed);
        // The copy number picks the kind of damage, ten cases of each.
        switch (copy % 3)
        {
            case 0:
                // One to eight hits. The XOR value is 1 to 255, never 0, so each hit changes its
                // byte.
                for (int n = 1 + random.Next(8); n > 0; n--) data[random.Next(data.Length)] ^= (byte)(1 + random.Next(255));
                break;
            case 1:
                // Starting below Length - 64 keeps a run of up to 64 bytes inside the array.
                Array.Clear(data, random.Next(data.Length - 64), 1 + random.Next(64));
                break;
            default:
                // Keeps at least 12 bytes and drops at least one.
                data = data[..random.Next(12, data.Length)];
                break;
        }

        string problem = FontFaceCheck.Problem(data);
        // Loading must agree with the check: a reported problem means no face and the same reason
        // in the log.
        var face = new FontLibrary(new ListLog(_log)).Load("damaged", data);

        if (problem != null)
        {
            Assert.Null(face);
            Assert.Contains(_log, line => line.Contains(problem));
        }
        else
        {
            // Only bytes no table covers were touched.
            Assert.NotNull(face);
            Assert.True(face.HasGlyph('A'));
        }
    }

    [Fact]
    public void ADamagedTextFaceGivesWayToTheBoldFaceSoLatinTextStillDraws()
    {
        foreach (var file in new[] { FontLibrary.BoldFile, FontLibrary.FallbackFile }) File.Copy(Path.Combine(TestFonts.Folder, file), Path.Combine(_dir, file));
        var damaged = Shipped(FontLibrary.RegularFile);
        // One changed byte in the middle is enough to have the face refused; the file's length
        // stays the same.
        damaged[damaged.Length / 2] ^= 0x5A;
        File.WriteAllBytes(Path.Combine(_dir, FontLibrary.RegularFile), damaged);

        using var library = FontLibrary.FromFolder(_dir, new ListLog(_log));

        Assert.Contains(_log, line => line.StartsWith("error:") && line.Contains("damaged"));
        // The substitution is logged as well as the error, so the log tells which face stands in.
        Assert.Contains(_log, line => line.Contains("Text uses 'DejaVuSans-Bold'"));
        Assert.Equal("DejaVuSans-Bold", library.GetFamily(FontLibrary.DefaultFamily).Primary.Name);
        Assert.True(library.GetFamily(FontLibrary.DefaultFamily).Primary.HasGlyph('A'));
    }
}
