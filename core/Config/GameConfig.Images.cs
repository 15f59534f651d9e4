using Cartridge.Rules.Genres;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;
using Cartridge.Core.Notifications;

namespace Cartridge.Core.Config;

public partial class GameConfig
{
    private const string ProjectIconFolder = "./images/projectIcons/superb/";
    private const string PngExtension = ".png";
    private const string IconFolder = "icons/";

    // Platform names whose file names run two words together.
    private static readonly (string From, string To)[] PlatformNameFixes =
    {
        ("vidagear", "vida_gear"), ("vidaoasis", "vida_oasis"), ("supertes", "super_tes"),
        ("mboxone", "mbox_one"), ("mboxnext", "mbox_next"),
    };

    public Color GetAudienceColor(string audience)
    {
        switch (audience)
        {
            case "young": return audienceColorY;
            case "everyone": return audienceColorE;
            case "mature": return audienceColorM;
            default:
                log.ErrorMain("Failed to find proper color for audience " + audience);
                return Color.White;
        }
    }

    public Sprite GetFace(CharacterOrientation orientation, int headId)
    {
        string name = (orientation == CharacterOrientation.SE ? "se_" : "nw_") + "head" + headId;
        return staffFaces.FirstOrDefault(face => face != null && face.Name == name);
    }

    public Sprite GetFace(Character character) => GetFace(character.getOrientation(), character.flags.head);

    public Sprite GetSVGForResearchCategory(ResearchCategory category) =>
        researchCategoryIcons.FirstOrDefault(pair => pair.researchCategory == category)?.svgAsset;

    public Sprite GetSVGForTrainingCategory(TrainingCategory category) =>
        trainingCategoryIcons.FirstOrDefault(pair => pair.category == category)?.svgAsset;

    public Sprite GetSpriteForNotificationItem(NotificationIconType iconType)
    {
        var pair = sideNotificationIcons.FirstOrDefault(p => p.iconType == iconType);
        if (pair == null) log.ErrorMain("IconType " + iconType + " not found in iconGraphics.");
        else if (pair.sprite == null) log.ErrorMain("iconPair.sprite == null. iconType: " + iconType);
        return pair?.sprite;
    }

    /// <summary>The vector icon of that name; none, silently, when there is none.</summary>
    public Sprite GetIconByName(string iconName)
    {
        if (string.IsNullOrEmpty(iconName)) return null;
        return nameToSVGMap.GetValueOrDefault(iconName);
    }

    /// <summary>The sprite of that name; a missing one is reported.</summary>
    public Sprite GetSpriteByName(string spriteName)
    {
        var sprite = FindSpriteByName(spriteName);
        if (sprite == null) log.ErrorMain("Failed to find sprite with name " + spriteName + " in database");
        return sprite;
    }

    /// <summary>As <see cref="GetSpriteByName"/>, for a name that may name no picture: none, without an error line.</summary>
    public Sprite FindSpriteByName(string spriteName)
    {
        if (spriteName != null && nameToSpriteMap.TryGetValue(spriteName, out var sprite)) return sprite;
        sprite = Shipped(IconFolder + spriteName, spriteName);
        if (sprite != null) nameToSpriteMap[spriteName] = sprite;
        return sprite;
    }

    // The libraries start empty: a name not configured is looked up once among the shipped pictures and kept.
    private readonly HashSet<string> _notShipped = new();

    private Sprite Shipped(string path, string name)
    {
        if (name == null || _notShipped.Contains(path) || !Runtime.HasCurrent) return null;
        // A name that may name no picture is asked about first: the loader reports what it cannot find.
        var resources = Runtime.Current.Resources;
        var picture = resources != null && resources.HasPicture(path) ? resources.LoadImage(path) : null;
        if (picture == null)
        {
            _notShipped.Add(path);
            return null;
        }
        return new Sprite(picture, name: name);
    }

    private static string Lower(string value) => (value ?? string.Empty).ToLowerInvariant();

