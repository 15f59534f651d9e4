/*
 * Draws a sheet of sample widgets over the splash screen and keeps some of them in fixed visual
 * states. OnUpdate calls Show until the splash state is current and the canvas exists; Show then
 * builds the node tree from Tree, finds the widgets by name and gives them their text and state.
 * States that a widget property can express are set once, while hover, press and focus faces go
 * into _held and are applied again on every update. The names given in Tree and AddChoices are the
 * link to Show and ShowChoices, so a renamed node must change in both places.
 */
using Cartridge.Core.Startup;
using Cartridge.Core.States;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Plates;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Framework.Panels;

/// <summary>
/// The developer preview "kit": once the splash screen shows, a plate over it with the standard widgets of the theme
/// in every state side by side (the four key variants normal, hovered, pressed and disabled; inputs filled and
/// focused with the caret and counter; a pill, a well, a track with its fill, badges, picker keys and a card), to look at against the reference kit and for
/// the window test that checks the plates by their pixels. The hovered, pressed and focused states are held.
/// </summary>
public class KitPreview : Component
{
    public const string PreviewName = "kit";

    /// <summary>Where the kit's plate sits in the canvas, and its keys in it (canvas units from the top left).</summary>
    public const float Margin = 16, KeysLeft = 150, KeysTop = 110, KeyWidth = 150, KeyStep = 170, RowStep = 66, InputTop = 390;

    /// <summary>What the inputs hold: the plain one this, the focused one this and more, counted against the limit.</summary>
    public const string Typed = "Beat Rocket";

    /// <summary>
    /// Given to both inputs as their CharacterLimit. The focused one holds "Beat Rocket 2", 13
    /// characters of the 30.
    /// </summary>
    public const int InputLimit = 30;

    /// <summary>
    /// The order fixes the rows: the index is the first digit of a key's name and picks its label
    /// in Tree, so the labels array there must keep the same order.
    /// </summary>
    public static readonly ButtonStyle[] Variants = [ButtonStyle.Primary, ButtonStyle.Accent, ButtonStyle.Secondary, ButtonStyle.Danger];

    /// <summary>
    /// The order fixes the columns: the index is the second digit of a key's name and picks the
    /// column heading in Tree.
    /// </summary>
    public static readonly SelectionState[] States = [SelectionState.Normal, SelectionState.Highlighted, SelectionState.Pressed, SelectionState.Disabled];

    /// <summary>
    /// Faces whose state is forced, filled once by Show and ShowChoices and replayed by OnUpdate.
    /// </summary>
    private readonly List<(UIImage Face, SelectionState State)> _held = new();
    private bool _shown;

    /// <summary>
    /// Applying the held states on each update puts a face back even if its widget has changed it
    /// since, for example when the pointer moves over it. Until Show succeeds the list is empty and
    /// the loop does nothing.
    /// </summary>
    protected override void OnUpdate()
    {
        if (!_shown) Show();
        foreach (var (face, state) in _held) face.ShowState(state);
    }

    private void Show()
    {
        // Returning here or at the canvas check leaves _shown false, so the next update tries
        // again.
        if (GameController.Instance?.FsmSystem?.CurrentStateName != GameStateSplashScreen.staticStateName) return;
        var canvas = Runtime.Find(GameScenes.ScreensCanvasPath);
        if (canvas == null) return;
        // Set before the build, so the plate is added once at most, even if a later step throws.
        _shown = true;
        var builder = new TreeBuilder(GameTheme.Load(Runtime));
        var kit = builder.Add(Tree(builder.Theme), canvas.Transform);
        // Visits the keys by the names Tree gave them: row 0, column 2 is "key02", the primary key
        // shown pressed. One digit each for row and column keeps the names distinct only up to ten
        // of either.
        for (int row = 0; row < Variants.Length; row++)
        {
            for (int column = 0; column < States.Length; column++)
            {
                var key = kit.Transform.Find("key" + row + column).GameObject.GetComponent<Button>();
                // Disabled is a real state of the button, so it is set once and not held. Normal
                // needs nothing, and the other two are forced on the key's face.
                if (States[column] == SelectionState.Disabled) key.Interactable = false;
                else if (States[column] != SelectionState.Normal) _held.Add(((UIImage)key.TargetGraphic, States[column]));
            }
        }
        var focused = kit.Transform.Find("focused").GameObject;
        // The focus look is held on the input's own image, apart from the real focus given below,
        // so the ring does not depend on the field staying selected.
        _held.Add((focused.GetComponent<UIImage>(), SelectionState.Selected));
        kit.Transform.Find("input").GameObject.GetComponent<InputField>().SetTextWithoutNotify(Typed);
        var field = focused.GetComponent<InputField>();
        field.SetTextWithoutNotify(Typed + " 2");
        // Really focused, so the caret and the counter show as while typing.
        field.ActivateInputField();
        for (int i = 0; i < Pickers.Length; i++)
        {
            // A null label or icon leaves that part as PickerKey.Of built it; "Pick Platform" has
            // no icon and so shows the key with nothing chosen.
            var (label, icon, state) = Pickers[i];
            var picker = kit.Transform.Find("picker" + i).GameObject;
            if (label != null) TextButton.LabelOf<TextGraphic>(picker.GetComponent<Button>()).Text = label;
            if (icon != null) picker.GetComponent<Picker>().SetIcon(Box.LoadSprite(Runtime, builder.Theme.IconFolder + "/" + icon));
            if (state == SelectionState.Disabled) picker.GetComponent<Button>().Interactable = false;
            else if (state != SelectionState.Normal) _held.Add((picker.GetComponent<UIImage>(), state));
        }
        ShowChoices(kit, builder.Theme);
    }

