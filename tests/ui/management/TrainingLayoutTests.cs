/*
 * Opens the training screen at one window size after another, in English and then Chinese, and
 * measures what is drawn. Geometry is asserted at once inside the language loop, while the lint
 * collects its findings in Problems and fails the test after both languages have run. One office
 * serves both passes, so each pass has to end back in the main state.
 */
using Cartridge.Core.States;
using Cartridge.Tests.Common;
using Cartridge.UI.Management;
using Kestrune.Engine.Hosting;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Xunit;

namespace Cartridge.Tests.UI.Management;

/// <summary>The training screen with its five-entry block fits at every window shape in English and Chinese, each entry whole.</summary>
[Collection(SerialCollection.Name)]
public sealed class TrainingLayoutTests
{
    /// <summary>
    /// Borrowed from LayoutLintTests so that both suites run over the same window shapes.
    /// </summary>
    public static TheoryData<string, int, int> WindowSizes => LayoutLintTests.WindowSizes;

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void EveryEntryKeepsItsHeightWithItsPricesInsideAndTheScreenFitsInBothLanguages(string size, int width, int height)
    {
        using var office = new OfficeFixture(width, height);
        var lint = new LayoutLint(office.Game.Runtime, size);
        Rect WindowRect(RectTransform rect) => ElementProbe.WindowRect(office.Game.Runtime, rect);
        foreach (var (code, name) in new[] { ("en", "english"), ("zh", "chinese") })
        {
            office.Game.Controller.SetLanguageABV(code);
            var block = TrainingBlockTests.OpenBookStudies(office);
            var blockRect = WindowRect(block.RectTransform);
            Assert.True(TrainingBlockTests.Holds(blockRect, WindowRect(block.List.Viewport)), "the list leaves its block");
            foreach (var entry in TrainingBlockTests.Entries(block))
            {
                float asked = entry.GameObject.GetComponent<LayoutElement>().PreferredHeight;
                // Half a unit of slack absorbs rounding in the layout; an entry squeezed further
                // than that below its preferred height fails.
                Assert.True(entry.GameObject.RectTransform.Rect.Height >= asked - 0.5f, entry.Content.id + " is " + entry.GameObject.RectTransform.Rect.Height + " high, asking " + asked);
                var rect = WindowRect(entry.GameObject.RectTransform);
                Assert.True(rect.XMin >= blockRect.XMin && rect.XMax <= blockRect.XMax, entry.Content.id + " runs past its block's sides");
                // A price well that is not active has no place on screen to judge, so it is
                // filtered out first.
                foreach (var well in new[] { entry.widgetCost.goCash, entry.widgetCost.goResearch }.Where(w => w.ActiveInHierarchy))
                    Assert.True(TrainingBlockTests.Holds(rect, WindowRect(well.RectTransform)), entry.Content.id + ": a price well stands over the entry's edge");
            }
            var screen = office.Panel<PanelTraining>();
            lint.CheckKeys(screen.GameObject);
            lint.CheckFit(screen.GameObject, name);
            // Leaving the screen lets the next language open it afresh from the main state.
            office.Game.ChangeState(GameStateMain.staticStateName);
            office.Script.Frames(4);
        }
        // The language is put back before the final assertion, so lint findings cannot leave
        // Chinese set.
        office.Game.Controller.SetLanguage("en");
        Assert.True(lint.Problems.Count == 0, string.Join("\n", lint.Problems));
    }
}
