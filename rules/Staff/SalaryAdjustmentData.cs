namespace Cartridge.Rules.Staff;

/// <summary>A salary raise the game-complete screen granted a staff member.</summary>
public class SalaryAdjustmentData
{
    public Character staff;
    public double value;
}
