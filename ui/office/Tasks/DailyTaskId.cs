/*
 * The settings store these as integers, so changing a number alters saved tasks.
 */
namespace Cartridge.UI.Office.Tasks;

public enum DailyTaskId
{
    none = 0,
    newGame = 1,
    researchItem = 2,
    trainig = 3,
    other = 4,
}
