using Cartridge.Core.Model;
using Cartridge.Core.Tools;
using Cartridge.Rules.Development;
using Kestrune.Engine.Injection;

namespace Cartridge.Rules.Releases;

public partial class SalesEvents
{
    [Inject] private Reviews _reviews;

    [Inject] private SalesEventTexts _authoredTexts;
    private SalesEventTexts _texts;

    /// <summary>The authored story texts, checked once; the built-in ones when none are bound.</summary>
    public SalesEventTexts Texts => _texts ??= (_authoredTexts ?? SalesEventTexts.BuiltIn()).Checked();

    /// <summary>An enthusiastic review quote on one of the game's strong development areas; null when none was strong.</summary>
    public string generateReviewMessage(Company company, Game game)
    {
        var candidates = game.featureLog.Where(entry => entry.missionType == "mission" && entry.duration.HasValue &&
                                                        _reviews.AreaShare(game, entry.duration.Value) >= 0.4 &&
                                                        _missions.getGenreWeighting(entry, game) >= 0.9).ToList();
        if (candidates.Count == 0) return null;
        var area = Pick(candidates);
        string core = getCoreReviewMessageFromMission(_missions.getMissionWithId(area.id) ?? new BaseMission { id = area.id });
        var source = Pick(getPossibleSources(company));
        string opening = ABVExtensions.localize(Pick(Texts.reviewOpenings));
        string closing = ABVExtensions.localize(Pick(Texts.reviewClosings));
        return ABVExtensions.format(opening + " " + core + " " + closing, company.name, game.title) +
               ABVExtensions.format("\n{0}, {1}", source.author, source.name);
    }

    /// <summary>One of the area's three sentences ({1} is left for the title); the empty string for an area without them.</summary>
    public string getCoreReviewMessageFromMission(BaseMission mission)
    {
        if (mission?.id == null || !Texts.coreReviewSentences.TryGetValue(mission.id, out var sentences) || sentences.Count == 0) return string.Empty;
        return ABVExtensions.localize(Pick(sentences));
    }

    /// <summary>The outlets that interview the company: one magazine, then five blog entries of four blogs.</summary>
    public List<InterviewSource> getPossibleSources(Company company)
    {
        var sources = new List<InterviewSource> { Texts.magazine };
        sources.AddRange(Texts.blogs);
        return sources;
    }
}
