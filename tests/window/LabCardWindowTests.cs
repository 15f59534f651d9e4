/*
 * Checks the lab cards at three window sizes, each test passing its size and a name for its
 * screenshot folder to one shared run. The run saves a company with both labs unlocked and a
 * research project under way, starts the game on it and enters the office. It then opens the
 * research card, drags its budget slider and compares the monthly cost before and after. Messages
 * may appear between steps, so they are answered in loops, and the two actions a message could
 * swallow go through Again.
 */
using Cartridge.Tests.Core;
using Xunit;

namespace Cartridge.Tests.Window;

/// <summary>The lab cards in the window: both over the big office, the R&amp;D card tapped to its lab, its budget slider dragged.</summary>
[Collection("window")]
public class LabCardWindowTests
{
    private const string S = WindowPlayer.Screens;
    private const string Splash = S + "PanelSplashScreen/";
    private const string Office = S + "PanelMain/";
    private const string Labs = S + "PanelGameEvents/office/labs/";
    private const string Hw = Labs + "hwCard/body/";
    private const string Rnd = Labs + "rndCard/body/";
    private const string CompanyName = "Lab Cards";

    [WindowFact]
    public void AtTheReferenceSize() => TheResearchCardOpensInItsLabAndItsSliderSetsTheBudget("reference", "1334x750");

    [WindowFact]
    public void AtANarrowShape() => TheResearchCardOpensInItsLabAndItsSliderSetsTheBudget("narrow", "1024x768");

    [WindowFact]
    public void AtAWideShape() => TheResearchCardOpensInItsLabAndItsSliderSetsTheBudget("wide", "2560x1080");

    /// <summary>
    /// Acts up to three times: two tries wait with a limit of 8 and swallow the failed wait, the
    /// last waits with 15 and lets its failure end the test. The action must therefore bear
    /// repeating. Exceptions of other kinds are not caught.
    /// </summary>
    private static void Again(WindowPlayer p, Action act, Func<bool> done, string what)
    {
        for (int attempt = 0; attempt < 2; attempt++)
        {
            act();
            try
            {
                p.WaitFor(done, what, 8);
                return;
            }
            catch (Xunit.Sdk.XunitException)
            {
                // Tried once more below.
            }
        }
        act();
        p.WaitFor(done, what, 15);
    }

    /// <summary>
    /// The amounts are compared as numbers because the order of their texts would not follow their
    /// size.
    /// </summary>
    private static double Monthly(string text) => WindowPlayer.ShortAmount(text.Replace("per month", "")).Value;

    private static void TheResearchCardOpensInItsLabAndItsSliderSetsTheBudget(string shape, string size)
    {
        string shots = Path.Combine(GameProcess.RepositoryRoot, "TestResults", "lab-cards", shape);
        if (Directory.Exists(shots)) Directory.Delete(shots, true);
        Directory.CreateDirectory(shots);
        string data = Path.Combine(Path.GetTempPath(), "cartridge-lab-cards-" + Guid.NewGuid().ToString("N"));
        try
        {
            PreparedCompany.Save(data, CompanyName, (s, company) =>
            {
                // Monthly strips the English words "per month", so the game must run in English.
                s.GameManager.setPreferredLanguage("en");
                company.cash = 50_000_000;
                company.currentLevel = 4;
                company.flags.hwLabUnlocked = company.flags.rndLabUnlocked = true;
                // Full budgets put the slider's knob at the right end, where the drag below takes
                // hold of it, and leave room to lower the cost.
                company.flags.hwBudget = company.flags.rndBudget = 1;
                company.flags.currentZone = 1;
                // The project must belong to the research lab, and its high cost keeps it running
                // until the counter and progress are checked. First throws if none fits.
                var project = s.Research.bigProjects.First(p => p.targetZone == Cartridge.Core.Simulation.GameManager.RndLabZone && p.pointsCost > 1000);
                s.GameManager.startProject(project);
            }, founded: true);
            using var game = GameProcess.Start("--size " + size, data, pointerDrags: true);
            var p = new WindowPlayer(game, shots);
            p.WaitFor(() => p.Text(Splash + "company") == CompanyName, "the start screen to name the saved company", 30);
            p.Click(Splash + "login");
            p.WaitForElement(Office + "area");
            Thread.Sleep(1500);
            while (p.AnswerMessage()) Thread.Sleep(500);
            p.WaitFor(() => p.IsShown(Hw + "zone") && p.IsShown(Rnd + "zone"), "both lab cards");
            // The large slider is the sign of an opened card, here and in the checks below.
            Assert.False(p.IsShown(Rnd + "large/slider"), "the R&D card is open in the main office");
            p.Shot("office");

            // A message arriving at the moment takes the press; the player taps again.
            Again(p, () => p.Click(Rnd + "button"), () => p.IsShown(Rnd + "large/slider"), "the R&D card to open in its lab");
            Thread.Sleep(1500);
            while (p.AnswerMessage()) Thread.Sleep(500);
            Assert.False(p.IsShown(Hw + "large/slider"), "the hardware card is open in the R&D lab");
            Assert.True(p.IsShown(Rnd + "large/counter") && p.IsShown(Rnd + "large/progress"), "the running project");
            p.Shot("rnd-lab");

            // The text before the drag is the baseline: the wait ends at any change of it, and the
            // comparison afterwards makes sure the change went down.
            string full = p.Text(Rnd + "large/budget");
            var (x, y, w, h) = game.RectOf(Rnd + "large/slider")!.Value;
            // The drag runs at half height from two pixels inside the right edge to the middle: a
            // slider at x 100 with width 200 is dragged from 298 to 200.
            Again(p, () => game.Drag(x + w - 2, y + h / 2, x + w / 2, y + h / 2, 16), () => p.Text(Rnd + "large/budget") != full, "the monthly cost to follow the slider");
            string lowered = p.Text(Rnd + "large/budget");
            Assert.True(Monthly(lowered) < Monthly(full), full + " then " + lowered);
            Assert.True(p.IsShown(Rnd + "large/slider"), "the drag moved the office instead of the slider");
            while (p.AnswerMessage()) Thread.Sleep(500);
            p.Shot("rnd-budget");
            Assert.Equal(0, game.Close());
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }
}
