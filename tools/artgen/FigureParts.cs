/*
 * Builds the ordered lists of sheet names that make up a staff figure, from an action, a side and
 * either body and head numbers or a special kind. Ordinary picks its hand sheet through FrontHand
 * or BackHand, while Special chooses its parts by kind. The names are plain text, and nothing here
 * checks that such a sheet exists.
 */
namespace Cartridge.Tools.ArtGen;

/// <summary>Which sheets make up a staff figure, as the office view builds it: chair, pants, hand, body, head.</summary>
public static class FigureParts
{
    public static int FrontHand(int head) => head switch { 4 or 7 => 5, 5 or 8 => 4, 9 or 10 => 9, 11 => 10, 12 => 12, _ => 1 };

    public static int BackHand(int head) => head switch { 4 or 7 => 4, 5 or 8 => 5, 9 or 11 => 9, 10 => 10, 12 => 12, _ => 1 };

    public static string[] Ordinary(string action, bool front, int body, int head)
    {
        var b = body == 0 ? 1 : body;
        var h = head == 0 ? 1 : head;
        var side = front ? "Front" : "Back";
        var hand = front ? FrontHand(head) : BackHand(head);
        return new[]
        {
            $"{action}{side}C1_chair",
            $"{action}{side}C{(head >= 9 ? 9 : 1)}_pants",
            $"{action}{side}C{hand}_hand",
            $"{action}{side}C{b}_body",
            $"{action}{side}C{h}_head",
        };
    }

    public static string[] Special(string action, bool front, string kind)
    {
        // Kinds other than Aunt use the typing sheets, whatever action is asked for.
        var a = kind == "Aunt" ? action : "typing";
        var side = front ? "Front" : "Back";
        var chair = kind == "Aunt" && action == "idleLoop" ? $"typing{side}C1_chair" : $"{a}{side}C1_chair";
        var parts = new List<string> { chair };
        if (front && kind == "Robot") parts.Add($"{a}FrontRobot_pants");
        if (front && kind is "Practice" or "Programmer") parts.Add($"{a}FrontC9_pants");
        parts.Add($"{a}{side}{kind}_body");
        return parts.ToArray();
    }
}
