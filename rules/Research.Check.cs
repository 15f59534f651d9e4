using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Tools;

namespace Cartridge.Rules;

public partial class Research
{
    /// <summary>
    /// Offers the running company every item whose condition now holds, in catalogue order, with one message for them
    /// all; then announces the big lab projects that opened. A condition that fails is logged and counts as not met.
    /// </summary>
    public void checkForNewResearch()
    {
        var company = _gameManager?.company;
        if (company == null) return;

        var excluded = new HashSet<ResearchItem>(StartEngineParts);
        excluded.UnionWith(company.researchCompleted.Where(item => item != null));
        excluded.UnionWith(company.availableResearch.Where(item => item != null));
        if (_general != null) excluded.UnionWith(_general.getAvailableEngineParts(company).Where(item => item != null));

        var taken = new List<ResearchItem>();
        foreach (var item in allItems.Where(item => item != null).Distinct())
        {
            if (excluded.Contains(item) || item.canResearch == null) continue;
            try
            {
                if (item.canResearch(company) && (!item.v.HasValue || company.canDevelopEngine())) taken.Add(item);
            }
            catch (Exception e)
            {
                log.ErrorMain(e.Message + "\n" + e.StackTrace);
            }
        }

        if (taken.Count > 0)
        {
            company.availableResearch.AddRange(taken);
            string text = ABVExtensions.localize("New research available:") +
                          string.Concat(taken.Select(item => "\n" + ABVExtensions.localize(item.name ?? string.Empty)));
            company.notifications.Add(new Notification(ABVExtensions.localize("New Research!", "heading"), text)
            {
                iconType = NotificationIconType.Unlock,
                sound = "research",
            });
        }
        checkLabProjects(company);
    }

    /// <summary>Announces each big project once per company when its condition first holds; an R&amp;D lab is needed.</summary>
    public void checkLabProjects(Company company)
    {
        if (company?.flags == null || !company.flags.rndLabUnlocked) return;
        var shown = company.flags.bigProjectsResearchActiveShown ??= new List<string>();
        string announcement = string.Empty;
        foreach (var project in bigProjectsList.ToList())
        {
            if (project?.canResearch == null || shown.Contains(project.id)) continue;
            bool open;
            try
            {
                open = project.canResearch(company);
            }
            catch (Exception e)
            {
                // This runs inside the clock's tick: a broken rule must not stop the game.
                log.ErrorMain("The lab project " + project.id + " could not be checked: " + e.Message);
                continue;
            }
            if (!open) continue;
            shown.Add(project.id);
            announcement += "\n" + ABVExtensions.localize(project.name ?? string.Empty);
        }
        if (announcement.Length == 0) return;
        company.notifications.Add(new Notification(ABVExtensions.localize("R&D lab"),
            ABVExtensions.localize("New research available:") + " \n" + announcement)
        {
            iconType = NotificationIconType.Unlock,
        });
    }
}