    public Sprite GetGenreIconSVG(string genreId) => GetIconByName("icon_genre_" + Lower(genreId));

    public Sprite GetGenreIcon(string genreId) => GetSpriteByName("icon_genre_" + Lower(genreId));

    public Sprite GetGenreIconOld(string genreId) => GetSpriteByName("icon_genre_" + Lower(genreId) + "_old");

    public Sprite GetGenreIconSVG(GameGenreType genre) => genre == null ? null : GetGenreIconSVG(genre.id);

    public Sprite GetGenreIcon(GameGenreType genre) => genre == null ? null : GetGenreIcon(genre.id);

    public Sprite GetGenreIconold(GameGenreType genre) => genre == null ? null : GetGenreIconOld(genre.id);

    public Sprite GetTopicGenreWeight(string topicGenreWeight) => GetSpriteByName("icon_report_" + Lower(topicGenreWeight));

    public Sprite GetAchievmentsIcon(string achievementLevel) => GetSpriteByName("icon_achievements_" + Lower(achievementLevel));

    public Sprite GetShopSprite(string shopIcon) => GetSpriteByName("icon_shop_" + Lower(shopIcon));

    public Sprite GetSaleSprite(string saleIcon) => GetSpriteByName("icon_sale_" + Lower(saleIcon));

    public Sprite GetAdSprite(string adIcon) => GetSpriteByName("ad_contract_" + Lower(adIcon));

    public Sprite GetLevelAdSprite(string adIcon) => GetSpriteByName("envelope_" + Lower(adIcon));

    public Sprite GetLevelAdNumSprite(string adNum) => GetSpriteByName(Lower(adNum));

    public Sprite GetAdSysIcon(string sysName) => GetSpriteByName("adSys_" + Lower(sysName));

    public Sprite GetBankSprite(string bankSprite) => GetSpriteByName("icon_bank_" + Lower(bankSprite));

    public Sprite GetBankBtnSprite(string btnName) => GetSpriteByName("button_" + Lower(btnName));

    public Sprite GetAudienceIcon(string targetAudience) => GetIconByName("icon_audience_" + Lower(targetAudience));

    public Sprite GetTopicIconSprite(string topicId) => GetSpriteByName(TopicIconName(topicId));

    /// <summary>The topic's icon when the name is a topic's; a message's picture may as well be a platform's.</summary>
    public Sprite FindTopicIconSprite(string topicId) => FindSpriteByName(TopicIconName(topicId));

    private static string TopicIconName(string topicId) => "icon_topic_" + Lower(topicId == "Rythm" ? "Rhythm" : topicId);

    public Sprite GetTopicIconSprite(TopicType topicType)
    {
        if (topicType != null) return GetTopicIconSprite(topicType.id);
        log.ErrorMain("topicType == null");
        return null;
    }

    public Sprite GetTopicRaritySprite(string rarityType) => GetSpriteByName("overlay_topic_" + Lower(rarityType));

    public Sprite GetTopicSaturationSprite(string topicSaturation) => GetSpriteByName(TopicSaturationIconName(topicSaturation));

    /// <summary>The icon name of a saturation warning level ("warning1" is "icon_topicSaturation_warning1").</summary>
    public static string TopicSaturationIconName(string topicSaturation) => "icon_topicSaturation_" + Lower(topicSaturation);

    public Sprite GetTrainingIcon(string trainingPrefix)
    {
        string name = trainingPrefix switch
        {
            "t" => "icon_technology",
            "d" => "icon_design",
            "s" => "icon_speed",
            "r" => "icon_research",
            _ => null,
        };
        if (name != null) return GetSpriteByName(name);
        log.ErrorMain("Failed to find training icon for '" + trainingPrefix + "'");
        return null;
    }

    /// <summary>The platform icon for an image path or id: "./images/Vida Gear.png" finds icon_platform_vida_gear.</summary>
    public Sprite GetPlatformIcon(string platformImageId) => PlatformIcon(platformImageId, true);

