/*
 * Lays out the screen where the player sets up a new game and declares the fields that reach into
 * it. Tree turns a theme into a node description: a concept page of two columns, a features page,
 * a row of keys and a picker overlay that shares the concept page's area. The Ui attributes find
 * the built nodes by name path, so a node's Name and the path that ends in it must change
 * together. Once the objects exist, the Setup callback hands theme colours to the live screen,
 * which MenuControllerOnSubPanelChanged and the rest of the class then show, hide and fill.
 */
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Panels;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Development;

public partial class PanelDevelopNewGame
{
    public const string TextTitle = "Game Concept";
    /// <summary>
    /// The placeholder takes the earlier game's name; a translation has to keep the {0}.
    /// </summary>
    public const string TextSequelTo = "Sequel to {0}";
    public const string TextName = "Name";
    public const string TextTopic = "Topic";
    public const string TextGenre = "Genre";
    public const string TextPlatforms = "Platforms";
    public const string TextEngine = "Engine";
    public const string TextSize = "Size";
    public const string TextAudience = "Audience";
    public const string TextMmo = "Online game (MMO)";
    public const string TextPickTopic = "Pick Topic";
    public const string TextPickGenre = "Pick Genre";
    public const string TextPickPlatform = "Pick Platform";
    public const string TextPickEngine = "Pick Engine";
    public const string TextCost = "Cost: {0}";
    /// <summary>
    /// Two values go in by position, first what lacks the support and then the kind of game, so a
    /// translation may reorder {0} and {1} but not swap their numbers.
    /// </summary>
    public const string TextSizeMisfit = "{0} does not support {1} games!";
    public const string TextMmoSize = "MMO's cannot be small or medium.";
    public const string TextMmoEngine = "Engine does not support MMO.";
    public const string TextEmptyTitle = "Please enter a name.";
    public const string TextNext = "Next";
    public const string TextCancel = "Cancel";
    public const string TextBack = "Back";
    public const string TextStart = "Start Development";
    public const string TextPage = "Page {0} of {1}";
    public const string TextSaturation = "Saturation {0} %";
    public const string TextGenreLevel = "Level {0}";
    /// <summary>
    /// Ends in a colon and a space so a value can follow directly, as do the licence cost and
    /// market share captions below.
    /// </summary>
    public const string TextDevCost = "Dev. cost: ";
    public const string TextLicenceCost = "License cost: ";
    public const string TextMarketShare = "Marketshare: ";
    /// <summary>
    /// AskForLicence puts two spaces, the platform's name, a colon and the short price after this,
    /// as in "Acquire license?  Name: price".
    /// </summary>
    public const string TextAcquireLicence = "Acquire license?";
    public const string TextYes = "Yes";
    public const string TextNo = "No";
    public const string TextGraphics = "Graphics and features";
    public const string TextHelpTitle = "Help";
    /// <summary>
    /// A lookup key and not readable text, unlike its neighbours: HelpConfirm passes it through
    /// Loca.Get to fetch the long help text.
    /// </summary>
    public const string TextGenreLevelHelp = "notification_genreLevelHelp_text";
    /// <summary>
    /// Order matters: RightColumn pairs these with GameSizes by position, so entry 0 labels the
    /// first size.
    /// </summary>
    public static readonly string[] locaKeysGameSize = { "Small", "Medium", "Large", "AAA" };
    /// <summary>
    /// The index is the audience's toggle index, shared with audienceIndexMap and audienceColors;
    /// reordering one means reordering all three.
    /// </summary>
    public static readonly string[] AudienceKeys = { "Young", "Everyone", "Mature" };


