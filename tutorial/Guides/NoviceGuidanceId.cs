namespace Cartridge.Tutorial.Guides;

/// <summary>The novice guides, in the order they are due; stored in the settings as numbers, so the names stay.</summary>
public enum NoviceGuidanceId
{
    none = 0,
    fristDevGame = 1,
    fristDevReport = 2,
    fristDevReportOpen = 3,
    fristDevReserch = 4,
    fristContractJob = 5,
    fristHumanResources = 6,
    fristEmployStaff = 7,
    fristStaffTraining = 8,
}
