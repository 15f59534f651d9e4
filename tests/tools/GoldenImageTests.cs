using Cartridge.Tools.ArtGen;
using SkiaSharp;
using Xunit;

namespace Cartridge.Tests.Tools;

/// <summary>Draws the review pictures afresh and compares them with the committed ones, with a tolerance.</summary>
public sealed class GoldenImageTests
{
    private static readonly string Root = AssetManifest.Root();
    private static readonly Lazy<(Generator gen, SheetLibrary lib)> Art = new(() =>
    {
        var gen = new Generator(Style.Load(Path.Combine(Root, "tools", "artgen", "style.json")));
        return (gen, new SheetLibrary(gen.Sheets));
    });

    [Theory]
    [InlineData("office_L1.png")]
    [InlineData("office_L2.png")]
    [InlineData("office_L4.png")]
    [InlineData("lineup_typing.png")]
    [InlineData("lineup_thinking.png")]
    [InlineData("special_staff.png")]
    [InlineData("strips_notepad.png")]
    public void ReviewPictureMatchesItsGolden(string name)
    {
        var (gen, lib) = Art.Value;
        using var fresh = gen.Review(name, lib);
        using var golden = SKBitmap.Decode(Path.Combine(Root, "assets", "review", name));
        Assert.NotNull(golden);
        Assert.Equal((golden.Width, golden.Height), (fresh.Width, fresh.Height));
        var (meanDiff, farShare) = Compare(golden, fresh);
        Assert.True(meanDiff < 1.0 && farShare < 0.005, $"{name}: mean difference {meanDiff:F3}, share of far pixels {farShare:P2}; regenerate with tools/artgen if the change is meant");
    }

    [Fact]
    public void ComparisonSeesARealChange()
    {
        var (gen, lib) = Art.Value;
        using var a = gen.Review("special_staff.png", lib);
        using var b = a.Copy();
        using (var c = new SKCanvas(b))
        using (var p = new SKPaint { Color = SKColors.Magenta })
            c.DrawRect(0, 0, b.Width / 4f, b.Height / 2f, p);
        var (mean, far) = Compare(a, b);
        Assert.True(mean > 1.0 && far > 0.005);
    }

    [Fact]
    public void SameDrawingGivesTheSameBytes()
    {
        var (gen, _) = Art.Value;
        var first = SheetWriter.Render(gen.Sheets.Spec("thinkingBackC5_head"), null);
        var second = SheetWriter.Render(gen.Sheets.Spec("thinkingBackC5_head"), null);
        Assert.Equal(Png.Encode(first.Strip), Png.Encode(second.Strip));
        // The committed strip is a region of its character's atlas page, pixel for pixel.
        var (page, region) = AtlasPictures.Read(Root)["animations/thinkingBackC5_head"];
        using var pageBitmap = SKBitmap.Decode(Path.Combine(Root, "assets", page + ".png"));
        using var committed = new SKBitmap(region.Width, region.Height, first.Strip.ColorType, first.Strip.AlphaType);
        Assert.True(pageBitmap.ExtractSubset(committed, new SKRectI(region.X, region.Y, region.XMax, region.YMax)));
        Assert.Equal((first.Strip.Width, first.Strip.Height), (region.Width, region.Height));
        Assert.Equal(Compare(first.Strip, committed), (0.0, 0.0));
    }

    [Fact]
    public void PackingTheSamePicturesGivesTheSameBytes()
    {
        var (gen, _) = Art.Value;
        string Pack()
        {
            var dir = Path.Combine(Path.GetTempPath(), "atlas-" + Guid.NewGuid().ToString("N"));
            try
            {
                var atlas = new AtlasWriter();
                foreach (var name in new[] { "thinkingBackC5_head", "typingFrontC5_body", "idleBackC5_hand", "waterCooler" })
                {
                    var sheet = SheetWriter.Render(gen.Sheets.Spec(name), null);
                    atlas.Add(Generator.SheetGroup(name), sheet.Spec.Texture, sheet.Strip);
                }
                atlas.Write(dir);
                var files = Directory.GetFiles(Path.Combine(dir, AtlasWriter.Folder)).Order(StringComparer.Ordinal);
                return string.Join("\n", files.Select(f => Path.GetFileName(f) + " " + Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(f)))));
            }
            finally
            {
                Directory.Delete(dir, true);
            }
        }
        var first = Pack();
        Assert.Contains("figures-c5-0.png", first);
        Assert.Contains("props.json", first);
        Assert.Equal(first, Pack());
    }

    private static (double mean, double farShare) Compare(SKBitmap a, SKBitmap b)
    {
        var pa = a.Pixels;
        var pb = b.Pixels;
        double sum = 0;
        var far = 0;
        for (var i = 0; i < pa.Length; i++)
        {
            var x = pa[i];
            var y = pb[i];
            var d = Math.Max(Math.Max(Math.Abs(x.Red - y.Red), Math.Abs(x.Green - y.Green)), Math.Max(Math.Abs(x.Blue - y.Blue), Math.Abs(x.Alpha - y.Alpha)));
            sum += d;
            if (d > 24) far++;
        }
        return (sum / pa.Length, (double)far / pa.Length);
    }
}
