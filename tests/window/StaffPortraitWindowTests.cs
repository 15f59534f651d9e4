/*
 * Four facts run one routine with a different window size and language. The routine saves a
 * company of four members with set bodies and heads, starts the game on that folder, enters the
 * office and opens the staff list from a free spot on the floor. It then asserts that each row and
 * the detail pane show a figure, and leaves the look of the figures to the screenshots.
 */
using Cartridge.Core.Simulation;
using Cartridge.Rules.Staff;
using Cartridge.Tests.Core;
using Xunit;

namespace Cartridge.Tests.Window;

/// <summary>
/// The staff list in the real window with members of different looks: each row and the detail pane show the member's
/// own figure. Screenshots at the standard and the wide shape, in English and Chinese, are kept in
/// TestResults/first-play/portraits-SHAPE-LANGUAGE (or under the folder CARTRIDGE_WINDOW_SHOTS names).
/// </summary>
[Collection("window")]
public class StaffPortraitWindowTests
{
    private const string S = WindowPlayer.Screens;
    private const string Office = S + "PanelMain/";
    private const string StaffList = S + "PanelStaffList/body/";
    private const string Members = StaffList + "list/Viewport/Content";
    private const string CompanyName = "Portrait Works";

    /// <summary>
    /// The two sizes differ in proportion as well as in pixels: 1334 by 750 is about 1.78 to 1,
    /// 2560 by 1080 about 2.37 to 1.
    /// </summary>
    [WindowFact]
    public void AtTheStandardShape() => EveryRowAndThePaneShowTheMembersOwnFigure("1334x750", "en");

    [WindowFact]
    public void AtTheStandardShapeInChinese() => EveryRowAndThePaneShowTheMembersOwnFigure("1334x750", "zh");

    [WindowFact]
    public void AtAWideShape() => EveryRowAndThePaneShowTheMembersOwnFigure("2560x1080", "en");

    [WindowFact]
    public void AtAWideShapeInChinese() => EveryRowAndThePaneShowTheMembersOwnFigure("2560x1080", "zh");

    private static void EveryRowAndThePaneShowTheMembersOwnFigure(string size, string language)
    {
        // ShotsFolder empties the folder it returns, so size and language are both in the name;
        // otherwise one fact would delete the shots of another.
        string shots = SavedCompanyRoad.ShotsFolder("portraits-" + size + "-" + language);
        string data = Path.Combine(Path.GetTempPath(), "cartridge-portraits-" + Guid.NewGuid().ToString("N"));
        try
        {
            PreparedCompany.Save(data, CompanyName, (s, company) =>
            {
                // The language travels in the prepared data, as the process below is started with
                // a size only.
                s.GameManager.setPreferredLanguage(language);
                company.cash = 3_000_000;
                company.currentLevel = 2;
                company.maxStaff = 5;
                company.staff[0].name = "Sam Carter";
                var looks = new (string Name, Sex Sex, int Body, int Head)[] { ("Priya Nair", Sex.female, 10, 11), ("Maya Okafor", Sex.female, 12, 9), ("Walter Brandt", Sex.male, 4, 7) };
                foreach (var (name, sex, body, head) in looks)
                {
                    // The id is one above the highest in use and the slot is the count before the
                    // member is added, so the three newcomers behind the one existing member get
                    // slots 1, 2 and 3.
                    var member = company.CreateInitialCharacter(company.staff.Max(m => m.id) + 1);
                    (member.name, member.slot, member.sex, member.flags.body, member.flags.head) = (name, company.staff.Count, sex, body, head);
                    company.staff.Add(member);
                }
                s.GameManager.transitionToState(GameManagerState.Idle);
            }, founded: true);
            using var game = GameProcess.Start("--size " + size, data);
            var p = new WindowPlayer(game, shots);
            SavedCompanyRoad.Continue(p, CompanyName);
            p.WaitForElement(Office + "area");
            Thread.Sleep(1500);
            // A message the continued game raises (new research) may cover the floor until it is answered.
            (int, int) floor = default;
            // With no free spot FirstOrDefault yields (0, 0), which equals default and keeps the
            // wait going; the spot that ends it is used to open the staff list.
            p.WaitFor(() => (floor = new[] { (400, 450), (300, 400), (900, 500), (600, 350) }.FirstOrDefault(spot => game.FrontAt(spot.Item1, spot.Item2) == Office + "area")) != default,
                "a free spot on the office floor", 30);
            HireWindowTests.OpenStaffList(p, game, floor);
            p.WaitFor(() => game.ChildrenOf(Members).Length == 4, "the four members on the staff list");
            Thread.Sleep(800);
            foreach (var row in game.ChildrenOf(Members))
            {
                string face = Members + "/" + row + "/stats/face/";
                // Both checks are needed: the first layer must be visible and the generic face
                // hidden, or a row drawing both would pass.
                Assert.True(p.IsShown(face + "figure/layer0"), row + " shows a figure");
                Assert.False(p.IsShown(face + "drawn"), row + " shows no generic face");
            }
            Assert.True(p.IsShown(StaffList + "detail/face/figure/wall"), "the pane's portrait on the wall");
            p.Shot("list");
            // Index 2 is the third row, present because the wait above asked for four. What the
            // pane shows after this click is recorded in the shot, not asserted.
            p.Click(Members + "/" + game.ChildrenOf(Members)[2]);
            Thread.Sleep(600);
            p.Shot("list-third");
        }
        finally
        {
            // The game is disposed when the try block ends, before this runs, so the folder is
            // deleted only after that.
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }
}
