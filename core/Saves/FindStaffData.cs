namespace Cartridge.Core.Saves;

/// <summary>A paid staff search: from the payment until the hire.</summary>
public class FindStaffData
{
    public double costs;

    /// <summary>The search budget as a fraction 0..1.</summary>
    public double ratio;

    /// <summary>Seed of the applicant generator, a whole number 0..65534.</summary>
    public double? seed;

    /// <summary>The desk slot the new member takes.</summary>
    public int slot;

    public double startWeek;
    public double targetWeek;

    /// <summary>Id of the hire test, empty for none.</summary>
    public string tests = string.Empty;
}
