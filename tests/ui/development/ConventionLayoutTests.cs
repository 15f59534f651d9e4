/*
 * Opens the marketing picker, the booth picker and the convention in one started game and lints
 * the layout of each in English and Chinese. The theory runs once for each window shape listed by
 * LayoutLintTests. The company is first filled with long names and large amounts; then each screen
 * is entered by ChangeState, waited for until its content is there, and handed to Check, which
 * returns to the office. One LayoutLint serves the whole run, and its problems are asserted once
 * at the end.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Startup;
using Cartridge.Core.States;
using Cartridge.Rules.Development;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.UI.Development;
using Cartridge.UI.Framework.Facade;
using Xunit;

namespace Cartridge.Tests.UI.Development;

/// <summary>The marketing list, the booth choice and the convention, filled, fit at every window shape in English and Chinese.</summary>
[Collection(SerialCollection.Name)]
public sealed class ConventionLayoutTests
{
    /// <summary>
    /// MemberData looks the name up on this class, so the shared list is passed on from here.
    /// </summary>
    public static TheoryData<string, int, int> WindowSizes => LayoutLintTests.WindowSizes;

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void TheFilledPickersAndTheConventionFitInBothLanguages(string size, int width, int height)
    {
        using var game = new StartedGame(width: width, height: height);
        try
        {
            DevelopmentScripts.StartStocked(game);
            // The founding messages would open the new-company screen between two of these.
            DevelopmentScripts.ToOffice(game);
            var manager = SingleInjectPre.Instance.GameManager;
            var company = manager.company;
            company.name = "Kestrel Interactive Entertainment";
            company.cash = 600000;
            company.fans = 900000;
            company.currentGame = new Game(company) { title = "Beat Rocket Deluxe Edition", gameSize = "small" };
            // Released the week before the current one, so that the convention has a game on sale
            // to add sales to.
            company.gameLog.Add(new Game(company) { title = "Beat Rocket", totalSalesCash = 1000, releaseWeek = (int)company.currentWeek - 1 });
            var missions = SingleInjectPre.Instance.Missions.MarketingMissions;
            if (missions.Count == 0)
            {
                missions.Add(new MarketingMission { id = "Demo Discs", name = "Demo Discs", description = "A playable demo on the cover discs of the magazines.", missionType = "marketing", cost = 60000 });
                missions.Add(new MarketingMission { id = "TV Campaign", name = "TV Campaign", description = "Prime-time commercials on national television.", missionType = "marketing", cost = 1000000 });
            }
            var script = new ScreenScript(game.Host);
            var lint = new LayoutLint(game.Runtime, size);

            game.ChangeState(GameStateMarketing.staticStateName, new UIModalEnterParams());
            var marketing = game.Controller.GetUIPanel<PanelMarketing>();
            // Waits for one entry per mission, so that the lint measures the filled list.
            script.Until(() => marketing.Entries.Count == missions.Count);
            Check(game, lint, marketing);

            game.ChangeState(GameStateGameConventionBooth.staticStateName, new UIModalEnterParams());
            var booths = game.Controller.GetUIPanel<PanelGameConventionBooth>();
            script.Until(() => booths.Entries.Count == 3);
            Check(game, lint, booths);

            // The large booth with its platform pictures, and a count longer than the counter.
            foreach (double factor in new[] { 1.3, 2.0 })
            {
                // 1.3 selects booth 3; 2.0 selects booth 4, the company's own convention, whose
                // header carries the long company name.
                company.conferenceStandFactor = factor;
                // The counter pads to seven digits, so these eight make it one digit wider.
                var message = new Notification(Notification.tagGameConferenceAnimation, string.Empty, "OK", 0) { count = 12345678 };
                company.activeNotifications.Add(message);
                manager.pause(true, false);
                game.ChangeState(GameStateGameConvention.staticStateName, new UIModalEnterParams { notification = message });
                var convention = game.Controller.GetUIPanel<PanelGameConvention>();
                script.UntilShown(convention.buttonConfirm, 900).Until(() => convention.numberDisplay.Shown == "12345678", 900).Frames(200);
                // Read again after the 200 extra frames: the full number has to stay once it is
                // reached.
                Assert.Equal("12345678", convention.numberDisplay.Shown);
                Check(game, lint, convention);
            }
            Assert.True(lint.Problems.Count == 0, string.Join("\n", lint.Problems));
        }
        finally
        {
            // An assertion may throw while Chinese is on. This runs before the using disposes the
            // game, so the controller is still there.
            game.Controller.SetLanguage("en");
        }
    }

    /// <summary>
    /// The panel must already be the shown one. On return the language is English and the office is
    /// open, ready for the next screen.
    /// </summary>
    private static void Check(StartedGame game, LayoutLint lint, Kestrune.Engine.Component panel)
    {
        Assert.True(panel.GameObject.ActiveInHierarchy, panel.GetType().Name + " is not shown but " + game.CurrentState);
        lint.CheckKeys(panel.GameObject);
        foreach (var (code, name) in new[] { ("en", "english"), ("zh", "chinese") })
        {
            game.Controller.SetLanguage(code);
            // The new language's texts need frames to reach the elements before their fit is
            // measured.
            game.Host.Frames(2);
            lint.CheckFit(panel.GameObject, name);
        }
        game.Controller.SetLanguage("en");
        game.ChangeState(GameStateMain.staticStateName);
        game.Host.Frames(2);
    }
}
