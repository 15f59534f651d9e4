using Cartridge.UI.Framework.Panels;
using Xunit;

namespace Cartridge.Tests.Window;

/// <summary>
/// The kit preview in the real window: the theme's keys in their four variants and states, inputs and small plates,
/// checked by their pixels where the theme puts outline, cel band, drop shadow and glow. At the reference size a
/// canvas unit is a window pixel.
/// </summary>
[Collection("window")]
public class KitWindowTests
{
    private static (int X, int Y) Key(int row, int column) =>
        ((int)(KitPreview.Margin + KitPreview.KeysLeft + column * KitPreview.KeyStep), (int)(KitPreview.Margin + KitPreview.KeysTop + row * KitPreview.RowStep));

    private static int Sum((int R, int G, int B) c) => c.R + c.G + c.B;

    [WindowFact]
    public void KeysAndInputsShowTheirOutlineBandShadowGlowAndStatesWhereTheThemePutsThem()
    {
        var shots = new WindowShots("kit");
        string png = Path.Combine(shots.Folder, "kit.png");
        var (code, output) = GameProcess.RunToEnd($"--preview kit --screenshot \"{png}\" --frames 240");
        Assert.True(code == 0, output);
        var kit = Capture.Load(png);
        const int w = 150, h = 46;

        // The primary key: the outline inside its left edge in the art rule's colour of greenDeep, the cel band along
        // the bottom (greenDeep × 0.78), the hard shadow right of it and none above its top-left corner.
        var (x, y) = Key(0, 0);
        Assert.True(Capture.Distance(kit.At(x + 1, y + 23), (0x0D, 0x38, 0x19)) < 40, "outline " + kit.At(x + 1, y + 23));
        Assert.True(Capture.Distance(kit.At(x + 40, y + h - 3), (20, 84, 37)) < 40, "cel band " + kit.At(x + 40, y + h - 3));
        Assert.True(Sum(kit.At(x + w + 1, y + 30)) < Sum(kit.At(x + w + 12, y + 30)) - 60, "shadow " + kit.At(x + w + 1, y + 30));
        Assert.True(Capture.Distance(kit.At(x - 2, y - 2), kit.At(x - 14, y - 14)) < 12, "no shadow above the top left " + kit.At(x - 2, y - 2));
        // The glow at 28 % / 22 % of the key, lighter than the face beyond its reach.
        Assert.True(Sum(kit.At(x + 42, y + 10)) > Sum(kit.At(x + 135, y + 23)) + 20, $"glow {kit.At(x + 42, y + 10)} face {kit.At(x + 135, y + 23)}");

        // Hovered keys are lifted: their outline shows a pixel above where the normal key's top edge is.
        var (hx, hy) = Key(0, 1);
        Assert.True(Capture.Distance(kit.At(hx + 75, y - 1), kit.At(x + 75, y - 1)) > 60, "the hovered key lifted " + kit.At(hx + 75, y - 1));
        // The pressed secondary key has the well's face.
        var (px, py) = Key(2, 2);
        Assert.True(Capture.Distance(kit.At(px + 20, py + 23), (0xF4, 0xEB, 0xDF)) < 14, "pressed face " + kit.At(px + 20, py + 23));
        // Disabled keys: the grey face and no shadow.
        var (dx, dy) = Key(0, 3);
        Assert.True(Capture.Distance(kit.At(dx + 20, dy + 23), (0xE9, 0xE4, 0xDD)) < 14, "disabled face " + kit.At(dx + 20, dy + 23));
        Assert.True(Capture.Distance(kit.At(dx + w + 1, dy + 30), kit.At(dx + w + 12, dy + 30)) < 12, "no shadow " + kit.At(dx + w + 1, dy + 30));

        // The focused input's blue ring three pixels outside it; the plain input has none.
        int inputY = (int)(KitPreview.Margin + KitPreview.InputTop) + 24;
        int plainX = (int)KitPreview.Margin + 24, focusedX = plainX + 330;
        var ring = kit.At(focusedX - 5, inputY);
        Assert.True(ring.B > ring.R + 20, "focus ring " + ring);
        var none = kit.At(plainX - 5, inputY);
        Assert.True(none.B <= none.R, "no ring " + none);

        // The chosen toggle's yellow check badge over its top-right corner; the plain one has none.
        int toggleTop = (int)(KitPreview.Margin + KitPreview.ToggleTop), badgeX = (int)(KitPreview.Margin + 24 + 3 * KitPreview.ToggleWidth + 40) - 6;
        var badge = kit.At(badgeX, toggleTop - 2);
        Assert.True(badge.R > 200 && badge.B < 150, "check badge " + badge);
        int plainToggleX = badgeX - 2 * ((int)KitPreview.ToggleWidth + 20);
        Assert.True(Capture.Distance(kit.At(plainToggleX, toggleTop - 2), kit.At(plainToggleX, toggleTop - 14)) < 12, "no badge " + kit.At(plainToggleX, toggleTop - 2));
        // The switch that is on has its knob at the right end; the one that is off at the left.
        int switchY = (int)(KitPreview.Margin + KitPreview.SwitchTop + 8 + 15), switchX = (int)(KitPreview.Margin + KitPreview.RightLeft);
        var (sw, _) = Kestrune.Engine.UI.Trees.CheckBox.SwitchSize(36);
        int step = (int)(sw + 24);
        Assert.True(Sum(kit.At(switchX + 15, switchY)) > 740 && Sum(kit.At(switchX + (int)sw - 15, switchY)) < 730, "off " + kit.At(switchX + (int)sw - 15, switchY));
        Assert.True(Sum(kit.At(switchX + step + (int)sw - 15, switchY)) > 740 && Sum(kit.At(switchX + step + 15, switchY)) < 500, "on " + kit.At(switchX + step + 15, switchY));

        // Work in progress is striped: along the striped fill's middle the stripes lift the face by turns, while the
        // pink bar's plain fill stays one colour.
        int barX = (int)(KitPreview.Margin + 24 + KitPreview.BarsLeft), barY = (int)(KitPreview.Margin + KitPreview.InputTop + 80);
        var striped = Enumerable.Range(barX + 6, 100).Select(px => Sum(kit.At(px, barY + 2 + 7))).ToList();
        Assert.True(striped.Max() - striped.Min() > 45, $"stripes {striped.Min()}..{striped.Max()}");
        Assert.True(striped.Count(v => v > striped.Min() + 30) is > 10 and < 90, "stripes and face by turns");
        var plain = Enumerable.Range(barX + 6, 30).Select(px => Sum(kit.At(px, barY + 24 + 7))).ToList();
        Assert.True(plain.Max() - plain.Min() < 15, $"plain fill {plain.Min()}..{plain.Max()}");
        shots.Passed();
    }
}
