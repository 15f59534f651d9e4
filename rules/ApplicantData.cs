namespace Cartridge.Rules;

/// <summary>A special-staff applicant.</summary>
public class ApplicantData
{
}
