using Cartridge.World;

namespace Cartridge.Tests.Balance;

/// <summary>The decision events of an autoplay run as a line: each event that fired with its count, in catalogue order.</summary>
public static class AutoplayEvents
{
    public static string Counts(Autoplay play)
    {
        var counts = play.Company.eventTriggerCounts;
        var catalogue = play.World.Decisions.getAllNotificationsObjects();
        return string.Join(", ", catalogue.Where(definition => DecisionNotifications.TriggerCount(play.Company, definition.id) > 0)
            .Select(definition => definition.id + " " + counts[definition.id]));
    }

    /// <summary>The headquarters' play as a line: large games, own consoles, the labs, specialists and lab projects.</summary>
    public static string LateGame(Autoplay play)
    {
        var company = play.Company;
        var flags = company.flags;
        return $"{company.gameLog.Count(game => game.gameSize == "large")} large games, {play.ConsolesDesigned} consoles designed " +
               $"({company.licencedPlatforms.Count(platform => platform.isCustom)} released), hardware lab {(flags.hwLabUnlocked ? "yes" : "no")}, " +
               $"R&D lab {(flags.rndLabUnlocked ? "yes" : "no")}, specialists {company.staff.Count(m => m.flags.designSpecialist)} design / " +
               $"{company.staff.Count(m => m.flags.technologySpecialist)} technology; lab projects: " +
               (play.LabProjects.Count == 0 ? "none" : string.Join(", ", play.LabProjects));
    }
}
