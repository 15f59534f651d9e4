using System.Globalization;
using Cartridge.Core.Model;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Rules.Technology;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Development;

public partial class PanelDevelopNewGame
{
    /// <summary>The platform waiting for the player's yes to its licence.</summary>
    public PlatformType licenceAsked;

    private void OpenPicker(Picker kind, int slot)
    {
        Click();
        currentPicker = kind;
        pickerSlot = slot;
        pickerGroup.SetActive(true);
        licenceRow.SetActive(false);
        licenceAsked = null;
        pickerTitle.TranslatedText = Loca.Get(kind switch
        {
            Picker.Topic => TextPickTopic,
            Picker.Genre => TextPickGenre,
            Picker.Platform => TextPickPlatform,
            _ => TextPickEngine,
        });
        FillPicker();
        pickerHelp.GameObject.SetActive(kind == Picker.Genre);
        // The list leaves room for the saturation view's tab only while the view is there.
        if (kind == Picker.Topic) panelTopicSaturation.ShowPanel();
        else panelTopicSaturation.GameObject.SetActive(false);
        var listRect = pickerList.GameObject.RectTransform;
        listRect.OffsetMax = new System.Numerics.Vector2(panelTopicSaturation.GameObject.ActiveSelf ? listRightBesideTab : 0, listRect.OffsetMax.Y);
    }

    // The list's right edge beside the saturation view's tab, as the tree places it.
    private float listRightBesideTab;

    /// <summary>The genre picker's help: what the genre levels are.</summary>
    public void HelpConfirm() =>
        gameController.GetUIPanel<Cartridge.UI.Framework.Notifications.PanelNotifications>()?.ShowNotification(Loca.Get(TextHelpTitle), Loca.Get(TextGenreLevelHelp), null, false,
            Cartridge.Core.Notifications.NotificationIconType.Info, () => { });

    /// <summary>Back to the first page's start, refreshed.</summary>
    public void ClosePicker()
    {
        currentPicker = Picker.None;
        licenceAsked = null;
        pickerGroup.SetActive(false);
        if (CurrentGame != null && enterParams != null) UpdateUI(false);
    }

    private void FillPicker()
    {
        pickerList.Clear();
        var game = CurrentGame;
        switch (currentPicker)
        {
            case Picker.Topic:
                foreach (var topic in Company.topics.Count == 0 ? new List<TopicType>() : gameManager.getUnlockTpRaritySort())
                {
                    bool owned = Company.topics.Contains(topic);
                    string saturation = topic.topicSaturation > 0 ? Loca.Get(TextSaturation).Replace("{0}", topic.topicSaturation.ToString(CultureInfo.InvariantCulture)) : string.Empty;
                    var topicEntry = Entry().Show(topic, topic.NameLocalized, Loca.Get(topic.topicRarityType.ToString()), saturation,
                        "icons/icon_topic_" + topic.id?.ToLowerInvariant(), topic == game.topic, owned, OnTopicEntry);
                    if (!owned) continue;
                    topicEntry.ShowTopicFit(knowledge.getTopicAudienceHtml(Company, topic), TopicGenreRatings(topic));
                    topicEntry.ShowSaturation(topic.topicSaturation, gameConfig);
                }
                break;
            case Picker.Genre:
                var slotGenre = pickerSlot == 0 ? game.genre : game.secondGenre;
                foreach (var genre in general.getAvailableGenres(Company))
                {
                    bool usable = (genre != game.genre && genre != game.secondGenre) || genre == slotGenre;
                    Entry().Show(genre, genre.NameLocalized, GenreLevelText(genre), GenreExperienceText(genre), "icons/icon_genre_" + genre.id?.ToLowerInvariant(),
                        genre == slotGenre, true, OnGenreEntry).SetUsable(usable);
                }
                break;
            case Picker.Platform:
                foreach (var platform in PlatformCandidates())
                {
                    bool licensed = Company.licencedPlatforms.Contains(platform);
                    string detail = Loca.Get(TextDevCost) + ShortNumber(platform.developmentCosts)
                        + (licensed ? string.Empty : "   " + Loca.Get(TextLicenceCost) + ShortNumber(platform.licencePrize));
                    string share = Loca.Get(TextMarketShare) + Percent(getTotalMarketSizePercent(platform));
                    var platformEntry = Entry().Show(platform, platform.name, detail, share, "images/platforms/" + platform.id, platform == PlatformAt(pickerSlot), true, OnPlatformEntry);
                    platformEntry.SetUsable(licensed || Company.cash >= platform.licencePrize);
                    if (gameManager.areHintsEnabled())
                    {
                        platformEntry.ShowPlatformFit(knowledge.getPlatformAudienceHintHtml(Company, platform), knowledge.getPlatformGenreHintHtml(Company, platform));
                    }
                }
                break;
            case Picker.Engine:
                foreach (var engine in Enumerable.Reverse(Company.engines))
                {
                    Entry().Show(engine, engine.name, string.Empty, string.Empty, "icons/icon_engine", game.engine != null && engine.id == game.engine.id, true, OnEngineEntry);
                }
                break;
        }
    }

