/*
 * Answers what an item costs and which category it belongs to. Cost queries go to the item itself,
 * except that the topic research takes its points from OnlineManager. Category queries translate
 * between the text stored on an item, the ResearchCategory value, the item list of a tab and the
 * shown name. Unknown input is logged: looking up a category falls back to General, while asking
 * for a list or a name gives null.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Tools;
using Cartridge.Services.Remote;

namespace Cartridge.Rules.Technology;

public partial class Research
{
    /// <summary>Research points of an item; the topic research costs the remote "NEWtopicCost" (50 when unset or unreadable).</summary>
    public int getPointsCost(ResearchItem item)
    {
        // Only this query accepts null; the other cost methods here call straight into the item
        // and would throw.
        if (item == null) return 0;
        // Matches by object or by id, so another instance carrying the topic id gets the remote
        // price too.
        if ((ResearchTopicItem != null && ReferenceEquals(item, ResearchTopicItem)) || item.id == ResearchTopicId) return OnlineManager.topicCost();
        return item.getPointsCost();
    }

    public double getDuration(ResearchItem item) => item.getDuration();

    /// <summary>
    /// Passes _general along because the item's cost calculation takes it besides the game.
    /// </summary>
    public double getDevCost(ResearchItem item, Game game) => item.getDevCost(game, _general);

    public double getResearchCost(ResearchItem item) => item.getResearchCost();

    public double getEngineCost(ResearchItem part) => part.getEngineCost();

    public int getEnginePoints(ResearchItem part) => part.getEnginePoints();

    /// <summary>The items of a category tab; Cash, Research and unknown values are logged and give none.</summary>
    public List<ResearchItem> GetByCategory(ResearchCategory category)
    {
        switch (category)
        {
            case ResearchCategory.AI: return AIItems;
            case ResearchCategory.Dialogues: return DialogItems;
            // Copy-protection items appear in the engine tab. The joined list is built anew on
            // each call, so adding to it does not change EngineItems.
            case ResearchCategory.Engine: return EngineItems.Concat(DRMItems).ToList();
            case ResearchCategory.Gameplay: return GameplayItems;
            case ResearchCategory.General: return BasicItems;
            case ResearchCategory.Graphic: return GraphicItems;
            case ResearchCategory.LevelDesign: return LevelDesignItems;
            case ResearchCategory.Sound: return SoundItems;
            case ResearchCategory.Story: return StoryItems;
            case ResearchCategory.WorldDesign: return WorldDesignItems;
            // Gives null, not an empty list, so callers must test before looping.
            default:
                log.ErrorMain("Invalid category: " + category);
                return null;
        }
    }

    public string GetCategoryDisplayName(ResearchCategory category)
    {
        // These are localization keys and differ from the enum names in places, such as "A.I." for
        // AI and "Story/Quests" for Story.
        string key = category switch
        {
            ResearchCategory.AI => "A.I.",
            ResearchCategory.Dialogues => "Dialogues",
            ResearchCategory.Engine => "Engine",
            ResearchCategory.Gameplay => "Gameplay",
            ResearchCategory.General => "General",
            ResearchCategory.Graphic => "Graphic",
            ResearchCategory.LevelDesign => "Level Design",
            ResearchCategory.Sound => "Sound",
            ResearchCategory.Story => "Story/Quests",
            ResearchCategory.WorldDesign => "World Design",
            _ => null,
        };
        if (key != null) return ABVExtensions.localize(key);
        log.ErrorMain("Invalid category: " + category);
        return null;
    }

    public ResearchCategory GetCategory(ResearchItem item)
    {
        // The item's category text decides, through the overload below.
        if (item != null) return GetCategory(item.category);
        log.ErrorMain("item == null. Returning default category.");
        return ResearchCategory.General;
    }

    public ResearchCategory GetCategory(string category)
    {
        if (string.IsNullOrEmpty(category))
        {
            log.ErrorMain("category is null or empty. Failed to find ResearchCategory: " + category);
            return ResearchCategory.General;
        }
        // Handles texts that do not match an enum name once spaces are removed; the comparison is
        // case-sensitive.
        switch (category)
        {
            case "Story/Quests": return ResearchCategory.Story;
            case "Dialogs": return ResearchCategory.Dialogues;
            case "Artificial Intelligence": return ResearchCategory.AI;
            case "Game Design":
            case "Publishing":
            case "Project Management":
            case "Technology":
            case "DRM":
                return ResearchCategory.General;
        }
        // "Level Design" becomes "LevelDesign" and parses to that member; case must match. Text of
        // spaces only becomes empty, fails the digit test below and ends in the logged General
        // result.
        string compact = category.Replace(" ", string.Empty);
        // Names only: a number that happens to be a value is not a category.
        if (!compact.All(char.IsDigit) && Enum.TryParse(compact, false, out ResearchCategory found) && Enum.IsDefined(found)) return found;
        log.ErrorMain("Enum not defined for category " + category + ". Failed to find ResearchCategory");
        return ResearchCategory.General;
    }
}
