using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Tools;
using Cartridge.Rules;

namespace Cartridge.World;

/// <summary>The industry news and the stories about the player's company.</summary>
public class Media
{
    public List<Notification> getNewNotifications(Company company) => new();

    public void generateAudienceMismatchStory(Company company, Game game)
    {
    }

    /// <summary>Queues the industry news about the company's released console.</summary>
    public void createConsoleStartStory(PlatformType console)
    {
    }

    public void createPlaySystemAFollowUp()
    {
    }

    /// <summary>The relative time between two dates, as the news say it.</summary>
    public string getETADescription(Date messageDate, Date targetDate) => string.Empty;

    /// <summary>Queues the end-of-game stories.</summary>
    public void createFinishGameStories()
    {
    }
}
