/*
 * Turns weightings and learned knowledge into the signs and localized words shown to the player. A
 * factor is first rounded to a ComboRating, which each text method maps to its own wording; area
 * importance and training skills have separate scales. The area, platform, topic and training
 * hints consult the company's knowledge and return null when nothing is known. The combo texts
 * make no such check and give the true rating whatever has been learned.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Tools;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;

namespace Cartridge.Rules.Development;

public partial class Knowledge
{
    /// <summary>
    /// Key reads the value from the training, Name is the text passed to localize. The order here
    /// decides ties in getTrainingKnowledgeHtml.
    /// </summary>
    private static readonly (string Key, string Name)[] TrainingKeys = { ("tF", "Technology"), ("dF", "Design"), ("rF", "Research"), ("sF", "Speed") };

    /// <summary>The rating of a weighting rounded to tenths, halves to even.</summary>
    public static ComboRating GetComboRating(double factor)
    {
        // Rounding first puts the limits at half tenths: 0.95 becomes 9.5, then 10, and rates
        // Great, while 0.85 becomes 8.5, then 8, and rates only Okay.
        double x = Math.Round(factor * 10, MidpointRounding.ToEven) / 10;
        if (x >= 1) return ComboRating.Great;
        if (x >= 0.9) return ComboRating.Good;
        if (x >= 0.8) return ComboRating.Okay;
        if (x >= 0.7) return ComboRating.Bad;
        return ComboRating.Terrible;
    }

    public ComboRating GetComboRating(Game game) => GetComboRating(Genres.getGenreWeighting(game?.topic?.genreWeightings, game?.genre, game?.secondGenre));

    /// <summary>
    /// A factor of 0 would come out as the worst sign, so the hint methods below filter out unknown
    /// weightings before calling this.
    /// </summary>
    public static string getFactorAdj(double factor, bool verbose) => GetComboRating(factor) switch
    {
        ComboRating.Great => verbose ? ABVExtensions.localize("great") : "+++",
        ComboRating.Good => verbose ? ABVExtensions.localize("good") : "++",
        ComboRating.Okay => verbose ? ABVExtensions.localize("okay") : "+",
        ComboRating.Bad => verbose ? ABVExtensions.localize("bad") : "--",
        _ => verbose ? ABVExtensions.localize("terrible") : "---",
    };

    public string getComboHintText(Game game) => getFactorAdj(Genres.getGenreWeighting(game?.topic?.genreWeightings, game?.genre, game?.secondGenre), true);

    public string getComboHintTextForNewGame(Game game) => GetComboRating(game) switch
    {
        ComboRating.Great => ABVExtensions.localize("Great Combo"),
        ComboRating.Good => ABVExtensions.localize("Good Combo"),
        ComboRating.Okay => ABVExtensions.localize("Okay Combo"),
        ComboRating.Bad => ABVExtensions.localize("Bad Combo"),
        _ => ABVExtensions.localize("Terrible Combo"),
    };

    public string getComboHintTextForPostMortem(Game game) => PostMortemText(GetComboRating(game));

    public string getComboHintTextForPostMortem(TopicType topic, GameGenreType genre) =>
        PostMortemText(GetComboRating(Genres.getGenreWeighting(topic?.genreWeightings, genre, null)));

    /// <summary>
    /// The placeholders are returned unfilled; the caller has to format the two names in.
    /// </summary>
    private static string PostMortemText(ComboRating rating) => rating switch
    {
        ComboRating.Great => ABVExtensions.localize("{0} and {1} is a great combination."),
        ComboRating.Good => ABVExtensions.localize("{0} and {1} is a good combination."),
        ComboRating.Okay => ABVExtensions.localize("{0} and {1} is an okay combination."),
        ComboRating.Bad => ABVExtensions.localize("{0} and {1} is a bad combination."),
        _ => ABVExtensions.localize("{0} and {1} is a terrible combination."),
    };

    /// <summary>
    /// This scale differs from getFactorAdj: 0.8 is "-" here but "+" there. Anything that does not
    /// round to 0.6 through 1.0, such as 0.5 or 1.2, gives an empty string.
    /// </summary>
    public static string getMissionWeightingDisplayText(double weighting, bool verbose) => (int)Math.Round(weighting * 10, MidpointRounding.ToEven) switch
    {
        6 => verbose ? ABVExtensions.localize("not at all important") : "---",
        7 => verbose ? ABVExtensions.localize("not important") : "--",
        8 => verbose ? ABVExtensions.localize("not very important") : "-",
        9 => verbose ? ABVExtensions.localize("quite important") : "++",
        10 => verbose ? ABVExtensions.localize("very important") : "+++",
        _ => string.Empty,
    };

    /// <summary>A hint the player knows for the area in that game, or none.</summary>
    public MissionWeightingHintType getMissionWeightingHint(BaseMission mission, Game game)
    {
        var company = _gameManager.company;
        if (mission == null || game == null) return null;
        double w = 0;
        bool exact = false;
        // Knowledge gained with the same topic gives the exact weighting. Knowledge gained with
        // the same genres under another topic gives only the area's genre weighting, and the hint
        // is marked inexact.
        if (hasMissionWeightingKnowledge(company, mission, game))
        {
            w = _missions.getGenreWeighting(mission, game);
            exact = true;
        }
        else if (hasMissionWeightingKnowledge(company, mission, game, true))
            w = Genres.getGenreWeighting(mission.genreWeightings, game.genre, game.secondGenre);
        // Zero stands for no knowledge here, so a weighting that is itself 0 gives no hint either.
        if (w == 0) return null;
        return new MissionWeightingHintType { hint = getMissionWeightingDisplayText(w, false), exactMatch = exact };
    }

    /// <summary>The six genres in order, each with its sign or none when unknown; none when nothing is known.</summary>
    public Dictionary<GameGenreType, string> getPlatformGenreHintHtml(Company company, PlatformType platform)
    {
        var known = Known(Of(company)?.platformKnowledge, platform?.id)?.genreWeightings;
        if (known == null || known.weights.Sum() == 0) return null;
        var result = new Dictionary<GameGenreType, string>();
        var genres = Genres.getAll();
        // The position in getAll doubles as the index into the weightings, so both must keep the
        // same genre order. An unlearned genre keeps its key with a null sign.
        for (int i = 0; i < genres.Count; i++)
            result[genres[i]] = !known.IsInitialized(i) || known[i] == 0 ? null : getFactorAdj(known[i], false);
        return result;
    }

    public string[] getPlatformAudienceHintHtml(Company company, PlatformType platform)
    {
        // Platform audience hints stay hidden until the company can choose a target audience;
        // topic hints have no such condition.
        if (company == null || !company.canSetTargetAudience()) return null;
        return AudienceHints(Known(Of(company)?.platformKnowledge, platform?.id)?.audienceWeightings);
    }

    public string[] getTopicAudienceHtml(Company company, TopicType topic) => AudienceHints(Known(Of(company)?.topicKnowledge, topic?.id)?.audienceWeightings);

    // Young, everyone, mature.
    private static string[] AudienceHints(AudienceWeightings weightings)
    {
        if (weightings == null || !(weightings.weights.Sum() > 0)) return null;
        // The array always has three places: with only "everyone" known at 0.9 it is null, "++",
        // null.
        return Enumerable.Range(0, 3).Select(i => weightings[i] == 0 ? null : getFactorAdj(weightings[i], false)).ToArray();
    }

    /// <summary>The four skills a known training moves, strongest first; the ones it does not move have no sign.</summary>
    public List<TrainingWeightingHintType> getTrainingKnowledgeHtml(ResearchItem training)
    {
        // The lookup returns the entry, not a bool, and gives null for a null training too, so
        // training can be used freely below.
        if (hasTrainingKnowledge(training) == null) return null;
        return TrainingKeys
            .OrderByDescending(k => training.GetTrainingValueByKey(k.Key))
            .Select(k =>
            {
                double factor = training.GetTrainingValueByKey(k.Key);
                return new TrainingWeightingHintType { key = k.Key, name = ABVExtensions.localize(k.Name), value = factor != 0 ? getAdj(factor) : null };
            })
            .ToList();
    }

    /// <summary>
    /// Meant for non-zero values: 1 gives "+++", 0.5 gives "++", 0.3 gives "+". Zero is turned into
    /// null before the call.
    /// </summary>
    public static string getAdj(double value) => value >= 1 ? "+++" : value >= 0.5 ? "++" : "+";
}
