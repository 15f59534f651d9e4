/*
 * Gathers the names of the assets the game requests into one sorted list, each with its kind, the
 * file that answers it and who asks. The static tables hold the fixed names, while Build adds
 * those computed from ContentData, SheetNames, OfficeLevels, EggPainter and Generator. Build
 * passes them all through its local Add, which merges repeats of a name within a kind. Most tables
 * hold bare names, and Build puts on the prefix, folder and extension, so editing a table entry
 * changes both the name and the file expected for it.
 */
namespace Cartridge.Tools.ArtGen;

/// <summary>Every image, icon, sheet and sound name the game asks for, with the file that answers it.</summary>
public static class ManifestCatalog
{
    /// <summary>
    /// Build lower-cases each genre and makes two icons from it: "RPG" gives icon_genre_rpg and
    /// icon_genre_rpg_old.
    /// </summary>
    public static readonly string[] Genres = { "Action", "Adventure", "RPG", "Simulation", "Strategy", "Casual" };
    /// <summary>
    /// These go into the icon name as written, with no lower-casing, so their case here is the case
    /// of the file name.
    /// </summary>
    public static readonly string[] Audiences = { "young", "everyone", "mature" };

    /// <summary>
    /// The icon name uses the lower-cased type, while the asker text keeps this casing:
    /// "MoneyRelated" gives notification_moneyrelated, asked by
    /// GetSpriteForNotificationItem(MoneyRelated).
    /// </summary>
    public static readonly string[] NotificationIconTypes =
    {
        "LocalNewsAndMedia", "IllegalActivities", "GameConvention", "MoneyRelated", "Info", "ThankYou", "Training", "IndustryNews", "NewOffice",
        "Tutorial", "GamersEnquiry", "GameReview", "TopicResearch", "PlatformRelease", "Bankruptcy", "GameReport", "Research", "Award", "Unlock",
        "GenericContracts", "PublisherContracts", "MoneyRelatedPenalty", "SoftwarePirate",
    };

    /// <summary>
    /// Lower-cased behind a prefix that keeps them apart from the training categories:
    /// "LevelDesign" becomes category_research_leveldesign.
    /// </summary>
    public static readonly string[] ResearchCategories = { "AI", "Cash", "Dialogues", "Engine", "Gameplay", "General", "Graphic", "LevelDesign", "Research", "Sound", "Story", "WorldDesign" };
    public static readonly string[] TrainingCategories = { "Management", "Specialists", "TeachAndLearn", "PracticePracticePractice", "BookStudies" };

    /// <summary>
    /// Ids are lower-cased for the icon name, so "gameScore8To9" becomes achievement_gamescore8to9.
    /// Two ids that differ in case alone would merge into one entry.
    /// </summary>
    public static readonly string[] Achievements =
    {
        "startGame", "gameScore5", "gameScore8To9", "gameScore10", "timePassed5", "timePassed10", "timePassed20", "timePassed30", "gameCraft1",
        "gameCraft20", "gameCraft50", "gameCraft100", "cash100K", "cash1M", "cash30M", "cash1000M", "sales10K", "sales100K", "sales1M", "sales10M",
        "staff1", "fullHouse", "theme10", "theme25", "theme50", "staffLevel5", "fourStaffLevel5", "staffLevel10", "hireSomeoneFamous", "specialist1",
        "specialist4", "diversity", "engine100K", "engine500K", "engine1M", "finishedGame", "inception", "cake", "reports5", "reports20", "reports50",
        "contract1", "contract10", "watchAds1", "watchAds5", "staffTech999", "staffDesign999", "staffResearch999", "staffSpeed999", "staffAll600",
        "fluency3", "publisher500K", "publisher1M", "publisher3", "twoDEngine2", "twoDEngine4", "threeDEngine2", "threeDEngine4", "gameSeries3",
        "fullReport1", "fullReport5", "expoBig5", "expoAll", "staffFemale7", "staffMale7", "staffFullLv2", "onlineGame5year", "gameCraftCost1M",
        "gameCraftBug10", "gameCraftAll150", "gameCraftTech400", "gameCraftDesign400", "gameHype200", "gameScoreLess3", "gameMarketingAll",
        "adWatchAll", "hardwareSale5M", "hardwareSale10M", "gameCraftSameConsole5", "bankruptFirst", "bankrupt3", "labBudgetFull3",
    };

