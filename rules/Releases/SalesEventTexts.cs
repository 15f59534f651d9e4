/*
 * Holds the wording of the interview and review stories and makes sure that it can be used.
 * BuiltIn creates a complete set in code. Checked goes through an instance, for example one filled
 * from the data file, and returns a new one in which each unusable part is replaced by its
 * built-in counterpart through Warned, which logs the replacement. A damaged part therefore costs
 * only itself, and the rest of the data stays in use.
 */
using Kestrune.Common.Logging;

namespace Cartridge.Rules.Releases;

/// <summary>
/// The authors' texts of the sales-event stories (the data file "data/salesEvents"): the interviewing magazine and
/// blogs, the core sentences of a review quote by development area, and its openings and closings.
/// </summary>
public class SalesEventTexts
{
    /// <summary>
    /// Receives one warning for each part that Checked replaces.
    /// </summary>
    private static readonly Logger log = new(typeof(SalesEventTexts));

    /// <summary>
    /// Carries no file extension, only the folder and the name.
    /// </summary>
    public const string AssetPath = "data/salesEvents";

    // One magazine and five blog entries interview the company.
    private const int BlogEntries = 5;

    /// <summary>
    /// A single source, unlike the blogs. Checked accepts it as soon as it has a name; author and
    /// type are not looked at, so either may be null in data that passes.
    /// </summary>
    public InterviewSource magazine;
    /// <summary>
    /// Must hold exactly BlogEntries entries, each with a name. Entries are counted, not different
    /// blogs: the built-in list names one blog twice with two authors.
    /// </summary>
    public List<InterviewSource> blogs;
    /// <summary>
    /// Keyed by the development area's name, such as "Level Design" or "Story/Quests", and the
    /// spelling must match exactly, as the dictionary compares keys by case. The built-in set has
    /// nine areas with three sentences each. Where a sentence names the game it uses {1}, the same
    /// number as in the openings and closings, so one set of format arguments fits them all.
    /// </summary>
    public Dictionary<string, List<string>> coreReviewSentences;
    /// <summary>
    /// In these texts {0} stands for the company and {1} for the game. A text may use both, one or
    /// neither, but a new one has to keep that numbering, or the names change places. At least one
    /// entry is needed to pass Checked.
    /// </summary>
    public List<string> reviewOpenings;
    /// <summary>
    /// Follows the same numbering as the openings and also needs at least one entry. The two lists
    /// are independent and may differ in length; the built-in ones have seven and eight.
    /// </summary>
    public List<string> reviewClosings;

