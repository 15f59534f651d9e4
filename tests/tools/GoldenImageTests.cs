/*
 * Renders art with the generator and judges it through Compare, which reduces two bitmaps to a
 * mean difference and a share of far pixels. Review pictures may drift a little from the committed
 * ones, while repeated renders and atlas pages must match exactly. Cropped cells are also drawn at
 * their pivot against whole cells, and the atlas is packed twice to compare file hashes. The tests
 * share one lazily built generator and sheet library.
 */
using Cartridge.Tools.ArtGen;
using SkiaSharp;
using Xunit;

namespace Cartridge.Tests.Tools;

/// <summary>Draws the review pictures afresh and compares them with the committed ones, with a tolerance.</summary>
public sealed class GoldenImageTests
{
    private static readonly string Root = AssetManifest.Root();
    /// <summary>
    /// Built on first use and kept for the whole class, because xUnit makes a new instance for each
    /// test case and would otherwise load the style and sheets again for each picture.
    /// </summary>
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
        // Checked before Compare, which walks the pixels by a single index and would pair the
        // wrong ones if the widths differed.
        Assert.Equal((golden.Width, golden.Height), (fresh.Width, fresh.Height));
        var (meanDiff, farShare) = Compare(golden, fresh);
        // The mean is in channel levels from 0 to 255, the share a fraction: in a picture of 100
        // by 100 pixels fewer than 50 may be far off. The mean catches a slight shift everywhere,
        // the share a small but strong change.
        Assert.True(meanDiff < 1.0 && farShare < 0.005, $"{name}: mean difference {meanDiff:F3}, share of far pixels {farShare:P2}; regenerate with tools/artgen if the change is meant");
    }

    [Fact]
    public void ComparisonSeesARealChange()
    {
        var (gen, lib) = Art.Value;
        using var a = gen.Review("special_staff.png", lib);
        using var b = a.Copy();
        // A quarter of the width by half the height is an eighth of the pixels, 12.5% against the
        // limit of 0.5%. The copy keeps the first bitmap as it was, and the canvas is closed
        // before the two are compared.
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
        // Two separate renders of one spec: any dependence on time, random numbers or state left
        // by the first would show in the encoded bytes.
        var first = SheetWriter.Render(gen.Sheets.Spec("thinkingBackC5_head"), null);
        var second = SheetWriter.Render(gen.Sheets.Spec("thinkingBackC5_head"), null);
        Assert.Equal(Png.Encode(first.Strip), Png.Encode(second.Strip));
        // Each committed frame image is a region of its character's atlas page, pixel for pixel the cut cell.
        var packed = AtlasPictures.Read(Root);
        for (int cell = 0; cell < first.Cells; cell++)
        {
            var (page, region) = packed[SheetWriter.CellPath(first.Spec, cell)];
            using var pageBitmap = SKBitmap.Decode(Path.Combine(Root, "assets", page + ".png"));
            using var cut = first.CropCell(cell);
            using var committed = new SKBitmap(region.Width, region.Height, cut.ColorType, cut.AlphaType);
            // The subset shares the page's pixels instead of copying them, so the page bitmap has
            // to stay undisposed until the comparison below is done.
            Assert.True(pageBitmap.ExtractSubset(committed, new SKRectI(region.X, region.Y, region.XMax, region.YMax)));
            Assert.Equal((cut.Width, cut.Height), (region.Width, region.Height));
            // Exact zeros, with none of the tolerance the review pictures get: packing may move a
            // cell but not alter a pixel.
            Assert.Equal(Compare(cut, committed), (0.0, 0.0));
        }
    }

    [Theory]
    [InlineData("thinkingBackC5_head", 1f)]
    [InlineData("typingFrontC5_body", 2f)]
    [InlineData("idleBackC5_hand", 1.37f)]
    [InlineData("waterCooler", 2f)]
    public void ACutFrameDrawnAtItsPivotLooksLikeTheWholeFrame(string name, float scale)
    {
        var (gen, _) = Art.Value;
        var sheet = SheetWriter.Render(gen.Sheets.Spec(name), null);
        var s = sheet.Spec;
        var paint = new SKPaint();
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
        // Both canvases get the same size, so whatever falls outside is clipped alike. With a
        // longer side of 100 and a scale of 1.37 this gives 137 + 8 = 145, and a canvas 290 wide
        // and high.
        int size = (int)MathF.Ceiling(Math.Max(s.Width, s.Height) * scale) + 8;
        // Off the pixel grid, so filtering reaches the cut edges.
        const float x = 40.3f, y = 60.6f;
        for (int cell = 0; cell < sheet.Cells; cell++)
        {
            using var whole = new SKBitmap(new SKImageInfo(size * 2, size * 2, SKColorType.Rgba8888, SKAlphaType.Premul));
            using var cutDrawn = new SKBitmap(whole.Info);
            // The whole cell by itself, as the cut is: a neighbouring cell of the strip would bleed into the filtering.
            using var wholeCell = new SKBitmap(s.Width, s.Height, sheet.Strip.ColorType, sheet.Strip.AlphaType);
            Assert.True(sheet.Strip.ExtractSubset(wholeCell, new SKRectI(cell * s.Width, 0, (cell + 1) * s.Width, s.Height)));
            using var strip = SKImage.FromBitmap(wholeCell);
            using var cut = sheet.CropCell(cell);
            using var cutImage = SKImage.FromBitmap(cut);
            var b = sheet.CellBounds(cell);
            using (var c = new SKCanvas(whole))
            {
                c.Clear(SKColors.Transparent);
                c.DrawImage(strip, new SKRect(0, 0, s.Width, s.Height),
                    new SKRect(x - s.PivotX * scale, y - s.PivotY * scale, x + (s.Width - s.PivotX) * scale, y + (s.Height - s.PivotY) * scale), sampling, paint);
            }
            using (var c = new SKCanvas(cutDrawn))
            {
                c.Clear(SKColors.Transparent);
                // Moves the pivot from the cell's coordinates into those of the cut. With a pivot
                // at 50 and a cut starting at 20, px is 30, so the cut's left edge lands at x - 30
                // * scale, just where column 20 of the whole cell falls.
                float px = s.PivotX - b.Left, py = s.PivotY - b.Top;
                c.DrawImage(cutImage, new SKRect(0, 0, b.Width, b.Height),
                    new SKRect(x - px * scale, y - py * scale, x + (b.Width - px) * scale, y + (b.Height - py) * scale), sampling, paint);
            }
            var (mean, far) = Compare(whole, cutDrawn);
            // No pixel may be far off, so a lost edge fails at once; the small mean leaves room
            // only for rounding in the filter.
            Assert.True(far == 0 && mean < 0.01, $"{name} cell {cell}: mean difference {mean:F4}, far pixels {far:P3}");
        }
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
                    for (int cell = 0; cell < sheet.Cells; cell++)
                    {
                        using var cut = sheet.CropCell(cell);
                        atlas.Add(Generator.SheetGroup(name), SheetWriter.CellPath(sheet.Spec, cell), cut);
                    }
                }
                atlas.Write(dir);
                var files = Directory.GetFiles(Path.Combine(dir, AtlasWriter.Folder)).Order(StringComparer.Ordinal);
                // One line per file with its name and hash, in ordinal order because the file
                // system promises none. Comparing the two texts therefore covers the number of
                // files and their names as well as their contents.
                return string.Join("\n", files.Select(f => Path.GetFileName(f) + " " + Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(f)))));
            }
            finally
            {
                Directory.Delete(dir, true);
            }
        }
        var first = Pack();
        // Shows that both a page and an index were really written; two empty results would also be
        // equal.
        Assert.Contains("figures-c5-0.png", first);
        Assert.Contains("props.json", first);
        Assert.Equal(first, Pack());
    }

    /// <summary>
    /// Both bitmaps must have the same dimensions, as the loop runs over the first one's pixels and
    /// uses the same index in the second. Empty bitmaps would give NaN for both results.
    /// </summary>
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
            // A pixel counts by its worst channel, alpha included, so that a strong change in one
            // is not averaged away. Differences of 3, 30, 0 and 10 give 30: it adds 30 to the sum
            // and is far, whereas exactly 24 is not.
            var d = Math.Max(Math.Max(Math.Abs(x.Red - y.Red), Math.Abs(x.Green - y.Green)), Math.Max(Math.Abs(x.Blue - y.Blue), Math.Abs(x.Alpha - y.Alpha)));
            sum += d;
            if (d > 24) far++;
        }
        return (sum / pa.Length, (double)far / pa.Length);
    }
}