    [Ui("header/title")] public RichTextUI headerTitle;
    [Ui("header/close")] public Button btnCloseBtn;
    /// <summary>
    /// Bound as a plain object for use as a root for the column paths; the same node is bound again
    /// below as subPanelPageConcept, for its component.
    /// </summary>
    [Ui("body/page1")] public GameObject pageOne;
    [Ui("split/left", Under = nameof(pageOne))] public Transform leftColumn;
    [Ui("split/right", Under = nameof(pageOne))] public Transform rightColumn;
    /// <summary>
    /// The node limits input to 30 characters.
    /// </summary>
    [Ui("name", Under = nameof(leftColumn))] public InputField inputName;
    [Ui("topic", Under = nameof(leftColumn))] public Button buttonTopic;
    [Ui("genres", Under = nameof(leftColumn))] public Transform layoutButtonsPickGenre;
    [Ui("platforms", Under = nameof(leftColumn))] public Transform layoutButtonsPickPlatform;
    [Ui("genres/genre0", Under = nameof(leftColumn))] public Button genreButton0;
    [Ui("genres/genre1", Under = nameof(leftColumn))] public Button genreButton1;
    [Ui("platforms/platform0", Under = nameof(leftColumn))] public Button platformButton0;
    [Ui("platforms/platform1", Under = nameof(leftColumn))] public Button platformButton1;
    [Ui("platforms/platform2", Under = nameof(leftColumn))] public Button platformButton2;
    /// <summary>
    /// Sits inside a fixed 24-high group that stays active, so showing or hiding this frame does
    /// not move the rows below it.
    /// </summary>
    [Ui("combo/frame", Under = nameof(leftColumn))] public WidgetHintCombo widgetHintCombo;
    [Ui("combo/frame/text", Under = nameof(leftColumn))] public RichTextUI topicGenreCombo;
    [Ui("engine", Under = nameof(leftColumn))] public Button buttonPickEngine;
    [Ui("sizes", Under = nameof(rightColumn))] public GameObject layoutButtonsGameSize;
    [Ui("audience", Under = nameof(rightColumn))] public GameObject layoutAudience;
    [Ui("sizeLabel", Under = nameof(rightColumn))] public GameObject sizeLabel;
    [Ui("audienceLabel", Under = nameof(rightColumn))] public GameObject audienceLabel;
    [Ui("mmo/toggle", Under = nameof(rightColumn))] public Toggle buttonMMO;
    /// <summary>
    /// Visible only while no picker is open; MenuControllerOnSubPanelChanged switches it on each
    /// page change.
    /// </summary>
    [Ui("cost", Under = nameof(rightColumn))] public GameObject goCostValues;
    [Ui("cost/value", Under = nameof(rightColumn))] public RichTextUI costValue;
    /// <summary>
    /// Starts hidden and holds the text bound just below, so the box has to be activated for a
    /// warning to be seen.
    /// </summary>
    [Ui("warning", Under = nameof(rightColumn))] public GameObject warningBox;
    [Ui("text", Under = nameof(warningBox))] public RichTextUI textCompatibilityWarning;
    [Ui("body/keys/page")] public RichTextUI pageText;
    [Ui("body/keys/cancel")] public Button buttonCancel;
    [Ui("body/keys/next")] public Button buttonNext;
    /// <summary>
    /// Starts inactive and fills the same area as the first page, above the row of keys.
    /// MenuControllerOnSubPanelChanged activates it for any picker kind other than None.
    /// </summary>
    [Ui("body/picker")] public GameObject pickerGroup;
    [Ui("head/title", Under = nameof(pickerGroup))] public RichTextUI pickerTitle;
    /// <summary>
    /// Starts hidden and is shown for the genre picker alone, since the help it gives explains
    /// genre levels.
    /// </summary>
    [Ui("head/help", Under = nameof(pickerGroup))] public ABVButtonContainer pickerHelp;
    /// <summary>
    /// Sits on the row holding both columns. PageOf falls back to it for Picker.None, which makes
    /// it the page that stands for "no picker open".
    /// </summary>
    [Ui("split", Under = nameof(pageOne))] public SubPanelGameConcept subPanelGameConcept;
    /// <summary>
    /// This and the next three pages sit directly on their list nodes. A new picker needs a list in
    /// Tree, a field here and a case in both PageOf and KindOf; without the last, KindOf reports
    /// None and the picker group is hidden.
    /// </summary>
    [Ui("lists/topics", Under = nameof(pickerGroup))] public SubPanelGameTopic subPanelTopics;
    [Ui("lists/genres", Under = nameof(pickerGroup))] public SubPanelGameGenre subPanelGenres;
    [Ui("lists/platforms", Under = nameof(pickerGroup))] public SubPanelGamePlatform subPanelPlatforms;
    [Ui("lists/engines", Under = nameof(pickerGroup))] public SubPanelGameEngine subPanelEngine;

