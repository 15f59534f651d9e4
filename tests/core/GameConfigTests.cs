/*
 * Checks the game's configuration: its file on disk, the developer switch, default values, and the
 * lookups that turn ids into pictures, colours and limits. Tests that need the component's
 * start-up go through Create, which fills the fields first; the others use a plain new GameConfig
 * and set its lists directly. Log captures show which failures are reported and which stay silent.
 * The data path, the current language and the word dictionary are static, so tests that change
 * them put them back or clear them in a finally block, and the class belongs to a serial
 * collection.
 */
using Cartridge.Core.Config;
using Cartridge.Core.Notifications;
using Cartridge.Core.Saves;
using Cartridge.Core.Startup;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.Tests.Common;
using Kestrune.Common.Controllers;
using Kestrune.Common.Localisation;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.Resources;
using Xunit;

namespace Cartridge.Tests.Core;

[Collection(SerialCollection.Name)]
public class GameConfigTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each one gets its own host before its
    /// body runs.
    /// </summary>
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The lookups go by name, so a single white pixel is enough of a picture.
    /// </summary>
    private static Sprite Named(string name) => new(Image.Solid(1, 1, Color.White), name: name);

    private static TextAsset Words(string text) => new("sensitive_words", text, System.Text.Encoding.UTF8.GetBytes(text));

    // Fields are set before the component is created, as the scene does.
    private GameConfig Create(Action<GameConfig> setUp = null)
    {
        var go = new GameObject("config");
        // The object stays inactive while the component is added, which leaves room for setUp;
        // SetActive(true) then lets it start with those values. On an active object it would start
        // with the defaults.
        go.SetActive(false);
        var config = go.AddComponent<GameConfig>();
        setUp?.Invoke(config);
        go.SetActive(true);
        return config;
    }

    [Fact]
    public void ConfigFileIsGameConfigBesideTheDataFolder()
    {
        using var folder = new TempFolder();
        string previous = ApplicationPaths.ApplicationDataPath;
        // The data folder is a child of the temporary one, so a file found directly in the
        // temporary folder lies beside it. The path is static and must be restored even when an
        // assertion fails.
        ApplicationPaths.ApplicationDataPath = Path.Combine(folder.Path, "data");
        try
        {
            var config = Create(c => c.defaultCharacterLimit = 48);
            Assert.True(config.OverwriteWithValuesFromDisk());
            // The test writes no file itself, so the 48 can only have come from the
            // configuration's own field.
            Assert.Contains("\"defaultCharacterLimit\": 48", File.ReadAllText(folder.File("game_config.json")));
        }
        finally
        {
            ApplicationPaths.ApplicationDataPath = previous;
        }
    }

    [Fact]
    public void NormalRunIsAReleaseRunUntilDeveloperAidsAreAskedFor()
    {
        var config = new GameConfig();
        Assert.True(config.isRelease);
        config.SetDeveloperMode(false);
        Assert.True(config.isRelease);
        config.SetDeveloperMode(true);
        Assert.False(config.isRelease);

        // Aids enabled for the machine outlast SetDeveloperMode(false), unlike the mode set on the
        // first configuration, which is a plain switch.
        var local = new GameConfig();
        local.EnableDeveloperAidsOnThisMachine();
        Assert.False(local.isRelease);
        local.SetDeveloperMode(false);
        Assert.False(local.isRelease);
    }

    /// <summary>
    /// Either source is enough. The variable's text is read without regard to case or surrounding
    /// spaces, as " Yes " shows, while "0" and "off" count as no.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null, false)]
    [InlineData(new[] { "--data-dir", "x" }, "0", false)]
    [InlineData(new[] { "--developer" }, null, true)]
    [InlineData(new string[0], "1", true)]
    [InlineData(new string[0], " Yes ", true)]
    [InlineData(new string[0], "off", false)]
    public void DeveloperAidsAreAskedForByOptionOrEnvironment(string[] args, string environment, bool expected)
    {
        // The lookup answers for the one expected variable name and gives null for others, so the
        // rows with "1" and " Yes " also prove which name is asked for.
        Assert.Equal(expected, DeveloperAidsSwitch.IsRequested(args,
            name => name == DeveloperAidsSwitch.EnvironmentVariable ? environment : null));
    }

    [Fact]
    public void DefaultsOfTheAuthorsAssets()
    {
        var config = new GameConfig();
        var flags = new GameFlags();
        Assert.True(flags.DEBUG);
        Assert.False(flags.TUTORIAL_DISABLED);
        Assert.Equal(0.7, flags.MULTIPLATFORM_WEIGHTING);
        Assert.Equal(9, flags.MAIN_MISSIONS_PER_GAME);
        Assert.Equal(1.16667f, config.defaultGameLengthModifier);
        Assert.Equal(new Color(0, 1, 0, 1), config.colorSelectedItem);
        Assert.Equal(Color.Clear, config.audienceColorM);
        Assert.Equal(2000f, config.GetSpeechBubbleDurationMiliSeconds());
    }

    /// <summary>
    /// Both None and a number without a member, here 7, mean no limit and give int.MaxValue; the
    /// rest are the defaults of a new configuration.
    /// </summary>
    [Theory]
    [InlineData(GameConfig.TextInputLimit.None, int.MaxValue)]
    [InlineData((GameConfig.TextInputLimit)7, int.MaxValue)]
    [InlineData(GameConfig.TextInputLimit.GameName, 35)]
    [InlineData(GameConfig.TextInputLimit.Default, 64)]
    [InlineData(GameConfig.TextInputLimit.ConsoleName, 20)]
    public void CharacterLimits(GameConfig.TextInputLimit limit, int expected)
    {
        Assert.Equal(expected, new GameConfig().GetCharacterLimit(limit));
    }

    /// <summary>
    /// The folder and extension are dropped, letters are lowered, and spaces and hyphens match
    /// underscores: "./images/platforms/Vida Gear.png" finds icon_platform_vida_gear.
    /// </summary>
    [Theory]
    [InlineData("./images/platforms/Vida Gear.png", "icon_platform_vida_gear")]
    [InlineData("mBox-One", "icon_platform_mbox_one")]
    [InlineData("Super TES", "icon_platform_super_tes")]
    public void PlatformIconsAreFoundByTheirNormalisedName(string imageId, string spriteName)
    {
        var config = new GameConfig();
        // The other icon comes first in the list, so returning just any platform picture would
        // fail.
        config.platformSprites.AddRange(new[] { Named("icon_platform_other"), Named(spriteName) });
        Assert.Equal(spriteName, config.GetPlatformIcon(imageId).Name);
    }

    [Fact]
    public void MissingPlatformIconIsReported()
    {
        using var capture = PlatformLog.BeginCapture();
        Assert.Null(new GameConfig().GetPlatformIcon("Unknown Box.png"));
        Assert.Null(new GameConfig().GetPlatformIcon(""));
        // The reported name has the space dropped, "unknownbox", although a sprite named with an
        // underscore in its place would have been found.
        Assert.Single(capture.Lines, l => l.EndsWith("Failed to find platform sprite with name icon_platform_unknownbox"));
    }

    [Fact]
    public void NamePatternLookupsLowerTheArgument()
    {
        var config = Create(c => c.allSpriteIcons.AddRange(new[]
        {
            Named("icon_topic_rhythm"), Named("icon_genre_action"), Named("icon_genre_action_old"),
            Named("icon_topicSaturation_high"), Named("icon_technology"),
        }));
        // The id's spelling "Rythm" is mapped to the sprite's "rhythm"; lowering the letters alone
        // would not find it.
        Assert.Equal("icon_topic_rhythm", config.GetTopicIconSprite("Rythm").Name);
        Assert.Equal("icon_genre_action", config.GetGenreIcon(new GameGenreType { id = "Action" }).Name);
        Assert.Equal("icon_genre_action_old", config.GetGenreIconold(new GameGenreType { id = "Action" }).Name);
        // Only the argument is lowered. The fixed part of the name keeps its capital S.
        Assert.Equal("icon_topicSaturation_high", config.GetTopicSaturationSprite("HIGH").Name);
        // Training icons are chosen by a short code, not by a name pattern: "t" leads to
        // icon_technology, and an unknown code such as "x" is reported in a later test.
        Assert.Equal("icon_technology", config.GetTrainingIcon("t").Name);
    }

    [Fact]
    public void UnconfiguredNamesFallBackToTheShippedPictures()
    {
        var config = Create();
        var topic = config.GetTopicIconSprite("Mythology");
        Assert.Equal("icon_topic_mythology", topic.Name);
        // A second request returns the same sprite object, so the shipped picture is not built
        // again for each lookup.
        Assert.Same(topic, config.GetTopicIconSprite("Mythology"));
        Assert.Equal("icon_platform_g64", config.GetPlatformIcon("G64").Name);
        Assert.Equal("aaa", config.GetProjectIcon("./images/projectIcons/superb/aaa.png").Name);
    }

    [Fact]
    public void FailedLookupsLogExceptWhereTheyAreSilent()
    {
        var config = Create();
        // Capturing starts after Create so that messages from start-up do not mix with those of
        // the lookups.
        using var capture = PlatformLog.BeginCapture();

        Assert.Null(config.GetGenreIcon((GameGenreType)null));
        Assert.Null(config.GetIconByName(""));
        Assert.Null(config.GetAudienceIcon("young"));
        Assert.Null(config.GetProjectIcon("./images/projectIcons/superb/lab.png"));
        Assert.Empty(capture.Problems);

        Assert.Equal(Color.White, config.GetAudienceColor("Young"));
        Assert.Null(config.GetTopicIconSprite((TopicType)null));
        Assert.Null(config.GetTrainingIcon("x"));
        Assert.Null(config.GetShopSprite("Nowhere"));
        // Asked twice on purpose: a failed lookup is reported each time, so the message is
        // expected twice below.
        Assert.Null(config.GetShopSprite("Nowhere"));
        Assert.Null(config.GetSpriteForNotificationItem(NotificationIconType.Award));
        Assert.Equal(new[]
        {
            "Failed to find proper color for audience Young",
            "topicType == null",
            "Failed to find training icon for 'x'",
            "Failed to find sprite with name icon_shop_nowhere in database",
            "Failed to find sprite with name icon_shop_nowhere in database",
            "IconType Award not found in iconGraphics.",
        }, capture.Problems.Select(l => l.Substring(l.IndexOf("): ") + 3)));
    }

    [Fact]
    public void FirstSpriteOfANameWinsAndTheDuplicateIsReported()
    {
        var first = Named("icon_bank_gold");
        using var capture = PlatformLog.BeginCapture();
        // The null and the repeated name are reported in list order and neither stops the rest
        // from being read. The duplicate's message is just its name.
        var config = Create(c => c.allSpriteIcons.AddRange(new[] { first, null, Named("icon_bank_gold") }));

        Assert.Same(first, config.GetBankSprite("Gold"));
        Assert.Equal(new[] { "[Cartridge.Core.Config.GameConfig](Main): Null item found in map nameToSpriteMap", "icon_bank_gold" },
            capture.Problems);
    }

    [Fact]
    public void AchievementImagePrefersTheCurrentLanguage()
    {
        var previous = Loca.CurrentLanguage;
        try
        {
            var config = new GameConfig();
            var plain = Named("Achievement_First");
            var german = Named("achievement_first_DE");
            // The plain picture is listed first, so German must win by its _DE ending and not by
            // position. French has no picture of its own and falls back to the plain one. The
            // letter case of the names does not matter.
            config.achievementSprites.AddRange(new[] { plain, german });

            Loca.CurrentLanguage = ExtendedSystemLanguage.German;
            Assert.Same(german, config.GetAchievementIcon("First"));
            Loca.CurrentLanguage = ExtendedSystemLanguage.French;
            Assert.Same(plain, config.GetAchievementIcon("First"));
        }
        finally
        {
            Loca.CurrentLanguage = previous;
        }
    }

    [Fact]
    public void SensitiveWordsAreKeyedInOrderAndARereadReportsKeyZero()
    {
        // The dictionary is static and may hold words from an earlier configuration, which would
        // shift or block the keys expected here.
        GameConfig.SensitiveVocabularyDic.Clear();
        try
        {
            // The words are separated by the ideographic comma U+3001 and numbered from 0 in the
            // order of the text.
            Create(c => c.sensitiveVocabularyText = Words("甲\u3001乙\u3001丙"));
            Assert.Equal(new[] { 0, 1, 2 }, GameConfig.SensitiveVocabularyDic.Keys.OrderBy(k => k));
            Assert.Equal("乙", GameConfig.SensitiveVocabularyDic[1]);

            using var capture = PlatformLog.BeginCapture();
            Create(c => c.sensitiveVocabularyText = Words("丁\u3001戊\u3001己"));
            // The first words stay. Each of the three new ones meets key 0, still held by the
            // first old word, so the same message comes three times: the key does not move on
            // after a refused word.
            Assert.Equal(Enumerable.Repeat("sensitiveVocabularyDic 里有相同Key的元素0 甲", 3), capture.Problems);
            Assert.Equal(3, GameConfig.SensitiveVocabularyDic.Count);
        }
        finally
        {
            GameConfig.SensitiveVocabularyDic.Clear();
        }
    }

    [Fact]
    public void ResetFillsOnePairPerCategoryOnlyWhenTheResearchListIsEmpty()
    {
        var config = new GameConfig();
        config.Reset();
        Assert.Equal(Enum.GetValues<ResearchCategory>(), config.researchCategoryIcons.Select(p => p.researchCategory));
        Assert.Equal(Enum.GetValues<TrainingCategory>(), config.trainingCategoryIcons.Select(p => p.category));

        // The lists are already filled, so a second call must leave them at one pair per category,
        // 12 and 5, instead of doubling them.
        config.Reset();
        Assert.Equal(12, config.researchCategoryIcons.Count);
        Assert.Equal(5, config.trainingCategoryIcons.Count);
        // Reset creates the pairs without pictures, so a category that has its pair still yields
        // null.
        Assert.Null(config.GetSVGForResearchCategory(ResearchCategory.Sound));
    }

    [Fact]
    public void FaceIsFoundByOrientationAndHead()
    {
        var config = new GameConfig();
        var face = Named("se_head3");
        // The name joins the lowered orientation and the head number: SE and 3 give se_head3. The
        // decoy shares the head but not the orientation, and the last lookup matches its
        // orientation but not its head.
        config.staffFaces.AddRange(new[] { Named("nw_head3"), face });
        Assert.Same(face, config.GetFace(CharacterOrientation.SE, 3));
        Assert.Null(config.GetFace(CharacterOrientation.NW, 4));
    }
}
