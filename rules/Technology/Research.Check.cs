using Cartridge.Core.Localisation;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Tools;

namespace Cartridge.Rules.Technology;

public partial class Research
{
    /// <summary>
    /// Offers the running company every item whose condition now holds, in catalogue order, with one message for them
    /// all; then announces the big lab projects that opened. A condition that fails is logged and counts as not met.
    /// </summary>
    public void checkForNewResearch()
    {
        var company = _gameManager.company;
        if (company == null) return;

        // Reused on every check, which runs ten times a game week: the set holds what is excluded, then what was looked at.
        var seen = _checkSeen;
        seen.Clear();
        AddPresent(seen, textGraphics, TwoDGraphicsV1, simpleSounds);
        AddPresent(seen, company.researchCompleted);
        AddPresent(seen, company.availableResearch);
        // The engine parts: these three, and researched items, which are in already.
        if (company.canDevelopEngine()) AddPresent(seen, TwoDGraphicsV2, linearStory, saveGame);

        var taken = _checkTaken;
        taken.Clear();
        foreach (var item in allItems)
        {
            // Each item once, in catalogue order.
            if (item == null || !seen.Add(item) || item.canResearch == null) continue;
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
            var text = LocalizedText.Concat(taken.Select(item => LocalizedText.Concat("\n", LocalizedText.Key(item.name ?? string.Empty)))
                .Prepend(LocalizedText.Key("New research available:")).ToArray());
            company.notifications.Add(new Notification(LocalizedText.KeyWithComment("New Research!", "heading"), text)
            {
                iconType = NotificationIconType.Unlock,
                sound = "research",
            });
        }
        checkLabProjects(company);
    }

    private readonly HashSet<ResearchItem> _checkSeen = new();
    private readonly List<ResearchItem> _checkTaken = new();

    private static void AddPresent(HashSet<ResearchItem> set, params ReadOnlySpan<ResearchItem> items)
    {
        foreach (var item in items)
        {
            if (item != null) set.Add(item);
        }
    }

    private static void AddPresent(HashSet<ResearchItem> set, List<ResearchItem> items)
    {
        if (items == null) return;
        foreach (var item in items)
        {
            if (item != null) set.Add(item);
        }
    }

    /// <summary>Announces each big project once per company when its condition first holds; an R&amp;D lab is needed.</summary>
    public void checkLabProjects(Company company)
    {
        if (company?.flags == null || !company.flags.rndLabUnlocked) return;
        var shown = company.flags.bigProjectsResearchActiveShown ??= new List<string>();
        string announcement = string.Empty;
        foreach (var project in bigProjectsList)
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
        company.notifications.Add(new Notification(LocalizedText.Key("R&D lab"),
            ABVExtensions.localize("New research available:") + " \n" + announcement)
        {
            iconType = NotificationIconType.Unlock,
        });
    }
}