    /// <summary>The open picker's list; the topic list while none is open.</summary>
    public ItemList pickerList;
    /// <summary>
    /// Shown only with the topic picker; for other kinds it is deactivated and the list's right
    /// edge moves back to 0 to use the freed width.
    /// </summary>
    [Ui("lists/saturation", Under = nameof(pickerGroup))] public SubPanelTopicSaturation panelTopicSaturation;
    [Ui("back", Under = nameof(pickerGroup))] public Button pickerBack;
    /// <summary>
    /// Hidden again, with licenceAsked cleared, on every page change, so a question about one
    /// platform cannot linger over another page.
    /// </summary>
    [Ui("licence", Under = nameof(pickerGroup))] public GameObject licenceRow;
    [Ui("text", Under = nameof(licenceRow))] public RichTextUI licenceText;
    [Ui("yes", Under = nameof(licenceRow))] public Button licenceYes;
    [Ui("no", Under = nameof(licenceRow))] public Button licenceNo;
    [Ui("body/page1")] public SubPanelPageContainer subPanelPageConcept;
    [Ui("body/page2")] public GameObject pageTwo;
    /// <summary>
    /// Shares its node with pageTwo: one field gives the object to switch on, the other the page's
    /// component.
    /// </summary>
    [Ui("body/page2")] public SubPanelGameGraphics subPanelGameGraphics;
    [Ui("list", Under = nameof(pageTwo))] public ItemList featureList;
    [Ui("special", Under = nameof(pageTwo))] public ButtonSpecialItem selectionItemSpecialItem;
    /// <summary>
    /// The features page has its own keys row, separate from body/keys, so these paths start at
    /// pageTwo.
    /// </summary>
    [Ui("keys/back", Under = nameof(pageTwo))] public Button buttonFeaturesBack;
    [Ui("keys/start", Under = nameof(pageTwo))] public Button buttonConfirm;

    public List<Button> sizeButtons = new();
    public List<Button> audienceButtons = new();
    public List<WidgetTargetAudienceToggle> audienceToggles = new();

    // By toggle index: young, everyone, mature.
    public Color[] audienceColors = { Color.White, Color.White, Color.White };
    public List<Button> genreButtons = new();
    public List<Button> platformButtons = new();

    // The theme's faces of a chosen and a plain key, kept from the tree.
    public Color chosenFace = Color.White, plainFace = Color.White, chosenInk = Color.Black, plainInk = Color.Black;

    // The look the size segments are shown chosen in.
    private Theme look;

    // Great, good, okay, bad and terrible combos: green, green, yellow, red, red.
    public Color colorGreatCombo = Color.White, colorGoodCombo = Color.White, colorOkayCombo = Color.White, colorBadCombo = Color.White, colorTerribleCombo = Color.White;