    /// <summary>
    /// These are whole icon names, used unchanged. A name may also stand in StateIcons, as
    /// icon_train does, and then gives one entry with both askers.
    /// </summary>
    public static readonly (string icon, string askedBy)[] CommandIcons =
    {
        ("icon_marketing", "office menu: Marketing"), ("icon_game_new", "office menu: Develop New Game"), ("icon_sequel", "office menu: Develop Sequel"),
        ("icon_expansion_pack", "office menu: Develop Expansion Pack"), ("icon_engine", "office menu: Create Custom Engine"),
        ("icon_contract", "office menu: Find Contract Work"), ("icon_publishingdeal", "office menu: Find Publishing Deal"),
        ("icon_staff", "office menu: Staff List"), ("icon_game_history", "office menu: Game History"), ("icon_patch", "office menu: Develop patch"),
        ("icon_research", "office menu: Research"), ("icon_game_report", "office menu: Generate game report"), ("icon_train", "office menu: Train"),
        ("icon_vacation", "office menu: Send on Vacation"), ("icon_staff_fire", "office menu: Fire"), ("icon_project_cancel", "lab menu: Cancel Project"),
        ("icon_project_start", "lab menu: Start Project"), ("icon_console", "lab menu: Develop Console"),
    };

    /// <summary>
    /// The second item is the state's name, which Build appends to
    /// "WidgetCharacterOverlay.IconState " to make the asker text.
    /// </summary>
    public static readonly (string icon, string state)[] StateIcons =
    {
        ("icon_newly_hired", "NewlyHired"), ("icon_research", "Research"), ("icon_train", "Train"), ("icon_exhausted", "Exhausted"),
        ("icon_vacation", "Vacation"), ("icon_cash", "LabWorker"), ("icon_game_report", "GameReport"),
    };

    /// <summary>
    /// Sounds keep their case in the file name: "levelUp" is answered by sounds/levelUp.wav under
    /// the kind "fx".
    /// </summary>
    public static readonly (string sound, string askedBy)[] Effects =
    {
        ("clickSound", "Sound.click"), ("newNotification", "Sound.playNewNotification"),
        ("techSpawn", "Sound.playSpawnSound t/e"), ("techSpawnEnd", "Sound.playSpawnSound t/e end"), ("designSpawn", "Sound.playSpawnSound d"),
        ("designSpawnEnd", "Sound.playSpawnSound d end"), ("researchSpawn", "Sound.playSpawnSound r"), ("researchSpawnEnd", "Sound.playSpawnSound r end"),
        ("bugSpawn", "Sound.playSpawnSound b"), ("bugSpawnEnd", "Sound.playSpawnSound b end"), ("levelUp", "level-up widget"), ("tack", "game-complete screen"),
        ("bugDecrease", "bug-removal bubble"), ("trainingProgress", "training gain"), ("flipflap", "flip-digit display"), ("reviewTack", "review screen"),
        ("reviewStar", "review screen"), ("boost", "boost overlay"), ("notificationTyping", "message typing"), ("pointCount", "game-complete screen"),
        ("popupOpen", "game-complete screen"), ("cash", "cash log"), ("gameReady", "release button"), ("ping", "PingPongAnimation"), ("pong", "PingPongAnimation"),
        ("achievement1", "achievement toast"), ("newRecord", "new-best badge"), ("research", "research complete"),
    };

    /// <summary>
    /// Tracks are filed as kind "music" under music/, apart from the effects, so a track and an
    /// effect could share a name without merging.
    /// </summary>
    public static readonly (string track, string list)[] Music =
    {
        ("doing-my-best", "Sound._backgroundMusic"), ("miss-management", "Sound._backgroundMusic"), ("new-adventure", "Sound._backgroundMusic"),
        ("the-winning-strategy", "Sound._backgroundMusic"), ("getting-to-success", "Sound._backgroundMusic2"), ("startup", "Sound._backgroundMusic3"),
        ("fly-like-a-butterfly", "Sound._backgroundMusic4"), ("AmbrevaleTitle", "Sound.playJingle title"),
    };

    /// <summary>The data texts under data/, with who reads them.</summary>
    public static readonly (string file, string askedBy)[] DataTexts =
    {
        ("data/balancing/research", "GameConfig.balancingResearch (ResearchImportable)"), ("data/balancing/training", "GameConfig.balancingTraining (TrainingImportable)"),
        ("data/balancing/platforms", "GameConfig.balancingPlatforms (PlatformsImportable)"), ("data/genreLevels", "GameConfig.gameGenreConfig (GameGenreConfig)"),
        ("data/topics", "GameSettingsInstaller.topics (Topics)"), ("data/missions", "GameSettingsInstaller.missions (Missions)"),
        ("data/missionSettings", "GameSettingsInstaller.missionSettings (MissionSettings)"), ("data/gameFlags", "GameSettingsInstaller.gameFlags (GameFlags)"),
        ("data/gameConfig", "GameConfig (the authors' values)"), ("data/newsCalendar", "Media (the industry calendar)"),
        ("data/reviews", "Reviews (outlets and generic remarks)"), ("data/salesEvents", "SalesEvents (magazine, blogs, review quotes)"),
        ("data/names", "UI (surnames and given names)"), ("data/adReviews", "AdReviewDatas (the advert levels)"), ("data/companyNames", "CompanyNames.InGameCompanyNames"),
        ("data/tasks", "GameTaskManager (daily pools and main-task levels)"),
    };

