/*
 * Plays one hiring through a real game process, clicking elements by their paths. The test writes
 * a prepared company into a temporary data folder, starts the game on it, and from then on waits
 * before most clicks for an element or a row count that the step before brings about. The
 * applicant's name, read before the hiring, ties the steps together: it finds the newcomer's row
 * in the staff list and must stand in the fire prompt. The staff list is opened twice through
 * OpenStaffList, which needs a free spot on the office floor found beforehand.
 */
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Tests.Core;
using Xunit;

namespace Cartridge.Tests.Window;

/// <summary>
/// The hire road by mouse in the real window: the office's hire key opens the staff search, a search is paid, its
/// applicants arrive with the weeks, the first is hired and the staff list shows the newcomer. Screenshots of every
/// step, the special staff list and the fire prompt are kept in TestResults/first-play/hire (or under the folder CARTRIDGE_WINDOW_SHOTS names).
/// </summary>
[Collection("window")]
public class HireWindowTests
{
    private const string S = WindowPlayer.Screens;
    private const string Office = S + "PanelMain/";
    private const string HireKey = S + "PanelGameEvents/office/hire";
    private const string Search = S + "PanelFindStaff/body/";
    private const string Hire = S + "PanelHireStaff/body/";
    /// <summary>
    /// The applicants are direct children of this scroll content, so a row's path is this path, a
    /// slash and the child's name.
    /// </summary>
    private const string Applicants = Hire + "list/Viewport/Content";
    private const string StaffList = S + "PanelStaffList/body/";
    private const string Members = StaffList + "list/Viewport/Content";
    private const string SpecialList = S + "PanelSpecialStaffList/body/list/Viewport/Content";
    private const string Prompt = S + "PanelFireEmployee/body/";
    private const string CompanyName = "Hiring Hall";

    [WindowFact]
    public void TheHireKeyLeadsThroughTheSearchToANewcomerOnTheStaffList()
    {
        string shots = SavedCompanyRoad.ShotsFolder("hire");
        string data = Path.Combine(Path.GetTempPath(), "cartridge-hire-" + Guid.NewGuid().ToString("N"));
        try
        {
            SaveCompanyThatMayHire(data);
            using var game = GameProcess.Start(dataDir: data);
            var p = new WindowPlayer(game, shots);
            SavedCompanyRoad.Continue(p, CompanyName);
            p.WaitFor(() => p.IsShown(HireKey), "the hire key at a free desk");
            p.Shot("office-hire-key");

            p.Click(HireKey);
            p.WaitForElement(Search + "confirm");
            Thread.Sleep(600);
            p.Shot("search");
            p.ClickUntilGone(Search + "confirm", Search + "confirm");
            p.WaitForElement(Office + "area");
            p.Shot("searching");

            string first = null;
            // The assignment inside the condition keeps the first row's path for the clicks below.
            // FirstOrDefault gives null while the list is empty, which keeps the wait going; the
            // limit is raised to 120 because game weeks must pass first.
            p.WaitFor(() => (first = game.ChildrenOf(Applicants).Select(c => Applicants + "/" + c).FirstOrDefault()) != null, "the applicants", 120);
            Thread.Sleep(800);
            p.Shot("applicants");
            string name = p.Text(first + "/stats/info/name");
            Assert.False(string.IsNullOrEmpty(name));
            p.Click(first);
            Thread.Sleep(700);
            p.ClickUntilGone(Hire + "keys/confirm", Hire + "keys/confirm");
            p.WaitForElement(Office + "area");
            p.Shot("hired");

            // The spots are tried in order and the first with the office area in front wins, since
            // a click on a covered spot would reach what lies over it. With none free the result
            // is (0, 0), which is no candidate and so can mean "not found".
            var floor = new[] { (400, 450), (300, 400), (900, 500), (600, 350) }.FirstOrDefault(spot => game.FrontAt(spot.Item1, spot.Item2) == Office + "area");
            if (floor == default) p.Fail("no free spot on the office floor");
            OpenStaffList(p, game, floor);
            p.WaitFor(() => game.ChildrenOf(Members).Length == 2, "the player and the newcomer on the staff list");
            Thread.Sleep(800);
            p.Shot("staff-list");
            // Single also fails the test when no member, or more than one, bears the name. The
            // path is used again after the list was closed and reopened, so it relies on the row
            // keeping its name.
            string newcomer = Members + "/" + game.ChildrenOf(Members).Single(c => p.Text(Members + "/" + c + "/stats/info/name") == name);

            // The special staff key, then back; the newcomer's fire key opens the prompt, whose "No" keeps everyone.
            p.Click(StaffList + "keys/special");
            p.WaitFor(() => game.ChildrenOf(SpecialList).Length == 3, "the three special kinds");
            Thread.Sleep(800);
            p.Shot("special-staff");
            p.Click(S + "PanelSpecialStaffList/header/close");
            p.WaitForElement(Office + "area");
            OpenStaffList(p, game, floor);
            p.WaitFor(() => game.ChildrenOf(Members).Length == 2, "the staff list again");
            Thread.Sleep(800);
            p.Click(newcomer);
            Thread.Sleep(400);
            p.Click(StaffList + "detail/fire");
            p.WaitForElement(Prompt + "no");
            Thread.Sleep(600);
            p.Shot("fire-prompt");
            // The name in the prompt proves that the click chose the newcomer's row and not the
            // player's.
            Assert.Contains(name, p.Text(Prompt + "detail"));
            p.ClickUntilGone(Prompt + "no", Prompt + "no");
            p.WaitForElement(Office + "area");
        }
        finally
        {
            // The game declared inside the try is disposed before this block runs, so the folder
            // is deleted after that, also when a step failed.
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }

    /// <summary>
    /// Polls until a menu entry carries the staff list's label, then clicks it. The floor is
    /// clicked only while the menu has no entries; once it has some, the loop just reads them
    /// again. The caller must pass a spot where the office area is in front.
    /// </summary>
    internal static void OpenStaffList(WindowPlayer p, GameProcess game, (int X, int Y) floor)
    {
        var list = WindowPlayer.Shown("Staff List...");
        string command = null;
        p.WaitFor(() =>
        {
            command = game.ChildrenOf(Office + "menu").Select(c => Office + "menu/" + c).FirstOrDefault(c => list.Contains(p.Text(c + "/Text")));
            if (command == null && game.ChildrenOf(Office + "menu").Length == 0) game.Click(floor.X, floor.Y);
            return command != null;
        }, "the staff list command in the office menu");
        p.Click(command);
    }

    private static void SaveCompanyThatMayHire(string data) => PreparedCompany.Save(data, CompanyName, (s, company) =>
    {
        company.flags.hasCustomName = true;
        company.cash = 3_000_000;
        company.currentLevel = 2;
        // Five places leave room for the newcomer, as the staff list is later expected to hold
        // just two people.
        company.maxStaff = 5;
        company.activeNotifications.Clear();
        company.notifications.Clear();
        s.GameManager.transitionToState(GameManagerState.Idle);
    });
}
