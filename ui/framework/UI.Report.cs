/*
 * Turns a finished game into a "Game Report" message, and also feeds the status panels and finds
 * dialog pictures. showPostMortemComplete resets the shared result fields, has getPostMortemResult
 * collect the insights, joins them with ReportText and queues a new notification on the company.
 * The result fields are public state that lives on after the call, so the reset has to come before
 * anything is collected. updateStatusBar and GetOptionalNotificationImage stand apart from that
 * path.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Tools;
using Cartridge.Rules;
using Kestrune.Common;

namespace Cartridge.UI.Framework;

public partial class UI
{
    // What the current report revealed; the report message takes them over by reference.
    public TopicType topics;
    public PlatformType platform;
    public List<GameGenreType> genres = new();
    public List<string> audiences = new();
    public Dictionary<string, int> missionDic = new();

    /// <summary>"{PostMortemComplete}": turns what the finished game revealed into a report message for the side stack.</summary>
    public void showPostMortemComplete(Notification notification, Action callback)
    {
        // New collections are made instead of clearing the old ones, because the message of an
        // earlier report still holds those by reference and would be emptied with them.
        topics = null;
        platform = null;
        audiences = new List<string>();
        genres = new List<GameGenreType>();
        missionDic = new Dictionary<string, int>();
        if (_gameManager != null) _gameManager.researchReportNothing = false;

        removeActive(notification);
        // The notification's text carries the game's id. With no company or no such game the
        // report is skipped, yet the steps after the block still run; a game found also proves
        // that company is not null.
        var game = company?.getGameById(notification.text);
        if (game != null)
        {
            var insights = getPostMortemResult(game);
            string text = ReportText(insights);
            // Read after getPostMortemResult, so that whatever was revealed by then counts. The
            // audiences list has no say in this test.
            bool nothingRevealed = topics == null && platform == null && genres.Count == 0 && missionDic.Count == 0;
            if (_gameManager != null) _gameManager.researchReportNothing = nothingRevealed;
            if (insights.Count == 0) text = ABVExtensions.localize("No new insights");
            // Text is kept only when nothing was revealed: the insight lines, or "No new insights"
            // if there are none. Otherwise the message goes out with empty text and the revealed
            // items in its own fields.
            if (!nothingRevealed) text = string.Empty;
            company.notifications.Add(new Notification(ABVExtensions.localize("Game Report"), text)
            {
                iconType = NotificationIconType.GameReport,
                id = Notification.tagPostMortemComplete,
                newTopic = topics,
                platformType = platform,
                genreType = genres,
                missionDic = missionDic,
                audience = audiences,
            });
        }
        // Runs whether or not a report was queued, so a missing game cannot leave the flow waiting
        // for its callback.
        resume();
        callback.InvokeSafeNoWarning();
    }

    /// <summary>Numbered lines per category; a new category starts a new page.</summary>
    public static string ReportText(IReadOnlyList<Insight> insights)
    {
        // Insights A and B in category "1" followed by C in "2" give "\n1. A\n2. B", then "{n}",
        // the localized heading and a line break, then "\n1. C". An empty list gives an empty
        // string.
        var text = new System.Text.StringBuilder();
        string category = null;
        int n = 0;
        foreach (var insight in insights)
        {
            category ??= insight.category;
            if (insight.category != category)
            {
                // "{n}" is literal text here, not an interpolation of the counter n.
                text.Append("{n}").Append(ABVExtensions.localize("We have some additional insights:")).Append('\n');
                n = 0;
                category = insight.category;
            }
            n++;
            text.Append("\n").Append(n).Append(". ").Append(insight.msg);
        }
        return text.ToString();
    }

    /// <summary>The insights of a finished game, in the report's order. The company's generator decides the chances.</summary>
    public List<Insight> getPostMortemResult(Game game)
    {
        // Needs company to be set. Entries of category "1" are all added before those of "2",
        // since ReportText starts a new page at every change of category and mixing them would
        // split the report further.
        var insights = new List<Insight>();
        void add(string msg, string category = "1") => insights.Add(new Insight { category = category, msg = msg });

        if (game.flags.sameGenreTopic)
        {
            add(ABVExtensions.localize("The market really doesn't like when we publish very similar games too close to each other."));
        }
        var newNames = new List<string>();
        // A null id list counts as empty. Staff who can no longer be found are logged and dropped,
        // so the choice between singular and plural below rests on the names found, not on the
        // number of ids.
        foreach (int id in game.flags.newStaffIds ?? new List<int>())
        {
            var member = company.getStaffById(id);
            if (member == null) log.WarnMain("Game report: staff member " + id + " has left the company; left out.");
            else newNames.Add(member.name);
        }
        if (newNames.Count == 1)
        {
            add(ABVExtensions.format(ABVExtensions.localize("{0} is still new to the team.", "{0} is a single name"), newNames[0]) + " " +
                ABVExtensions.localize("A few more games and the team will have higher potential"));
        }
        else if (newNames.Count > 1)
        {
            add(ABVExtensions.format(ABVExtensions.localize("{0} are still new to the team.", "{0} is a list of names"), string.Join(", ", newNames)) + " " +
                ABVExtensions.localize("A few more games and the team will have higher potential"));
        }
        // A company with a single staff member never gets this line. The limit is inclusive: a
        // contribution of exactly 0.8 still brings it.
        if (company.staff.Count > 1 && game.flags.teamContribution <= 0.8)
        {
            add(ABVExtensions.localize("We should try to focus our entire team on the development of a game."));
        }
        if (company.flags.pirateMode)
        {
            // The rate is rounded down to a whole number, so 37.9 is reported as 37%.
            add(ABVExtensions.format(ABVExtensions.localize("Approximately {0}% of players pirated {1}.", "{0} is a number, {1} is game title"),
                ((long)Math.Floor(game.flags.piracyRate)).ToString(System.Globalization.CultureInfo.InvariantCulture), game.title), "2");
            // A strength other than -1, 1 or 2, such as 0, gives null and leaves the line out.
            string drm = game.flags.drmStrength switch
            {
                -1 => ABVExtensions.localize("inadequate"),
                1 => ABVExtensions.localize("acceptable"),
                2 => ABVExtensions.localize("excellent"),
                _ => null,
            };
            if (drm != null) add(ABVExtensions.format(ABVExtensions.localize("The effectiveness of our copy protection technology was {0}."), drm), "2");
        }
        return insights;
    }

    /// <summary>Refreshes the status overlays with the company's values.</summary>
    public virtual void updateStatusBar(Company company)
    {
        Panel<Cartridge.UI.Office.PanelStats>()?.updateStatusBar(company);
        Panel<Cartridge.UI.Office.PanelGameEvents>()?.updateStatusBar(company);
    }

    /// <summary>The optional picture of a message dialog: a topic icon, the two story pictures, or a platform icon.</summary>
    public Kestrune.Engine.Rendering.Sprite GetOptionalNotificationImage(string imageName)
    {
        if (string.IsNullOrEmpty(imageName)) return null;
        var config = controller?.gameConfig;
        if (config == null) return null;
        // Topic icons are tried first, then the cake picture, and platform icons last. A name that
        // fits none of them is therefore logged as a missing platform icon and gives null.
        var topic = config.GetTopicIconSprite(imageName);
        if (topic != null) return topic;
        if (imageName.EndsWith("cake.png", StringComparison.Ordinal)) return config.spriteCake;
        var platformIcon = config.GetPlatformIcon(imageName);
        if (platformIcon == null) log.ErrorMain("platformIcon == null. Couldn't find icon for imageName: " + imageName);
        return platformIcon;
    }
}
