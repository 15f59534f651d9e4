using Cartridge.Core.Localisation;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.Core.Notifications;
using Cartridge.Core.Startup;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;

namespace Cartridge.Core.Simulation;

public partial class GameManager
{
    /// <summary>The engine under construction; at most one.</summary>
    public EngineDevType currentEngineDev;

    /// <summary>
    /// What an engine of the parts costs: the sum of their engine costs, lowered by the machine-learning task's level.
    /// The engine screen shows and checks this amount, and it is what the build charges.
    /// </summary>
    public double getEngineCost(IEnumerable<ResearchItem> parts)
    {
        double sum = (parts ?? Enumerable.Empty<ResearchItem>()).Sum(part => _research.getEngineCost(part));
        return sum * (_taskManager?.EngineCostFactor() ?? 1f);
    }

    /// <summary>Starts building an engine from the parts, in their order; ignored while another is under construction.</summary>
    public void createEngine(string name, List<ResearchItem> parts)
    {
        if (currentEngineDev != null) return;
        parts ??= new List<ResearchItem>();
        double cost = getEngineCost(parts);
        int points = parts.Sum(part => _research.getEnginePoints(part));

        _tutorial.creatingEngine();
        company.adjustCash(-cost, name);
        currentEngineDev = new EngineDevType
        {
            name = name,
            progress = 0,
            cost = cost,
            technologyPoints = points,
            remainingPoints = points,
            remainingPointsDisplay = points,
            parts = parts,
            currentPart = parts.FirstOrDefault(),
        };
        _visuals.startCreateEngine();
        // Without points there is nothing for the staff to build, and no point would ever finish the build.
        if (points > 0)
        {
            foreach (var member in company.staff.Where(member => member.state == CharacterState.Idle).ToList()) member.startWorking();
        }
        _abv.fire(this, ABV.eventKeys.gameplay.engineStarted, new { company });
        if (points > 0) return;
        currentEngineDev.progress = 1;
        finishEngine();
    }

    /// <summary>A staff member produced one engine point.</summary>
    public void increaseEnginePoints(int count = 1)
    {
        if (currentEngineDev != null) currentEngineDev.remainingPoints -= count;
    }

    /// <summary>Engine points arrived at the status display; the character that made them rates the part under construction.</summary>
    public void increaseDisplayEnginePoints(Character character, int amount)
    {
        var build = currentEngineDev;
        if (build == null) return;
        build.remainingPointsDisplay = Math.Max(0, build.remainingPointsDisplay - amount);
        int done = (int)Math.Abs(build.remainingPointsDisplay - build.technologyPoints);
        build.progress = build.technologyPoints > 0 ? (double)done / build.technologyPoints : 1;

        var part = PartUnderConstruction(build, done);
        if (part?.techLevel is int techLevel && techLevel != 0 && character != null)
        {
            double e = character.getLevelF() / techLevel * Math.Clamp(character.efficiency + 0.2, 0.5, 1);
            if (character.onFire) e += company.getRandom() * 0.2 + 0.1;
            (part.efficiencyPoints ??= new List<double>()).Add(e);
        }
        build.currentPart = part;
        _visuals.updateEngineStatus();

        if (build.remainingPointsDisplay > 0) return;
        if (currentFeature != null)
        {
            finishEngine();
            return;
        }
        // The last builder to report the end of its work finishes the engine (workEnded).
        foreach (var member in company.staff.Where(member => member.state == CharacterState.CreateEngine).ToList()) member.endWorking();
    }

    /// <summary>Turns the completed build into an engine of the company; nothing while the build is incomplete.</summary>
    public void finishEngine()
    {
        var build = currentEngineDev;
        if (build == null || build.progress < 1) return;

        foreach (var part in build.parts.Where(part => part.efficiencyPoints != null))
        {
            part.efficiency = part.efficiencyPoints.Count == 0 ? 0 : part.efficiencyPoints.Average();
            part.efficiencyPoints = null;
        }
        var rated = build.parts.Where(part => part.techLevel.HasValue).ToList();
        var engine = new EngineType
        {
            id = company.engines.Count + 1,
            name = build.name,
            parts = new List<ResearchItem>(build.parts),
            techLevel = rated.Count == 0 ? 0 : rated.Average(part => part.techLevel.Value),
            costs = build.cost,
            releaseWeek = company.currentWeek,
        };
        currentEngineDev = null;

        foreach (var member in company.staff.Where(member => member.state == CharacterState.CreateEngine)) member.state = CharacterState.Idle;
        company.engines.Add(engine);
        foreach (var part in engine.parts.Where(part => company.engineParts.All(own => own.id != part.id))) company.engineParts.Add(part);

        company.notifications.Add(new Notification(LocalizedText.KeyWithComment("Engine complete!", "heading"),
            LocalizedText.Key("Your new game engine '{0}' is now complete!", engine.name))
        {
            iconType = NotificationIconType.Info,
        });
        _tutorial.firstEngine();
        _visuals.finishEngine();
        _ui.finishDevelopGame();
        _abv.fire(this, ABV.eventKeys.gameplay.engineFinished, new { company, engine });
        autoSave();
    }

    // The first part whose running sum of engine points reaches the points done; the last when none does.
    private ResearchItem PartUnderConstruction(EngineDevType build, int done)
    {
        int sum = 0;
        ResearchItem part = null;
        foreach (var candidate in build.parts)
        {
            part = candidate;
            sum += _research.getEnginePoints(candidate);
            if (sum >= done) break;
        }
        return part;
    }
}
