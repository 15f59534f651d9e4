namespace Cartridge.Rules;

/// <summary>A special-staff applicant of the installation's settings.</summary>
public class ApplicantData
{
    public SpecialStaffType staffType;
    public bool specialUnLock;
}
