namespace Cartridge.Rules;

/// <summary>A running training animation: when it was scheduled, in game time.</summary>
public class TrainingStateSaveData
{
    public double start;
}
