using Kestrune.Common.Logging;

namespace Cartridge.Rules.Releases;

/// <summary>
/// The authors' review texts (the data file "data/reviews"): the outlets in their fixed order, the generic remarks by
/// score and the remarks on a game that kept its suggested title. Texts are the untranslated keys.
/// </summary>
public class ReviewTexts
{
    private static readonly Logger log = new(typeof(ReviewTexts));

    public const string AssetPath = "data/reviews";

    // Four consecutive outlets review a game.
    public const int OutletsPerGame = 4;

    public List<string> outlets;
    public Dictionary<string, List<string>> genericRemarks;
    public List<string> nameRemarks;
    public List<string> nameAdjectives;
    public List<string> goodNameRemarks;

    /// <summary>The texts the game ships with when the data file is missing.</summary>
    public static ReviewTexts BuiltIn() => new()
    {
        outlets = new List<string>
        {
            "Pixel Ledger", "业内人士", "Cartridge Weekly", "硬核玩家", "Joystick Journal", "Save Point Review", "论坛水友", "Bit Critic",
            "游戏杂志编辑", "资深游戏评论员", "Arcade Observer", "Lag Free Gazette", "普通玩家", "Respawn Digest", "The Controller",
            "挑剔的游戏评论员", "High Score Herald",
        },
        genericRemarks = new Dictionary<string, List<string>>
        {
            ["1"] = new() { "N/A not worth a statement.", "One of the worst!", "Makes you cry.", "Don't buy!", "Horrible.", "I still have nightmares!", "A disaster!", "Really bad." },
            ["2"] = new() { "Utterly uninspiring.", "Not fun.", "Boring.", "Disappointing.", "Bin material.", "Bad.", "Abysmal." },
            ["3"] = new() { "Disappointing.", "Waste of money.", "Waste of time.", "Not much fun.", "Pretty bad." },
            ["4"] = new() { "Not bad. Not good.", "Meh!", "OK.", "Uninspiring." },
            ["5"] = new() { "Falls a bit short.", "Fun at stages.", "Has its moments.", "Have seen better." },
            ["6"] = new() { "Shows potential.", "Could have been better.", "Quirky but good.", "I like it." },
            ["7"] = new() { "Good game.", "Enjoyable.", "Nice experience.", "Beautiful." },
            ["8"] = new() { "Very good.", "Very enjoyable.", "Love it!", "Played it for days." },
            ["9"] = new() { "Great!", "Almost perfect.", "One of the best.", "More please.", "Great game.", "Outstanding game.", "Can't wait for the sequel." },
            ["10"] = new() { "A masterpiece.", "Best of its kind.", "Truly great.", "Everyone loves it!", "Must have!", "Outstanding achievement.", "Awesome!", "My new favorite!" },
            ["11"] = new()
            {
                "11 out of 10. Game of the year, any year!", "11 out of 10. Nuff said.", "11 out of 10. A exceptional score for an exceptional game.",
                "11 out of 10. Rules don't apply to this outstanding game.",
            },
        },
        nameRemarks = new List<string>
        {
            "As {0} as the name.", "The name says it all.", "They put as much thought into the game as into the game's name.",
            "Our review inspired by the game's name: bad review #{0}.",
        },
        nameAdjectives = new List<string> { "boring", "generic", "blunt", "uninspired", "dull" },
        goodNameRemarks = new List<string> { "Good, despite the name.", "It's better than the name." },
    };

    /// <summary>
    /// These texts with every part the rules cannot work with (a short outlet list, a score with fewer remarks than a set
    /// has reviews, an empty list) taken from the built-in texts, each named in a warning.
    /// </summary>
    public ReviewTexts Checked()
    {
        var builtIn = BuiltIn();
        var result = new ReviewTexts
        {
            outlets = Usable(outlets, OutletsPerGame, "outlets") ? outlets : builtIn.outlets,
            genericRemarks = new Dictionary<string, List<string>>(),
            nameRemarks = Usable(nameRemarks, builtIn.nameRemarks.Count, "nameRemarks") ? nameRemarks : builtIn.nameRemarks,
            nameAdjectives = Usable(nameAdjectives, 1, "nameAdjectives") ? nameAdjectives : builtIn.nameAdjectives,
            goodNameRemarks = Usable(goodNameRemarks, 1, "goodNameRemarks") ? goodNameRemarks : builtIn.goodNameRemarks,
        };
        for (int score = 1; score <= 11; score++)
        {
            string key = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
            List<string> remarks = null;
            genericRemarks?.TryGetValue(key, out remarks);
            // A set of four reviews never repeats a remark, so every score needs four different ones.
            bool usable = remarks != null && remarks.Where(text => !string.IsNullOrEmpty(text)).Distinct().Count() >= OutletsPerGame;
            if (!usable) log.WarnMain("The review texts have fewer than " + OutletsPerGame + " generic remarks for score " + key + "; the built-in ones are used.");
            result.genericRemarks[key] = usable ? remarks : builtIn.genericRemarks[key];
        }
        return result;
    }

    private static bool Usable(List<string> list, int least, string name)
    {
        if (list != null && list.Count >= least && list.All(text => !string.IsNullOrEmpty(text))) return true;
        log.WarnMain("The review texts' " + name + " need at least " + least + " entries; the built-in ones are used.");
        return false;
    }
}
