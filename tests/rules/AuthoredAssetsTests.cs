/*
 * Checks that topics, missions, settings, genre levels and research come from JSON files under a
 * data folder, first through the reader alone and then through a started game. Each test writes
 * its own small files into a temporary folder before anything reads them, then asserts on the
 * objects that come back and on the logged problems. A file that is absent or malformed yields
 * null from the reader and a log line naming its path without the extension.
 */
using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Serialization;
using Cartridge.Rules.Technology;
using Cartridge.Tests.Common;
using Cartridge.Tests.Engine;
using Kestrune.Common.Logging;
using Kestrune.Engine.Resources;
using Xunit;

namespace Cartridge.Tests.Rules;

[Collection(SerialCollection.Name)]
public class AuthoredAssetsTests
{
    [Fact]
    public void TheDataFilesAreReadByPathAndAMissingOrBrokenOneIsReportedByPath()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("data"));
        // The two topics give their rarity in both accepted forms, by name (Silver) and by number
        // (2, read as Gold). The override rows of Pirates are read back by row and column, so [0,
        // 1] is 0.5.
        File.WriteAllText(folder.File("data/topics.json"),
            "{\"topics\":[{\"id\":\"Space\",\"name\":\"Space\",\"genreWeightings\":{\"weights\":[1,0.9,0.8,0.7,0.6,1],\"isInit\":[true,true,true,true,true,true]}," +
            "\"audienceWeightings\":{\"weights\":[0.9,1,0.7],\"isInit\":[true,true,true]},\"topicRarityType\":\"Silver\",\"topicSaturation\":0}," +
            "{\"id\":\"Pirates\",\"name\":\"Pirates\",\"missionOverrides\":{\"data\":[{\"data\":[0,0.5]}]},\"topicRarityType\":2}]}");
        File.WriteAllText(folder.File("data/missionSettings.json"), "{\"BASE_POINTS\":7}");
        // The text stops inside the first mission, which makes this the broken file;
        // genreLevels.json is not written at all and is the missing one.
        File.WriteAllText(folder.File("data/missions.json"), "{\"Stage1Missions\":[{\"id\":\"Engine\",");
        // The last argument runs the work it is handed at once, on the calling thread.
        var loader = new ResourceLoader(folder.Path, new ListLog(new List<string>()), work => work());
        // Capturing has to begin before the first read, or the lines asserted at the end would be
        // missed.
        using var log = PlatformLog.BeginCapture();

        var topics = AuthoredAssets.Read<Topics>(loader, AuthoredAssets.TopicsPath).topics;
        Assert.Equal(new[] { "Space", "Pirates" }, topics.Select(topic => topic.id));
        Assert.Equal(TopicRarityType.Silver, topics[0].topicRarityType);
        Assert.Equal(0.7, topics[0].audienceWeightings[2]);
        Assert.True(topics[0].genreWeightings.IsInitialized(5));
        Assert.Equal(0.5, topics[1].missionOverrides[0, 1]);
        Assert.Equal(TopicRarityType.Gold, topics[1].topicRarityType);
        // Values the file leaves out keep their defaults.
        var settings = AuthoredAssets.Read<MissionSettings>(loader, AuthoredAssets.MissionSettingsPath);
        Assert.Equal((7, 1800), (settings.BASE_POINTS, settings.BASE_DURATION));

        Assert.Null(AuthoredAssets.Read<Missions>(loader, AuthoredAssets.MissionsPath));
        Assert.Null(AuthoredAssets.Read<GameGenreConfig>(loader, AuthoredAssets.GenreLevelsPath));
        Assert.Contains(log.Lines, line => line.Contains("'data/missions' does not read"));
        Assert.Contains(log.Lines, line => line.Contains("'data/genreLevels' is missing"));
    }

    [Fact]
    public void TheGameSceneBindsTheCataloguesReadFromTheDataFiles()
    {
        using var folder = new TempFolder();
        // The build's assets, with a data folder of our own beside them.
        foreach (string entry in Directory.EnumerateFileSystemEntries(Path.Combine(AppContext.BaseDirectory, "assets")))
        {
            string name = Path.GetFileName(entry);
            // Linking this folder too would send the files written below through the link into the
            // build's own assets.
            if (name == "data") continue;
            if (Directory.Exists(entry)) Directory.CreateSymbolicLink(folder.File(name), entry);
            else File.CreateSymbolicLink(folder.File(name), entry);
        }
        // This creates data as well as balancing inside it, so the files directly under data can
        // be written next.
        Directory.CreateDirectory(folder.File("data/balancing"));
        File.WriteAllText(folder.File("data/topics.json"), "{\"topics\":[{\"id\":\"Space\",\"name\":\"Space\",\"topicRarityType\":\"Gold\"}]}");
        File.WriteAllText(folder.File("data/missions.json"), "{\"Stage1Missions\":[{\"id\":\"Engine\",\"missionType\":\"dev\"}],\"BugFixingMission\":{\"id\":\"BugFixing\",\"missionType\":\"BugFixing\"}}");
        File.WriteAllText(folder.File("data/missionSettings.json"), "{\"BASE_DURATION\":2400}");
        File.WriteAllText(folder.File("data/genreLevels.json"), "{\"genreLevelConfig\":[{\"currentLevel\":1,\"maxExp\":120}]}");
        File.WriteAllText(folder.File("data/balancing/research.json"), "{\"CustomEngine\":{\"id\":\"Custom Engine\",\"pointsCost\":30,\"duration\":12000}}");

        // The data files must all be in place by now, since the catalogues resolved below are
        // filled from them.
        using var game = new Cartridge.Tests.Core.StartedGame(assetsRoot: folder.Path);
        game.Activate();

        var container = game.Container;
        Assert.Equal("Space", container.Resolve<Topics>().topics.Single().id);
        Assert.Equal("BugFixing", container.Resolve<Missions>().getMissionWithId("BugFixing").id);
        Assert.Equal(2400, container.Resolve<MissionSettings>().BASE_DURATION);
        Assert.Equal(120, container.Resolve<GameGenre>().GetGenreLevelConfig(1).maxExp);
        Assert.Equal("Custom Engine", container.Resolve<Research>().CustomEngine.id);
        // No training file was written: the game still starts and reports it by path, while the
        // topics file, which is there, raises no line.
        Assert.Contains(game.Problems, line => line.Contains("'data/balancing/training' is missing"));
        Assert.DoesNotContain(game.Problems, line => line.Contains("'data/topics'"));
    }
}
