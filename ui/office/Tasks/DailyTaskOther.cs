/*
 * Counts finished contracts; its own type gives them a separate pool.
 */
namespace Cartridge.UI.Office.Tasks;

public class DailyTaskOther : DailyTaskEntry
{
}