    /// <summary>The texts the game ships with when the data file is missing.</summary>
    public static SalesEventTexts BuiltIn() => new()
    {
        magazine = new InterviewSource { name = "开发者周刊", author = "特邀编辑", type = "magazine" },
        blogs = new List<InterviewSource>
        {
            new() { name = "Indie Signal", author = "Mara Quill", type = "blog" },
            new() { name = "Indie Signal", author = "Tobias Venn", type = "blog" },
            new() { name = "Frame Budget", author = "Ines Karro", type = "blog" },
            new() { name = "Patch Notes Daily", author = "Oskar Lindqvist", type = "blog" },
            new() { name = "The Backlog", author = "Priya Hallam", type = "blog" },
        },
        coreReviewSentences = new Dictionary<string, List<string>>
        {
            ["Engine"] = new()
            {
                "There is a rare technical polish in this game which really comes through in the overall experience.",
                "The game shines of technical excellence. Clearly the developers know what they are doing.",
                "I was positively surprised to see the level of polish that went into the underlying game engine. The effort really paid off.",
            },
            ["Gameplay"] = new()
            {
                "In this type of game the core gameplay mechanics are really important and the developer has nailed it.",
                "I have rarely seen such responsive game controls. A true joy to play.",
                "The attention to detail to the core gameplay has really paid off.",
            },
            ["Story/Quests"] = new()
            {
                "This game doesn't just tell a story, no, it manages to draw you in so that you truly feel part of an adventure.",
                "A true achievement in interactive story telling, the characters and the captivating scenarios just stick in your mind.",
                "Whoever wrote the story of {1} will likely win a prize for it.",
            },
            ["Dialogs"] = new()
            {
                "The character dialogues in this game are just oustanding. Rarely will you be so captivated in a conversation.",
                "The term dialogue tree really doesn't do {1} justice. This game has a dialogue forest... in a good way.",
                "A perfect example on how dialogues in a game can be so much more thrilling than in a movie or book. At every stage I felt like I really had choices and was driving the story.",
            },
            ["Level Design"] = new()
            {
                "The progression in this story is just perfect. Just when you start to think things settle down something surprising will happen.",
                "The level design is both sophisticated and surprisingly intuitive. I never felt like I was guided through a level but I never ever got lost either. A true achievement.",
                "Simply iconic level designs, from start to finish.",
            },
            ["AI"] = new()
            {
                "The computer-controlled entities in this game are so incredibly convincing that I caught myself talking at them at times.",
                "Rarely manages a game to blend the A.I. so well into the game world that you just feel completely immersed.",
                "The game responds to the player in such a realistic fashion that it makes you sometimes forget that this is just a game.",
            },
            ["World Design"] = new()
            {
                "A wonderfully imaginative gameworld makes {1} a joy to discover. You will spend hours travelling through this world.",
                "This is world design at its best. Brave, imaginative and unapologetically following its incredible artistic vision.",
                "The attention to detail in the world design really sets this game apart from others in the genre.",
            },
            ["Graphic"] = new()
            {
                "Visually pleasing is an understatement. This game looks incredibly good.",
                "The art style in {1} blends so well with the general feeling of the game. A perfect match.",
                "Truly oustanding visual design is only one of the many reasons why {1} deserves your attention.",
            },
            ["Sound"] = new()
            {
                "I rarely highlight the sound of a game instead of the many other noteworthy features but in {1} the sound design was truly awe-inspiring.",
                "The sound in this game gives you goose bumps. Very well designed.",
                "The game doesn't just look good it sounds incredibly good too. A true feast for players who appreciate high quality sound.",
            },
        },
        reviewOpenings = new List<string>
        {
            "If you are not a fan of {0} now then chances are you will be after playing their latest hit {1}.",
            "Ladies and gentlemen, the surprise hit of the year is {1} by {0}.",
            "When I started playing {1} I had no idea what I was in for.",
            "There are a lot of good surprises waiting for you in {1}.",
            "Another memorable game by {0} has been released.",
            "I have been playing {1} and have tremendously enjoyed the experience.",
            "{0} surprises us again with a very enjoyable game.",
        },
        reviewClosings = new List<string>
        {
            "Rarely will a game captivate you as much as {1}.",
            "{1} really deserves the top spots in the charts.",
            "Simply one of the best games I've played.",
            "Well, what can I say? Stop reading. Start playing.",
            "A stellar effort by {0}.",
            "To {0}: Keep the hits coming please :)",
            "Only a game with unicorns, rainbows, pirates and ninjas could possibly be better.",
            "Summary: best. game. ever.",
        },
    };

    /// <summary>These texts with every part the stories cannot work with taken from the built-in texts, each named in a warning.</summary>
    public SalesEventTexts Checked()
    {
        // Built anew on each call, so parts taken from it are shared with no other result and a
        // caller may change them freely.
        var builtIn = BuiltIn();
        // Each part is judged on its own and as a whole: with four blogs, or five of which one has
        // no name, all five built-in blogs are used rather than a mixture. The sentences by area
        // are replaced only when they are null. Accepted parts are passed on by reference, so the
        // result shares its lists with this instance, which itself is not changed. A fallback
        // expression runs only when its test fails, so complete data logs no warning.
        var result = new SalesEventTexts
        {
            magazine = magazine?.name != null ? magazine : Warned(builtIn.magazine, "magazine"),
            blogs = blogs != null && blogs.Count == BlogEntries && blogs.All(blog => blog?.name != null) ? blogs : Warned(builtIn.blogs, "blogs"),
            coreReviewSentences = coreReviewSentences ?? Warned(builtIn.coreReviewSentences, "coreReviewSentences"),
            reviewOpenings = reviewOpenings is { Count: > 0 } ? reviewOpenings : Warned(builtIn.reviewOpenings, "reviewOpenings"),
            reviewClosings = reviewClosings is { Count: > 0 } ? reviewClosings : Warned(builtIn.reviewClosings, "reviewClosings"),
        };
        // In the result no part is null, the openings and closings have at least one entry, and
        // there are exactly five named blogs.
        return result;
    }

    /// <summary>
    /// Hands its first argument back unchanged, which lets the warning sit inside the object
    /// initializer, right beside the test that calls for it. The type parameter makes one method
    /// serve the source, the lists and the dictionary alike.
    /// </summary>
    private static T Warned<T>(T builtIn, string name)
    {
        // The name goes into the message as it is, so passing the field's own name tells the
        // reader of the log which part of the data to repair.
        log.WarnMain("The sales-event texts' " + name + " are missing or incomplete; the built-in ones are used.");
        return builtIn;
    }
}
