using Cartridge.Core.Tools;

namespace Cartridge.Rules.Staff;

/// <summary>A job applicant of a staff search, or one of the special staff members stored in the settings.</summary>
public class ApplicantData
{
    // The special staff kinds by their index in the settings, with their name and description keys and skills
    // (technology, design, research, speed; single precision as the settings store them) and whether they start unlocked.
    private static readonly (SpecialStaffType Type, string Name, string Describe, float T, float D, float R, float S, bool Unlocked)[] Specials =
    {
        (SpecialStaffType.Mommon, "SpecialStaff_name_moneyGod", "SpecialStaff_description_moneyGod", 0.16f, 0.16f, 0.2f, 0.2f, true),
        (SpecialStaffType.Robot, "robotName", "SpecialStaff_description_robot", 1.4f, 0.1f, 1.4f, 1f, false),
        (SpecialStaffType.Practice, "internName", "SpecialStaff_description_intern", 0.2f, 0.3f, 0.2f, 0.16f, false),
        (SpecialStaffType.Monkey, "monkeyName", "SpecialStaff_description_monkey", 1.5f, 1f, 1.6f, 1f, false),
        (SpecialStaffType.Aunt, "SpecialStaff_name_cleaner", "SpecialStaff_description_cleaner", 0.16f, 0.16f, 0.2f, 0.2f, true),
    };

    public string name;
    public double qualityFactor;
    public double technologyFactor;
    public double designFactor;
    public double researchFactor;
    public double speedFactor;
    // A multiple of 1000 for generated applicants; 0 for special staff.
    public double salary;
    public bool isFamous;
    public Sex sex;
    public SpecialStaffType staffType;
    public bool specialUnLock;
    public bool specialEnlist;
    public string descirbe;

    public static int SpecialStaffCount => Specials.Length;

    /// <summary>A new special staff record, locked, at quality 0.2 and no salary.</summary>
    public static ApplicantData NewSpecialStaff() => new() { qualityFactor = 0.2f, salary = 0, specialUnLock = false, specialEnlist = false };

    /// <summary>Fills the special staff record of an index with its kind, texts and skills; other indices are left as they are.</summary>
    public static void FillSpecialStaff(ApplicantData record, int index)
    {
        if (record == null || index < 0 || index >= Specials.Length) return;
        var s = Specials[index];
        record.staffType = s.Type;
        record.name = ABVExtensions.localize(s.Name);
        record.descirbe = ABVExtensions.localize(s.Describe);
        record.technologyFactor = s.T;
        record.designFactor = s.D;
        record.researchFactor = s.R;
        record.speedFactor = s.S;
        if (s.Unlocked) record.specialUnLock = true;
    }

    /// <summary>The level the generator caps a quality at: an applicant above it is hired at it.</summary>
    public const int MaxHiredLevel = 5;

    /// <summary>The quality a hire gives: whole fifths of its level.</summary>
    public static double HiredQuality(double quality) => HiredLevel(quality) / 5.0;

    /// <summary>The level a hire starts at: floor(q × 5), capped as the generator caps it.</summary>
    public static int HiredLevel(double quality) => (int)Math.Min(Math.Floor(quality * 5), MaxHiredLevel);
}
