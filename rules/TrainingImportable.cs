/*
 * Receives the training balancing text as one field per training and hands the records on to a
 * Training catalogue. The text has to be read into the fields first; ToImportedType then passes
 * over whatever they hold at that moment. A new training needs both a field here and its own
 * assignment there, since nothing is matched by name at run time.
 */
namespace Cartridge.Rules;

/// <summary>The import form of the training balancing text: one research item record per named training.</summary>
public class TrainingImportable : Importable<Training>
{
    /// <summary>
    /// Stays null when the text has no entry for it, as do the other fields.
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

    /// <summary>Copies the named trainings into the catalogue, field by field; one the text leaves out stays absent.</summary>
    public void ToImportedType(Training item)
    {
        // The assignments pass references, so afterwards this object and the catalogue share the
        // same records, and a change through one is seen through the other. A null field is
        // assigned too, replacing whatever the catalogue held there. A null item raises at this
        // first line.
        item.managementL1 = managementL1;
        item.WelcomeTraining = WelcomeTraining;
        item.patchGame = patchGame;
        item.postMortem = postMortem;
        item.designSpecialist = designSpecialist;
        item.techSpecialist = techSpecialist;
        item.boostL1 = boostL1;
        item.boostL2 = boostL2;
        item.codingContest = codingContest;
        item.designTraining3 = designTraining3;
        item.techTraining3 = techTraining3;
        item.speedTraining3 = speedTraining3;
        item.researchTraining3 = researchTraining3;
        item.designTraining2 = designTraining2;
        item.techTraining2 = techTraining2;
        item.holisticTraining2 = holisticTraining2;
        item.speedTraining2 = speedTraining2;
        item.researchTraining2 = researchTraining2;
        item.holisticTraining = holisticTraining;
        item.researchTraining = researchTraining;
        item.designTraining = designTraining;
        item.speedTraining = speedTraining;
        item.techTraining = techTraining;
    }
}