    /// <summary>
    /// Only describes the screen: no live component exists while this runs, so anything that needs
    /// one waits for Setup. Sizes and colours come from the theme passed in, and a different theme
    /// needs a newly built tree.
    /// </summary>
    public static Node Tree(Theme t)
    {
        // The first page and the picker both leave ButtonHeight plus Gap free at the bottom, which
        // is where the keys row is placed; changing one of these sizes means changing the others.
        // The second page takes the full body because it carries its own keys.
        var panel = ScreenFrame.Of<PanelDevelopNewGame>(t, TextTitle,
            new Group
            {
                Name = "page1", Place = Place.Inset(0, 0, 0, t.ButtonHeight + t.Gap), Components = { typeof(SubPanelPageContainer) },
                Children =
                {
                    new Row { Name = "split", Spacing = t.Space(5), Components = { typeof(SubPanelGameConcept) }, Children = { LeftColumn(t), RightColumn(t) } },
                },
            },
            new Column
            {
                Name = "page2", Active = false, Spacing = t.Gap, Place = Place.Inset(0, 0, 0, 0), Components = { typeof(SubPanelGameGraphics) },
                Children =
                {
                    new Text(TextGraphics) { Name = "title", Role = TextRole.Title, Height = 36 },
                    new ScrollList { Name = "list", Flex = 1, Spacing = 6, Color = t.Well, Padding = new RectOffset(Left: 8, Right: 8, Top: 8, Bottom: 8), Item = SelectionItemGraphicStyle.Tree(t) },
                    ButtonSpecialItem.Tree(t, "special"),
                    new Row
                    {
                        Name = "keys", Height = t.ButtonHeight, Spacing = t.Gap,
                        Children =
                        {
                            new Group { Name = "gap", Flex = 1 },
                            new TextButton(TextBack) { Name = "back", Width = 200 },
                            new TextButton(TextStart) { Name = "start", Style = ButtonStyle.Primary, Width = 300, Components = { typeof(Wobble), typeof(ShutKeyClick) } },
                        },
                    },
                },
            },
            new Row
            {
                Name = "keys", Place = Place.Bottom(t.ButtonHeight), Spacing = t.Gap,
                Children =
                {
                    new Text { Name = "page", Role = TextRole.Caption, Color = t.InkSoft, Flex = 1 },
                    new TextButton(TextCancel) { Name = "cancel", Width = 200 },
                    new TextButton(TextNext) { Name = "next", Style = ButtonStyle.Primary, Width = 300, Components = { typeof(ShutKeyClick) } },
                },
            },
            new Column
            {
                Name = "picker", Active = false, Spacing = t.Gap, Color = t.Surface, Place = Place.Inset(0, 0, 0, t.ButtonHeight + t.Gap),
                Children =
                {
                    new Row
                    {
                        // The title flexes and does not wrap, so it takes the whole width while
                        // the help key is hidden and gives up 36 plus the gap when it shows.
                        Name = "head", Height = 36, Spacing = t.Gap,
                        Children =
                        {
                            new Text { Name = "title", Role = TextRole.Title, Flex = 1, Wrap = false },
                            new TextButton { Name = "help", Symbol = "?", Width = 36, Active = false, Components = { typeof(ABVButtonContainer) } },
                        },
                    },
                    new Group
                    {
                        // The saturation view slides in from the edge; what lies past it is not drawn.
                        Name = "lists", Flex = 1, Components = { typeof(RectMask) },
                        Children =
                        {
                            PickerList<SubPanelGameTopic>(t, "topics", SelectionItemTopic.Tree(t)),
                            PickerList<SubPanelGameGenre>(t, "genres", SelectionItemGenre.Tree(t)),
                            PickerList<SubPanelGamePlatform>(t, "platforms", SelectionItemPlatform.Tree(t)),
                            PickerList<SubPanelGameEngine>(t, "engines", SelectionItemEngine.Tree(t)),
                            SubPanelTopicSaturation.Tree(t, "saturation", 0),
                        },
                    },
                    new Row
                    {
                        Name = "licence", Active = false, Height = t.ButtonHeightSmall, Spacing = t.Gap,
                        Children =
                        {
                            new Text { Name = "text", Role = TextRole.Body, Flex = 1, Wrap = false },
                            new TextButton(TextYes) { Name = "yes", Style = ButtonStyle.Primary, Width = 140 },
                            new TextButton(TextNo) { Name = "no", Width = 140 },
                        },
                    },
                    new TextButton(TextBack) { Name = "back", Height = t.ButtonHeightSmall },
                },
            });
        // Runs on the built object, the first point at which the screen component can be fetched
        // and given its colours; until then its colour fields hold plain white or black.
        panel.Setup = go =>
        {
            var screen = go.GetComponent<PanelDevelopNewGame>();
            screen.look = t;
            (screen.chosenFace, screen.plainFace) = (t.AccentDeep, t.Well);
            (screen.chosenInk, screen.plainInk) = (t.OnAccent, t.Button(ButtonStyle.Secondary).Text);
            // Colours are looked up by palette name, and a theme without that name yields its ink
            // colour, so combos stay readable but lose their distinction.
            Color green = Palette(t, "greenDeep"), yellow = Palette(t, "amberInk"), red = Palette(t, "redDeep");
            // Follows the order of AudienceKeys: index 0, Young, stays white, index 1, Everyone,
            // is yellow and index 2, Mature, is red.
            screen.audienceColors = new[] { Color.White, Palette(t, "yellow"), Palette(t, "red") };
            (screen.colorGreatCombo, screen.colorGoodCombo, screen.colorOkayCombo, screen.colorBadCombo, screen.colorTerribleCombo) = (green, green, yellow, red, red);
        };
        return panel;
    }

