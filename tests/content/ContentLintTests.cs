using System.Text.RegularExpressions;
using Cartridge.Core.Config;
using Cartridge.Core.Startup;
using Cartridge.Rules.Market;
using Cartridge.Rules.Serialization;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.Tests.Tools;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;
using Newtonsoft.Json.Linq;
using Xunit;

namespace Cartridge.Tests.Content;

/// <summary>The data lint: the shipped catalogues, texts and pictures hold together.</summary>
public sealed class ContentLintTests
{
    /// <summary>
    /// Treat the JSON that comes from here as read-only: a test that wants broken data works on a
    /// DeepClone.
    /// </summary>
    private static ContentFiles Files => ContentFiles.Shipped;

    /// <summary>
    /// ToList runs the lazy query once, then the message gives the full count but only the first 40
    /// lines. An empty sequence passes, so a caller whose query could match nothing by mistake
    /// needs its own assert that there was something to check.
    /// </summary>
    private static void NoProblems(IEnumerable<string> problems)
    {
        var list = problems.ToList();
        Assert.True(list.Count == 0, list.Count + " problem(s):\n" + string.Join("\n", list.Take(40)));
    }

    /// <summary>
    /// The fixed list catches a file that has disappeared, which the loop over the names found
    /// could not notice. The loop then parses whatever is there, new files included.
    /// </summary>
    [Fact]
    public void EveryDataFileParses()
    {
        var names = Files.DataFileNames().ToList();
        foreach (var expected in new[] { "balancing/research.json", "balancing/training.json", "balancing/platforms.json", "topics.json", "missions.json",
                     "missionSettings.json", "genreLevels.json", "gameFlags.json", "gameConfig.json", "newsCalendar.json", "reviews.json", "salesEvents.json", "names.json", "companyNames.json" })
            Assert.Contains(expected, names);
        foreach (var name in names) Assert.NotNull(Files.Data(name));
        // The manifest knows files by their path with the data folder in front, while
        // DataFileNames gives names relative to that folder.
        NoProblems(names.Where(n => !Files.Manifest.Knows(ContentFiles.DataFolder + "/" + n)).Select(n => n + " is not in the asset manifest"));
    }

    /// <summary>
    /// One theory case per file: Distinct folds several rules for the same file together, because
    /// Check is given the file as a whole. A file that gains its first rule is picked up here
    /// without a change.
    /// </summary>
    public static TheoryData<string> CheckedFiles() => new(ContentLint.Rules.Select(r => r.File).Distinct());

    [Theory]
    [MemberData(nameof(CheckedFiles))]
    public void ReferencesAndRangesHold(string file) => NoProblems(ContentLint.Check(Files, file, Files.Data(file)));

