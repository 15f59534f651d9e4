using System.Globalization;
using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Technology;
using Kestrune.Engine;
using Cartridge.Core.Model;
using Cartridge.Core.States;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;

namespace Cartridge.Core.Simulation;

public partial class General
{
    private const string CasualGenreId = "Casual";
    private const int TopicGroupSize = 6;

    /// <summary>
    /// The week of a date text "year/month/week" (1/1/1 is week 0), stretched by the game-length modifier and rounded
    /// half to even; a text of another number of parts gives 0.
    /// </summary>
    public double getWeekFromDateString(string date, bool ignoreGameLengthModifier = false)
    {
        var parts = date.Split(Date.separator);
        if (parts.Length != 3) return 0;
        int year = int.Parse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture);
        int month = int.Parse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture);
        int week = int.Parse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture);
        return WeekOf(year, month, week, ignoreGameLengthModifier);
    }

    // A date's text reads back as the numbers it was written from, so a date needs no text.
    public double getWeekFromDateString(Date date, bool ignoreGameLengthModifier = false) =>
        WeekOf(date.year, date.month, date.week, ignoreGameLengthModifier);

    private double WeekOf(int year, int month, int week, bool ignoreGameLengthModifier)
    {
        double result = year * 48 + month * 4 + week - 53;
        float modifier = _gameManager.flags.gameLengthModifier;
        if (ignoreGameLengthModifier || modifier == 1f) return result;
        return Math.Round(result * (double)modifier, MidpointRounding.ToEven);
    }

    public double getWeekFromDateString(Date date, object unused) => throw new NotImplementedException();

    public string getETADescription(Date msgDate, Date targetDate) => _media.getETADescription(msgDate, targetDate);

    // The same order as the area list, without making it: staff ask this for every work item they pick up.
    public BaseMission getMission(string id) => _missions.getMissionWithId(id);

    public ResearchItem getFeature(string id) => _research.getAllItems().FirstOrDefault(item => item.id == id);

    public TopicType getTopicById(string id) => _topics.topics.FirstOrDefault(topic => topic.id == id);

    /// <summary>The parts a custom engine may hold: three basic parts, then the researched parts with engine points and cost.</summary>
    public List<ResearchItem> getAvailableEngineParts(Company company)
    {
        if (!company.canDevelopEngine()) return new List<ResearchItem>();
        var parts = new List<ResearchItem> { _research.TwoDGraphicsV2, _research.linearStory, _research.saveGame };
        // Both lists are built afresh on every read: read once, not once per item.
        var start = _research.StartEngineParts;
        var basic = _research.BasicItems;
        foreach (var item in _research.getAllItems())
        {
            if (!start.Contains(item) && !basic.Contains(item) && _research.getEnginePoints(item) != 0 && _research.getEngineCost(item) != 0 &&
                company.researchCompleted.Contains(item)) parts.Add(item);
        }
        return parts;
    }

    public List<ResearchItem> getAvailableFeaturesForConsole() =>
        getAvailableEngineParts(_gameManager.company).Where(part => part != null && part.consolePart == true).ToList();

    public bool hasEnginePart(EngineType engine, ResearchItem part) => engine.parts.Any(own => own.id == part.id);

    public List<ResearchItem> getAvailableProjects(Company company, int zone) =>
        _research.bigProjects.Where(project => project.targetZone == zone && project.canResearch != null && project.canResearch(company)).ToList();

    public List<GameGenreType> getAvailableGenres(Company company)
    {
        var genres = _gameGenre.getAll();
        if (company.researchCompleted.Contains(_research.CasualGames)) return genres;
        return genres.Where(genre => genre.id != CasualGenreId).ToList();
    }

    /// <summary>The catalogue topics, shuffled by the company's seed when topics are randomised (the same order on every call).</summary>
    public List<TopicType> getTopicOrder(Company company)
    {
        if (!_gameFlags.RANDOMIZE_TOPICS) return _topics.topics;
        var generator = new MersenneTwister(company?.seed ?? 0);
        var copy = new List<TopicType>(_topics.topics);
        var result = new List<TopicType>();
        while (copy.Count > 0) TakeOne(copy, result, generator);
        return result;
    }

    /// <summary>
    /// Every catalogue topic in the company's own order: groups of three copper, two silver and one gold topic in a
    /// random order, drawn from a generator seeded with the company's seed, so the order is the same on every call.
    /// </summary>
    public List<TopicType> getTopicByRarity(Company company)
    {
        var all = _topics.topics;
        var copper = all.Where(topic => topic.topicRarityType == TopicRarityType.Copper).ToList();
        var silver = all.Where(topic => topic.topicRarityType == TopicRarityType.Silver).ToList();
        var gold = all.Where(topic => topic.topicRarityType == TopicRarityType.Gold).ToList();
        var generator = new MersenneTwister(company.seed ?? 0);

        var result = new List<TopicType>();
        while (result.Count < all.Count)
        {
            var group = new List<TopicType>();
            while (group.Count < TopicGroupSize && (copper.Count > 0 || silver.Count > 0 || gold.Count > 0))
            {
                for (int i = 0; i < 3 && copper.Count > 0 && group.Count <= TopicGroupSize; i++) TakeOne(copper, group, generator);
                for (int i = 0; i < 2 && silver.Count > 0 && group.Count <= TopicGroupSize; i++) TakeOne(silver, group, generator);
                if (gold.Count > 0 && group.Count <= TopicGroupSize) TakeOne(gold, group, generator);
            }
            // A topic of no known rarity never joins a group; without this the walk would not end.
            if (group.Count == 0) break;
            while (group.Count > 0) TakeOne(group, result, generator);
        }
        return result;
    }

    // Moves a drawn element of the source to the end of the target.
    private static void TakeOne(List<TopicType> source, List<TopicType> target, MersenneTwister generator)
    {
        int index = (int)Math.Floor(generator.random() * source.Count);
        target.Add(source[index]);
        source.RemoveAt(index);
    }

    /// <summary>Up to four topics to research next: the first in rarity order that the company neither owns nor researches.</summary>
    public List<TopicType> getTopicsAvailableForResearch(Company company)
    {
        var result = new List<TopicType>();
        foreach (var topic in getTopicByRarity(company))
        {
            if (result.Count > 3) break;
            if (company.hasTopicWithId(topic.id)) continue;
            if (_gameManager.currentResearches.Any(research => research.topicId == topic.id)) continue;
            result.Add(topic);
        }
        return result;
    }

    public int getAudienceWeightinIndex(string audience) => audience switch
    {
        "young" => 0,
        "everyone" => 1,
        "mature" => 2,
        _ => -1,
    };

    public double getAudienceWeighting(AudienceWeightings weightings, string audience)
    {
        if (weightings == null || string.IsNullOrEmpty(audience)) return 1;
        int index = getAudienceWeightinIndex(audience);
        if (index < 0) throw new ArgumentException("unknown audience: " + audience);
        return weightings[index];
    }

    public string getGameSizeLabel(string gameSize) => gameSize switch
    {
        "aaa" => ABVExtensions.localize("AAA"),
        "large" => ABVExtensions.toLocaleLowerCase(ABVExtensions.localize("Large")),
        "medium" => ABVExtensions.toLocaleLowerCase(ABVExtensions.localize("Medium")),
        _ => ABVExtensions.toLocaleLowerCase(ABVExtensions.localize("Small")),
    };

    public string getAudienceLabel(string audience) => audience switch
    {
        "young" => ABVExtensions.localize("Young", "audience category"),
        "mature" => ABVExtensions.localize("Mature", "audience category"),
        _ => ABVExtensions.localize("Everyone", "audience category"),
    };

    public string getShortAudienceLabel(string audience) => audience switch
    {
        "young" => ABVExtensions.localize("Y", "target audience button content, Y as in young"),
        "mature" => ABVExtensions.localize("M", "target audience button content, M as in mature"),
        _ => ABVExtensions.localize("E", "target audience button content, E as in everyone"),
    };
}
