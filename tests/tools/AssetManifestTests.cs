/*
 * Holds the committed assets to one another: the manifest, the files on disk, the atlas pages and
 * the sprite sheet catalogue. A picture lives either inside an atlas page or in a file of its own,
 * and AtlasPictures.Read lists the packed ones by path without extension, so several checks branch
 * on that. The remaining tests run AssetManifest's source scanner, once over the real game source
 * and once over single sample lines in a temporary folder.
 */
using Newtonsoft.Json.Linq;
using Xunit;

namespace Cartridge.Tests.Tools;

public sealed class AssetManifestTests
{
    /// <summary>
    /// Found once by walking up from the test binaries to the solution file. If that fails, the
    /// exception surfaces in the tests that use this field.
    /// </summary>
    private static readonly string Root = AssetManifest.Root();

    [Fact]
    public void EveryEntryResolvesToANonEmptyFile()
    {
        var m = AssetManifest.Load(Root);
        Assert.NotEmpty(m.Entries);
        var packed = AtlasPictures.Read(Root);
        // A packed entry is judged by the atlas alone: its path without extension must be packed,
        // on the page the manifest names, and that page must exist. Other entries need a file of
        // their own with at least one byte.
        bool Resolves((string name, string kind, string file) e)
        {
            if (m.AtlasOf.TryGetValue(e.file, out var page))
                return packed.TryGetValue(Path.ChangeExtension(e.file, null), out var p) && p.Page + ".png" == page && File.Exists(Path.Combine(Root, "assets", page));
            var path = Path.Combine(Root, "assets", e.file);
            return File.Exists(path) && new FileInfo(path).Length > 0;
        }
        // Collects every failing entry, so that one run names them all instead of stopping at the
        // first.
        var missing = m.Entries.Where(e => !Resolves(e)).Select(e => e.name + " -> " + e.file).ToList();
        Assert.Empty(missing);
        // Every packed picture is in the manifest's view of it (a sheet by its first frame image, the others beside
        // it), and no picture is both packed and a file of its own.
        bool LaterFrame(string path) =>
            System.Text.RegularExpressions.Regex.Match(path, "^(animations/[^/]+)/[1-9][0-9]*$") is { Success: true } f && m.AtlasOf.ContainsKey(f.Groups[1].Value + "/0.png");
        // Frames after the first are left out of the count because the manifest lists only frame 0
        // of such a sheet. With animations/x/0.png listed, animations/x/1 and animations/x/2 are
        // skipped and animations/x/0 is counted.
        Assert.Equal(packed.Keys.Count(p => !LaterFrame(p)), m.AtlasOf.Count);
        Assert.DoesNotContain(packed.Keys, p => File.Exists(Path.Combine(Root, "assets", p + ".png")));
        // Two entries of different kinds may share a name, but no two entries may share a file.
        Assert.Equal(m.Entries.Count, m.Entries.Select(e => e.kind + ":" + e.name).Distinct(StringComparer.Ordinal).Count());
        Assert.Equal(m.Entries.Count, m.Entries.Select(e => e.file).Distinct(StringComparer.Ordinal).Count());
    }

    [Fact]
    public void ManifestHoldsTheCataloguesTheGameAsksFor()
    {
        var m = AssetManifest.Load(Root);
        int Count(string kind) => m.Entries.Count(e => e.kind == kind);
        // These totals are exact, so adding or removing an asset of these kinds means changing the
        // number here; the sheet total must also match the catalogue test below.
        Assert.Equal(352, Count("sheet"));
        Assert.Equal(28, Count("fx"));
        Assert.Equal(8, Count("music"));
        // The samples mix the forms Knows accepts: paths with a leading "./", bare entry names,
        // and a path without its extension such as "level/level4".
        foreach (var name in new[]
                 {
                     "./images/levels/level1.png", "./images/levels/level4j.png", "./images/superb/level3C2Keyboard.png", "./images/superb/level4LockedRight.png",
                     "./images/player/hands10.png", "./images/platforms/superb/Vida Gear.png", "icon_platform_vida_gear", "icon_platform_pc3", "icon_topic_rhythm",
                     "achievement_labbudgetfull3", "icon_achievements_level10", "se_head12", "nw_head1", "notification_softwarepirate", "icon_staff_fire",
                     "icon_newly_hired", "category_research_worlddesign", "category_training_bookstudies", "envelope_0", "AmbrevaleTitle", "bugSpawnEnd",
                     "level/level4",
                 })
            Assert.True(m.Knows(name), name);
    }

