using Cartridge.Core.Localisation;
using Cartridge.Core.Model;

namespace Cartridge.Rules.Technology;

public partial class Research
{
    // What each unlock rule waits for, in words; kept beside the rule so the two cannot drift apart.
    // Each with its test, so a locked entry names only what is still missing.
    private readonly Dictionary<ResearchItem, (LocalizedText text, Func<Company, bool> met)[]> _needs = new();

    // A locked section shows the next few steps, not the whole road.
    public const int LockedShownPerCategory = 3;

    public const string TextNeedsResearch = "Needs research: {0}";
    public const string TextNeedsArea = "Needs {0} level {1}";
    public const string TextNeedsLevel = "Needs {0} at level {1}";
    public const string TextNeedsYear = "From year {0}";
    public const string TextNeedsStaff = "Needs {0} staff";
    public const string TextNeedsMore = "Not available yet";

    /// <summary>
    /// Why an item cannot be researched yet, or none when the company may research it now, has it or runs it, or the
    /// item opens by no rule a player can work towards (start items, lab projects).
    /// </summary>
    public LocalizedText LockReasonOf(ResearchItem item, Company company)
    {
        if (item == null || company == null || !_needs.TryGetValue(item, out var needs)) return null;
        if (company.availableResearch.Contains(item) || company.researchCompleted.Contains(item)) return null;
        var pieces = new List<LocalizedText>();
        foreach (var need in needs)
        {
            if (need.met(company)) continue;
            if (pieces.Count > 0) pieces.Add(LocalizedText.Literal(" · "));
            pieces.Add(need.text);
        }
        // Everything met: the next check opens it.
        return pieces.Count > 0 ? LocalizedText.Concat(pieces.ToArray()) : NeedMore.text;
    }

    /// <summary>
    /// The next items of a category the company can work towards but not research yet, in catalogue order; items that
    /// wait only on events the company cannot see coming are left out.
    /// </summary>
    public List<ResearchItem> LockedItems(ResearchCategory category, Company company) =>
        (allItems ?? new List<ResearchItem>())
        .Where(item => item != null && GetCategory(item) == category && _needs.TryGetValue(item, out var needs) && needs.Any(n => n != NeedMore))
        .Where(item => LockReasonOf(item, company) != null)
        .Take(LockedShownPerCategory)
        .ToList();

    private (LocalizedText, Func<Company, bool>) NeedResearch(ResearchItem item) =>
        (LocalizedText.Key(TextNeedsResearch, LocalizedText.Key(item?.name ?? string.Empty)), c => Completed(c, item));

    // The areas' ids are not all their shown names.
    private (LocalizedText, Func<Company, bool>) NeedArea(string area, int level) =>
        (LocalizedText.Key(TextNeedsArea, LocalizedText.Key(area switch { "AI" => "A.I.", "Dialogs" => "Dialogues", _ => area }), level), _ => A(area) >= level);

    private (LocalizedText, Func<Company, bool>) NeedLevel(ResearchItem item, int level) =>
        (LocalizedText.Key(TextNeedsLevel, LocalizedText.Key(item?.name ?? string.Empty), level), c => item != null && F(c, item.id) >= level);

    private static (LocalizedText, Func<Company, bool>) NeedYear(int year) => (LocalizedText.Key(TextNeedsYear, year), c => c.isLaterOrEqualThan(year, 1, 1));

    private static (LocalizedText, Func<Company, bool>) NeedStaff(int count) => (LocalizedText.Key(TextNeedsStaff, count), c => c.staff.Count >= count);

    // What no shown rule says: a story, a flag, an office task.
    private static readonly (LocalizedText text, Func<Company, bool> met) NeedMore = (LocalizedText.Key(TextNeedsMore), _ => false);
}