    /// <summary>
    /// Paths without an extension, because Key in Build appends ".png" to both the name and the
    /// file.
    /// </summary>
    public static readonly string[] Pictures = { "images/hollowmere", "images/misc/cake", "images/misc/boost" };

    public static readonly string[] BoothImages =
    {
        "images/superb/boothFloor", "images/superb/boothSmallBg", "images/superb/boothMediumBg", "images/superb/boothLargeBg", "images/superb/boothLargeFg",
        "images/superb/boothCustom", "images/superb/boothCustomFloor",
    };

    /// <summary>The platform icon name the configuration derives from an image path or id.</summary>
    public static string PlatformIconName(string id)
    {
        // Spaces, hyphens and capitals go first, so that the lower-case patterns below match any
        // spelling: "Vida Gear" and "vida-gear" both become "vidagear". Underscores already in the
        // id are kept.
        var n = id.Replace(" ", "").Replace("-", "").ToLowerInvariant();
        // These words get an underscore put back: "vidagear" ends as icon_platform_vida_gear. A
        // name not listed here stays run together, and a match inside a longer name is replaced
        // too, so "mboxone2" gives "mbox_one2".
        n = n.Replace("vidagear", "vida_gear").Replace("vidaoasis", "vida_oasis").Replace("supertes", "super_tes").Replace("mboxone", "mbox_one").Replace("mboxnext", "mbox_next");
        return "icon_platform_" + n;
    }

