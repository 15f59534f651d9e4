using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Kestrune.Engine.Injection;
using Kestrune.Common;
using Cartridge.Core.Placeholders;

namespace Cartridge.Rules;

/// <summary>What the player has learned, per company and across games.</summary>
public class Knowledge
{
    [Inject(Optional = true)] private GameManager _gameManager;

    /// <summary>Loads the player knowledge; none is stored yet, so it calls back at once.</summary>
    [Placeholder("3 rules")]
    public void loadPlayerKnowledge(Action callback)
    {
        Placeholder.Hit("3 rules");
        callback.InvokeSafe();
    }

    /// <summary>A hint the player knows for the area in that game, or none.</summary>
    [Placeholder("3 rules")]
    public object getMissionWeightingHint(BaseMission mission, Game game)
    {
        Placeholder.Hit("3 rules");
        return null;
    }

    /// <summary>Records a completed training in the current company's knowledge, once.</summary>
    public void setTrainingKnowledge(ResearchItem training)
    {
        var company = _gameManager?.company;
        if (company == null || training == null) return;
        company.knowledge ??= new KnowledgeType();
        var list = company.knowledge.trainingKnowledge ??= new List<KnowledgeItemType>();
        if (list.All(entry => entry.id != training.id)) list.Add(new KnowledgeItemType { id = training.id });
    }
}