    /// <summary>The toggle keys (normal, hovered, chosen, disabled), the segments (hovered, normal, chosen, locked), the switches (off, on, locked) and the counter.</summary>
    private void ShowChoices(GameObject kit, Theme theme)
    {
        // Widgets not named in this method keep the state they were built with: toggle0 and seg1
        // stay normal, switch0 stays off and close0 is at rest, each beside its changed neighbours
        // for comparison.
        _held.Add(((UIImage)Key(kit, "toggle1").TargetGraphic, SelectionState.Highlighted));
        ToggleKey.SetChosen(Key(kit, "toggle2"), theme, true);
        Key(kit, "toggle3").Interactable = false;
        _held.Add(((UIImage)Key(kit, "segments/seg0").TargetGraphic, SelectionState.Highlighted));
        ToggleKey.SetChosen(Key(kit, "segments/seg2"), theme, true);
        Key(kit, "segments/seg3").Interactable = false;
        kit.Transform.Find("switch1").GameObject.GetComponent<Toggle>().IsOn = true;
        kit.Transform.Find("switch2").GameObject.GetComponent<Toggle>().Interactable = false;
        kit.Transform.Find("counter/value").GameObject.GetComponent<TextGraphic>().Text = "17";
        _held.Add(((UIImage)Key(kit, "close1").TargetGraphic, SelectionState.Highlighted));
        // One hollow plate serves d2 and d3, the two dots Tree gave the well colour; d0 and d1
        // keep the accent fill.
        var hollow = Cartridge.UI.Office.PanelStats.HollowDot(theme);
        for (int i = 2; i < 4; i++) kit.Transform.Find("dots/d" + i).GameObject.GetComponent<UIImage>().Plate = hollow;
        for (int i = 0; i < CashChips.Length; i++)
        {
            var (text, negative) = CashChips[i];
            var chip = kit.Transform.Find("chip" + i).GameObject.RectTransform;
            var label = chip.Transform.Find("text").GameObject.GetComponent<TextGraphic>();
            label.Text = text;
            // The colour follows the Negative flag, not the sign in the text, so the two must
            // agree in CashChips.
            label.Color = negative ? Cartridge.UI.Office.PanelStats.colorCashNegative : Cartridge.UI.Office.PanelStats.colorCashPositive;
            // The text has to be set before this, because PreferredWidth measures what the label
            // holds now.
            float width = Cartridge.UI.Office.PanelStats.TextLeft + label.PreferredWidth + Cartridge.UI.Office.PanelStats.TextRight;
            // Rounded up to a whole unit so the label is not cut short: a sum of 120.3 gives a
            // chip 121 wide.
            chip.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, MathF.Ceiling(width));
        }
    }

    /// <summary>
    /// The path is relative to the kit's root, with a slash for nested nodes as in "segments/seg2",
    /// and must name a node that carries a Button.
    /// </summary>
    private static Button Key(GameObject kit, string path) => kit.Transform.Find(path).GameObject.GetComponent<Button>();

    /// <summary>Where the choices lie: the toggles under the pickers, the segments, switches, empty slot and counter in the right column.</summary>
    public const float ToggleTop = PickerTop + 70, ToggleWidth = 170, RightLeft = KeysLeft + 4 * KeyStep + 20, SegmentsTop = KeysTop + 170, SwitchTop = SegmentsTop + 80, CounterTop = SwitchTop + 70;

    /// <summary>
    /// The index becomes the node name "toggle0" to "toggle3". ShowChoices sets the states of 1, 2
    /// and 3 by those names, so at least four entries are needed, and reordering them changes which
    /// label shows which state.
    /// </summary>
    public static readonly (string Label, string Icon)[] Toggles =
        [("Young", "icon_audience_young"), ("Everyone", "icon_audience_everyone"), ("Mature", "icon_audience_mature"), ("Kids", "icon_audience_young")];

    /// <summary>
    /// Adds the second half of the sheet to the plate that Tree is building. The right column hangs
    /// on RightLeft = 150 + 4 * 170 + 20 = 850, with the segments at 280, the switches at 360 and
    /// the counter at 430 from the top, so moving KeysTop moves them all.
    /// </summary>
    private static void AddChoices(Box plate, Theme t)
    {
        for (int i = 0; i < Toggles.Length; i++)
        {
            var toggle = ToggleKey.Of(t, "toggle" + i, null, Toggles[i].Icon);
            toggle.Symbol = Toggles[i].Label;
            // Each toggle starts 190 units after the last, its width of 170 and a gap of 20.
            toggle.Place = Place.TopLeft(ToggleWidth, t.ButtonHeight, t.Padding + i * (ToggleWidth + 20), ToggleTop);
            plate.Children.Add(toggle);
        }
        var segments = Segments.Of(t, "segments", ("seg0", null), ("seg1", null), ("seg2", null), ("seg3", null));
        // Taller than a key by the inset above and below, so keys of full height fit inside the
        // frame.
        segments.Place = Place.TopLeft(420, t.ButtonHeight + 2 * Segments.Inset, RightLeft, SegmentsTop);
        string[] sizes = ["Small", "Medium", "Large", "AAA"];
        // Relies on the segments' children being the four keys in the order passed above; another
        // child among them would break the cast or shift the labels.
        for (int i = 0; i < sizes.Length; i++) ((TextButton)segments.Children[i]).Symbol = sizes[i];
        plate.Children.Add(segments);
        var (w, h) = CheckBox.SwitchSize(t.ButtonHeightSmall);
        for (int i = 0; i < 3; i++) plate.Children.Add(new CheckBox { Name = "switch" + i, Place = Place.TopLeft(w, h, RightLeft + i * (w + 24), SwitchTop + 8) });
        var slot = EmptySlot.Of(t, "slot", null);
        // Lies where a fourth switch would start, 10 units further right.
        slot.Place = Place.TopLeft(70, 50, RightLeft + 3 * (w + 24) + 10, SwitchTop);
        plate.Children.Add(slot);
        var counter = Cartridge.UI.Office.WidgetGameStatsCounter.Tree(t, "counter", "icon_bugs", "Bugs");
        counter.Place = Place.TopLeft(counter.Width, counter.Height, RightLeft, CounterTop);
        plate.Children.Add(counter);
        for (int i = 0; i < 2; i++)
        {
            // The close keys are centred on the counter's height: with a counter 48 high and a key
            // of 32 they would start 8 units below its top.
            float side = ScreenFrame.CloseSize;
            plate.Children.Add(new TextButton
            {
                Name = "close" + i, Symbol = "×", Style = ButtonStyle.Danger,
                Place = Place.TopLeft(side, side, RightLeft + counter.Width + 16 + i * (side + 16), CounterTop + (counter.Height - side) / 2),
            });
        }
        // The HUD's cash pill with money coming in and going out.
        for (int i = 0; i < CashChips.Length; i++)
        {
            var chip = Cartridge.UI.Office.PanelStats.Cell(t, "chip" + i, "icon_cash");
            // The width is provisional, since ShowChoices fits each chip to its text once the
            // label exists. The icon overhang is added before each chip, leaving room for the icon
            // that sticks out on its left.
            chip.Place = Place.TopLeft(Cartridge.UI.Office.PanelStats.cellWidthFull, 42, RightLeft + Cartridge.UI.Office.PanelStats.IconOverhang + i * (ChipStep + Cartridge.UI.Office.PanelStats.IconOverhang), CounterTop + 64);
            plate.Children.Add(chip);
        }
    }

    /// <summary>
    /// The index gives the node name "chip0" or "chip1", used both when the chips are built and
    /// when they are filled.
    /// </summary>
    public static readonly (string Text, bool Negative)[] CashChips = [("$ 1.25M", false), ("$ -42K", true)];

    private const float ChipStep = 158;

    /// <summary>The picker keys: a choice with its icon in three states, and one with nothing chosen.</summary>
    public static readonly (string Label, string Icon, SelectionState State)[] Pickers =
    [
        ("Action", "icon_genre_action", SelectionState.Normal), ("Casual", "icon_genre_casual", SelectionState.Highlighted),
        ("RPG", "icon_genre_rpg", SelectionState.Disabled), ("Pick Platform", null, SelectionState.Normal),
    ];

    /// <summary>
    /// PickerTop is 390 + 160 = 550, and ToggleTop follows from it at 620. Four keys of 220 with
    /// gaps of 20 take 940 units from the plate's padding.
    /// </summary>
    public const float PickerTop = InputTop + 160, PickerWidth = 220;

    /// <summary>
    /// Only describes the nodes and touches no live object, so whatever needs a built widget, such
    /// as typed text, held states and fitted widths, is left to Show. The theme must have the
    /// palette colours "pink" and "yellow".
    /// </summary>
    public static Node Tree(Theme t)
    {
        var plate = new Box { Name = "kit", Color = t.Surface, Plate = PlateRole.Panel, Place = Place.Inset(Margin) };
        plate.Children.Add(new Box
        {
            Name = "header", Color = t.AccentDeep, Plate = PlateRole.Header, Place = Place.Top(t.HeaderHeight),
            Children =
            {
                new Row
                {
                    Name = "title", Spacing = 12, Align = TextAnchor.MiddleLeft, Place = Place.Inset(t.Padding, 0, t.Padding, 0),
                    Children =
                    {
                        new Icon("icon_design") { Name = "icon", Width = 36, Height = 36 },
                        Literal("UI kit · states", TextRole.Heading, t.OnAccent, null),
                        Literal("every widget drawn from theme.json", TextRole.Body, t.OnAccent, null, bold: false),
                    },
                },
            },
        });
        // One label per row, in the order of Variants; the array below has one heading per column,
        // in the order of States.
        string[] labels = ["Next", "Train...", "Cancel", "Fire..."];
        string[] states = ["Normal", "Hover", "Pressed", "Disabled"];
        // Headings share the keys' left edge and width. They start 30 units above the first row
        // and are 20 high, which leaves 10 units between.
        for (int column = 0; column < States.Length; column++)
            plate.Children.Add(Literal(states[column], TextRole.Label, t.InkSoft, Place.TopLeft(KeyWidth, 20, KeysLeft + column * KeyStep, KeysTop - 30), RichTextAlignment.Center));
        for (int row = 0; row < Variants.Length; row++)
        {
            plate.Children.Add(Literal(Variants[row].ToString().ToLowerInvariant(), TextRole.Label, t.InkSoft, Place.TopLeft(110, t.ButtonHeight, t.Padding, KeysTop + row * RowStep)));
            for (int column = 0; column < States.Length; column++)
            {
                // Row 2, column 1 is "key21", a secondary "Cancel" at 150 + 170 = 320 from the
                // left and 110 + 2 * 66 = 242 from the top. Only the primary row has the arrow.
                plate.Children.Add(new TextButton
                {
                    Name = "key" + row + column, Symbol = labels[row], Style = Variants[row], Arrow = Variants[row] == ButtonStyle.Primary,
                    Place = Place.TopLeft(KeyWidth, t.ButtonHeight, KeysLeft + column * KeyStep, KeysTop + row * RowStep),
                });
            }
        }
        plate.Children.Add(new TextInput { Name = "input", CharacterLimit = InputLimit, Counted = true, Place = Place.TopLeft(300, t.InputHeight, t.Padding, InputTop) });
        plate.Children.Add(new TextInput { Name = "focused", CharacterLimit = InputLimit, Counted = true, Place = Place.TopLeft(300, t.InputHeight, t.Padding + 330, InputTop) });
        float y = InputTop + 80;
        plate.Children.Add(new Box { Name = "pill", Color = t.Surface, Plate = PlateRole.Pill, Place = Place.TopLeft(220, 40, t.Padding, y) });
        // Starts 5 units higher than the pill because it is 10 units taller, so both share a
        // centre line at y + 20.
        plate.Children.Add(new Box { Name = "well", Color = t.Well, Plate = PlateRole.Well, Place = Place.TopLeft(150, 50, t.Padding + 250, y - 5) });
        // Work in progress striped, a plain second bar in pink, and the week's dots, two quarters passed.
        plate.Children.Add(Track(t, "track", t.Accent, PlateRole.Progress, 0.6f, Place.TopLeft(BarWidth, 14, t.Padding + BarsLeft, y + 2)));
        // The bars are 14 high at y + 2 and y + 24, so the pair, with 8 units between, sits
        // centred in the pill's height of 40.
        plate.Children.Add(Track(t, "track2", t.Colour("pink"), PlateRole.Fill, 0.25f, Place.TopLeft(BarWidth, 14, t.Padding + BarsLeft, y + 24)));
        var dots = new Row { Name = "dots", Spacing = 4, Place = Place.TopLeft(Cartridge.UI.Office.PanelStats.DotsWidth, Cartridge.UI.Office.PanelStats.DotSize, t.Padding + BarsLeft + BarWidth + 16, y + 15) };
        // The first two dots are filled for the quarters passed. The names d0 to d3 are what
        // ShowChoices uses to make the last two hollow.
        for (int i = 0; i < 4; i++) dots.Children.Add(new Box { Name = "d" + i, Color = i < 2 ? t.Accent : t.Well, Plate = PlateRole.Badge, Width = Cartridge.UI.Office.PanelStats.DotSize, Height = Cartridge.UI.Office.PanelStats.DotSize, CatchesPointer = false });
        plate.Children.Add(dots);
        plate.Children.Add(RankBadge("rank", "#3", t.Colour("yellow"), Place.TopLeft(40, 40, t.Padding + BadgesLeft, y)));
        plate.Children.Add(RankBadge("count", "#17", t.Surface, Place.TopLeft(40, 40, t.Padding + BadgesLeft + 48, y)));
        for (int i = 0; i < Pickers.Length; i++)
        {
            var picker = PickerKey.Of(t, "picker" + i, null);
            picker.Place = Place.TopLeft(PickerWidth, t.ButtonHeight, t.Padding + i * (PickerWidth + 20), PickerTop);
            plate.Children.Add(picker);
        }
        // Ends at 110 + 140 = 250, which leaves 30 units above the segments at 280.
        plate.Children.Add(new Box { Name = "card", Color = t.Surface, Plate = PlateRole.Card, Place = Place.TopLeft(320, 140, RightLeft, KeysTop) });
        AddChoices(plate, t);
        return plate;
    }

    /// <summary>Where the row of bars, dots and badges lies beside the pill and the well.</summary>
    public const float BarsLeft = 420, BarWidth = 200, BadgesLeft = BarsLeft + BarWidth + 16 + Cartridge.UI.Office.PanelStats.DotsWidth + 24;

    /// <summary>
    /// The done value is the filled share of the track's width from 0 to 1, used as the right edge
    /// of the fill's span: 0.6 covers the left 60 %, whatever the track's width.
    /// </summary>
    private static Box Track(Theme t, string name, Color fill, PlateRole role, float done, Place place) => new()
    {
        Name = name, Color = t.Well, Plate = PlateRole.Track, Place = place, CatchesPointer = false,
        Children = { new Box { Name = "fill", Color = fill, Plate = role, CatchesPointer = false, Place = Place.Span(0, 0, done, 1) } },
    };

    private static Box RankBadge(string name, string rank, Color face, Place place) => new()
    {
        Name = name, Color = face, Plate = PlateRole.Badge, Place = place, CatchesPointer = false,
        Children = { Literal(rank, TextRole.Label, null, Place.Fill, RichTextAlignment.Center) },
    };

    /// <summary>
    /// The words are written straight into the built object by Setup, since these samples are fixed
    /// text for developers.
    /// </summary>
    private static Text Literal(string text, TextRole role, Color? colour, Place? place, RichTextAlignment align = RichTextAlignment.Left, bool? bold = null) =>
        new() { Role = role, Color = colour, Place = place, Align = align, Wrap = false, Bold = bold, Setup = go => go.GetComponent<TextGraphic>().Text = text };
}
