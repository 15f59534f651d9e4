/*
 * Holds the training balancing text as ready ResearchItem records, which the inherited
 * ToImportedType copies by name into an existing Training. It does not replace CreateImportedType,
 * so asking it for a new Training throws NotImplementedException.
 */
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;

namespace Cartridge.Rules.Serialization;

/// <summary>The import form of the training balancing text: one research item record per named training.</summary>
public class TrainingImportable : Importable<Training>
{
    /// <summary>
    /// The members are ResearchItem itself, not ResearchItemImportable, so that form's nullable
    /// fields and range marks play no part here.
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
}
