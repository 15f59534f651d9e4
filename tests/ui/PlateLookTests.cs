using System.Numerics;
using Cartridge.Tests.Engine.UI;
using Cartridge.UI.Framework.Panels;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Plates;
using Kestrune.Engine.UI.Trees;
using Xunit;

namespace Cartridge.Tests.UI;

/// <summary>
/// The plates of the shipped theme, drawn by the engine and played into pixels: outlines inside the edge coloured by
/// the art rule, the cel band along the bottom and right, the hard drop shadow to the bottom right, the glow at the
/// top left, rounded corners, and the states of keys and inputs, at the places the style guide gives.
/// </summary>
public class PlateLookTests
{
    internal static readonly Theme Shipped = GameTheme.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "ui", "theme.json")));

    internal static Color P(string name) => Shipped.Colour(name);

    internal static float Distance(Color a, Color b) => Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));

    private static float Luma(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;

    [Theory]
    [InlineData("tealDeep", "#0C3431")]
    [InlineData("teal", "#145952")]
    [InlineData("greenDeep", "#0D3819")]
    [InlineData("redDeep", "#611816")]
    [InlineData("yellow", "#7E611D")]
    [InlineData("purple", "#451F88")]
    [InlineData("paper", "paperLine")]
    [InlineData("white", "paperLine")]
    [InlineData("well", "wellLine")]
    [InlineData("disabledFace", "disabledLine")]
    public void OutlinesFollowTheArtRuleAndNeutralFacesKeepTheirFixedLines(string face, string line)
    {
        var expected = line.StartsWith('#') && Color.TryParse(line, out var hex) ? hex : P(line);
        var drawn = Shipped.Plates.LineFor(P(face));
        Assert.True(Distance(expected, drawn) <= 2.5f / 255, $"{face}: {drawn.ToHex()} for {expected.ToHex()}");
    }

    /// <summary>A plate of a role drawn at window pixels (x, y, w, h) on paper, in a state, played into pixels.</summary>
    private static SoftwareFrame Drawn(PlateRole role, Color face, SelectionState state, int x = 100, int y = 100, int w = 240, int h = 46)
    {
        var world = new UIWorld();
        var image = world.Box("plate", anchor: new Vector2(0, 1), size: new Vector2(w, h), position: new Vector2(x + w / 2f, -(y + h / 2f)), color: face);
        image.Plate = Shipped.Plate(role);
        image.ShowState(state);
        world.Host.Frame();
        var batcher = new DrawBatcher();
        batcher.Build(world.Draw(), null);
        var frame = new SoftwareFrame(world.Runtime.Screen.Width, world.Runtime.Screen.Height, P("paper"));
        frame.Play(batcher);
        return frame;
    }

    [Fact]
    public void ARaisedKeyHasItsOutlineInsideItsCelBandItsShadowAndItsGlowWhereTheThemePutsThem()
    {
        var face = P("greenDeep");
        var look = Shipped.Plates;
        var r = Drawn(PlateRole.Key, face, SelectionState.Normal);
        int left = 100, top = 100, right = 339, bottom = 145;

        // The outline lies inside the edge, in the rule's colour; outside the edge is the paper.
        Assert.True(Distance(r.At(left + 1, 122), look.LineFor(face)) < 0.04f, r.At(left + 1, 122).ToHex());
        Assert.True(Distance(r.At(left - 2, 122), P("paper")) < 0.02f, r.At(left - 2, 122).ToHex());
        Assert.True(Distance(r.At(122, top - 2), P("paper")) < 0.02f, r.At(122, top - 2).ToHex());
        // The cel band: the face × 0.78 along the bottom and the right, inside the outline.
        Assert.True(Distance(r.At(200, bottom - 3), look.CelFor(face)) < 0.04f, r.At(200, bottom - 3).ToHex());
        Assert.True(Distance(r.At(right - 3, 122), look.CelFor(face)) < 0.04f, r.At(right - 3, 122).ToHex());
        Assert.True(Distance(r.At(right - 8, 122), face) < 0.04f, r.At(right - 8, 122).ToHex());
        // The hard drop shadow to the bottom right (+2, +3), none at the top left.
        Assert.True(Luma(r.At(right + 1, 130)) < Luma(P("paper")) - 0.1f, r.At(right + 1, 130).ToHex());
        Assert.True(Luma(r.At(200, bottom + 2)) < Luma(P("paper")) - 0.1f, r.At(200, bottom + 2).ToHex());
        Assert.True(Distance(r.At(left - 1, 110), P("paper")) < 0.02f);
        // Rounded corners: the very corner pixel is paper.
        Assert.True(Distance(r.At(left, top), P("paper")) < 0.05f, r.At(left, top).ToHex());
        // The glow at 28 % / 22 % of the key is lighter than its face; far along the key the face is plain.
        var glow = r.At(left + 67, top + 10);
        Assert.True(Luma(glow) > Luma(face) + 0.04f, glow.ToHex());
        Assert.True(Distance(r.At(left + 215, top + 18), face) < 0.02f, r.At(left + 215, top + 18).ToHex());
    }

    [Fact]
    public void KeysLiftOnHoverSinkWhenPressedAndGreyOutWhenDisabled()
    {
        var paper = P("paper");
        var normal = Drawn(PlateRole.Key, paper, SelectionState.Normal);
        var hover = Drawn(PlateRole.Key, paper, SelectionState.Highlighted);
        var pressed = Drawn(PlateRole.Key, paper, SelectionState.Pressed);
        var disabled = Drawn(PlateRole.Key, paper, SelectionState.Disabled);

        // Hover: the tinted face, lifted two pixels so its outline shows above the old top edge.
        Assert.True(Distance(hover.At(220, 118), P("tealTint")) < 0.04f, hover.At(220, 118).ToHex());
        Assert.True(Distance(normal.At(220, 99), paper) < 0.02f);
        Assert.True(Distance(hover.At(220, 99), P("paperLine")) < 0.12f, hover.At(220, 99).ToHex());
        // Pressed: the well's face, sunk onto its shadow with no cel band.
        Assert.True(Distance(pressed.At(220, 118), P("well")) < 0.04f, pressed.At(220, 118).ToHex());
        Assert.True(Distance(pressed.At(220, 145), P("well")) < 0.04f, pressed.At(220, 145).ToHex());
        // Disabled: the grey face and line, and no shadow.
        Assert.True(Distance(disabled.At(220, 118), P("disabledFace")) < 0.04f, disabled.At(220, 118).ToHex());
        Assert.True(Distance(disabled.At(101, 122), P("disabledLine")) < 0.04f, disabled.At(101, 122).ToHex());
        Assert.True(Distance(disabled.At(340, 130), paper) < 0.02f, disabled.At(340, 130).ToHex());
    }

    [Fact]
    public void AFocusedInputHasTheFocusLineAndItsRingOutsideAndPanelsTheirStitch()
    {
        var focused = Drawn(PlateRole.Input, P("white"), SelectionState.Selected, h: 48);
        Assert.True(Distance(focused.At(101, 124), P("blueDeep")) < 0.05f, focused.At(101, 124).ToHex());
        var ring = focused.At(95, 124);
        Assert.True(ring.B > ring.R + 0.05f, "the ring 3 pixels outside is blue: " + ring.ToHex());
        var plain = Drawn(PlateRole.Input, P("white"), SelectionState.Normal, h: 48);
        Assert.True(Distance(plain.At(95, 124), P("paper")) < 0.02f);
        // The well's shade at the top left: darker than the face at the bottom right.
        Assert.True(Luma(plain.At(200, 103)) < Luma(plain.At(200, 140)) - 0.02f, plain.At(200, 103).ToHex());

        var panel = Drawn(PlateRole.Panel, P("paper"), SelectionState.Normal, w: 400, h: 300);
        // The stitch: a 1.5 px line 7 px inside the edge, away from the glow's reach at the right.
        var stitch = panel.At(100 + 399 - 8, 250);
        Assert.True(Distance(stitch, P("stitch")) < Distance(P("paper"), P("stitch")) * 0.6f, stitch.ToHex());
    }

    [Fact]
    public void WhiteLabelsOnDeepKeysCarryTheStrokeAndDropOfTheIconsLabelsAndInkLabelsDoNot()
    {
        var world = new UIWorld();
        var builder = new TreeBuilder(Shipped);
        var go = builder.Add(new Group
        {
            Place = Place.TopLeft(600, 100),
            Children =
            {
                new TextButton { Name = "go", Symbol = "Next", Style = ButtonStyle.Primary, Place = Place.TopLeft(150, 46) },
                new TextButton { Name = "back", Symbol = "Cancel", Style = ButtonStyle.Secondary, Place = Place.TopLeft(150, 46, 200, 0) },
                new TextButton { Name = "off", Symbol = "Later", Style = ButtonStyle.Danger, Place = Place.TopLeft(150, 46, 400, 0) },
            },
        }, world.Canvas.Transform);
        go.Transform.Find("off").GameObject.GetComponent<Button>().Interactable = false;
        world.Host.Frame();

        var texts = world.Draw().Commands.Where(c => c.Kind == DrawKind.Text).ToList();
        var next = texts.Where(c => c.Text == "Next").ToList();
        // The drop copy in the face's darker tone, eight strokes in its outline colour, then the white letters.
        Assert.Equal(10, next.Count);
        var line = Shipped.Plates.LineFor(P("greenDeep"));
        Assert.Equal(8, next.Count(c => Distance(c.Color, line) < 0.01f));
        Assert.True(Distance(next[^1].Color, Color.White) < 0.01f);
        Assert.Single(texts, c => c.Text == "Cancel");
        // A disabled key's label is faint and plain.
        Assert.Single(texts, c => c.Text == "Later");

        // The label moves with its key: up on hover, down when pressed.
        var face = go.Transform.Find("back").GameObject.GetComponent<UIImage>();
        float At(SelectionState state)
        {
            face.ShowState(state);
            return world.Draw().Commands.Single(c => c.Kind == DrawKind.Text && c.Text == "Cancel").Position.Y;
        }
        float rest = At(SelectionState.Normal);
        Assert.Equal(rest - 2, At(SelectionState.Highlighted), 0.01f);
        Assert.Equal(rest + 2, At(SelectionState.Pressed), 0.01f);
    }

    [Fact]
    public void AHoveredMenuItemTakesTheAccentsOutlineAndSlidesRightWithItsLabel()
    {
        var paper = P("paper");
        var normal = Drawn(PlateRole.MenuItem, paper, SelectionState.Normal);
        var hover = Drawn(PlateRole.MenuItem, paper, SelectionState.Highlighted);
        // At rest the pill's left end is paperLine at x 101; hovered it has moved 6.8 right (8 slide, 1.2 lift to the left).
        Assert.True(Distance(normal.At(101, 122), P("paperLine")) < 0.06f, normal.At(101, 122).ToHex());
        Assert.True(Distance(hover.At(101, 122), paper) < 0.03f, hover.At(101, 122).ToHex());
        Assert.True(Distance(hover.At(107, 120), P("tealDeep")) < 0.12f, "accent outline " + hover.At(107, 120).ToHex());
        Assert.True(Distance(hover.At(200, 98), P("tealDeep")) < 0.12f, "accent outline at the top " + hover.At(200, 98).ToHex());

        var world = new UIWorld();
        var go = new TreeBuilder(Shipped).Add(new TextButton { Name = "item", Symbol = "Staff List...", Plate = PlateRole.MenuItem, Place = Place.TopLeft(300, 40) }, world.Canvas.Transform);
        world.Host.Frame();
        var face = go.GetComponent<UIImage>();
        float At(SelectionState state)
        {
            face.ShowState(state);
            return world.Draw().Commands.Single(c => c.Kind == DrawKind.Text && c.Text == "Staff List...").Position.X;
        }
        Assert.Equal(At(SelectionState.Normal) + 8 - 1.2f, At(SelectionState.Highlighted), 0.01f);
    }

    [Fact]
    public void ADisabledButtonGreysItsLabelAndGivesItsColourBackWhenEnabledAgain()
    {
        var world = new UIWorld();
        var button = world.Button("key");
        ((UIImage)button.TargetGraphic).Plate = Shipped.Plate(PlateRole.Key);
        var label = world.Box("label", button.Transform, color: P("ink"));
        button.Label = label;
        button.DisabledLabelColor = P("inkFaint");
        world.Host.Frame();

        button.Interactable = false;
        world.Host.Frame();
        Assert.Equal(SelectionState.Disabled, ((UIImage)button.TargetGraphic).ShownState);
        Assert.Equal(P("inkFaint"), label.Color);
        button.Interactable = true;
        world.Host.Frame();
        Assert.Equal(SelectionState.Normal, ((UIImage)button.TargetGraphic).ShownState);
        Assert.Equal(P("ink"), label.Color);
    }

    [Fact]
    public void APickerKeyShowsTheChosenIconAtItsLeftEndWithTheLabelAfterItAndTakesItAwayAgain()
    {
        using var host = new Kestrune.Engine.Hosting.HeadlessHost();
        var canvas = Cartridge.Demo.DemoScenes.CreateCanvas();
        var theme = GameTheme.Load(host.Runtime);
        var key = PickerKey.Of(theme, "genre", null);
        key.Place = Place.TopLeft(300, theme.ButtonHeight, 40, 40);
        var built = TreeBuilder.Build(key, canvas.Transform, theme);
        host.Frames(1);
        var picker = built.GetComponent<Picker>();
        var label = TextButton.LabelOf<TextGraphic>(picker);
        var icon = built.Transform.Find(Picker.IconName).GameObject;
        Rect Where(GameObject go) => Kestrune.Engine.Hosting.ElementProbe.WindowRect(host.Runtime, go.RectTransform);
        Assert.Same(theme.Plate(PlateRole.Key), ((UIImage)built.GetComponent<Button>().TargetGraphic).Plate);
        Assert.False(icon.ActiveSelf);
        float bare = Where(label.GameObject).X;

        var sprite = Box.LoadSprite(host.Runtime, theme.IconFolder + "/icon_genre_action");
        Assert.NotNull(sprite);
        picker.SetIcon(sprite);
        host.Frames(1);
        Assert.Same(sprite, picker.Icon);
        var iconAt = Where(icon);
        Assert.Equal(40 + Picker.Inset, iconAt.X, 1);
        Assert.Equal(Picker.IconSize, iconAt.Width, 1);
        Assert.True(Where(label.GameObject).X >= iconAt.X + iconAt.Width, "the label starts under the icon");
        var chevron = Where(built.Transform.Find(PickerKey.ChevronName).GameObject);
        Assert.True(Where(label.GameObject).X + Where(label.GameObject).Width <= chevron.X, "the label runs under the chevron");

        picker.SetIcon(null);
        host.Frames(1);
        Assert.Null(picker.Icon);
        Assert.False(icon.ActiveSelf);
        Assert.Equal(bare, Where(label.GameObject).X, 1);

        // A key that takes no input draws its chevron as its label, faint; taking input again, in the accent.
        var arrow = built.Transform.Find(PickerKey.ChevronName).GameObject.GetComponent<TextGraphic>();
        var button = built.GetComponent<Button>();
        Assert.Equal(theme.AccentDeep, arrow.Color);
        button.Interactable = false;
        host.Frames(1);
        Assert.Equal(button.DisabledLabelColor, arrow.Color);
        Assert.Equal(button.DisabledLabelColor, label.Color);
        button.Interactable = true;
        host.Frames(1);
        Assert.Equal(theme.AccentDeep, arrow.Color);
    }
}
