using Cartridge.Core.Localisation;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Tools;
using Cartridge.Rules.Market;
using Cartridge.Core.Placeholders;

namespace Cartridge.World;

/// <summary>The industry news and the stories about the player's company.</summary>
[Placeholder("7 world")]
public class Media
{
    /// <summary>The game length the welcome speaks of, whatever length is chosen.</summary>
    public const int WelcomeYears = 35;

    /// <summary>
    /// The two messages of a new company, due at once in this order: the welcome (unless tutorials are disabled), shown
    /// in the tutorial overlay, and the mandatory company-name entry, which opens the new-company screen.
    /// </summary>
    public void createWelcomeNotifications(Company company, bool tutorialDisabled)
    {
        if (company == null) return;
        if (!tutorialDisabled)
        {
            company.notifications.Add(new Notification(LocalizedText.KeyWithComment("Welcome", "heading to greet the player"),
                LocalizedText.Key("welcome_text", WelcomeYears))
            {
                isMandatory = true,
                isOverlayTutorial = true,
                iconType = NotificationIconType.Tutorial,
            });
        }
        company.notifications.Add(new Notification(Notification.tagEnterCompanyName, string.Empty) { isMandatory = true });
    }

    [Placeholder("7 world")]
    public List<Notification> getNewNotifications(Company company)
    {
        Placeholder.Hit("7 world");
        return new();
    }

    [Placeholder("7 world")]
    public void generateAudienceMismatchStory(Company company, Game game)
    {
        Placeholder.Hit("7 world");
    }

    /// <summary>Queues the industry news about the company's released console.</summary>
    [Placeholder("7 world")]
    public void createConsoleStartStory(PlatformType console)
    {
        Placeholder.Hit("7 world");
    }

    [Placeholder("7 world")]
    public void createPlaySystemAFollowUp()
    {
        Placeholder.Hit("7 world");
    }

    /// <summary>The relative time between two dates, as the news say it.</summary>
    [Placeholder("7 world")]
    public string getETADescription(Date messageDate, Date targetDate)
    {
        Placeholder.Hit("7 world");
        return string.Empty;
    }

    /// <summary>Queues the end-of-game stories.</summary>
    [Placeholder("7 world")]
    public void createFinishGameStories()
    {
        Placeholder.Hit("7 world");
    }

    /// <summary>The news text on the company's first release.</summary>
    [Placeholder("7 world")]
    public string createFirstGameStory(Company company)
    {
        Placeholder.Hit("7 world");
        return string.Empty;
    }

    /// <summary>The story on a game with the same genre and topic as an earlier one; none when there is nothing to tell.</summary>
    [Placeholder("7 world")]
    public Notification createSameGenreTopicStory(Company company, Game game)
    {
        Placeholder.Hit("7 world");
        return null;
    }

    [Placeholder("7 world")]
    public void createSequelStory(Company company, Game game) => Placeholder.Hit("7 world");

    [Placeholder("7 world")]
    public void createExtensionPackStory(Company company, Game game) => Placeholder.Hit("7 world");

    /// <summary>The first visit to the R&amp;D lab queues its welcome.</summary>
    [Placeholder("7 world")]
    public void enterRndLab(Company company)
    {
        Placeholder.Hit("7 world");
    }

    /// <summary>The first visit to the hardware lab queues its welcome.</summary>
    [Placeholder("7 world")]
    public void enterHwLab(Company company)
    {
        Placeholder.Hit("7 world");
    }

    /// <summary>Queues the stories of a company that moved to the technology park.</summary>
    [Placeholder("7 world")]
    public void createLevel2Notifications(Company company) => Placeholder.Hit("7 world");

    /// <summary>Queues the stories of a company that moved to its headquarters.</summary>
    [Placeholder("7 world")]
    public void createLevel4Notifications(Company company) => Placeholder.Hit("7 world");
}
