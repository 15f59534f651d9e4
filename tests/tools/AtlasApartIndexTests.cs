/*
 * Writes a tiny atlas with the generator and checks it from both sides: its index text against the
 * shipped index, and its meaning through the game's own AtlasIndex reader.
 */
using Cartridge.Tests.Engine.Resources;
using Cartridge.Tools.ArtGen;
using Kestrune.Engine.Resources;
using SkiaSharp;
using Xunit;

namespace Cartridge.Tests.Tools;

/// <summary>The generator marks the groups drawn apart in their index, as the shipped index files carry it.</summary>
public sealed class AtlasApartIndexTests
{
    [Fact]
    public void TheGeneratorWritesTheApartLineAsTheShippedIndexHasItAndTheGameReadsIt()
    {
        var dir = Path.Combine(Path.GetTempPath(), "atlas-apart-" + Guid.NewGuid().ToString("N"));
        try
        {
            var atlas = new AtlasWriter();
            using var bmp = new SKBitmap(8, 4);
            bmp.Erase(SKColors.Red);
            // Both groups get the same bitmap, so the group is what decides whether a page is
            // marked as drawn apart.
            atlas.Add("officeextras", "animations/eggs/eggTest", bmp);
            atlas.Add("props", "animations/propTest", bmp);
            atlas.Write(dir);

            var written = File.ReadAllLines(Path.Combine(dir, AtlasWriter.Folder, "officeextras.json"));
            var shipped = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "assets", AtlasWriter.Folder, "officeextras.json"));
            // Only the opening lines are compared, because this atlas packs a test picture and not
            // the shipped ones.
            Assert.Equal(shipped.Take(4), written.Take(4));
            Assert.DoesNotContain(File.ReadAllLines(Path.Combine(dir, AtlasWriter.Folder, "props.json")), l => l.Contains("apart", StringComparison.Ordinal));

            var log = new RecordingLog();
            var index = AtlasIndex.Read(dir, log);
            Assert.True(index.TryGet("animations/eggs/eggTest", out var egg) && index.DrawsApart(egg.Page));
            Assert.True(index.TryGet("animations/propTest", out var prop) && !index.DrawsApart(prop.Page));
            // The reader must also accept the generated files without logging anything.
            Assert.Empty(log.Lines);
        }
        finally
        {
            // The folder may not exist yet if the test failed before Write.
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }
}
