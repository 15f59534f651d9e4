using Cartridge.Core.Config;
using Cartridge.Core.Simulation;
using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Cartridge.UI.Framework.Reports;
using Kestrune.Common.Localisation;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Development;

/// <summary>
/// A topic of the topic picker: its name and rarity, and, once the company may use it, what it knows of the topic's
/// audiences and genres and how saturated the topic is. The research screen lists the same entries to research topics.
/// </summary>
public sealed class SelectionItemTopic : ConceptEntry
{
    /// <summary>What the list hands every topic entry.</summary>
    public sealed class SetContentParams
    {
        public List<TopicType> topicsAvailableForResearch = new();
        public TopicType selectedTopic;
        public bool isResearch;
    }

    [Inject] private GameManager gameManager;
    [Inject] private Knowledge knowledge;
    [Inject] private GameGenre gameGenre;
    [Inject(Optional = true)] private GameConfig gameConfig;

    public List<TopicType> topicsAvailableForResearch = new();

    public static new Node Tree(Theme t) => Tree<SelectionItemTopic>(t);

    /// <summary>A hidden topic shows only "?" and takes no tap.</summary>
    public bool IsLocked
    {
        set => textDetail.GameObject.SetActive(!value);
    }

    public TopicType Topic => Content as TopicType;

    public void OnSetContent(TopicType topic, SetContentParams parameters)
    {
        parameters ??= new SetContentParams();
        topicsAvailableForResearch = parameters.topicsAvailableForResearch ?? new List<TopicType>();
        var company = gameManager.company;
        bool owned = company != null && company.hasTopicWithId(topic.id);
        bool researching = gameManager.currentResearches.Any(r => r.topicId == topic.id);
        bool free = !owned && !researching;
        bool available = parameters.isResearch ? free && topicsAvailableForResearch.Contains(topic) : owned;
        bool visible = available || (parameters.isResearch && !free);
        Show(topic, topic.NameLocalized, Loca.Get(topic.topicRarityType.ToString()), string.Empty,
            gameConfig?.GetTopicIconSprite(topic) ?? IconAt("icons/icon_topic_" + topic.id?.ToLowerInvariant()), topic == parameters.selectedTopic, visible);
        IsLocked = !visible;
        SetUsable(available);
        if (!visible || parameters.isResearch) return;
        ShowTopicFit(knowledge.getTopicAudienceHtml(company, topic), GenreRatings(topic));
        ShowSaturation(topic.topicSaturation, gameConfig);
    }

    /// <summary>Each genre's fit with the topic in catalogue order: "null" for a combination the company has not learned.</summary>
    public List<string> GenreRatings(TopicType topic) => gameGenre.getAll()
        .Select(genre => !knowledge.hasComboTopicGenreWeightingKnowledge(gameManager.company, topic, genre)
            ? ReportRatings.Unknown
            : ReportRatings.FromWeighting(gameGenre.getGenreWeighting(topic.genreWeightings, genre, null)))
        .ToList();

    public override bool IsSelectable() => IsUsable;

    public override string ToString() => Topic?.name ?? string.Empty;
}
