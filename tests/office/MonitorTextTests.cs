/*
 * Checks the text typed on the office monitors at each level. A preview supplies the seated
 * figures; those turned so that their screen is visible must carry a text that is filled, sorted
 * above the monitor and inside its bounds. After these static checks the host runs on until at
 * least one text begins to show characters.
 */
using Cartridge.Office.Animations;
using Cartridge.Rules.Staff;
using Xunit;

namespace Cartridge.Tests.Office;

public class MonitorTextTests
{
    [Theory]
    [InlineData("1")]
    [InlineData("2")]
    [InlineData("3")]
    [InlineData("4:hw,rnd@1")]
    public void EveryMonitorSeenFromBehindTypesItsLevelsTextInsideItsScreen(string view)
    {
        using var scene = new OfficeScene();
        var preview = scene.Preview(view);
        var figures = preview.stage.children;
        Assert.NotEmpty(figures);
        foreach (var figure in figures)
        {
            // With this orientation the screen is not seen, so the figure must have no text at all
            // and the remaining checks do not apply.
            if (figure.character.getOrientation() == CharacterOrientation.SE)
            {
                Assert.Null(figure.screenText);
                continue;
            }
            var text = Assert.IsType<ScreenTextAnimation>(figure.screenText).monitorText;
            Assert.NotNull(text);
            Assert.False(string.IsNullOrWhiteSpace(text.Text));
            // The monitor's own renderer gives both the sorting order and the bounds that the text
            // is measured against.
            var screen = ((BitmapAnimationX)figure.screenAnimation).spriteSheetX.spriteAnimation[0].spriteRenderer;
            Assert.True(text.SortingOrder > screen.SortingOrder, "the text is drawn under its monitor");
            var monitor = screen.Bounds;
            var typed = text.Bounds;
            Assert.True(typed.XMin >= monitor.XMin && typed.XMax <= monitor.XMax && typed.YMin >= monitor.YMin && typed.YMax <= monitor.YMax,
                $"the text {typed} lies outside its monitor {monitor}");
        }
        // The typing follows the monitors while their sitters type.
        var typing = figures.Where(f => f.screenText != null).Select(f => f.screenText.monitorText).ToList();
        Assert.True(scene.Host.RunUntil(() => typing.Any(t => t.VisibleCharacters > 0), 600), "no monitor typed anything");
    }
}