    [Fact]
    public void SheetCatalogueKeepsTheFixedPositionsAndItsSpritesStayInsideTheirTextures()
    {
        var json = JObject.Parse(File.ReadAllText(Path.Combine(Root, "assets", "animations", "AnimationSpriteSheets.json")));
        var records = (JArray)json["animationData"];
        var packed = AtlasPictures.Read(Root);
        Assert.Equal(352, records.Count);
        // Four spot checks, including the first and last records, catch a reordering that
        // arrayIndex alone would miss if the indexes were renumbered with it.
        Assert.Equal("typingScreenL1", (string)records[0]["fieldName"]);
        Assert.Equal("notepadImage", (string)records[66]["fieldName"]);
        Assert.Equal("thinkingFrontRobot_pants", (string)records[312]["fieldName"]);
        Assert.Equal("idleLoopFrontAunt_body", (string)records[351]["fieldName"]);
        for (var i = 0; i < records.Count; i++)
        {
            var r = records[i];
            Assert.Equal(i, (int)r["arrayIndex"]);
            var data = (JArray)r["spriteAnimationData"];
            Assert.Single(data);
            Assert.False(string.IsNullOrEmpty((string)data[0]["animationTemplate"]));
            var sprites = (JArray)data[0]["sprites"];
            Assert.Equal((int)r["frames"]["count"], sprites.Count);
            foreach (var s in sprites)
            {
                var texture = (string)s["texture"];
                // Sprite coordinates are relative to the picture, so a packed texture is measured
                // by its region and not by the whole atlas page. A loose one is measured from its
                // PNG header.
                var (w, h) = packed.TryGetValue(texture, out var place) ? (place.Region.Width, place.Region.Height) : PngSize(Path.Combine(Root, "assets", texture + ".png"));
                // A sprite may touch the edge: x 96 with width 32 fits a texture 128 wide, but x
                // 97 does not.
                Assert.True((int)s["x"] + (int)s["width"] <= w && (int)s["y"] + (int)s["height"] <= h, $"{r["fieldName"]}: sprite outside its texture");
            }
            // Each phase needs at least one frame and a positive speed; the message names the
            // sheet and the phase that lack them.
            foreach (var phase in new[] { "start", "loop", "end", "all" })
                Assert.True(((JArray)r["animations"][phase]).Count > 0 && (int)r["targetFPS"][phase] > 0, $"{r["fieldName"]}: {phase}");
        }
    }

    [Fact]
    public void ScannerFindsNothingUnknownInTheGameSource()
    {
        var m = AssetManifest.Load(Root);
        Assert.Empty(m.UnknownInSource(Root));
    }

    /// <summary>
    /// The number is how many complaints the line should cause. Text that code completes gives
    /// none: a path ending in "/", an icon name followed by "+", or one ending in "_".
    /// </summary>
    [Theory]
    [InlineData("var a = \"./images/levels/level2a.png\";", 0)]
    [InlineData("var a = \"images/superb/level4C1\";", 0)]
    [InlineData("var a = \"./images/levels/level9z.png\";", 1)]
    [InlineData("var a = \"sounds/noSuchSound.wav\";", 1)]
    [InlineData("var a = \"./images/platforms/\" + id;", 0)]
    [InlineData("const string Look = \"icon_graphic2d\";", 0)]
    [InlineData("const string Look = \"icon_graphic4d\";", 1)]
    [InlineData("var a = Icon(\"icon_achievements_level\" + i);", 0)]
    [InlineData("var a = Icon(\"icon_sale_\");", 0)]
    public void ScannerFlagsAssetPathsTheManifestLacks(string line, int expected)
    {
        var m = AssetManifest.Load(Root);
        // The manifest comes from the real repository while the scan runs over this folder, so
        // only the sample line can cause a complaint. The random name keeps simultaneous runs
        // apart.
        var dir = Path.Combine(Path.GetTempPath(), "assetscan-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The folder has to be one of AssetManifest.SourceFolders, or the scanner would pass
            // over the sample.
            Directory.CreateDirectory(Path.Combine(dir, "office"));
            File.WriteAllText(Path.Combine(dir, "office", "Sample.cs"), "class Sample { void F() { " + line + " } }\n");
            Assert.Equal(expected, m.UnknownInSource(dir).Count);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// Reads the size without decoding the picture. A PNG starts with an 8-byte signature, then the
    /// header chunk's length and type, which puts the width at byte 16 and the height at byte 20,
    /// both big-endian: bytes 0, 0, 1, 44 make 256 + 44 = 300. A file shorter than 24 bytes throws.
    /// </summary>
    private static (int w, int h) PngSize(string path)
    {
        var b = new byte[24];
        using (var f = File.OpenRead(path)) f.ReadExactly(b);
        int Be(int o) => (b[o] << 24) | (b[o + 1] << 16) | (b[o + 2] << 8) | b[o + 3];
        return (Be(16), Be(20));
    }
}
