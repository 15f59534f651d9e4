using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.Core.Model;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;

namespace Cartridge.Core.Simulation;

public partial class GameManager
{
    private const int SexFemale = 1;

    // Enough draws to find a free look whenever one is left; an office fuller than that takes the last draw.
    private const int MaxLookDraws = 64;

    private static readonly List<int> MaleLooks = Enumerable.Range(1, 8).ToList();
    private static readonly List<int> FemaleLooks = Enumerable.Range(9, 4).ToList();

    /// <summary>Whether a staff member's work animation may change: not while the work it shows is nearly done.</summary>
    public bool isAnimationSwitchAllowed(Character character)
    {
        if (company == null) return true;
        // Asked at every animation loop of every member: the average of what is in progress, added in this order.
        double sum = 0;
        int count = 0;
        if (currentEngineDev != null) (sum, count) = (sum + currentEngineDev.progress, count + 1);
        if (character.state == CharacterState.Researching && character.currentResearch != null) (sum, count) = (sum + character.currentResearch.progress, count + 1);
        if (currentFeature != null) (sum, count) = (sum + getCurrentGameProgress(), count + 1);
        return count == 0 || !(sum / count > 0.8);
    }

    /// <summary>Fires the staff member: its research stops first, then it leaves the staff and the office.</summary>
    public void fireStaff(Character member)
    {
        if (member == null || company == null || !company.staff.Contains(member)) return;
        if (member.currentResearch != null) currentResearches.Remove(member.currentResearch);
        member.fire();
        _abv.fire(this, ABV.eventKeys.gameplay.staffFired, new { staff = member });
    }

    public void increaseSpawnedPoints() => spawnedPoints += 1;

    public void decreaseSpawnedPoints() => spawnedPoints = Math.Max(0, spawnedPoints - 1);

    public void decreaseBugs(int diff)
    {
        var game = company?.currentGame;
        if (game == null) return;
        game.bugs -= diff;
        StatusBar.updatePoints();
    }

    /// <summary>The start engine parts, the given engine's parts, the researched parts without engine points and the special items.</summary>
    public List<ResearchItem> getAvailableGameFeatures(EngineType engine)
    {
        var result = new List<ResearchItem>(_research.StartEngineParts);
        if (engine?.parts != null)
        {
            foreach (var part in engine.parts)
            {
                var feature = _general.getFeature(part.id);
                if (feature != null && !result.Contains(feature)) result.Add(feature);
            }
        }
        result.AddRange(_research.getAllItems().Where(item =>
            item.enginePoints.HasValue && item.enginePoints.Value == 0 && company.researchCompleted.Contains(item)));
        result.AddRange(company.specialItems);
        return result;
    }

    /// <summary>A body and a head for a new staff member that nobody facing the same way wears yet.</summary>
    public void setBodyAndHead(Character character)
    {
        character.flags.body = DrawLook(character, member => member.flags.body);
        character.flags.head = DrawLook(character, member => member.flags.head);
    }

    private int DrawLook(Character character, Func<Character, int> lookOf)
    {
        var orientation = character.getOrientation();
        int look = 0;
        for (int attempt = 0; attempt < MaxLookDraws; attempt++)
        {
            look = ABVExtensions.pickRandom(MaleLooks, this);
            if ((int)character.sex == SexFemale) look = ABVExtensions.pickRandom(FemaleLooks, this);
            int candidate = look;
            bool taken = company.staff.Any(member =>
                member != character && lookOf(member) == candidate && member.getOrientation() == orientation);
            if (!taken) return look;
        }
        return look;
    }

    /// <summary>A sales rank up to 100 that no other game still earning has next.</summary>
    public double getUniqueSalesRank(double rank, Game game)
    {
        if (rank > 100) return rank;
        var earning = company.gameLog.Where(other => other.currentSalesCash != other.totalSalesCash).ToList();
        while (earning.Any(other => other.id != game.id && other.nextSalesRank == rank)) rank += 1;
        return rank;
    }

    public void SetStaffHighlighting(bool value)
    {
        if (company == null || (value && company.currentLevel == 1)) return;
        foreach (var member in company.staff)
        {
            var overlay = member.GetWidgetCharacterOverlay();
            if (overlay != null) overlay.IsCharacterHighlighted = value;
        }
    }

    public bool IsValidStaffForCharacterCommand(Character staff) =>
        staff.state is not (CharacterState.Researching or CharacterState.Training or CharacterState.Vacation);
}
