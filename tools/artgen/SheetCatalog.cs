/*
 * Maps a sheet's key to a SheetSpec that holds its folder, its timing and a callback that draws
 * one frame on a canvas. Spec tries the staff pattern, then the special figures, then the lab
 * crew, and leaves the rest to PropSpec, which throws for a key it doesn't know. The callbacks
 * keep the values parsed from the key and go to painters that the constructor creates once and
 * shares. Staff figures are split into layers on separate sheets, which fit together because
 * StaffLayer asks for the same pose for each layer.
 */
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Cartridge.Tools.ArtGen;

/// <summary>Turns every catalogue key into a drawable sheet.</summary>
public sealed class SheetCatalog
{
    /// <summary>
    /// Groups 1 to 4 are action, side, look or hand sheet number, and layer: typingBackC4_head
    /// gives typing, Back, 4 and head.
    /// </summary>
    private static readonly Regex StaffPart = new(@"^(notepad|idle|typing|thinking)(Back|Front)C(\d+)_(body|head|hand|chair|pants)$", RegexOptions.CultureInvariant);
    /// <summary>
    /// Has a name where the staff pattern has C and a number, so no key can match both. Only these
    /// figures have the idleLoop action.
    /// </summary>
    private static readonly Regex SpecialPart = new(@"^(notepad|idleLoop|idle|typing|thinking)(Back|Front)(Robot|Practice|Programmer|Mommon|Aunt)_(body|pants)$", RegexOptions.CultureInvariant);

    /// <summary>Which skin each hand sheet carries, per side: the heads that share a hand sheet share a skin tone.</summary>
    private static readonly Dictionary<int, string> FrontHandSkin = new() { [1] = "A", [5] = "B", [4] = "C", [9] = "D", [10] = "D", [12] = "E" };
    /// <summary>
    /// Numbers 4 and 5 swap tones between the sides: sheet 5 has B in front and C behind, sheet 4
    /// the reverse. A number missing from the table raises KeyNotFoundException on lookup.
    /// </summary>
    private static readonly Dictionary<int, string> BackHandSkin = new() { [1] = "A", [4] = "B", [5] = "C", [9] = "D", [10] = "D", [12] = "E" };

    private readonly Style _s;
    private readonly FigurePainter _fig;
    private readonly PoseLibrary _poses;
    private readonly SpecialStaffPainter _special;
    private readonly LabCrewPainter _lab;
    private readonly PropSheets _props;

    public SheetCatalog(Style style)
    {
        _s = style;
        var ink = new Ink(style);
        // Order matters from here on: the special and lab painters receive the figure painter and
        // the pose library, and the lab painter the props too, so those must exist first.
        _fig = new FigurePainter(style, ink);
        _poses = new PoseLibrary(style);
        _props = new PropSheets(ink);
        _special = new SpecialStaffPainter(style, ink, _fig, _poses);
        _lab = new LabCrewPainter(style, ink, _fig, _poses, _props);
    }

    public FigurePainter Figures => _fig;
    public PoseLibrary Poses => _poses;
    public PropSheets Props => _props;

    /// <summary>
    /// An action not listed gets 16 frames per second, the same as thinking, and raises no error.
    /// </summary>
    public static int FpsOf(string action) => action switch { "typing" => 20, "thinking" => 16, "idle" => 12, "notepad" => 18, "idleLoop" => 14, _ => 16 };

    public SheetSpec Spec(string key)
    {
        var m = StaffPart.Match(key);
        if (m.Success)
        {
            var action = m.Groups[1].Value;
            var front = m.Groups[2].Value == "Front";
            var n = int.Parse(m.Groups[3].Value);
            var part = m.Groups[4].Value;
            // Sheets are grouped by action and side, so typingBackC4_head goes to
            // staff-typing-back together with the other layers of that pose.
            var folder = $"staff-{action}-{m.Groups[2].Value.ToLowerInvariant()}";
            return SheetSpec.Action(key, folder, _s, FpsOf(action), (c, f) => StaffLayer(c, action, front, n, part, f));
        }
        m = SpecialPart.Match(key);
        if (m.Success)
        {
            var action = m.Groups[1].Value;
            var front = m.Groups[2].Value == "Front";
            var kind = m.Groups[3].Value;
            var part = m.Groups[4].Value;
            // For pants the callback passes on neither kind nor side, so such keys all get the
            // same legs for a given action and frame.
            var plan = SheetSpec.Action(key, $"special-{kind.ToLowerInvariant()}", _s, FpsOf(action), (c, f) =>
            {
                if (part == "pants") _special.RobotLegs(c, action, f);
                else _special.Body(c, kind, action, front, f);
            });
            // The aunt's instances are placed by name; the name written for her idle loop from behind is kept as the table has it.
            plan.Template = kind == "Aunt" ? (key == "idleLoopBackAunt_body" ? "idleLoopBacktAunt" : key.Replace("_body", "")) : key;
            return plan;
        }
        if (LabCrewPainter.IsCrew(key))
        {
            // The prefix only chooses the folder. The painter gets the whole key and decides from
            // it what to draw, at 14 frames per second for all of the crew.
            var plan = SheetSpec.Action(key, key.StartsWith("hw", StringComparison.Ordinal) ? "hardware-lab" : "research-lab", _s, 14, (c, f) => _lab.Draw(c, key, f));
            return plan;
        }
        return PropSpec(key);
    }

