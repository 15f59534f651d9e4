/*
 * Builds the ordered list of sheet keys that defines the catalogue. All joins hand-written groups
 * of keys with the generated blocks of StaffParts, which spells out the layers of one action seen
 * from one side. A key's place in the list is its position, so adding, removing or moving an entry
 * shifts all the keys after it.
 */
namespace Cartridge.Tools.ArtGen;

/// <summary>The 352 sheet keys of the sprite-sheet catalogue, in their fixed positions.</summary>
public static class SheetNames
{
    public static readonly string[] Actions = { "notepad", "idle", "typing", "thinking" };

    /// <summary>The parts of one action and side, in catalogue order.</summary>
    public static IEnumerable<string> StaffParts(string action, string side)
    {
        // One action and side gives 33 keys: 12 bodies, 1 chair, 6 hands, 12 heads and 2 pants.
        // The eight blocks in All therefore make up 264 of the 352 keys. The first key for "idle"
        // and "Back" is idleBackC1_body.
        for (var i = 1; i <= 12; i++) yield return $"{action}{side}C{i}_body";
        yield return $"{action}{side}C1_chair";
        foreach (var i in HandSheets) yield return $"{action}{side}C{i}_hand";
        for (var i = 1; i <= 12; i++) yield return $"{action}{side}C{i}_head";
        yield return $"{action}{side}C1_pants";
        yield return $"{action}{side}C9_pants";
    }

    /// <summary>
    /// Only these numbers get a hand sheet, while bodies and heads run through 1 to 12. Adding a
    /// number here lengthens all eight staff blocks by one key and moves what follows them.
    /// </summary>
    public static readonly int[] HandSheets = { 1, 4, 5, 9, 10, 12 };

    public static IReadOnlyList<string> All()
    {
        // Positions count from 0: the typing screens take 0 to 3, the next group 4 to 17 and the
        // one after it 18 to 32.
        var n = new List<string> { "typingScreenL1", "typingScreenL2", "typingScreenL3", "typingScreenL4" };
        n.AddRange(new[]
        {
            "hwLabScreenWall", "hwTV", "hwFrontFemale1", "hwFrontFemale2", "hwFrontFemale4", "hwBackFemale1", "hwBackFemale2",
            "hwBackFemale3", "hwBackFemale4", "hwFrontMale2", "hwFrontMale3", "hwFrontMale4", "hwBackMale1", "hwBackMale2",
        });
        n.AddRange(new[]
        {
            "rndActor1", "rndFemaleBoardBack1", "rndMaleBoardFront1", "rndFemaleTypingBack1", "rndMaleTypingBack1", "rndOperator1",
            "rndFemaleTableBack1", "rndFemaleTableFront1_body", "rndFemaleTableFront1_pants", "rndMaleFrontTable1_body",
            "rndMaleFrontTable1_pants", "rndMaleFrontTable2_body", "rndMaleFrontTable2_pants", "rndMaleTableBack1", "rndMaleTableBack2",
        });
        // This block fills 33 to 65, so notepadImage lands at 66 between the back and front
        // blocks, and the front block runs from 67 to 99.
        n.AddRange(StaffParts("notepad", "Back"));
        n.Add("notepadImage");
        n.AddRange(StaffParts("notepad", "Front"));
        n.AddRange(new[] { "teaCupImage", "teaCupImageLevel2", "pong" });
        n.AddRange(StaffParts("idle", "Back"));
        n.AddRange(StaffParts("idle", "Front"));
        n.AddRange(StaffParts("typing", "Back"));
        n.AddRange(StaffParts("typing", "Front"));
        // Thinking lists Front before Back, the reverse of the other three actions. Sorting the
        // calls into one pattern would swap positions 235 to 267 with 268 to 300.
        n.AddRange(StaffParts("thinking", "Front"));
        n.AddRange(StaffParts("thinking", "Back"));
        n.AddRange(new[] { "airCon", "waterCooler", "printer", "rndPrinterLeftScreen", "rndPrinterRightScreen" });
        n.AddRange(new[]
        {
            "thinkingBackRobot_body", "typingBackRobot_body", "idleBackRobot_body", "notepadBackRobot_body", "idleFrontRobot_body",
            "idleFrontRobot_pants", "thinkingFrontRobot_pants", "thinkingFrontRobot_body", "typingFrontRobot_pants", "typingFrontRobot_body",
            "notepadFrontRobot_pants", "notepadFrontRobot_body",
        });
        n.AddRange(new[]
        {
            "thinkingBackPractice_body", "typingBackPractice_body", "idleBackPractice_body", "notepadBackPractice_body",
            "thinkingFrontPractice_body", "typingFrontPractice_body", "idleFrontPractice_body", "notepadFrontPractice_body",
        });
        n.AddRange(new[]
        {
            "thinkingBackProgrammer_body", "typingBackProgrammer_body", "idleBackProgrammer_body", "notepadBackProgrammer_body",
            "thinkingFrontProgrammer_body", "typingFrontProgrammer_body", "idleFrontProgrammer_body", "notepadFrontProgrammer_body",
        });
        n.AddRange(new[]
        {
            "thinkingBackMommon_body", "typingBackMommon_body", "notepadBackMommon_body", "idleBackMommon_body",
            "thinkingFrontMommon_body", "typingFrontMommon_body", "notepadFrontMommon_body", "idleFrontMommon_body",
        });
        // The last ten keys, at 342 to 351. The idleLoop action occurs in this group alone.
        n.AddRange(new[]
        {
            "thinkingBackAunt_body", "idleBackAunt_body", "notepadBackAunt_body", "typingBackAunt_body", "idleFrontAunt_body",
            "typingFrontAunt_body", "notepadFrontAunt_body", "thinkingFrontAunt_body", "idleLoopBackAunt_body", "idleLoopFrontAunt_body",
        });
        return n;
    }
}
