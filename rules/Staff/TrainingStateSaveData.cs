namespace Cartridge.Rules.Staff;

/// <summary>A running training animation: when it was scheduled, in game time, and the gains still to land.</summary>
public class TrainingStateSaveData
{
    public double start;
    public List<UpdateFactorType> updates;
}
