/*
 * The inherited rewardType decides whether research, topics or reports count.
 */
namespace Cartridge.UI.Office.Tasks;

public class DailyTaskResearchItem : DailyTaskEntry
{
}
