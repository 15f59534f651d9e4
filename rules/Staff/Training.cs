/*
 * Holds the named trainings as fields and builds from them the lists that other code asks for.
 * getAvailableTraining calls getAllTrainings, which filters the named items, adds freshly built
 * specialisations and stores both lists, then keeps what the member's conditions allow. Those
 * conditions are attached by Initialize, which has to run first: an item without a start condition
 * counts as available to everyone. The category methods work separately, on fixed groups and on an
 * item's category text.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Rules.Development;
using Cartridge.Rules.Technology;
using Kestrune.Common.Logging;
using Kestrune.Engine.Injection;

namespace Cartridge.Rules.Staff;

/// <summary>
/// The training catalogue, an authors' asset: the 23 named trainings (numbers from the training balancing text,
/// conditions and effects attached by <see cref="Initialize"/>) and one specialisation per development area.
/// </summary>
public partial class Training
{
    private static readonly Logger log = new(typeof(Training));

    [Inject] private GameManager _gameManager;
    [Inject] private Missions _missions;
    [Inject] private Cartridge.Tutorial.Tutorial _tutorial;
    [Inject] private Cartridge.World.DecisionNotifications _decisions;

    /// <summary>
    /// These may be null where the data has no such training; Initialize and getAllTrainings skip
    /// nulls.
    /// </summary>
    public ResearchItem managementL1;
    public ResearchItem WelcomeTraining;
    public ResearchItem patchGame;
    public ResearchItem postMortem;
    public ResearchItem designSpecialist;
    public ResearchItem techSpecialist;
    public ResearchItem boostL1;
    public ResearchItem boostL2;
    public ResearchItem codingContest;
    public ResearchItem designTraining3;
    public ResearchItem techTraining3;
    public ResearchItem speedTraining3;
    public ResearchItem researchTraining3;
    public ResearchItem designTraining2;
    public ResearchItem techTraining2;
    public ResearchItem holisticTraining2;
    public ResearchItem speedTraining2;
    public ResearchItem researchTraining2;
    public ResearchItem holisticTraining;
    public ResearchItem researchTraining;
    public ResearchItem designTraining;
    public ResearchItem speedTraining;
    public ResearchItem techTraining;

    /// <summary>
    /// Both lists are replaced on each getAllTrainings call, so a reference kept from before shows
    /// the earlier state. trainingItems has the named trainings only.
    /// </summary>
    public List<ResearchItem> trainingItems = new();
    public List<ResearchItem> trainings = new();

    /// <summary>The named trainings in their fixed order.</summary>
    public IEnumerable<ResearchItem> Named() => new[]
    {
        boostL1, boostL2, managementL1, WelcomeTraining, patchGame, postMortem, designSpecialist, techSpecialist, codingContest,
        designTraining3, techTraining3, speedTraining3, researchTraining3, designTraining2, techTraining2, holisticTraining2, speedTraining2,
        researchTraining2, holisticTraining, researchTraining, designTraining, speedTraining, techTraining,
    };

    /// <summary>The named trainings that have an id, a points cost and a duration (each marked as a training), then the specialisations, built anew.</summary>
    public List<ResearchItem> getAllTrainings()
    {
        // The null test has to come first, as the later ones read the item. A cost or duration of
        // 0 passes; only a missing one drops the training.
        trainingItems = Named().Where(item => item != null && !string.IsNullOrWhiteSpace(item.id) && item.pointsCost.HasValue && item.duration.HasValue).ToList();
        foreach (var item in trainingItems) item.isTraining = true;
        // A copy, so that adding the specialisations doesn't grow trainingItems as well.
        trainings = new List<ResearchItem>(trainingItems);
        trainings.AddRange(getSpecializationTrainings());
        // The caller gets the list held in the field, so changing it changes the field until the
        // next call.
        return trainings;
    }

    /// <summary>The trainings shown to the member: those it can see, or that have no condition to start them, or no condition to see and can be started.</summary>
    public List<ResearchItem> getAvailableTraining(Character staff)
    {
        // Conditions such as that of managementL1 read the company directly, so a company must
        // exist before this is called.
        var company = _gameManager.company;
        // A see condition outranks the start condition: designSpecialist is listed on canSee
        // alone, even when the skill is too low to start it. The V2 trainings have none, so their
        // start condition decides. patchGame has no see condition and Never as its start
        // condition, so it stays out.
        return getAllTrainings().Where(item =>
            (item.canSee != null && item.canSee(staff, company)) ||
            item.canUseTraining == null ||
            (item.canSee == null && item.canUseTraining(staff, company))).ToList();
    }

    /// <summary>
    /// Returns a new list in a fixed order, without testing conditions or data, so entries can be
    /// null. codingContest is in no group, and the Specialists group leaves out the
    /// specialisations. An unknown category is logged and gives null, which callers must expect.
    /// </summary>
    public List<ResearchItem> GetByCategory(TrainingCategory category)
    {
        switch (category)
        {
            case TrainingCategory.Management: return new List<ResearchItem> { managementL1, WelcomeTraining, patchGame, postMortem };
            case TrainingCategory.Specialists: return new List<ResearchItem> { designSpecialist, techSpecialist, boostL1, boostL2 };
            case TrainingCategory.TeachAndLearn: return new List<ResearchItem> { designTraining3, techTraining3, speedTraining3, researchTraining3 };
            case TrainingCategory.PracticePracticePractice:
                return new List<ResearchItem> { designTraining2, techTraining2, holisticTraining2, speedTraining2, researchTraining2 };
            case TrainingCategory.BookStudies: return new List<ResearchItem> { holisticTraining, researchTraining, designTraining, speedTraining, techTraining };
            default:
                log.ErrorMain("Invalid category: " + category);
                return null;
        }
    }

    /// <summary>
    /// Turns the category text of an item into the enum. Each failure ends in Management; a missing
    /// item or empty text is also logged, an unknown text is not.
    /// </summary>
    public TrainingCategory GetCategory(ResearchItem item)
    {
        if (item == null)
        {
            log.ErrorMain("item == null. Cannot evaluate category properly.");
            return TrainingCategory.Management;
        }
        if (string.IsNullOrEmpty(item.category))
        {
            log.ErrorMain("Failed to parse category for researchitem " + item);
            return TrainingCategory.Management;
        }
        // These two texts are matched whole because parsing is case-sensitive: without its spaces,
        // "Teach and learn" becomes "Teachandlearn", which is not the enum name.
        if (item.category == "Teach and learn") return TrainingCategory.TeachAndLearn;
        if (item.category == "Book studies") return TrainingCategory.BookStudies;
        // "Practice, Practice, Practice" becomes PracticePracticePractice. The commas have to go,
        // since Enum.TryParse reads them as separators between several values.
        string name = item.category.Replace(" ", string.Empty).Replace(",", string.Empty);
        // Enum.TryParse also accepts numbers, so "1" would come back as Specialists; the int test
        // rejects it and sends it to Management.
        return Enum.TryParse(name, false, out TrainingCategory category) && Enum.IsDefined(category) && !int.TryParse(name, out _)
            ? category
            : TrainingCategory.Management;
    }

    /// <summary>
    /// Looked up on each call, by the same texts that GetCategory understands. An undefined
    /// category is logged and gives null.
    /// </summary>
    public string GetCategoryDisplayName(TrainingCategory category)
    {
        switch (category)
        {
            case TrainingCategory.Management: return Core.Tools.ABVExtensions.localize("Management");
            case TrainingCategory.Specialists: return Core.Tools.ABVExtensions.localize("Specialists");
            case TrainingCategory.TeachAndLearn: return Core.Tools.ABVExtensions.localize("Teach and learn");
            case TrainingCategory.PracticePracticePractice: return Core.Tools.ABVExtensions.localize("Practice, Practice, Practice");
            case TrainingCategory.BookStudies: return Core.Tools.ABVExtensions.localize("Book studies");
            default:
                log.ErrorMain("Invalid category: " + category);
                return null;
        }
    }

    /// <summary>One specialisation per development area of the "dev" kind, asking skills in the area's proportions.</summary>
    public List<ResearchItem> getSpecializationTrainings()
    {
        // Each call makes new objects, so compare specialisations from two calls by id, not by
        // reference.
        var result = new List<ResearchItem>();
        foreach (var area in _missions.getAllMissions().Where(area => area.missionType == "dev"))
        {
            // A designFactor of 0.8 asks for 720. Exact halves go to the even number, so 0.125
            // gives 112 from 112.5. The start condition is strict: for 720, the member's
            // designFactor times 500 must be above 720, so a factor of exactly 1.44 isn't enough.
            double minD = Math.Round(area.designFactor * 900, MidpointRounding.ToEven);
            double minT = Math.Round(area.technologyFactor * 900, MidpointRounding.ToEven);
            // The delegates below capture this id and the two minimums, which are separate for
            // each area. Finishing stores the id as the member's expert, and canSee then hides
            // every specialisation, so a member can take just one.
            string areaId = area.id;
            result.Add(new ResearchItem
            {
                id = "specialization_" + areaId,
                category = "Specialists",
                categoryDisplayName = Core.Tools.ABVExtensions.localize("Specialists"),
                name = Core.Tools.ABVExtensions.format(Core.Tools.ABVExtensions.localize("{0} [Req. {1}D/{2}T]"), Core.Tools.ABVExtensions.localize(area.name), minD, minT),
                cost = 5000000,
                pointsCost = 200,
                duration = 20000,
                isTraining = true,
                style = "trainingItemSmall",
                requiredD = minD,
                requiredT = minT,
                canSee = (member, _) => member.getLevel() >= 7 && string.IsNullOrWhiteSpace(member.flags.expert),
                canUseTraining = (member, _) => minT < member.technologyFactor * 500 && minD < member.designFactor * 500,
                completeTraining = member => member.flags.expert = areaId,
            });
        }
        return result;
    }
}