    /// <summary>
    /// Puts the page component on the list node itself, so "lists/topics" leads to both. TPage must
    /// implement IConceptPickerPage, because MenuControllerOnSubPanelChanged casts to it when the
    /// page opens. The right margin leaves room for the saturation view's tab: with a startPos of
    /// -40 and a gap of 8 it would be 48.
    /// </summary>
    private static Node PickerList<TPage>(Theme t, string name, Node entry) => new ScrollList
    {
        Name = name, Spacing = 6, Color = t.Well, Padding = new RectOffset(Left: 8, Right: 8, Top: 8, Bottom: 8), Item = entry, Components = { typeof(TPage) },
        Place = Place.Inset(0, 0, -SubPanelTopicSaturation.startPos + t.Gap, 0),
    };

    /// <summary>
    /// Falls back to the theme's ink, which suits text; the warning box background does its own
    /// lookup with the well colour instead, as ink behind its text would make it hard to read.
    /// </summary>
    private static Color Palette(Theme t, string name) => t.Palette.TryGetValue(name, out var colour) ? colour : t.Ink;

    /// <summary>
    /// Changes the node it is given and returns that same node, so a label can be named inside a
    /// Children initialiser.
    /// </summary>
    private static Node Named(Node node, string name)
    {
        node.Name = name;
        return node;
    }

    private static Node Label(Theme t, string key) => new Text(key) { Role = TextRole.Label, Color = t.InkSoft, Height = 24 };

    /// <summary>
    /// Flex lets the keys in a row share its width equally. Wobble has to be on the node for Shake
    /// to have an effect, as Shake silently does nothing where the component is missing.
    /// </summary>
    private static Node Key(Theme t, string name, string key) => new TextButton(key) { Name = name, Flex = 1, Height = t.ButtonHeight, Components = { typeof(Wobble) } };

    // Three platform keys share the column: a smaller label, on two lines where it needs them, keeps the prompt and
    // a platform's name inside its key.
    private const float PlatformKeyFont = 14;

    // A key that opens a picker: the chosen thing's icon and name, or the prompt while nothing is chosen.
    private static Node PickKey(Theme t, string name, string promptKey, bool flex, float fontSize = 0)
    {
        var key = PickerKey.Of(t, name, promptKey);
        key.Height = t.ButtonHeight;
        // Zero, the default, means no special size; only the platform keys pass one, 14.
        key.FontSize = fontSize;
        // The label is reached through the live button, so wrapping can only be turned on after
        // the build. Keys without a size of their own skip this.
        if (fontSize > 0) key.Setup = go => TextButton.LabelOf<TextGraphic>(go.GetComponent<Button>()).Wrap = true;
        // Set for genre and platform keys, which divide a row between them. Topic and engine stand
        // directly in the column, where flex would stretch their height instead.
        if (flex) key.Flex = 1;
        key.Components.Add(typeof(Wobble));
        return key;
    }