    private ConceptEntry Entry() => pickerList.Add<ConceptEntry>();

    private string GenreLevelText(GameGenreType genre)
    {
        var level = gameGenre.GetGameGenreLevel(genre);
        return level == null ? string.Empty : Loca.Get(TextGenreLevel).Replace("{0}", level.level.ToString(CultureInfo.InvariantCulture));
    }

    private string GenreExperienceText(GameGenreType genre)
    {
        var level = gameGenre.GetGameGenreLevel(genre);
        return level == null ? string.Empty : Number(level.currentExp) + "/" + Number(level.nextExp);
    }

    private static string Number(float value) => Math.Floor(value).ToString(CultureInfo.InvariantCulture);

    /// <summary>Each genre's fit with the topic in catalogue order: "null" for a combination the company has not learned.</summary>
    public List<string> TopicGenreRatings(TopicType topic) => gameGenre.getAll()
        .Select(genre => !knowledge.hasComboTopicGenreWeightingKnowledge(Company, topic, genre)
            ? Cartridge.UI.Framework.Reports.ReportRatings.Unknown
            : Cartridge.UI.Framework.Reports.ReportRatings.FromWeighting(gameGenre.getGenreWeighting(topic.genreWeightings, genre, null)))
        .ToList();

    private static string Percent(double value) => Math.Round(value, 1, MidpointRounding.ToEven).ToString("0.#", CultureInfo.InvariantCulture) + " %";

    /// <summary>The platforms on the market for the company, without the game's other choices, by market share.</summary>
    public List<PlatformType> PlatformCandidates()
    {
        var game = CurrentGame;
        var chosen = game.platforms ?? new List<PlatformType>();
        var slotPlatform = PlatformAt(pickerSlot);
        var list = PlatformsOnMarket().Where(p => !chosen.Contains(p)).ToList();
        if (slotPlatform != null && !list.Contains(slotPlatform)) list.Add(slotPlatform);
        return list.OrderByDescending(getTotalMarketSizePercent).ToList();
    }

    private List<PlatformType> PlatformsOnMarket()
    {
        double week = Company.currentWeek;
        return Company.availablePlatforms.Concat(Company.licencedPlatforms)
            .Where(p => p.isCustom ? week > platforms.getPublishDate(p) && !p.saleCancelled : OnMarketUntil(p) > Math.Floor(week))
            .Distinct().ToList();
    }

    // A platform without a retire date stays on the market.
    private double OnMarketUntil(PlatformType platform)
    {
        double week = platforms.getRetireDate(platform);
        return double.IsNaN(week) ? double.PositiveInfinity : week;
    }

    /// <summary>The platform's share of the market in percent.</summary>
    public double getTotalMarketSizePercent(PlatformType platform)
    {
        var market = PlatformsOnMarket();
        double total = market.Sum(p => platforms.getMarketSizeForWeek(p, Company.currentWeek, Company, false));
        if (total <= 0) return 0;
        return 100 / total * platforms.getMarketSizeForWeek(platform, Company.currentWeek, Company, false);
    }

    private void OnTopicEntry(ConceptEntry entry)
    {
        if (!entry.IsAvailable)
        {
            Shake(entry.GameObject);
            return;
        }
        var topic = (TopicType)entry.Content;
        CurrentGame.topic = CurrentGame.topic == topic ? null : topic;
        ClosePicker();
    }

    private void OnGenreEntry(ConceptEntry entry)
    {
        if (!entry.IsUsable)
        {
            Shake(entry.GameObject);
            return;
        }
        var genre = (GameGenreType)entry.Content;
        var game = CurrentGame;
        if (pickerSlot == 1) game.secondGenre = game.secondGenre == genre ? null : genre;
        else game.genre = game.genre == genre ? null : genre;
        // No game is left with only a second genre.
        if (game.genre == null && game.secondGenre != null) (game.genre, game.secondGenre) = (game.secondGenre, null);
        ClosePicker();
    }

    private void OnPlatformEntry(ConceptEntry entry)
    {
        var platform = (PlatformType)entry.Content;
        if (!Company.licencedPlatforms.Contains(platform))
        {
            if (Company.cash < platform.licencePrize)
            {
                Shake(entry.GameObject);
                return;
            }
            // A platform without licence is taken only once its licence is bought.
            AskForLicence(platform);
            return;
        }
        TakePlatform(platform);
    }

