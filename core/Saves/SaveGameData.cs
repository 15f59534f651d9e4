namespace Cartridge.Core.Saves;

/// <summary>A save slot's summary, read by the slot lists and the splash screen without loading the game.</summary>
public class SaveGameData
{
    public string slot;
    public string companyName;
    public double cash;
    public long fans;
    public double currentWeek;
    public DateTime saveTime;
    public int level;
    public bool pirateMode;

    /// <summary>Obsolete, never written; when present it stands for <see cref="saveTime"/>.</summary>
    public DateTime? date;

    /// <summary>Obsolete, never written; when not empty it stands for <see cref="companyName"/>.</summary>
    public string name;
}