    /// <summary>
    /// Tests the lint itself: known faults are planted in copies of good data, and the messages
    /// must name file, record and field. Without this, a rule that stopped reporting would look
    /// just like clean data.
    /// </summary>
    [Fact]
    public void ABrokenFileIsReportedByFileRecordAndField()
    {
        var research = Files.Data("balancing/research.json").DeepClone();
        research["TwoDGraphicsV3"]["name"] = "No such text anywhere";
        // 3 lies between two allowed factors, so this fails only if the lint compares with the
        // list and not merely with a range from 1 to 14.
        research["TwoDGraphicsV3"]["v"] = 3;
        research["grid"]["iconUri"] = "./images/projectIcons/superb/missing.png";
        var problems = ContentLint.Check(Files, "balancing/research.json", research);
        Assert.Contains(problems, p => p.StartsWith("balancing/research.json: TwoDGraphicsV3.name: text key \"No such text anywhere\" has no english and no chinese text", StringComparison.Ordinal));
        Assert.Contains("balancing/research.json: TwoDGraphicsV3.v: 3 is no balance factor (1, 2, 4, 6, 8, 10, 12, 14)", problems);
        Assert.Contains(problems, p => p.StartsWith("balancing/research.json: grid.iconUri: picture", StringComparison.Ordinal));
        // Three faults, three messages: no fault is reported twice, and the untouched rest of the
        // file adds nothing.
        Assert.Equal(3, problems.Count);

        // Two different faults: with the rarity gone from every topic, the rule's path matches
        // nothing, which must be reported and not pass as nothing to check. Taking one weight out
        // of topic 0 makes its isInit flags and its weights disagree.
        var topics = Files.Data("topics.json").DeepClone();
        foreach (var t in topics["topics"]) ((JObject)t).Remove("topicRarityType");
        ((JArray)topics["topics"][0]["genreWeightings"]["weights"]).RemoveAt(0);
        problems = ContentLint.Check(Files, "topics.json", topics);
        Assert.Contains("topics.json: nothing at $.topics[*].topicRarityType (rarity)", problems);
        Assert.Contains(problems, p => p.StartsWith("topics.json: topics[0].genreWeightings: isInit must flag every weight", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each case compares an icon list in gameConfig.json with the names of an enum. Both sides are
    /// sorted, so the order in the file is free, but a missing, extra, doubled or differently cased
    /// name fails.
    /// </summary>
    [Theory]
    [InlineData("researchCategoryIcons", "researchCategory", typeof(ResearchCategory))]
    [InlineData("trainingCategoryIcons", "category", typeof(TrainingCategory))]
    [InlineData("sideNotificationIcons", "iconType", typeof(Cartridge.Core.Notifications.NotificationIconType))]
    public void EveryCategoryAndMessageIconHasItsPicture(string list, string field, Type values)
    {
        var named = Files.Data("gameConfig.json")[list].Select(p => (string)p[field]).ToList();
        Assert.Equal(Enum.GetNames(values).Order(StringComparer.Ordinal), named.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// These icon names are put together by UI code and stand in no catalogue, so the test calls
    /// that code over its inputs and looks up what comes out.
    /// </summary>
    [Fact]
    public void EveryIconBuiltFromAFixedSetIsShipped()
    {
        // The feature page's look of every graphic feature, and the topic's warning at every saturation.
        var looks = ((JObject)Files.Data("balancing/research.json")).Properties().Select(p => p.Value).OfType<JObject>()
            .Where(f => (string)f["category"] == "Graphic")
            .Select(f => Cartridge.UI.Development.SelectionItemGraphicStyle.IconOf(new ResearchItem { id = (string)f["id"] })).Distinct().ToList();
        // The second argument of Range is a count, so this runs from -10 to 110. Saturations
        // without a warning give null and are dropped before the icon name is built.
        var warnings = Enumerable.Range(-10, 121).Select(s => Cartridge.UI.Development.ConceptEntry.SaturationSpriteName(s)).Where(w => w != null)
            .Distinct().Select(GameConfig.TopicSaturationIconName).ToList();
        // The two counts keep the file check honest: a filter that matched nothing, or names that
        // collapsed into one, would otherwise leave too little to check and still pass.
        Assert.Equal(3, looks.Count);
        Assert.Equal(4, warnings.Count);
        NoProblems(looks.Concat(warnings).Where(name => !Files.IconExists(name)).Select(name => name + " is no shipped icon"));
    }

    [Fact]
    public void EveryNewsStorysPlatformPictureHasItsPlatformIcon()
    {
        // The message dialog shows a story's picture as a platform's icon, named as the game names it.
        var names = ((JArray)Files.Data("newsCalendar.json")["stories"]).Select(s => (string)s["image"])
            .Where(i => i != null && i.Contains("images/platforms/", StringComparison.Ordinal)).Distinct()
            .Select(GameConfig.PlatformIconName).ToList();
        // Stories without an image or with a picture from another folder are filtered out above.
        // If the folder were renamed, the list would be empty and the next check would pass
        // without looking at anything.
        Assert.NotEmpty(names);
        NoProblems(names.Where(name => !Files.IconExists(name)).Select(name => name + " is no shipped icon"));
    }

    /// <summary>
    /// The icon name is the prefix plus the enum member's name in lower case, so a member Gold
    /// needs overlay_topic_gold. Adding or renaming a member therefore calls for a picture as well.
    /// </summary>
    [Theory]
    [InlineData("overlay_topic_", typeof(Cartridge.Rules.Genres.TopicRarityType))]
    [InlineData("category_research_", typeof(ResearchCategory))]
    [InlineData("category_training_", typeof(TrainingCategory))]
    public void EveryValueTheScreensPictureByNameHasItsIcon(string prefix, Type values) =>
        NoProblems(Enum.GetNames(values).Select(v => prefix + v.ToLowerInvariant()).Where(name => !Files.IconExists(name)).Select(name => name + " is no shipped icon"));

    /// <summary>
    /// Sends the file texts through the game's own LoadBalancingData and compares the filled
    /// objects with the raw JSON. This catches a field that parses as JSON but does not arrive in
    /// the typed objects.
    /// </summary>
    [Fact]
    public void TheGameReadsTheShippedBalancingTexts()
    {
        // The loader takes JSON as text, so the file is read directly here and not through
        // Files.Data, which gives parsed tokens.
        string Text(string file) => File.ReadAllText(Path.Combine(Files.Assets, ContentFiles.DataFolder, file));
        var controller = new GameController();
        var platforms = new Platforms();
        controller.LoadBalancingData<Platforms, PlatformsImportable>(Text("balancing/platforms.json"), platforms);
        var json = Files.Data("balancing/platforms.json");
        // The expected number is counted from the JSON, so platforms can be added freely; what is
        // tested is that allPlatforms joins the early and the later list.
        Assert.Equal(((JArray)json["earlyPlatforms"]).Count + ((JArray)json["laterPlatforms"]).Count, platforms.allPlatforms.Count);
        var pc = platforms.earlyPlatforms.Single(p => p.id == "PC");
        Assert.Equal((1, 1, 1), (pc.published.year, pc.published.month, pc.published.week));
        Assert.NotNull(pc.genreWeightings);
        Assert.NotNull(pc.audienceWeightings);
        Assert.Equal(0, pc.licencePrize);

        var research = new Research();
        controller.LoadBalancingData<Research, ResearchImportable>(Text("balancing/research.json"), research);
        // Key and id differ here: the item is stored under CustomEngine, but its id is written
        // with a space. Both must survive loading.
        Assert.Equal("Custom Engine", research.CustomEngine.id);
        Assert.Equal("MMO", research.MMO.id);
        Assert.Equal((double)Files.Data("balancing/research.json")["MediumSizeGames"]["pointsCost"], research.MediumSizeGames.pointsCost);
        // Training is only loaded: the step passes when the loader does not throw. Its contents
        // are checked in TrainingHoldsItsTwentyThreeMembers.
        controller.LoadBalancingData<Training, TrainingImportable>(Text("balancing/training.json"), new Training());
    }

    /// <summary>
    /// The path sets how far uniqueness reaches. "$.*[*].id" takes the elements of every top-level
    /// list, so a platform id may not occur in both the early and the later list; "$..id" searches
    /// missions at any depth. Outlets are plain strings, so the element itself is the id.
    /// </summary>
    [Theory]
    [InlineData("balancing/research.json", "$.*.id")]
    [InlineData("balancing/training.json", "$.*.id")]
    [InlineData("balancing/platforms.json", "$.*[*].id")]
    [InlineData("topics.json", "$.topics[*].id")]
    [InlineData("missions.json", "$..id")]
    [InlineData("newsCalendar.json", "$.stories[*].id")]
    [InlineData("reviews.json", "$.outlets[*]")]
    public void IdsAreUnique(string file, string path)
    {
        var ids = Files.Data(file).SelectTokens(path).Select(t => (string)t).ToList();
        // SelectTokens gives an empty result for a path that matches nothing, and without this
        // line a mistyped path would count as unique.
        Assert.NotEmpty(ids);
        NoProblems(ids.GroupBy(i => i).Where(g => g.Count() > 1).Select(g => file + ": id \"" + g.Key + "\" occurs " + g.Count() + " times"));
    }

    [Fact]
    public void ResearchBalancingHoldsEveryItemTheRulesName()
    {
        var research = (JObject)Files.Data("balancing/research.json");
        var keys = research.Properties().Select(p => p.Name).ToList();
        // With 92 keys the last index is 91. The pinned positions give a readable failure before
        // the full comparison with ResearchImportable.Keys below.
        Assert.Equal(92, keys.Count);
        Assert.Equal("ResearchTopicItem", keys[0]);
        Assert.Equal("ThreeDGraphicsV7PRoject", keys[85]);
        Assert.Equal("AAACustomHardware", keys[91]);
        // Compares names and order, so an item added to the JSON must go into the same place in
        // ResearchImportable.Keys. The spelling of a key, as in ThreeDGraphicsV7PRoject, is part
        // of the match.
        Assert.Equal(keys, ResearchImportable.Keys);
        var ids = research.Properties().Select(p => (string)p.Value["id"]).ToHashSet();
        // ids that the rules, the screens and the events look items up by
        foreach (var id in new[] { "New Topic", "Custom Engine", "mmoSupport", "MultiPlatformOptimized", "hardware", "2D Graphics V1", "2D Graphics V2", "2D Graphics V3", "2D Graphics V4", "2D Graphics V5" }
                     .Concat(Enumerable.Range(1, 7).Select(n => "3D Graphics V" + n)))
            Assert.Contains(id, ids);
        var areas = ContentLint.AreaIds(Files);
        var problems = new List<string>();
        foreach (var p in research.Properties())
        {
            var item = p.Value;
            // An item gets its cost in one of two ways: from the balance factor v, or from points
            // and duration together. Only one of the pair does not count as an explicit cost;
            // having both ways is accepted.
            bool balanced = item["v"] != null, explicitCost = item["pointsCost"] != null && item["duration"] != null;
            if (!balanced && !explicitCost) problems.Add(p.Name + ": neither a balance factor nor points and duration");
            if (balanced && !areas.Contains((string)item["category"])) problems.Add(p.Name + ": a feature's category must be its development area");
            if ((string)item["group"] == "graphic-type" && item["techLevel"] == null) problems.Add(p.Name + ": a graphics engine part needs its tech level");
            // The zone is optional, and an item without one is no lab project. If present it must
            // be 0 or 2, so 1 is reported.
            if (item["targetZone"] != null && (int)item["targetZone"] is not (0 or 2)) problems.Add(p.Name + ": a lab project runs in lab 0 or 2");
            if (item["iconUri"] != null && Config.GetProjectIcon((string)item["iconUri"]) == null) problems.Add(p.Name + ": no project icon");
        }
        NoProblems(problems);
        // the lab projects are the items that carry a lab
        Assert.Equal(11, research.Properties().Count(p => p.Value["targetZone"] != null));
    }

    [Fact]
    public void TrainingHoldsItsTwentyThreeMembers()
    {
        var training = (JObject)Files.Data("balancing/training.json");
        Assert.Equal(23, training.Count);
        // Unlike in research.json, the id here must equal the key it is stored under, and points
        // and duration are both required because there is no balance factor to fall back on.
        NoProblems(training.Properties()
            .Where(p => (string)p.Value["id"] != p.Name || p.Value["pointsCost"] == null || p.Value["duration"] == null)
            .Select(p => "balancing/training.json: " + p.Name + " needs its own id, pointsCost and duration"));
        // The cast to bool? turns a missing flag into null, which is not true, so training without
        // the flag is left out of the skill checks.
        var skill = training.Properties().Where(p => (bool?)p.Value["isSkillTraining"] == true).ToList();
        Assert.Equal(14, skill.Count);
        // A single factor may be 0 as long as the four add up to more than 0 and basePoints is
        // positive. A missing factor makes the cast throw, so it fails the test without reaching
        // the problem list.
        NoProblems(skill.Where(p => (double)p.Value["basePoints"] <= 0 || new[] { "tF", "dF", "rF", "sF" }.Sum(k => (double)p.Value[k]) <= 0)
            .Select(p => "balancing/training.json: " + p.Name + " trains nothing"));
    }

    private static readonly string[] FixedPlatformIds = { "PC", "G64", "Gameling", "Vida Gear", "grPhone", "PPS", "GS" };

    /// <summary>
    /// Turns the platform dates into week numbers, then checks each platform's own timeline and
    /// pictures, and last whether the market is filled in every month.
    /// </summary>
    [Fact]
    public void PlatformsCoverTheWholeGameAndEveryPictureExists()
    {
        var json = Files.Data("balancing/platforms.json");
        // from and to hold the publish and retire dates as week numbers, so the checks below are
        // plain integer comparisons. The early flag is kept because it decides the picture folder.
        var platforms = new List<(string id, bool early, int from, int to, JToken record)>();
        var problems = new List<string>();
        foreach (var (list, early) in new[] { ("earlyPlatforms", true), ("laterPlatforms", false) })
        foreach (var p in (JArray)json[list])
        {
            ContentLint.ParseDate((string)p["published"], out var pub);
            ContentLint.ParseDate((string)p["platformRetireDate"], out var ret);
            platforms.Add(((string)p["id"], early, ContentLint.Week(pub), ContentLint.Week(ret), p));
        }
        foreach (var id in FixedPlatformIds) Assert.Contains(platforms, p => p.id == id);
        Assert.Equal("260/12/4", (string)platforms.Single(p => p.id == "PC").record["platformRetireDate"]);
        foreach (var (id, early, from, to, p) in platforms)
        {
            if (to <= from) problems.Add(id + ": retires before it is published");
            // marketKeyPoints may be missing and then counts as an empty list, which passes.
            // imageDates has no such fallback and must be present.
            var keyWeeks = (p["marketKeyPoints"] as JArray ?? new JArray()).Select(k => { ContentLint.ParseDate((string)k["date"], out var d); return ContentLint.Week(d); }).ToList();
            // Key points may lie on the publish or the retire week itself. The order check
            // compares the list with its sorted copy, so two points in the same week are allowed.
            if (keyWeeks.Any(w => w < from || w > to) || !keyWeeks.SequenceEqual(keyWeeks.OrderBy(w => w))) problems.Add(id + ": market key points must be in order and inside the platform's years");
            var imageWeeks = ((JArray)p["imageDates"]).Select(d => { ContentLint.ParseDate((string)d, out var x); return ContentLint.Week(x); }).ToList();
            // Image dates have a lower limit only: one after the retire date is not reported.
            if (!imageWeeks.SequenceEqual(imageWeeks.OrderBy(w => w)) || imageWeeks.Any(w => w < from)) problems.Add(id + ": image dates must be in order and from the publish date on");
            foreach (var picture in Pictures(id, early, imageWeeks.Count))
            {
                if (!Files.ImageExists(picture)) problems.Add(id + ": picture " + picture + " does not exist");
                if (Config.GetPlatformIcon(picture) == null) problems.Add(id + ": no icon for " + picture);
            }
        }
        // every month of the game (35 years are the catalogue's 30 stretched) has the PC and another platform on sale
        for (var week = 0; week < 30 * 48; week += 4)
        {
            // A platform is on sale from its publish week up to, but not including, its retire
            // week. The loop visits weeks 0, 4, 8 up to 1436, the first week of each four-week
            // month in 30 years of 48 weeks.
            var onSale = platforms.Where(p => p.from <= week && week < p.to).Select(p => p.id).ToList();
            if (!onSale.Contains("PC") || onSale.Count < 2) problems.Add("week " + week + ": only " + string.Join(", ", onSale) + " on sale");
        }
        NoProblems(problems.Select(p => "balancing/platforms.json: " + p));
    }

    // The pictures the platform catalogue can name for a platform: its first picture and one per later image date.
    private static IEnumerable<string> Pictures(string id, bool early, int imageDates)
    {
        var folder = early ? "./images/platforms" : "./images/platforms/superb";
        // The first picture has no number and later ones count from 2, so no date or one date
        // gives just this picture. The PC changes folder: with three dates it gives
        // ./images/platforms/PC.png, then PC-2.png and PC-3.png under superb.
        yield return folder + "/" + id + ".png";
        for (var n = 2; n <= imageDates; n++) yield return (id == "PC" ? "./images/platforms/superb" : folder) + "/" + id + "-" + n + ".png";
    }

    /// <summary>
    /// Null until Config is first read, then kept for all tests of the class. Tests only look
    /// things up in it, so none depends on another having run before.
    /// </summary>
    private static GameConfig _config;

    // The configuration's own lookups, over sprites named after the shipped icon and project-icon files.
    private static GameConfig Config
    {
        get
        {
            if (_config != null) return _config;
            var config = new GameConfig();
            // The lookups are tested by name alone, so a single white pixel stands in for each
            // picture and no image file has to be decoded.
            Sprite Named(string name) => new(Image.Solid(1, 1, Color.White), name: name);
            var icons = Files.PictureNames("icons").Select(Named).ToList();
            config.platformSprites.AddRange(icons.Where(i => i.Name.StartsWith("icon_platform_", StringComparison.Ordinal)));
            foreach (var icon in icons) config.nameToSpriteMap[icon.Name] = icon;
            config.projectSprites.AddRange(Files.PictureNames("images/projectIcons/superb").Select(Named));
            // The field is set only after all lists are filled, so a failure on the way leaves it
            // null and the next read starts again.
            return _config = config;
        }
    }

    [Fact]
    public void TopicsAreManyWithEveryRarityAndAnIconEach()
    {
        var topics = (JArray)Files.Data("topics.json")["topics"];
        // A lower limit, so topics can be added without touching the test.
        Assert.True(topics.Count >= 60, topics.Count + " topics");
        foreach (var rarity in new[] { "Copper", "Silver", "Gold" }) Assert.Contains(topics, t => (string)t["topicRarityType"] == rarity);
        // an achievement asks for a simulation game about this topic
        Assert.Contains(topics, t => (string)t["id"] == "Game Dev");
        var problems = new List<string>();
        foreach (var t in topics)
        {
            var id = (string)t["id"];
            if (Config.GetTopicIconSprite(id) == null) problems.Add(id + ": no topic icon");
            if ((int)t["topicSaturation"] != 0) problems.Add(id + ": saturation starts at 0");
            // Overrides are optional: a topic without a missionOverrides object passes. The row
            // count is tested first, then each row; the nine values per row match the nine areas
            // listed in DevelopmentAreasAndTheirSettings.
            if (t["missionOverrides"] is JObject o && (((JArray)o["data"]).Count != 6 || o["data"].Any(r => ((JArray)r["data"]).Count != 9)))
                problems.Add(id + ": overrides are six genre rows of nine stage areas");
        }
        NoProblems(problems.Select(p => "topics.json: " + p));
    }

    [Fact]
    public void DevelopmentAreasAndTheirSettings()
    {
        var missions = Files.Data("missions.json");
        var stage = new[] { "Stage1Missions", "Stage2Missions", "Stage3Missions" }.SelectMany(s => (JArray)missions[s]).ToList();
        // The three stage lists are joined in stage order and compared as a sequence, so moving an
        // area to another place fails even if all nine are still there.
        Assert.Equal(new[] { "Engine", "Gameplay", "Story/Quests", "Dialogs", "Level Design", "AI", "World Design", "Graphic", "Sound" }, stage.Select(m => (string)m["id"]));
        Assert.All(stage, m => Assert.Equal("dev", (string)m["missionType"]));
        // Design and technology share out one whole. The small band takes up rounding, since
        // decimal fractions seldom add up to exactly 1 as doubles.
        Assert.All(stage, m => Assert.InRange((double)m["designFactor"] + (double)m["technologyFactor"], 0.999, 1.001));
        Assert.Equal("preparation", (string)missions["PreparationMission"]["missionType"]);
        Assert.Equal("BugFixing", (string)missions["BugFixingMission"]["missionType"]);
        // the staff's work cycle knows the bug fixing by its id
        Assert.Equal("BugFixing", (string)missions["BugFixingMission"]["id"]);
        Assert.NotEmpty((JArray)missions["MarketingMissions"]);
        var settings = Files.Data("missionSettings.json");
        // Values and keys are paired by position: BASE_POINTS is 5, BASE_RESEARCH_POINTS 1.5, and
        // so on. The 1.5 makes the whole array double, to match the cast on the other side.
        Assert.Equal(new[] { 5, 1.5, 1800, 1500, 1000, 1000 },
            new[] { "BASE_POINTS", "BASE_RESEARCH_POINTS", "BASE_DURATION", "BASE_ENGINE_DURATION", "PREP_DURATION", "FINISH_DURATION" }.Select(k => (double)settings[k]));
        // every area that a research item names as its category exists, and every area has features to research
        var categories = ((JObject)Files.Data("balancing/research.json")).Properties().Where(p => p.Value["v"] != null).Select(p => (string)p.Value["category"]).ToHashSet();
        // Assert.Subset takes the larger set first, so each category of a balanced item must be
        // one of the stage areas. Items without v are left out above and may use other categories.
        Assert.Subset(stage.Select(m => (string)m["id"]).ToHashSet(), categories);
    }

    /// <summary>
    /// The levels must form an unbroken chain of experience ranges: numbered from 1 in file order,
    /// each starting exactly where the one before ends.
    /// </summary>
    [Fact]
    public void GenreLevelsFollowEachOther()
    {
        var levels = (JArray)Files.Data("genreLevels.json")["genreLevelConfig"];
        Assert.Equal(1, (int)levels[0]["currentLevel"]);
        Assert.Equal(100, (double)levels[0]["maxExp"]);
        var problems = new List<string>();
        for (var i = 0; i < levels.Count; i++)
        {
            var l = levels[i];
            if ((int)l["currentLevel"] != i + 1) problems.Add("entry " + i + " is not level " + (i + 1));
            // Level 1 ends at 100, so level 2 must have a minExp of 100. A gap or an overlap would
            // leave some experience value with no level or with two. The first entry has no
            // predecessor and is skipped.
            if (i > 0 && (double)l["minExp"] != (double)levels[i - 1]["maxExp"]) problems.Add("level " + (i + 1) + " must begin where the last one ends");
            if ((double)l["maxExp"] <= (double)l["minExp"]) problems.Add("level " + (i + 1) + " has no room");
            var e = l["gameGenreEffect"];
            // Abs lets an effect be negative as well. 0.1 passes, while 10, a percentage written
            // as a whole number, is reported.
            if (new[] { "speed", "technology", "cost", "sales" }.Any(k => Math.Abs((double)e[k]) >= 1)) problems.Add("level " + (i + 1) + ": effects are fractions");
        }
        NoProblems(problems.Select(p => "genreLevels.json: " + p));
    }

    [Fact]
    public void NewsCalendarHoldsItsStories()
    {
        var stories = (JArray)Files.Data("newsCalendar.json")["stories"];
        // Count and positions are pinned together: indexes 49 and 50 are the last two of 51
        // stories, so an insertion anywhere shows up here.
        Assert.Equal(51, stories.Count);
        Assert.Equal("TESRumour", (string)stories[0]["id"]);
        Assert.Equal("Virtualing", (string)stories[49]["id"]);
        Assert.Equal("TelsoTavikuraAnnouncement2", (string)stories[50]["id"]);
        var problems = new List<string>();
        // Only stories with a ship date are checked: the date goes in at {0}, and a text without
        // that mark would be shown with no date. The English text stands for both languages,
        // because BothLanguagesFillTheSamePlaceholders compares the two.
        foreach (var s in stories.Where(s => s["shipDate"] != null))
        {
            var text = Files.Translations["english"][(string)s["text"]];
            if (!text.Contains("{0}", StringComparison.Ordinal)) problems.Add((string)s["id"] + ": a story with a ship date needs the date fragment {0}");
        }
        NoProblems(problems.Select(p => "newsCalendar.json: " + p));
    }

    [Fact]
    public void NewsAgreesWithThePlatformsItPictures()
    {
        // Covers the early and the later list. ToDictionary throws on a doubled id, so that fails
        // here too.
        var platforms = Files.Data("balancing/platforms.json").SelectTokens("$.*[*]").ToDictionary(p => (string)p["id"]);
        int Week(JToken date)
        {
            ContentLint.ParseDate((string)date, out var d);
            return ContentLint.Week(d);
        }
        var problems = new List<string>();
        // Holds one entry per platform, and a later story in the file overwrites an earlier one.
        // Earlier announcements may thus name other dates; only the last one has to match the
        // publish date.
        var lastShip = new Dictionary<string, (string story, int week)>();
        foreach (var story in (JArray)Files.Data("newsCalendar.json")["stories"])
        {
            var image = (string)story["image"];
            if (image == null) continue;
            var picture = Path.GetFileNameWithoutExtension(image);
            // Removes a picture number from the end of the file name, so PC-2 becomes PC. Only
            // digits after a hyphen go, and other hyphens in an id stay.
            var id = Regex.Replace(picture, "-[0-9]+$", "");
            if (!platforms.TryGetValue(id, out var platform))
            {
                // a prototype or a headset may be pictured; an announced ship date needs a platform that ships
                if (story["shipDate"] != null) problems.Add((string)story["id"] + ": announces " + id + ", which is no platform");
                continue;
            }
            // A story with a ship date is judged after the loop. Other platform stories must fall
            // between 24 weeks, half a year of 48, before the publish week and the retire week,
            // both ends included. Stories with another shape have no time limit.
            if (story["shipDate"] != null) lastShip[id] = ((string)story["id"], Week(story["shipDate"]));
            else if ((string)story["shape"] == "platform" && (Week(story["date"]) < Week(platform["published"]) - 24 || Week(story["date"]) > Week(platform["platformRetireDate"])))
                problems.Add((string)story["id"] + ": news of " + id + " outside its time on the market");
        }
        foreach (var (id, (story, week)) in lastShip)
            if (week != Week(platforms[id]["published"])) problems.Add(story + ": the last announced ship date of " + id + " is not its publish date");
        NoProblems(problems.Select(p => "newsCalendar.json: " + p));
    }

    [Fact]
    public void ReviewOutletsRemarksAndBlogs()
    {
        var reviews = Files.Data("reviews.json");
        var outlets = ((JArray)reviews["outlets"]).Select(o => (string)o).ToList();
        Assert.Equal(17, outlets.Count);
        // Positions count from 1, hence the minus 1 in the lookup. An outlet added in the middle
        // shifts those after it and fails here.
        foreach (var (position, name) in new[] { (2, "业内人士"), (4, "硬核玩家"), (7, "论坛水友"), (9, "游戏杂志编辑"), (10, "资深游戏评论员"), (13, "普通玩家"), (16, "挑剔的游戏评论员") })
            Assert.Equal(name, outlets[position - 1]);
        // The remarks are keyed "1" to "11" as text, without gaps and in this order in the file.
        Assert.Equal(Enumerable.Range(1, 11).Select(n => n.ToString()), ((JObject)reviews["genericRemarks"]).Properties().Select(p => p.Name));
        // The outlets are written as text keys: an English reviewer must not read them in Chinese letters.
        NoProblems(outlets.Where(o => ContentFiles.Languages.Any(l => !Files.Translations[l].ContainsKey(o)))
            .Select(o => "outlet \"" + o + "\" is not in both translation tables"));
        // An outlet missing from the English table passes here, as the check above has already
        // reported it. Characters from U+2E80 up, where the CJK blocks begin, count as not
        // English; accented Latin letters lie below that.
        NoProblems(outlets.Where(o => Files.Translations["english"].TryGetValue(o, out var english) && english.Any(c => c >= 0x2E80))
            .Select(o => "outlet \"" + o + "\" has no English name"));
        var sales = Files.Data("salesEvents.json");
        Assert.Equal("开发者周刊", (string)sales["magazine"]["name"]);
        var blogs = (JArray)sales["blogs"];
        Assert.Equal(5, blogs.Count);
        // Five blogs but four names: the first two share one, so a blog's name alone does not
        // identify its entry.
        Assert.Equal(4, blogs.Select(b => (string)b["name"]).Distinct().Count());
        Assert.Equal((string)blogs[0]["name"], (string)blogs[1]["name"]);
        // The sentences are keyed by area id. A key that is no area fails, but an area without
        // sentences does not.
        Assert.Subset(ContentLint.AreaIds(Files), ((JObject)sales["coreReviewSentences"]).Properties().Select(p => p.Name).ToHashSet());
    }

    [Fact]
    public void NameListsAreChineseAndLongEnough()
    {
        var names = Files.Data("names.json");
        var surnames = ((JArray)names["surnames"]).Select(n => (string)n).ToList();
        Assert.InRange(surnames.Count, 500, 600);
        // Single on a string counts its characters, so a surname of two characters fails, and so
        // does an empty one.
        Assert.All(surnames, s => Assert.Single(s));
        Assert.Equal(342, ((JArray)names["maleFirst"]).Count);
        Assert.Equal(303, ((JArray)names["femaleFirst"]).Count);
        // The path takes every list in names.json. The pattern is anchored at both ends, so an
        // empty name or one with a Latin letter, a space or punctuation fails.
        Assert.All(names.SelectTokens("$.*[*]").Select(t => (string)t), n => Assert.Matches(@"^\p{IsCJKUnifiedIdeographs}+$", n));
        Assert.Equal(5, ((JArray)Files.Data("companyNames.json")["InGameCompanyNames"]).Count);
    }

    // The "%0" placeholders of the demo texts are checked with the translation tables themselves; these are the game's.
    private static readonly Regex Placeholder = new(@"\{\d+\}|\{n\}", RegexOptions.CultureInvariant);

    [Fact]
    public void BothLanguagesFillTheSamePlaceholders()
    {
        var english = Files.Translations["english"];
        var chinese = Files.Translations["chinese"];
        // Reduces a text to its distinct placeholders in sorted order, so the languages may order
        // or repeat them differently: "{1} of {0}" and "{0}: {1}, {0}" both give "{0},{1}".
        string Set(string text) => string.Join(",", Placeholder.Matches(text).Select(m => m.Value).Distinct().Order(StringComparer.Ordinal));
        // Only keys found in both tables are compared; a key that one table lacks is not reported
        // here.
        NoProblems(english.Keys.Where(chinese.ContainsKey).Where(k => Set(english[k]) != Set(chinese[k]))
            .Select(k => "\"" + k + "\": English fills " + Set(english[k]) + ", Chinese " + Set(chinese[k])));
    }

    [Fact]
    public void TheFixedNamesTheRulesTranslateAreTranslated()
    {
        // These names are checked as literal keys, with case and punctuation as written. The {0}
        // in the last one is part of the key, not yet filled in.
        var names = new[] { "Action", "Adventure", "RPG", "Simulation", "Strategy", "Casual", "Young", "Everyone", "Mature", "Small", "Medium", "Large", "AAA",
            "Copper", "Silver", "Gold", "Management", "Specialists", "Teach and learn", "Practice, Practice, Practice", "Book studies", "Copy Protection V{0}" };
        NoProblems(names.Where(n => ContentFiles.Languages.Any(l => !Files.Translations[l].ContainsKey(n))).Select(n => "\"" + n + "\" is not in both translation tables"));
    }

    [Fact]
    public void EveryTextTheCodeAsksForIsTranslated()
    {
        // Collects the text keys from the source code itself, each with the file it came from, so
        // a new text in the code is checked without being listed here.
        var keys = CodeTextKeys.Scan(Files.Root, AssetManifest.SourceFolders).ToList();
        // A scan that found nothing would pass the final check, so known keys prove that it still
        // reads each way of asking for a text.
        Assert.Contains(keys, k => k.key == "monthly costs");
        // The label helpers and the messages' preview keys are read too.
        Assert.Contains(keys, k => k.key == "{0} sales");
        Assert.Contains(keys, k => k.key == "Sales Report");
        NoProblems(keys.Where(k => ContentFiles.Languages.Any(l => !Files.Translations[l].ContainsKey(k.key)))
            .Select(k => k.file + ": text key \"" + k.key + "\" needs an English and a Chinese text in assets/languages"));
    }
}
