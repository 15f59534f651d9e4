namespace Cartridge.UI.Office.Tasks;

/// <summary>A daily task's reward: cash, or research points when <see cref="cash"/> is false.</summary>
public readonly record struct DailyTaskRewardData(float reward, bool cash);
