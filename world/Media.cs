using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Tools;
using Cartridge.Rules;
using Cartridge.Core.Placeholders;

namespace Cartridge.World;

/// <summary>The industry news and the stories about the player's company.</summary>
[Placeholder("7 world/events")]
public class Media
{
    [Placeholder("7 world/events")]
    public List<Notification> getNewNotifications(Company company)
    {
        Placeholder.Hit("7 world/events");
        return new();
    }

    [Placeholder("7 world/events")]
    public void generateAudienceMismatchStory(Company company, Game game)
    {
        Placeholder.Hit("7 world/events");
    }

    /// <summary>Queues the industry news about the company's released console.</summary>
    [Placeholder("7 world/events")]
    public void createConsoleStartStory(PlatformType console)
    {
        Placeholder.Hit("7 world/events");
    }

    [Placeholder("7 world/events")]
    public void createPlaySystemAFollowUp()
    {
        Placeholder.Hit("7 world/events");
    }

    /// <summary>The relative time between two dates, as the news say it.</summary>
    [Placeholder("7 world/events")]
    public string getETADescription(Date messageDate, Date targetDate)
    {
        Placeholder.Hit("7 world/events");
        return string.Empty;
    }

    /// <summary>Queues the end-of-game stories.</summary>
    [Placeholder("7 world/events")]
    public void createFinishGameStories()
    {
        Placeholder.Hit("7 world/events");
    }
}
