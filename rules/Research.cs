using Cartridge.Core.Model;
using Cartridge.Services.Remote;
using Cartridge.Core.Placeholders;

namespace Cartridge.Rules;

/// <summary>The research catalogue.</summary>
public class Research
{
    public ResearchItem CustomEngine;
    public ResearchItem TargetAudience;
    public ResearchItem MediumSizeGames;
    public ResearchItem LargeSizeGames;
    public ResearchItem AAA;
    public ResearchItem MultiGenre;
    public ResearchItem MultiPlatform;
    public ResearchItem MMO;
    public ResearchItem CasualGames;
    public ResearchItem TwoDGraphicsV2;
    public ResearchItem linearStory;
    public ResearchItem saveGame;
    public ResearchItem simpleSounds;
    public ResearchItem mono;

    public const string ResearchTopicId = "New Topic";

    /// <summary>The item that topic research runs as.</summary>
    public ResearchItem ResearchTopicItem = new() { id = ResearchTopicId, name = ResearchTopicId, type = "research" };
    public List<ResearchItem> StartEngineParts = new();
    public List<ResearchItem> BasicItems = new();
    public List<ResearchItem> BasicItemsAchievement = new();
    public List<ResearchItem> bigProjects = new();

    /// <summary>Every item of the catalogue, in catalogue order; the same list each time.</summary>
    public List<ResearchItem> items = new();

    public List<ResearchItem> getAllItems() => items;

    /// <summary>Research points of an item; topic research costs the remote "NEWtopicCost".</summary>
    public int getPointsCost(ResearchItem item)
    {
        if (item == ResearchTopicItem || item.id == ResearchTopicId) return OnlineManager.topicCost();
        return (int)(item.pointsCost ?? 0);
    }

    /// <summary>The money an item costs to research.</summary>
    public double getResearchCost(ResearchItem item) => item.cost;

    /// <summary>Duration in milliseconds of game time.</summary>
    public double getDuration(ResearchItem item) => item.duration ?? 0;

    public int getEnginePoints(ResearchItem item) => item.enginePoints ?? 0;

    public double getEngineCost(ResearchItem item) => item.enginePoints == 0 ? 0 : item.engineCost ?? 0;

    /// <summary>Offers the items whose condition now holds.</summary>
    [Placeholder("3 rules")]
    public void checkForNewResearch()
    {
        Placeholder.Hit("3 rules");
    }

    /// <summary>Attaches the items' conditions and effects; there are none yet.</summary>
    [Placeholder("3 rules")]
    public void Initialize()
    {
        Placeholder.Hit("3 rules");
    }

    /// <summary>The item's development cost for the game; no costs are balanced yet.</summary>
    [Placeholder("3 rules")]
    public virtual double getDevCost(ResearchItem item, Game game)
    {
        Placeholder.Hit("3 rules");
        return 0;
    }
}
