/*
 * Checks that the authored review, story and platform data reach the game as typed records. One
 * test starts a game on a temporary assets folder whose data directory holds a single review file,
 * so values from the file, built-in values for what it leaves out and the warning for a missing
 * file show up side by side. The other reads the shipped assets through a bare loader while the
 * platform log is captured. Both need the assets folder next to the test binaries.
 */
using Cartridge.Core.Saves;
using Cartridge.Rules.Releases;
using Cartridge.Rules.Serialization;
using Cartridge.Tests.Common;
using Cartridge.Tests.Engine;
using Kestrune.Common.Logging;
using Kestrune.Engine.Resources;
using Xunit;

namespace Cartridge.Tests.Rules;

[Collection(SerialCollection.Name)]
public class MarketDataTests
{
    [Fact]
    public void TheGameSceneBindsTheReviewTextsFromTheirFileAndAMissingStoryFileFallsBackWithAWarning()
    {
        using var folder = new TempFolder();
        foreach (string entry in Directory.EnumerateFileSystemEntries(Path.Combine(AppContext.BaseDirectory, "assets")))
        {
            string name = Path.GetFileName(entry);
            // If data were linked like the other entries, the write below would go through the
            // link and change the shipped assets.
            if (name == "data") continue;
            if (Directory.Exists(entry)) Directory.CreateSymbolicLink(folder.File(name), entry);
            else File.CreateSymbolicLink(folder.File(name), entry);
        }
        Directory.CreateDirectory(folder.File("data"));
        string outlets = string.Join(",", Enumerable.Range(1, 17).Select(i => "\"Outlet " + i + "\""));
        File.WriteAllText(folder.File("data/reviews.json"), "{\"outlets\":[" + outlets + "],\"genericRemarks\":{\"7\":[\"a\",\"b\",\"c\",\"d\"]}}");

        using var game = new Cartridge.Tests.Core.StartedGame(assetsRoot: folder.Path);
        game.Activate();

        var reviews = game.Container.Resolve<Reviews>();
        Assert.Equal("Outlet 17", reviews.Texts.outlets[16]);
        Assert.Equal(new[] { "a", "b", "c", "d" }, reviews.Texts.genericRemarks["7"]);
        // The file gives remarks for score 7 alone, so those for 8 must come from the built-in
        // texts: the merge works per key.
        Assert.Equal(ReviewTexts.BuiltIn().genericRemarks["8"], reviews.Texts.genericRemarks["8"]);
        Assert.Equal("开发者周刊", game.Container.Resolve<SalesEvents>().Texts.magazine.name);
        Assert.Contains(game.Problems, line => line.Contains("'data/salesEvents' is missing"));
    }

    [Fact]
    public void TheShippedMarketDataReadsWholeWithoutFallingBack()
    {
        var loader = new ResourceLoader(Path.Combine(AppContext.BaseDirectory, "assets"), new ListLog(new List<string>()), work => work());
        // The capture has to begin before the reads, or a fallback message would go unseen and the
        // check on the log would prove nothing.
        using var log = PlatformLog.BeginCapture();

        var reviewTexts = AuthoredAssets.Read<ReviewTexts>(loader, ReviewTexts.AssetPath);
        var storyTexts = AuthoredAssets.Read<SalesEventTexts>(loader, SalesEventTexts.AssetPath);
        Assert.NotNull(reviewTexts);
        Assert.NotNull(storyTexts);
        Assert.Equal(17, reviewTexts.Checked().outlets.Count);
        Assert.Equal(5, storyTexts.Checked().blogs.Count);
        Assert.DoesNotContain(log.Lines, line => line.Contains("built-in"));

        var platforms = RecordJson.Deserialize<PlatformsImportable>(loader.LoadText(AuthoredAssets.BalancingPlatformsPath).Text,
            new DateConverter(), new GenreWeightingsConverter(), new AudienceWeightingsConverter());
        var all = platforms.earlyPlatforms.Concat(platforms.laterPlatforms).ToList();
        Assert.Contains(all, platform => platform.id == "PC" && platform.platformRetireDate.ToString() == "260/12/4");
        // The platform id is passed as the message, so a failure names the record that lacks a
        // date or weightings.
        Assert.All(all, platform => Assert.True(platform.published != null && platform.genreWeightings != null && platform.audienceWeightings != null, platform.id));
    }
}