    /// <summary>As <see cref="GetPlatformIcon"/>, for a message's picture that may as well be a topic's or a story's: none, without an error line.</summary>
    public Sprite FindPlatformIcon(string platformImageId) => PlatformIcon(platformImageId, false);

    /// <summary>The picture of an own console's look; the console icon stands in while the look has no picture of its own.</summary>
    public Sprite GetConsoleLookIcon(string lookSpriteName) => PlatformIcon(lookSpriteName, false) ?? FindSpriteByName(ConsoleLookStandIn);

    public const string ConsoleLookStandIn = "icon_console";

    /// <summary>The icon name of a platform picture's path or id: "./images/Vida Gear.png" is icon_platform_vida_gear.</summary>
    public static string PlatformIconName(string platformImageId)
    {
        string id = platformImageId.Substring(platformImageId.LastIndexOf('/') + 1)
            .Replace(PngExtension, string.Empty)
            .Replace(" ", string.Empty)
            .Replace("-", string.Empty)
            .ToLowerInvariant();
        foreach (var (from, to) in PlatformNameFixes) id = id.Replace(from, to);
        return "icon_platform_" + id;
    }

    private Sprite PlatformIcon(string platformImageId, bool reportMissing)
    {
        if (string.IsNullOrEmpty(platformImageId)) return null;
        string name = PlatformIconName(platformImageId);
        var sprite = platformSprites.FirstOrDefault(s => s != null && s.Name == name);
        if (sprite == null && (sprite = Shipped(IconFolder + name, name)) != null) platformSprites.Add(sprite);
        if (sprite == null && reportMissing) log.ErrorMain("Failed to find platform sprite with name " + name);
        return sprite;
    }

    /// <summary>The achievement image, preferring the one for the current translation language.</summary>
    public Sprite GetAchievementIcon(string achievementId)
    {
        string name = "achievement_" + Lower(achievementId);
        string localName = name + "_" + LanguageHelper.GetIsoCode(Loca.CurrentLanguage);
        // The authored list first; else the shipped picture of that name.
        var sprite = FindByLowerName(achievementSprites, localName) ?? FindByLowerName(achievementSprites, name) ?? FindSpriteByName(name);
        if (sprite == null) log.ErrorMain("Failed to find achievement sprite with name " + name);
        return sprite;
    }

    private static Sprite FindByLowerName(List<Sprite> sprites, string name) =>
        sprites.FirstOrDefault(s => s != null && s.Name.ToLowerInvariant() == name);

    public Sprite GetProjectIcon(string iconUri)
    {
        if (iconUri == null) return null;
        string name = iconUri.Replace(ProjectIconFolder, string.Empty).Replace(PngExtension, string.Empty);
        var sprite = projectSprites.FirstOrDefault(s => s != null && s.Name == name);
        if (sprite == null && (sprite = Shipped(ProjectIconFolder.TrimStart('.', '/') + name, name)) != null) projectSprites.Add(sprite);
        return sprite ?? (ProjectIconStandIns.TryGetValue(name, out var standIn) ? FindSpriteByName(standIn) : null);
    }

    /// <summary>The icon of the set each lab project shows while it has no picture of its own.</summary>
    public static readonly IReadOnlyDictionary<string, string> ProjectIconStandIns = new Dictionary<string, string>
    {
        ["aaa"] = "icon_game_new",
        ["aaahardware"] = "icon_console",
        ["aaamarketing"] = "icon_marketing",
        ["convention"] = "notification_gameconvention",
        ["graphics6"] = "category_research_graphic",
        ["graphics7"] = "category_research_graphic",
        ["grid"] = "icon_cash",
        ["hardware"] = "icon_technology",
        ["internet"] = "notification_industrynews",
        ["licensing"] = "icon_publishingdeal",
        ["mmo"] = "icon_fans",
    };
}
