/*
 * The variant sets only the reward, not which trainings count.
 */
namespace Cartridge.UI.Office.Tasks;

public class DailyTaskTraining : DailyTaskEntry
{
}
