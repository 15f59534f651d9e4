namespace Cartridge.Rules.Staff;

/// <summary>A hiring-test option of a staff search: the least shares of an applicant's skill points that go to
/// technology and design (0: none).</summary>
public class HireTest
{
    public const string SpecialStaffId = "SpecialStaff";

    public string id;
    public string name;
    public double minT;
    public double minD;
}