    /// <summary>
    /// Makes a new list on each call by running through the tables and the content queries. The
    /// order of the calls below does not affect the order of the entries, which are sorted at the
    /// end, but it does set the order of the askers within an entry.
    /// </summary>
    public static List<ManifestEntry> Build()
    {
        // Keyed by kind and name, with case-sensitive comparison.
        var map = new Dictionary<string, ManifestEntry>();
        // Adds an asset, or just another asker if the same kind and name is already there. For
        // example icon_research arrives from CommandIcons, StateIcons and the training icons, and
        // ends as one entry with three askers.
        void Add(string name, string kind, string file, string askedBy)
        {
            // a name may stand for a sheet and a sound at once ("pong"), so entries are told apart by kind too
            var id = kind + ":" + name;
            if (!map.TryGetValue(id, out var e))
            {
                // The file is set by the first call alone. A later call with the same kind and
                // name but another file would have its file ignored, so callers must derive the
                // file from the name in the same way.
                e = new ManifestEntry { Name = name, Kind = kind, File = file };
                map[id] = e;
            }
            // Guards against repeats when two sources reduce to one name with the same asker, such
            // as two platform pictures that give the same icon name.
            if (!e.AskedBy.Contains(askedBy)) e.AskedBy.Add(askedBy);
        }
        void Icon(string name, string askedBy) => Add(name, "icon", "icons/" + name + ".png", askedBy);
        // Images are asked for with a leading "./" and the extension, but the file is stored
        // without the "./": "images/level1" gives the name ./images/level1.png and the file
        // images/level1.png.
        void Key(string key, string askedBy) => Add("./" + key + ".png", "image", key + ".png", askedBy);

        Add("AnimationSpriteSheets", "data", Generator.CatalogueFile, "AnimationSpriteSheets (the sprite-sheet catalogue)");
        // The name has no extension; the file is the same path with ".json".
        foreach (var (file, by) in DataTexts) Add(file, "data", file + ".json", by);
        // A sheet is entered once, by its name, and answered by image 0 in its own folder.
        foreach (var s in SheetNames.All()) Add(s, "sheet", "animations/" + s + "/0.png", "AnimationSpriteSheets." + s);
        // Level 1 gives a template and one layer, as DeskSprites returns nothing for it. Level 2
        // gives a template, three layers and five desk sprites; level 4 gives a template, ten
        // layers and three desk sprites.
        for (var lv = 1; lv <= 4; lv++)
        {
            Add("level/level" + lv, "data", $"level/level{lv}.json", "NewStage.GetStageLevel (level template)");
            foreach (var (_, key) in OfficeLevels.Layers(lv)) Key(key, $"ResourceKeys.lvl{lv}");
            foreach (var (_, key) in OfficeLevels.DeskSprites(lv)) Key(key, $"ResourceKeys.lvl{lv}");
        }
        Add("animations/EggProps", "data", Generator.EggCatalogueFile, "LevelEggsBuilder (the easter-egg props of the level templates)");
        Add("animations/MonitorText", "data", Generator.MonitorTextFile, "MonitorTextTemplates (the text typed on the monitors)");
        // Goes through Add and not Key, because this image is asked for by its bare path, without
        // "./" or ".png". The egg images below follow the same form.
        Add(Generator.MonitorGlyphs, "image", Generator.MonitorGlyphs + ".png", "MonitorTextTemplates (the monitor font)");
        foreach (var egg in EggPainter.Names) Add("animations/eggs/" + egg, "image", "animations/eggs/" + egg + ".png", "EggPropCatalogue." + egg);
        Key("images/level1", "ResourceKeys.Level1");
        // Level 1's picture sits directly under images/, the other three under images/superb/, so
        // level 1 cannot join this loop.
        for (var lv = 2; lv <= 4; lv++) Key($"images/superb/level{lv}", $"ResourceKeys.Level{lv}");
        Key("images/superb/level4LockedLeft", "ResourceKeys.Level4LockedLeft");
        Key("images/superb/level4LockedRight", "ResourceKeys.Level4LockedRight");
        // The asker is the part's name with its first letter raised: "pants9" gives
        // ResourceKeys.PreviewPants9.
        foreach (var p in new[] { "chair", "desk", "pants", "pants9" }) Key("images/player/" + p, "ResourceKeys.Preview" + char.ToUpperInvariant(p[0]) + p[1..]);
        foreach (var h in SheetNames.HandSheets) Key("images/player/hands" + h, "ResourceKeys.PreviewHands" + h);
        // Bodies and heads are numbered 1 to 12, both ends included, giving 24 images.
        for (var i = 1; i <= 12; i++)
        {
            Key("images/player/body" + i, "ResourceKeys.PreviewBody" + i);
            Key("images/player/head" + i, "ResourceKeys.PreviewHead" + i);
        }
        // Each platform picture answers two requests: the picture itself and an icon whose name
        // comes from its file name.
        foreach (var file in ContentData.PlatformPictures())
        {
            // Drops the last four characters, since Key appends ".png" again. The paths must
            // therefore end in ".png"; a longer extension would leave part of itself in the key.
            Key(file[..^4], "Platforms.getPlatformImage");
            Icon(PlatformIconName(Path.GetFileNameWithoutExtension(file)), "GameConfig.GetPlatformIcon");
        }
        foreach (var file in ContentData.NewsPictures())
        {
            // A picture that the platform loop has already added keeps its entry and gains this
            // asker.
            Key(file[..^4], "Media (industry news picture)");
            // The message dialog shows a news story's platform picture as its platform icon.
            if (file.StartsWith("images/platforms/", StringComparison.Ordinal)) Icon(PlatformIconName(Path.GetFileNameWithoutExtension(file)), "UI.GetOptionalNotificationImage (a news story's platform)");
        }
        foreach (var icon in ContentData.ProjectIcons()) Key("images/projectIcons/superb/" + icon, "GameConfig.GetProjectIcon");
        foreach (var g in Genres)
        {
            Icon("icon_genre_" + g.ToLowerInvariant(), "GameConfig.GetGenreIcon / GetGenreIconSVG");
            Icon("icon_genre_" + g.ToLowerInvariant() + "_old", "GameConfig.GetGenreIconOld");
        }
        // The topic id "Rythm" is matched exactly, before lower-casing, and its icon is named
        // icon_topic_rhythm. Other ids are just lower-cased.
        foreach (var t in ContentData.TopicIds()) Icon("icon_topic_" + (t == "Rythm" ? "Rhythm" : t).ToLowerInvariant(), "GameConfig.GetTopicIconSprite");
        foreach (var a in Audiences) Icon("icon_audience_" + a, "GameConfig.GetAudienceIcon");
        foreach (var s in new[] { "money", "contracts" }) Icon("icon_shop_" + s, "GameConfig.GetShopSprite");
        foreach (var s in new[] { "nobuy", "over" }) Icon("icon_bank_" + s, "GameConfig.GetBankSprite");
        foreach (var s in new[] { "trash", "default" }) Icon("button_" + s, "GameConfig.GetBankBtnSprite");
        foreach (var s in new[] { "up1", "up2", "up3", "down1", "down2", "down3" }) Icon("icon_sale_" + s, "GameConfig.GetSaleSprite");
        foreach (var s in new[] { "good", "gen", "bad", "null" }) Icon("icon_report_" + s, "GameConfig.GetTopicGenreWeight");
        foreach (var s in new[] { "copper", "silver", "gold" }) Icon("overlay_topic_" + s, "GameConfig.GetTopicRaritySprite");
        // Both ends are included, so this gives six envelopes, 0 to 5, and the next line eight
        // digits, 0 to 7.
        for (var i = 0; i <= 5; i++) Icon("envelope_" + i, "GameConfig.GetLevelAdSprite (StageLevel.SetAdInfo)");
        // The icon name is the bare digit, so 3 is answered by icons/3.png.
        for (var i = 0; i <= 7; i++) Icon(i.ToString(), "GameConfig.GetLevelAdNumSprite (StageLevel.SetAdInfo)");
        foreach (var a in Achievements) Icon("achievement_" + a.ToLowerInvariant(), "GameConfig.GetAchievementIcon");
        for (var i = 1; i <= 10; i++) Icon("icon_achievements_level" + i, "GameConfig.GetAchievmentsIcon");
        for (var i = 1; i <= 12; i++)
        {
            Icon("nw_head" + i, "GameConfig.GetFace");
            Icon("se_head" + i, "GameConfig.GetFace");
        }
        Icon("face_generic_female", "GameConfig.faceGenericFemaleSVG");
        Icon("face_generic_male", "GameConfig.faceGenericMaleSVG");
        foreach (var t in NotificationIconTypes) Icon("notification_" + t.ToLowerInvariant(), "GameConfig.GetSpriteForNotificationItem(" + t + ")");
        foreach (var r in ResearchCategories) Icon("category_research_" + r.ToLowerInvariant(), "GameConfig.GetSVGForResearchCategory(" + r + ")");
        foreach (var t in TrainingCategories) Icon("category_training_" + t.ToLowerInvariant(), "GameConfig.GetSVGForTrainingCategory(" + t + ")");
        foreach (var (icon, by) in CommandIcons) Icon(icon, by);
        foreach (var (icon, state) in StateIcons) Icon(icon, "WidgetCharacterOverlay.IconState " + state);
        // icon_research is already present from the tables above and gains a further asker here;
        // the other three names are new.
        foreach (var (icon, by) in new[] { ("icon_technology", "GameConfig.GetTrainingIcon t"), ("icon_design", "GameConfig.GetTrainingIcon d"), ("icon_speed", "GameConfig.GetTrainingIcon s"), ("icon_research", "GameConfig.GetTrainingIcon r") }) Icon(icon, by);
        // icon_cash is already in StateIcons for the LabWorker state, so it ends with two askers.
        foreach (var (icon, by) in new[] { ("icon_cash", "GameConfig.GetSpriteByName"), ("icon_time", "GameConfig.GetSpriteByName"), ("icon_fans", "GameConfig.GetSpriteByName") }) Icon(icon, by);
        Icon("icon_bugs", "PanelGameStats bugs counter");
        foreach (var look in new[] { "1d", "2d", "3d" }) Icon("icon_graphic" + look, "SelectionItemGraphicStyle.IconOf (the feature page's look)");
        // The capital S in this name is kept, unlike the lower-cased topic icons.
        for (var i = 1; i <= 4; i++) Icon("icon_topicSaturation_warning" + i, "GameConfig.GetTopicSaturationSprite (ConceptEntry.SaturationSpriteName)");
        Icon("logo", "splash and main menu logo");
        Icon("logo_simplified_chinese", "GameConfig.simpileChinese");
        Icon("logo_traditional_chinese", "GameConfig.traditionalChinese");
        foreach (var p in Pictures) Key(p, "message dialog picture");
        foreach (var p in BoothImages) Key(p, "convention booth");
        foreach (var (sound, by) in Effects) Add(sound, "fx", "sounds/" + sound + ".wav", by);
        foreach (var (track, list) in Music) Add(track, "music", "music/" + track + ".wav", list);
        // Ordinal comparison makes the order independent of the machine's culture. Kinds come out
        // as data, fx, icon, image, music, sheet, and within a kind capitals sort before small
        // letters, so AnimationSpriteSheets precedes animations/EggProps.
        return map.Values.OrderBy(e => e.Kind, StringComparer.Ordinal).ThenBy(e => e.Name, StringComparer.Ordinal).ToList();
    }
}