    private void StaffLayer(SKCanvas c, string action, bool front, int n, string part, int frame)
    {
        // The pose depends on action, side and frame but not on the number or the layer. That is
        // why any head, body and hand sheets of one action line up when stacked.
        var pose = _poses.Get(action, front, frame);
        switch (part)
        {
            case "chair": _fig.Chair(c, pose, front); break;
            // Two colour sets cover everyone: numbers from 9 up use C9 and lower ones C1.
            case "pants": _fig.Pants(c, pose, front, n >= 9 ? "C9" : "C1"); break;
            // Here n is a hand sheet, not a person: the side's table turns it into a letter, and
            // the letter into a skin tone. Front sheet 5 gives B.
            case "hand": _fig.Hands(c, pose, front, _s.Skin[(front ? FrontHandSkin : BackHandSkin)[n]]); break;
            // Looks are counted from 1 in the keys and from 0 in the list, so C1 is entry 0.
            case "body": _fig.Body(c, pose, front, _s.Looks[n - 1]); break;
            case "head": _fig.Head(c, pose, front, _s.Looks[n - 1]); break;
        }
    }

    /// <summary>The skin tone of the hand sheet a head uses, so the head and hands of a figure match.</summary>
    public static string SkinOfHandSheet(bool front, int handSheet) => (front ? FrontHandSkin : BackHandSkin)[handSheet];

    private SheetSpec PropSpec(string key)
    {
        switch (key)
        {
            case "typingScreenL1":
            case "typingScreenL2":
            case "typingScreenL3":
            case "typingScreenL4":
                {
                    // Subtracting '0' turns the last character into its number, so typingScreenL3
                    // gives 3. The case labels allow only 1 to 4.
                    var level = key[^1] - '0';
                    return SheetSpec.Looping(key, "monitor-l" + level, 8, 12, 96, 96, 48, 92, (c, f) => _props.TypingScreen(c, level, f, false));
                }
            case "notepadImage":
                {
                    // Drawn in the figure's own frame: the sheet sits at the figure's anchor, on the desk beside the sitter.
                    var plan = SheetSpec.Looping(key, "desk-props", 1, 1, _s.FrameWidth, _s.FrameHeight, _s.PivotX, _s.PivotY, (c, f) => ArtGen.Props.NotepadOnDesk(c, new Ink(_s), new SKPoint(132, 64), -12));
                    // The sheet has a single picture, so all four ranges are set to frame 0.
                    plan.Start = plan.Loop = plan.End = plan.All = (0, 0);
                    return plan;
                }
            case "teaCupImage":
            case "teaCupImageLevel2":
                {
                    var paper = key == "teaCupImageLevel2";
                    // The cup is drawn in a frame with the figure's size and pivot, so (128, 114)
                    // is a place in the figure's own picture. Changing the frame size or pivot in
                    // the style means checking this point again.
                    var plan = SheetSpec.Looping(key, "desk-props", 4, 6, _s.FrameWidth, _s.FrameHeight, _s.PivotX, _s.PivotY, (c, f) => _props.TeaCup(c, paper, f, 128, 114));
                    plan.Template = paper ? "0-kestrune-custom-folder_teacupLevel2" : "0-kestrune-custom-folder_teacup";
                    return plan;
                }
            // The last four numbers are frame width, frame height and the pivot's x and y, in the
            // same order as the style's values above.
            case "pong": return SheetSpec.Looping(key, "office-props", 16, 16, 200, 120, 100, 70, (c, f) => _props.Pong(c, f, 16));
            case "airCon": return SheetSpec.Looping(key, "office-props", 6, 8, 120, 60, 60, 10, (c, f) => _props.AirCon(c, f));
            case "waterCooler": return SheetSpec.Looping(key, "office-props", 8, 8, 60, 140, 30, 134, (c, f) => _props.WaterCooler(c, f));
            case "printer": return SheetSpec.Looping(key, "research-lab", 8, 6, 120, 140, 60, 134, (c, f) => _props.Printer(c, f));
            case "rndPrinterLeftScreen": return SheetSpec.Looping(key, "research-lab", 8, 4, 48, 40, 24, 20, (c, f) => _props.SmallScreen(c, f, true));
            case "rndPrinterRightScreen": return SheetSpec.Looping(key, "research-lab", 8, 4, 48, 40, 24, 20, (c, f) => _props.SmallScreen(c, f, false));
            case "hwLabScreenWall": return SheetSpec.Looping(key, "hardware-lab", 8, 4, 240, 120, 120, 60, (c, f) => _props.ScreenWall(c, f));
            case "hwTV": return SheetSpec.Looping(key, "hardware-lab", 8, 6, 120, 90, 60, 86, (c, f) => _props.Tv(c, f));
        }
        // Fails while the spec is being built, so a key without a drawing is reported by name
        // before any frame is painted.
        throw new InvalidOperationException("no drawing for sheet " + key);
    }
}
