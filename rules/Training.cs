using Cartridge.Core.Placeholders;

namespace Cartridge.Rules;

/// <summary>The training catalogue: the fixed trainings and the specialisation trainings; an authors' asset.</summary>
public class Training
{
    public List<ResearchItem> trainings = new();
    public List<ResearchItem> specialisationTrainings = new();

    /// <summary>Attaches the trainings' conditions and effects; there are none yet.</summary>
    [Placeholder("3 rules")]
    public void Initialize()
    {
        Placeholder.Hit("3 rules");
    }

    /// <summary>The fixed trainings that have an id, a points cost and a duration (marked as trainings), then the specialisation trainings.</summary>
    public List<ResearchItem> getAllTrainings()
    {
        var result = new List<ResearchItem>();
        foreach (var item in trainings.Where(item => item.id != null && item.pointsCost.HasValue && item.duration.HasValue))
        {
            item.isTraining = true;
            result.Add(item);
        }
        result.AddRange(specialisationTrainings);
        return result;
    }
}
