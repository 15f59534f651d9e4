/*
 * Checks parsed game data against a table of rules, each pairing a JSON path in one file with a
 * kind of value. `Check` picks the rules of the given file, selects the tokens each path matches
 * and hands them to `CheckValue`, which returns null for a good value or a message that `Check`
 * prefixes with file and place. `Weighting`, `Number` and `ParseDate` do the work for the kinds
 * that need more than a lookup. References are resolved through `ContentFiles`, which supplies
 * translations, pictures and the development area ids. Bad values are collected rather than
 * thrown, so one run reports them together.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Cartridge.Core.Notifications;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Kestrune.Common.Localisation;
using Newtonsoft.Json.Linq;

namespace Cartridge.Tests.Content;

/// <summary>
/// One generic check over the fields of the data that refer to something else (a text key, a date, a weighting, a picture,
/// a development area) or must lie in a range. A problem names the file, the record and the field (the JSON path).
/// </summary>
public static class ContentLint
{
    /// <summary>
    /// A "balance" value must be one of these and be written as an integer: 8 passes, while 3, 8.0
    /// and the string "8" fail.
    /// </summary>
    public static readonly int[] BalanceFactors = { 1, 2, 4, 6, 8, 10, 12, 14 };

    /// <summary>Categories of research items that belong to no development area.</summary>
    public static readonly string[] GeneralCategories = { "Game Design", "Publishing", "Project Management", "Technology" };

    /// <summary>
    /// `File` is compared exactly with the name given to `Check`, so it needs forward slashes and
    /// the same case. `Path` is a JSONPath expression, and `Kind` must be one that `CheckValue`
    /// knows.
    /// </summary>
    public sealed record Rule(string File, string Path, string Kind);

    /// <summary>
    /// In the paths, `$.*.name` reads a field of each top-level member, `$.*[*]` each element of
    /// the top-level arrays, and `$..name` the field at any depth. A path selects only fields that
    /// are present, so a field may be absent from some records as long as at least one has it. When
    /// a data field is renamed or dropped, its rule must change too. A new "enum:" kind also needs
    /// its type in `EnumTypes`.
    /// </summary>
    public static readonly Rule[] Rules =
    {
        new("balancing/research.json", "$.*.name", "text"),
        new("balancing/research.json", "$.*.categoryDisplayName", "text"),
        new("balancing/research.json", "$.*.description", "text"),
        new("balancing/research.json", "$.*.iconUri", "image"),
        new("balancing/research.json", "$.*.category", "area"),
        new("balancing/research.json", "$.*.v", "balance"),
        new("balancing/research.json", "$.*.pointsCost", "nonNegative"),
        new("balancing/research.json", "$.*.duration", "positive"),
        new("balancing/research.json", "$.*.techLevel", "positive"),
        new("balancing/training.json", "$.*.name", "text"),
        new("balancing/training.json", "$.*.category", "text"),
        new("balancing/training.json", "$.*.duration", "positive"),
        new("balancing/training.json", "$.*.cost", "nonNegative"),
        new("balancing/training.json", "$.*.maxP", "nonNegative"),
        new("balancing/platforms.json", "$.*[*].published", "date"),
        new("balancing/platforms.json", "$.*[*].platformRetireDate", "date"),
        new("balancing/platforms.json", "$.*[*].imageDates[*]", "date"),
        new("balancing/platforms.json", "$.*[*].marketKeyPoints[*].date", "date"),
        new("balancing/platforms.json", "$.*[*].marketKeyPoints[*].amount", "positive"),
        new("balancing/platforms.json", "$.*[*].genreWeightings", "genre6"),
        new("balancing/platforms.json", "$.*[*].audienceWeightings", "audience3"),
        new("balancing/platforms.json", "$.*[*].startAmount", "positive"),
        new("balancing/platforms.json", "$.*[*].unitsSold", "positive"),
        new("balancing/platforms.json", "$.*[*].techLevel", "positive"),
        new("balancing/platforms.json", "$.*[*].licencePrize", "nonNegative"),
        new("topics.json", "$.topics[*].name", "text"),
        new("topics.json", "$.topics[*].genreWeightings", "genre6"),
        new("topics.json", "$.topics[*].audienceWeightings", "audience3"),
        new("topics.json", "$.topics[*].topicRarityType", "rarity"),
        new("topics.json", "$.topics[*].missionOverrides.data[*].data[*]", "override"),
        new("missions.json", "$..name", "text"),
        new("missions.json", "$..description", "text"),
        new("missions.json", "$..shortName", "text"),
        new("missions.json", "$..genreWeightings", "genre6"),
        new("missions.json", "$.MarketingMissions[*].cost", "positive"),
        new("missions.json", "$.MarketingMissions[*].marketingFactor", "positive"),
        new("genreLevels.json", "$.genreLevelConfig[*].name", "text"),
        new("genreLevels.json", "$.genreLevelConfig[*].currentDescribe", "text"),
        new("genreLevels.json", "$.genreLevelConfig[*].nextDescribe", "text"),
        new("newsCalendar.json", "$.stories[*].text", "text"),
        new("newsCalendar.json", "$.stories[*].text2", "text"),
        new("newsCalendar.json", "$.conditionStories[*].text", "text"),
        new("newsCalendar.json", "$.stories[*].date", "date"),
        new("newsCalendar.json", "$.stories[*].shipDate", "date"),
        new("newsCalendar.json", "$.stories[*].image", "image"),
        new("reviews.json", "$.genericRemarks.*[*]", "text"),
        new("reviews.json", "$.nameRemarks[*]", "text"),
        new("reviews.json", "$.nameAdjectives[*]", "text"),
        new("reviews.json", "$.goodNameRemarks[*]", "text"),
        new("salesEvents.json", "$.coreReviewSentences.*[*]", "text"),
        new("salesEvents.json", "$.reviewOpenings[*]", "text"),
        new("salesEvents.json", "$.reviewClosings[*]", "text"),
        new("companyNames.json", "$.InGameCompanyNames[*]", "text"),
        new("gameConfig.json", "$.balancingResearch", "dataFile"),
        new("gameConfig.json", "$.balancingTraining", "dataFile"),
        new("gameConfig.json", "$.balancingPlatforms", "dataFile"),
        new("gameConfig.json", "$.gameGenreConfig", "dataFile"),
        new("gameConfig.json", "$..svgAsset", "icon"),
        new("gameConfig.json", "$..sprite", "icon"),
        new("gameConfig.json", "$.staffFaces[*]", "icon"),
        new("gameConfig.json", "$.faceGenericFemaleSVG", "icon"),
        new("gameConfig.json", "$.faceGenericMaleSVG", "icon"),
        new("gameConfig.json", "$.simpileChinese", "icon"),
        new("gameConfig.json", "$.traditionalChinese", "icon"),
        new("gameConfig.json", "$.spriteHollowmere", "imageKey"),
        new("gameConfig.json", "$.spriteCake", "imageKey"),
        new("gameConfig.json", "$.audienceColorY", "colour"),
        new("gameConfig.json", "$.audienceColorE", "colour"),
        new("gameConfig.json", "$.audienceColorM", "colour"),
        new("gameConfig.json", "$.researchCategoryIcons[*].researchCategory", "enum:" + typeof(ResearchCategory).FullName),
        new("gameConfig.json", "$.trainingCategoryIcons[*].category", "enum:" + typeof(TrainingCategory).FullName),
        new("gameConfig.json", "$.sideNotificationIcons[*].iconType", "enum:" + typeof(NotificationIconType).FullName),
        new("gameConfig.json", "$.languageTypes[*].language", "enum:" + typeof(ExtendedSystemLanguage).FullName),
    };

    /// <summary>The problems of one file's rules; a rule that matches no field is itself a problem, so no rule passes unseen.</summary>
    public static List<string> Check(ContentFiles files, string file, JToken doc)
    {
        var problems = new List<string>();
        // The areas come from missions.json whichever file is being checked, so that file must
        // parse for any check to run. `ContentFiles` keeps the parsed token, so repeated calls do
        // not read it again.
        var areas = AreaIds(files);
        // A file that no rule names gives an empty list, just like a file whose values all pass.
        foreach (var rule in Rules.Where(r => r.File == file))
        {
            var tokens = doc.SelectTokens(rule.Path).ToList();
            if (tokens.Count == 0) problems.Add(file + ": nothing at " + rule.Path + " (" + rule.Kind + ")");
            foreach (var token in tokens)
            {
                var problem = CheckValue(files, areas, rule.Kind, token);
                // `token.Path` is the concrete place, such as `topics[3].name`, where the rule
                // holds only the pattern `$.topics[*].name`.
                if (problem != null) problems.Add(file + ": " + token.Path + ": " + problem);
            }
        }
        return problems;
    }

    /// <summary>
    /// Takes each `id` at any depth of missions.json, so a new nested mission becomes a valid area
    /// without a change here. Matching is case-sensitive.
    /// </summary>
    public static HashSet<string> AreaIds(ContentFiles files) =>
        files.Data("missions.json").SelectTokens("$..id").Select(t => (string)t).ToHashSet(StringComparer.Ordinal);

    /// <summary>
    /// Returns null when the value is good, otherwise a message without file or path. A JSON null
    /// becomes a null string in the casts below, so the cases that read strings must cope with
    /// null.
    /// </summary>
    private static string CheckValue(ContentFiles files, HashSet<string> areas, string kind, JToken token)
    {
        switch (kind)
        {
            case "text":
                {
                    // The type is tested first because the cast would turn a number into a string
                    // and look it up as a key. Numbers, null and empty strings thus count as a
                    // missing key.
                    var key = token.Type == JTokenType.String ? (string)token : null;
                    if (string.IsNullOrEmpty(key)) return "a text key is missing";
                    // Languages are checked separately and a blank text counts as none, so a key
                    // unknown to both tables reports "has no english and no chinese text".
                    var missing = ContentFiles.Languages.Where(l => !files.Translations[l].TryGetValue(key, out var text) || string.IsNullOrWhiteSpace(text)).ToList();
                    return missing.Count == 0 ? null : "text key \"" + key + "\" has no " + string.Join(" and no ", missing) + " text";
                }
            case "date":
                return ParseDate((string)token, out _) ? null : "\"" + token + "\" is no date year/month/week";
            case "genre6":
                return Weighting(token, 6);
            case "audience3":
                return Weighting(token, 3);
            case "image":
                return files.ImageExists((string)token) ? null : "picture \"" + token + "\" does not exist";
            case "area":
                {
                    var category = (string)token;
                    // `GeneralCategories` is the exception list for research that has no matching
                    // id in missions.json.
                    return areas.Contains(category) || ContentLint.GeneralCategories.Contains(category) ? null : "\"" + category + "\" is no development area";
                }
            case "balance":
                // The type test runs before the cast, so a string or an object is reported as a
                // problem and never reaches the conversion.
                return token.Type == JTokenType.Integer && BalanceFactors.Contains((int)token) ? null : token + " is no balance factor (" + string.Join(", ", BalanceFactors) + ")";
            case "rarity":
                // The comparison is case-sensitive: "Gold" passes, "gold" does not.
                return (string)token is "Copper" or "Silver" or "Gold" ? null : "\"" + token + "\" is no rarity";
            case "override":
                // Unlike a weight, an override may be 0; both ends, 0 and 1, are allowed.
                return Number(token) is { } o && o is >= 0 and <= 1 ? null : token + " is no weighting override (0 for none, else up to 1)";
            case "positive":
                // `Number` gives null for anything but a JSON number, and null fails the
                // comparison, so a quoted "5" is reported here as well.
                return Number(token) is > 0 ? null : token + " must be above 0";
            case "nonNegative":
                return Number(token) is >= 0 ? null : token + " must not be below 0";
            case "dataFile":
                // The value is a path without extension relative to assets/, not to assets/data,
                // so it has to include the data folder itself.
                return File.Exists(Path.Combine(files.Assets, (string)token + ".json")) ? null : "data text \"" + token + "\" does not exist";
            case "icon":
                // The value is a bare name: `IconExists` adds the icons folder and the extension,
                // and also requires the asset manifest to know the name.
                return files.IconExists((string)token) ? null : "icon \"" + token + "\" does not exist";
            case "imageKey":
                // These values carry no extension, unlike those of kind "image", so it is added
                // before the same lookup.
                return files.ImageExists((string)token + ".png") ? null : "picture \"" + token + "\" does not exist";
            case "colour":
                // Digits must be upper case, with an optional fourth pair: #FFCC00 and #FFCC0080
                // pass, #ffcc00 fails. A null value is matched as an empty string, because
                // `Regex.IsMatch` throws on null.
                return Regex.IsMatch((string)token ?? "", "^#[0-9A-F]{6}([0-9A-F]{2})?$") ? null : "\"" + token + "\" is no colour #RRGGBB";
            default:
                if (kind.StartsWith("enum:", StringComparison.Ordinal))
                {
                    // The slice drops the five characters of "enum:" and leaves the full type
                    // name. `First` throws if the type is not listed in `EnumTypes`.
                    var type = EnumTypes.First(t => t.FullName == kind[5..]);
                    // Comparing with the declared names requires exact case and refuses numeric
                    // strings, which `Enum.Parse` would accept.
                    return Enum.GetNames(type).Contains((string)token) ? null : "\"" + token + "\" is no " + type.Name;
                }
                // An unknown kind is a mistake in the rule table rather than in the data, so it
                // throws instead of joining the problems. It shows up only once the rule's path
                // matches a token.
                throw new ArgumentException("unknown check " + kind);
        }
    }

    private static readonly Type[] EnumTypes = { typeof(ResearchCategory), typeof(TrainingCategory), typeof(NotificationIconType), typeof(ExtendedSystemLanguage) };

    /// <summary>
    /// Quoted numbers, booleans and null all give null, and comparisons with null are false, so
    /// callers need no type check of their own.
    /// </summary>
    private static double? Number(JToken token) => token.Type is JTokenType.Integer or JTokenType.Float ? (double)token : null;

    // A weighting is a plain array in the balancing texts and an object of the two lists in the catalogue assets.
    private static string Weighting(JToken token, int count)
    {
        var values = token as JArray;
        if (token is JObject o)
        {
            values = o["weights"] as JArray;
            var init = o["isInit"] as JArray;
            // There must be one flag per weight, each a true boolean. An object without `weights`
            // ends here too, because the count is then compared with null.
            if (init == null || init.Count != values?.Count || init.Any(f => f.Type != JTokenType.Boolean || !(bool)f)) return "isInit must flag every weight as set";
        }
        // `values` is still null when the token was neither an array nor an object, so this covers
        // a wrong type as well as a wrong length.
        if (values == null || values.Count != count) return "needs " + count + " weights";
        // The negated pattern also catches null from `Number`, so entries that are not numbers are
        // listed too. Of 0.8, 0 and 1.2, the last two are reported, while exactly 1 is allowed.
        var bad = values.Where(v => Number(v) is not (> 0 and <= 1)).ToList();
        return bad.Count == 0 ? null : "weights must lie above 0 and at most 1: " + string.Join(", ", bad);
    }

    /// <summary>A calendar date "year/month/week": month 1 to 12, week 1 to 5 (a fifth week runs into the next month).</summary>
    public static bool ParseDate(string text, out (int year, int month, int week) date)
    {
        date = default;
        var parts = text?.Split('/');
        // A null text leaves `parts` null, which fails this pattern just as a wrong number of
        // parts does.
        if (parts is not { Length: 3 }) return false;
        // `NumberStyles.None` allows digits only, so signs and spaces are refused; a number too
        // large for an int also returns false.
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var y) ||
            !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var m) ||
            !int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out var w)) return false;
        // Set before the range check, so "1/13/2" returns false with `date` holding (1, 13, 2).
        // Callers must go by the return value.
        date = (y, m, w);
        // Week 5 names the same week as week 1 of the next month: `Week` gives 4 for both 1/1/5
        // and 1/2/1, counting from 0 at 1/1/1.
        return y is >= 1 and <= 260 && m is >= 1 and <= 12 && w is >= 1 and <= 5;
    }

    /// <summary>The week index of a date at game-length modifier 1.</summary>
    public static int Week((int year, int month, int week) d) => d.year * 48 + d.month * 4 + d.week - 53;
}