    private void AskForLicence(PlatformType platform)
    {
        licenceAsked = platform;
        licenceText.TranslatedText = Loca.Get(TextAcquireLicence) + "  " + platform.name + ": " + ShortNumber(platform.licencePrize);
        licenceRow.SetActive(true);
    }

    public void OnButtonLicenceYes()
    {
        var platform = licenceAsked;
        if (platform == null) return;
        Click();
        licenceRow.SetActive(false);
        licenceAsked = null;
        if (Company.cash < platform.licencePrize || Company.licencedPlatforms.Contains(platform)) return;
        gameManager.buyPlatform(platform);
        TakePlatform(platform);
    }

    public void OnButtonLicenceNo()
    {
        Click();
        licenceAsked = null;
        licenceRow.SetActive(false);
    }

    private void TakePlatform(PlatformType platform)
    {
        var list = CurrentGame.platforms ??= new List<PlatformType>();
        if (pickerSlot >= list.Count) while (list.Count < PlatformSlots) list.Add(null);
        if (list.Contains(platform))
        {
            // Tapping the slot's own platform again frees the slot; later platforms move up.
            list.Remove(platform);
        }
        else list[pickerSlot] = platform;
        ClosePicker();
    }

    private void OnEngineEntry(ConceptEntry entry)
    {
        CurrentGame.engine = (EngineType)entry.Content;
        ClosePicker();
    }

    /// <summary>The second page: the features offered for the game, highest tech level first; the special item apart.</summary>
    public List<ResearchItem> FeatureCandidates()
    {
        var game = CurrentGame;
        var offered = gameManager.getAvailableGameFeatures(game.engine).Where(f => f.canUse == null || f.canUse(game)).ToList();
        var grouped = offered.GroupBy(f => f.category).SelectMany(g => g).Where(f => f.techLevel.HasValue || f.category == SpecialItems).ToList();
        var sorted = grouped.OrderBy(f => f.techLevel ?? int.MinValue).ToList();
        sorted.Reverse();
        return sorted;
    }

    private void FillFeatures()
    {
        featureList.Clear();
        var features = FeatureCandidates();
        specialItem = features.FirstOrDefault(f => f.category == SpecialItems);
        if (specialItem != null) features.Remove(specialItem);
        selectionItemSpecialItem.GameObject.SetActive(specialItem != null);
        selectionItemSpecialItem.IsSelected = specialItem != null && SelectedFeatures.Contains(specialItem);
        if (specialItem != null) selectionItemSpecialItem.SetContent(specialItem);
        foreach (var feature in features)
        {
            string icon = IconOf(feature);
            Entry(featureList).Show(feature, Loca.Get(feature.name), Loca.Get(feature.category ?? string.Empty), ShortNumber(research.getDevCost(feature, CurrentGame)),
                "icons/" + icon, SelectedFeatures.Contains(feature), true, OnFeatureEntry);
        }
        UpdateStartButton();
    }

    private static ConceptEntry Entry(ItemList list) => list.Add<ConceptEntry>();

    /// <summary>The look icon of a graphic style: 2D before 3D, else the text look.</summary>
    public static string IconOf(ResearchItem feature)
    {
        string id = feature.id?.ToLowerInvariant() ?? string.Empty;
        return id.Contains("2d") ? "icon_graphic2d" : id.Contains("3d") ? "icon_graphic3d" : "icon_graphic1d";
    }

    private void OnFeatureEntry(ConceptEntry entry)
    {
        var feature = (ResearchItem)entry.Content;
        if (SelectedFeatures.Contains(feature)) return;
        // One feature per category.
        foreach (var other in featureList.Items.Select(i => i.GetComponent<ConceptEntry>()).Where(e => e != entry && e.IsSelected))
        {
            var otherFeature = (ResearchItem)other.Content;
            if (otherFeature.category != feature.category) continue;
            other.SetSelected(false);
            SelectedFeatures.Remove(otherFeature);
        }
        Click();
        SelectedFeatures.Add(feature);
        entry.SetSelected(true);
        UpdateUI(true);
    }

    public void OnButtonToggleExplodingBarrels()
    {
        if (specialItem == null) return;
        Click();
        if (SelectedFeatures.Contains(specialItem)) SelectedFeatures.Remove(specialItem);
        else SelectedFeatures.Add(specialItem);
        selectionItemSpecialItem.IsSelected = SelectedFeatures.Contains(specialItem);
        _updateGameDefinitionCost();
    }

    private void Shake(GameObject go) => go.GetComponent<Wobble>()?.Shake();
}
