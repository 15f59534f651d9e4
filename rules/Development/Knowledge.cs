/*
 * Records and looks up learned weightings as lists of entries keyed by id. The set methods mostly
 * go through Both, which runs the matching "To" method once for each store. Combos and area
 * weightings count as known when an entry exists, platform and audience weightings when the stored
 * number is not 0. Lists are created on the first write, and lookups treat a missing list as
 * nothing known. Trainings are the exception: they go only to the current company's store.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Core.Storage;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Rules.Progress;
using Cartridge.Rules.Technology;
using Kestrune.Engine.Injection;
using Kestrune.Common.Logging;

namespace Cartridge.Rules.Development;

/// <summary>What the player has learned of the hidden weightings, in two stores of one shape: the company's (saved
/// with the game) and the player's, carried across games in the data store. Learning writes both; hints read the
/// company's.</summary>
public partial class Knowledge
{
    /// <summary>
    /// Loading and saving both use this key; after a change, knowledge saved under the old key is
    /// no longer found.
    /// </summary>
    public const string Slot = "knowledge";
    private static readonly Logger log = new(typeof(Knowledge));

    [Inject] private GameManager _gameManager;
    [Inject] private GameGenre _gameGenre;
    [Inject] private Missions _missions;
    [Inject] private Platforms _platforms;
    [Inject] private DataStore _dataStore;

    /// <summary>
    /// Must not become null, since Both writes to it unchecked. Loading replaces the object, so
    /// load before usePlayerKnowledge if the company is to share the loaded one.
    /// </summary>
    private KnowledgeType playerKnowledge = new();

    public KnowledgeType PlayerKnowledge => playerKnowledge;

    /// <summary>
    /// Gives a company without a store a new one, so even a lookup may assign company.knowledge. A
    /// null company gives null.
    /// </summary>
    private static KnowledgeType Of(Company company) => company == null ? null : company.knowledge ??= new KnowledgeType();

    // Company first, then the carried-over store; after usePlayerKnowledge both are one object.
    private void Both(Company company, Action<KnowledgeType> write)
    {
        var own = Of(company);
        // Without a company the carried-over store still learns.
        if (own != null) write(own);
        write(playerKnowledge);
    }

    /// <summary>
    /// Passing by ref puts a newly made list into the store's own field; otherwise the added
    /// entries would be lost.
    /// </summary>
    private static List<KnowledgeItemType> List(ref List<KnowledgeItemType> list) => list ??= new List<KnowledgeItemType>();

    // Combos.

    public bool hasComboKnowledge(Company company, Game game, KnowledgeType source = null)
    {
        var list = (source ?? Of(company))?.combos;
        if (list == null || game == null) return false;
        // A game without a second genre matches an entry with any second genre, but a game with
        // one needs the same one. Genre order counts: an entry for A with B does not cover B with
        // A.
        return list.Any(e => e.topicId == game.topic?.id && e.genreId == game.genre?.id && (game.secondGenre == null || e.secondGenreId == game.secondGenre.id));
    }

    public void setComboKnowledge(Company company, Game game) => Both(company, target => setComboKnowledgeTo(company, game, target));

    public void setComboKnowledgeTo(Company company, Game game, KnowledgeType target)
    {
        var list = List(ref target.combos);
        // The check reads the target, so each store is judged on its own. When both stores are one
        // object, the second pass finds the entry of the first and adds nothing.
        if (game == null || hasComboKnowledge(company, game, target)) return;
        list.Add(new KnowledgeItemType { topicId = game.topic?.id, genreId = game.genre?.id, secondGenreId = game.secondGenre?.id });
    }

    public bool hasComboTopicGenreWeightingKnowledge(Company company, TopicType topic, GameGenreType genre, KnowledgeType source = null)
    {
        var list = (source ?? Of(company))?.combos;
        return list != null && list.Any(e => e.topicId == topic?.id && e.genreId == genre?.id);
    }

    /// <summary>
    /// The entry has no second genre, so hasComboKnowledge accepts it only for games without one.
    /// </summary>
    public void setComboTopicGenreWeightingKnowledgeTo(Company company, TopicType topic, GameGenreType genre) =>
        Both(company, target => List(ref target.combos).Add(new KnowledgeItemType { topicId = topic?.id, genreId = genre?.id }));

    /// <summary>The topic's three audiences and its combos with all six genres are known.</summary>
    public bool hasAllComboTopicGenresAndAudience(Company company, TopicType topic)
    {
        var store = Of(company);
        if (store?.combos == null || store.topicKnowledge == null || topic == null) return false;
        var audiences = store.topicKnowledge.FirstOrDefault(e => e.id == topic.id)?.audienceWeightings;
        // An audience at 0 counts as not yet learned, so one missing audience is enough to fail.
        if (audiences == null || Enumerable.Range(0, 3).Any(i => audiences[i] == 0)) return false;
        foreach (var genre in Genres.getAll())
        {
            if (!store.combos.Any(e => e.topicId == topic.id && e.genreId == genre.id)) return false;
        }
        return true;
    }

    /// <summary>
    /// Falls back to a new GameGenre when none was injected.
    /// </summary>
    private GameGenre Genres => _gameGenre ??= new GameGenre();

    // Development-area weightings.

    public bool hasMissionWeightingKnowledge(Company company, IId mission, Game game, bool ignoreTopic = false, KnowledgeType source = null)
    {
        var list = (source ?? Of(company))?.missionWeightings;
        if (list == null || mission == null || game == null) return false;
        // With ignoreTopic, an entry gained under any topic counts as long as the genres match;
        // getMissionWeightingHint uses this for its inexact hint.
        return list.Any(e => e.missionId == mission.Id && (ignoreTopic || e.topicId == game.topic?.id) && e.genreId == game.genre?.id &&
                             (game.secondGenre == null || e.secondGenreId == game.secondGenre.id));
    }

    public void setMissionWeightingKnowledge(Company company, IId mission, Game game) =>
        Both(company, target => setMissionWeightingKnowledgeTo(company, mission, game, target));

    public void setMissionWeightingKnowledgeTo(Company company, IId mission, Game game, KnowledgeType target)
    {
        var list = List(ref target.missionWeightings);
        // The topic is compared here, so the same area and genres get a separate entry for each
        // topic.
        if (mission == null || game == null || hasMissionWeightingKnowledge(company, mission, game, false, target)) return;
        list.Add(new KnowledgeItemType { missionId = mission.Id, genreId = game.genre?.id, topicId = game.topic?.id, secondGenreId = game.secondGenre?.id });
    }

    // Platforms.

    private static KnowledgeItemType Entry(ref List<KnowledgeItemType> list, string id)
    {
        // Finds or adds the entry, for writing only; Known is the reading counterpart and adds
        // nothing.
        var entries = List(ref list);
        var entry = entries.FirstOrDefault(e => e.id == id);
        if (entry == null) entries.Add(entry = new KnowledgeItemType { id = id });
        return entry;
    }

    private static KnowledgeItemType Known(List<KnowledgeItemType> list, string id) => list?.FirstOrDefault(e => e.id == id);

    public bool hasPlatformGenreWeightingKnowledge(Company company, PlatformType platform, GameGenreType genre)
    {
        var known = Known(Of(company)?.platformKnowledge, platform?.id)?.genreWeightings;
        int index = Genres.getIndexOf(genre);
        return known != null && index >= 0 && known[index] != 0;
    }

    public void setPlatformGenreWeightingKnowledge(Company company, PlatformType platform, GameGenreType genre) =>
        Both(company, target => setPlatformGenreWeightingKnowledgeTo(company, platform, genre, target));

    public void setPlatformGenreWeightingKnowledgeTo(Company company, PlatformType platform, GameGenreType genre, KnowledgeType target)
    {
        int index = Genres.getIndexOf(genre);
        // Checked before Entry is called, so an unknown genre leaves no blank entry behind.
        if (platform == null || index < 0) return;
        var entry = Entry(ref target.platformKnowledge, platform.id);
        entry.genreWeightings ??= new GenreWeightings();
        // Stores the number as it is now; later changes to the platform do not reach the store.
        // Missing weightings store 0, which reads as unknown.
        entry.genreWeightings[index] = platform.genreWeightings?[index] ?? 0;
    }

    public bool hasPlatformAudienceWeightingKnowledge(Company company, PlatformType platform, string audience)
    {
        var known = Known(Of(company)?.platformKnowledge, platform?.id)?.audienceWeightings;
        int index = AudienceIndex(audience);
        return known != null && index >= 0 && known[index] != 0;
    }

    public void setPlatformAudienceWeightingKnowledge(Company company, PlatformType platform, string audience) =>
        Both(company, target => setPlatformAudienceWeightingKnowledgeTo(company, platform, audience, target));

    public void setPlatformAudienceWeightingKnowledgeTo(Company company, PlatformType platform, string audience, KnowledgeType target)
    {
        if (platform == null) return;
        // The index is ignored because the weighting is looked up by audience name, for a list
        // holding just this platform.
        SetAudience(ref target.platformKnowledge, platform.id, audience, _ =>
            _platforms.getAudienceWeighting(new List<PlatformType> { platform }, audience, true));
    }

    // Topics.

    public bool hasTopicAudienceWeightingKnowledge(Company company, TopicType topic, string audience = null)
    {
        var known = Known(Of(company)?.topicKnowledge, topic?.id)?.audienceWeightings;
        if (known == null) return false;
        // Without an audience the question is whether any of them is known.
        if (audience == null) return known.weights.Sum() != 0;
        int index = AudienceIndex(audience);
        return index >= 0 && known[index] != 0;
    }

    public void setTopicAudienceWeightingKnowledge(Company company, TopicType topic, string audience) =>
        Both(company, target => setTopicAudienceWeightingKnowledgeTo(company, topic, audience, target));

    public void setTopicAudienceWeightingKnowledgeTo(Company company, TopicType topic, string audience, KnowledgeType target)
    {
        if (topic == null) return;
        SetAudience(ref target.topicKnowledge, topic.id, audience, index => topic.audienceWeightings?[index] ?? 0);
    }

    private static void SetAudience(ref List<KnowledgeItemType> list, string id, string audience, Func<int, double> value)
    {
        int index = AudienceIndex(audience);
        // An unrecognized audience stops here, before an entry is made or the value is computed.
        if (index < 0) return;
        var entry = Entry(ref list, id);
        entry.audienceWeightings ??= new AudienceWeightings();
        entry.audienceWeightings[index] = value(index);
    }

    /// <summary>
    /// These positions are the order of the stored weightings and of the hint arrays, so all must
    /// change together. Matching is case-sensitive.
    /// </summary>
    private static int AudienceIndex(string audience) => audience switch
    {
        "young" => 0,
        "everyone" => 1,
        "mature" => 2,
        _ => -1,
    };

    // Trainings.

    /// <summary>Records a completed training in the current company's knowledge, once.</summary>
    public void setTrainingKnowledge(ResearchItem training)
    {
        var company = _gameManager.company;
        if (company == null || training == null) return;
        var store = Of(company);
        var list = List(ref store.trainingKnowledge);
        // All is true for an empty list, so the first training is added.
        if (list.All(entry => entry.id != training.id)) list.Add(new KnowledgeItemType { id = training.id });
    }

    /// <summary>
    /// Returns the entry itself, with null meaning unknown. It reads the company's knowledge
    /// directly and so creates no store.
    /// </summary>
    public KnowledgeItemType hasTrainingKnowledge(ResearchItem training) =>
        training == null ? null : Known(_gameManager.company?.knowledge?.trainingKnowledge, training.id);
}
