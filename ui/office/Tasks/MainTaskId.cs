/*
 * Links a main task's level table, progress and offer; an unset id is none.
 */
namespace Cartridge.UI.Office.Tasks;

public enum MainTaskId
{
    none = 0,
    machineLearning = 1,
    virtualReality = 2,
    artificialIntelligence = 3,
    virtualRealityEquipe = 4,
}
