/*
 * Runs the look tour over a started game and inspects the game at the moment each picture would be
 * taken. LookTour.Run receives Shoot as its callback, and Shoot reads the live panels and the
 * company, so its checks hold only during that call. Check gathers failures in a list instead of
 * throwing, which lets one run report them together. When the tour is over, the names seen must
 * match LookTour.Mocks and the list of failures must be empty.
 */
using Cartridge.Core.Startup;
using Cartridge.Core.States;
using Cartridge.Tests.Common;
using Cartridge.UI.Development;
using Cartridge.UI.Framework.Notifications;
using Cartridge.UI.Office;
using Xunit;

namespace Cartridge.Tests.UI.Gallery;

/// <summary>
/// The tour that the desktop's "--compare-look" pictures beside each reference mock: at each picture the game is in
/// the state the mock shows, so the pair compares like with like.
/// </summary>
[Collection(Cartridge.Tests.Core.GameWorldCollection.Name)]
public class LookTourTests
{
    /// <summary>
    /// The range is Unicode's main block of CJK ideographs. One such character is enough, null
    /// gives false, and Chinese punctuation alone does not count.
    /// </summary>
    private static bool HasChinese(string text) => text != null && text.Any(c => c >= 0x4E00 && c <= 0x9FFF);

    [Fact]
    public void EachMocksPictureIsTakenInTheStateTheMockShows()
    {
        using var data = new TempFolder();
        // Declared after the temporary folder, so the game is disposed before the folder that
        // holds its data.
        using var game = new Cartridge.Tests.Core.StartedGame(LookTour.StartOptions, dataPath: data.Path);
        var seen = new List<string>();
        var wrong = new List<string>();
        // The message adds the current screen, game state, dialog header, game and feature, read
        // only when a check fails. The null-conditional steps are there because a mock may be
        // shown with no message, game or feature.
        void Check(string mock, bool holds, string what)
        {
            var m = game.Controller.gameManager;
            if (!holds) wrong.Add(mock + ": " + what + $" (on {game.CurrentState}, game state {m.state}, message '{game.Controller.GetUIPanel<PanelNotifications>().CurrentNotification?.header}', "
                + $"game '{m.company.currentGame?.title}', feature '{m.currentFeature?.id}')");
        }
        void Shoot(string mock, string state)
        {
            seen.Add(mock);
            Check(mock, !string.IsNullOrWhiteSpace(state), "says which state is shown");
            var controller = game.Controller;
            var company = controller.gameManager.company;
            var dialog = controller.GetUIPanel<PanelNotifications>();
            switch (mock)
            {
                case "kit":
                    var kit = game.Runtime.Find(GameScenes.ScreensCanvasPath).Transform.Find(LookTour.KitName);
                    // A kit that is not found compares null with true, so it is recorded as a
                    // failure and does not throw.
                    Check(mock, kit?.GameObject.ActiveInHierarchy == true, "the kit preview is shown");
                    break;
                case "concept":
                    var concept = controller.GetUIPanel<PanelDevelopNewGame>();
                    Check(mock, game.CurrentState == GameStateDevelopNewGame.staticStateName, "the concept is the screen");
                    Check(mock, concept.inputName.Text == LookTour.GameTitle, "the title typed, not '" + concept.inputName.Text + "'");
                    // The null test on topic comes first and guards the plain currentGame accesses
                    // after it. An entry in platforms may be null, so at least one real platform
                    // is asked for.
                    Check(mock, company.currentGame?.topic != null && company.currentGame.genre != null && company.currentGame.platforms.Any(p => p != null),
                        "topic, genre and platform picked");
                    break;
                case "office_hud":
                    var office = controller.GetUIPanel<PanelMain>();
                    Check(mock, game.CurrentState == GameStateMain.staticStateName && office.isMenuOpen(), "the office with its menu open");
                    Check(mock, company.currentGame?.title == LookTour.GameTitle && controller.gameManager.currentFeature != null,
                        "the game in work");
                    Check(mock, company.currentLevel == 1, "the first office");
                    Check(mock, !dialog.IsNotificationVisible, "no message over it");
                    var card = controller.GetUIPanel<PanelGameStats>();
                    Check(mock, card.goStateTag.ActiveInHierarchy && card.textState.Text.Length > 0, $"the card's stage label shown ('{card.textState.Text}', colour {card.textState.Color}, tag {card.goStateTag.ActiveSelf})");
                    // Cards are counted by the titles visible on them. Distinct makes a title that
                    // shows up in several texts count once, so 2 means that both games have a
                    // card.
                    int cards = controller.GetUIPanel<PanelGameEvents>().gameSalesContainer.GameObject.GetComponentsInChildren<Kestrune.Engine.UI.TextGraphic>()
                        .Where(t => t.IsActiveAndEnabled && (t.Text == "Dungeon Diner" || t.Text == "Pixel Pals")).Select(t => t.Text).Distinct().Count();
                    Check(mock, cards == 2, "two sales cards shown, not " + cards);
                    break;
                case "dialog" or "dialog_zh":
                    Check(mock, dialog.IsNotificationVisible && dialog.imageOptional.IsActiveAndEnabled, "the decision shown with its picture");
                    Check(mock, dialog.CurrentNotification?.optionTexts?.Count >= 2, "a decision with answers");
                    Check(mock, game.CurrentState == GameStateMain.staticStateName && !controller.GetUIPanel<PanelMain>().isMenuOpen(), "over the office alone");
                    // The dialog's active texts are joined into one string. The comparison then
                    // works both ways: "dialog_zh" must contain Chinese, and "dialog" fails on a
                    // single Chinese character anywhere in it.
                    string shown = string.Concat(dialog.GameObject.GetComponentsInChildren<Kestrune.Engine.UI.TextGraphic>().Where(t => t.IsActiveAndEnabled).Select(t => t.Text));
                    Check(mock, HasChinese(shown) == (mock == "dialog_zh"), "in its language: " + shown);
                    // The status bar follows the switch as it does in the settings.
                    string date = controller.GetUIPanel<PanelStats>().textDate.Text;
                    Check(mock, HasChinese(date) == (mock == "dialog_zh"), "the date in its language: " + date);
                    break;
                case "list":
                    Check(mock, game.CurrentState == GameStateStaffList.staticStateName, "the staff list is the screen");
                    // Four distinct slots among four members mean that no two share a desk.
                    Check(mock, company.staff.Count == 4 && company.staff.Select(m => m.slot).Distinct().Count() == 4, "four staff at four desks");
                    Check(mock, company.staff.Count <= company.maxStaff && company.currentLevel > 1, $"an office with a desk for each ({company.staff.Count} of {company.maxStaff}, level {company.currentLevel})");
                    // Entries that are hidden are left out, so the count is of rows the player
                    // could see.
                    var rows = controller.GetUIPanel<Cartridge.UI.Management.PanelStaffList>().Entries.Count(e => e.GameObject.ActiveInHierarchy);
                    Check(mock, rows == company.staff.Count, "a row for each member, not " + rows);
                    Check(mock, !dialog.IsNotificationVisible, "no message over it");
                    break;
                // A mock without checks of its own counts as a failure, so a picture added to the
                // tour needs a case here.
                default:
                    wrong.Add("an unknown mock " + mock);
                    break;
            }
        }
        LookTour.Run(game.Host, Shoot);
        // Compares the sequence, so a picture that is missing, repeated or out of order fails too.
        Assert.Equal(LookTour.Mocks, seen);
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}