    /// <summary>
    /// Rows run from top to bottom in the order listed. The digit in genre0 or platform2 is the
    /// slot, and each slot has its own bound field, so adding one takes a node here and a field
    /// above.
    /// </summary>
    private static Node LeftColumn(Theme t) => new Column
    {
        Name = "left", Flex = 1, Spacing = t.Space(1),
        Children =
        {
            Label(t, TextName),
            new TextInput(TextName) { Name = "name", Height = t.InputHeight, CharacterLimit = 30 },
            Label(t, TextTopic),
            PickKey(t, "topic", TextPickTopic, false),
            Label(t, TextGenre),
            new Row { Name = "genres", Height = t.ButtonHeight, Spacing = t.Gap, Children = { PickKey(t, "genre0", TextPickGenre, true), PickKey(t, "genre1", TextPickGenre, true) } },
            new Group
            {
                Name = "combo", Height = 24,
                Children =
                {
                    new Box
                    {
                        // Hidden until there is a combo to show; the text's inset of 8 on the left
                        // and right keeps it off the frame's edge.
                        Name = "frame", Color = t.Well, Active = false, Place = Place.Inset(0), Components = { typeof(WidgetHintCombo) },
                        Children = { new Text { Name = "text", Role = TextRole.Label, Align = RichTextAlignment.Center, Wrap = false, Place = Place.Inset(8, 0, 8, 0) } },
                    },
                },
            },
            Label(t, TextPlatforms),
            new Row
            {
                Name = "platforms", Height = t.ButtonHeight, Spacing = t.Gap,
                Children = { PickKey(t, "platform0", TextPickPlatform, true, PlatformKeyFont), PickKey(t, "platform1", TextPickPlatform, true, PlatformKeyFont), PickKey(t, "platform2", TextPickPlatform, true, PlatformKeyFont) },
            },
            Label(t, TextEngine),
            PickKey(t, "engine", TextPickEngine, false),
        },
    };

    /// <summary>
    /// Sizes and audience are built before the column because their children need further work that
    /// an initialiser cannot hold.
    /// </summary>
    private static Node RightColumn(Theme t)
    {
        // Zip pairs by position and stops at the shorter sequence, so a size added to GameSizes
        // without a label here gets no button and raises no error.
        var sizes = Segments.Of(t, "sizes", GameSizes.Zip(locaKeysGameSize).ToArray());
        // Adds the inset above and below so the segments keep full button height: a height of 48
        // with an inset of 4 gives 56.
        sizes.Height = t.ButtonHeight + 2 * Segments.Inset;
        foreach (var size in sizes.Children) size.Components.Add(typeof(Wobble));
        var audience = new Row { Name = "audience", Height = t.ButtonHeight, Spacing = t.Gap };
        for (int i = 0; i < AudienceKeys.Length; i++)
        {
            // The map supplies the node name and AudienceKeys the caption, both by the same index,
            // so the map needs at least as many entries as there are captions or this throws.
            var key = Key(t, audienceIndexMap[i], AudienceKeys[i]);
            WidgetTargetAudienceToggle.Dress(key);
            audience.Children.Add(key);
        }
        // The size and audience labels are named so their fields can find them; other labels stay
        // unnamed. The toggle's width follows the small button height, so 32 gives 32 * 1.25 + 4 =
        // 44. The warning box comes last, so showing it leaves the rows above in place.
        return new Column
        {
            Name = "right", Flex = 1, Spacing = t.Space(1),
            Children =
            {
                Named(Label(t, TextSize), "sizeLabel"),
                sizes,
                Named(Label(t, TextAudience), "audienceLabel"),
                audience,
                new Row
                {
                    Name = "mmo", Height = t.ButtonHeightSmall + t.Space(2),
                    Children = { new Text(TextMmo) { Name = "label", Role = TextRole.Title, Flex = 1 }, new CheckBox { Name = "toggle", Width = t.ButtonHeightSmall * 1.25f + 4 } },
                },
                new Box
                {
                    Name = "cost", Height = t.ButtonHeight, Color = t.Well,
                    Children = { new Text { Name = "value", Role = TextRole.Title, Align = RichTextAlignment.Right, Wrap = false, Place = Place.Inset(16, 0, 16, 0) } },
                },
                new Box
                {
                    Name = "warning", Height = 64, Color = t.Palette.TryGetValue("yellowTint", out var tint) ? tint : t.Well, Active = false,
                    Children = { new Text { Name = "text", Role = TextRole.Label, Color = t.Palette.TryGetValue("amberInk", out var amber) ? amber : t.Ink, Place = Place.Inset(16, 8, 16, 8) } },
                },
            },
        };
    }
}
