using Cartridge.Rules.Staff;

namespace Cartridge.Office.Animations;

/// <summary>
/// The sheets a seated staff member is drawn from, back to front, by activity, facing and looks: the office's
/// animations and the staff portraits take the same ones, so a member looks alike in both.
/// </summary>
public static class FigureLayers
{
    public const int FrontLegs = 0;
    public const int FrontBody = 2000;
    public const int Behind = 4000;

    /// <summary>The layers of a member of any kind.</summary>
    public static IReadOnlyList<FigureLayer> Of(string action, bool front, int body, int head, SpecialStaffType type) =>
        type != SpecialStaffType.None ? Special(action, front, type) : Ordinary(action, front, body, head);

    /// <summary>The five parts of an ordinary figure: chair, legs, hands, body, head.</summary>
    public static IReadOnlyList<FigureLayer> Ordinary(string action, bool front, int body, int head)
    {
        string side = front ? "Front" : "Back";
        int b = body == 0 ? 1 : body, h = head == 0 ? 1 : head;
        int legs = front ? FrontLegs : Behind, upper = front ? FrontBody : Behind;
        return
        [
            new(action + side + "C1_chair", legs),
            new(action + side + (head >= 9 ? "C9_pants" : "C1_pants"), legs),
            new(action + side + Hand(front, head).Sheet, upper, Hand: true),
            new(action + side + "C" + b + "_body", upper),
            new(action + side + "C" + h + "_head", upper),
        ];
    }

    /// <summary>The hand sheet of a head number and its tint while thinking.</summary>
    public static (string Sheet, HandTint Tint) Hand(bool front, int head) => (head, front) switch
    {
        (4 or 7, true) => ("C5_hand", HandTint.Yellow),
        (4 or 7, false) => ("C4_hand", HandTint.Black),
        (5 or 8, true) => ("C4_hand", HandTint.Black),
        (5 or 8, false) => ("C5_hand", HandTint.Yellow),
        (9, _) => ("C9_hand", HandTint.None),
        (10, true) => ("C9_hand", HandTint.None),
        (10, false) => ("C10_hand", HandTint.Yellow),
        (11, true) => ("C10_hand", HandTint.Black),
        (11, false) => ("C9_hand", HandTint.None),
        (12, true) => ("C12_hand", HandTint.Yellow),
        (12, false) => ("C12_hand", HandTint.Black),
        _ => ("C1_hand", HandTint.None),
    };

    /// <summary>A special staff member: the chair and the kind's sheets; every kind but the Aunt shows its typing figure.</summary>
    public static IReadOnlyList<FigureLayer> Special(string action, bool front, SpecialStaffType type)
    {
        string side = front ? "Front" : "Back";
        string a = type == SpecialStaffType.Aunt ? action : "typing";
        string chair = type == SpecialStaffType.Aunt && a == "idleLoop" ? "typing" + side + "C1_chair" : a + side + "C1_chair";
        var layers = new List<FigureLayer> { new(chair, front ? FrontLegs : Behind) };
        string bodySheet = type switch
        {
            SpecialStaffType.Robot => "Robot_body",
            SpecialStaffType.Practice => "Practice_body",
            SpecialStaffType.Monkey => "Programmer_body",
            SpecialStaffType.Mommon => "Mommon_body",
            SpecialStaffType.Aunt => "Aunt_body",
            _ => null,
        };
        if (bodySheet == null) return layers;
        layers.Add(new(a + side + bodySheet, front ? FrontBody : Behind));
        if (!front) return layers;
        string legs = type switch
        {
            SpecialStaffType.Robot => "FrontRobot_pants",
            SpecialStaffType.Practice or SpecialStaffType.Monkey => "FrontC9_pants",
            _ => null,
        };
        if (legs != null) layers.Add(new(a + legs, FrontLegs));
        return layers;
    }
}
