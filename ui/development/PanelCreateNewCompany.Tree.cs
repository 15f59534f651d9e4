/*
 * Builds the node tree of the new-company screen: the look column at the left, the names and
 * options at the right, the Continue key below them, and two hidden pop-ups laid over it all. Tree
 * is the entry point; it puts the small private builders together and hands back plain nodes
 * without any behaviour of their own. The panel's Ui attributes find these nodes by the names
 * given here, so a renamed or moved node needs its path changed there as well. Many texts set here
 * are only starting values, which the panel overwrites when it opens or the language changes.
 */
using Cartridge.UI.Framework.Panels;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Plates;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Development;

public partial class PanelCreateNewCompany
{
    public const string TextTitle = "Found Your Company";
    public const string TextLook = "Your look";
    public const string TextHead = "Head";
    public const string TextBodyLabel = "Body";
    public const string TextMale = "Male";
    public const string TextFemale = "Female";
    public const string TextRandomize = "Randomize";
    public const string TextAdvanced = "Advanced options";
    public const string TextGameLength = "Game length";
    public const string TextPirateMode = "Pirate mode";
    public const string TextRewards = "Rewards of your player level";
    public const string TextClose = "Close";

    /// <summary>
    /// One icon for each level that RewardTrack knows, 1 to 11; the icon at index i belongs to
    /// level i + 1.
    /// </summary>
    public const int RewardCount = 11;

    public static Node Tree(Theme t)
    {
        // The row's bottom inset is one button height plus a gap, which keeps both columns clear
        // of the Continue key in the corner.
        var panel = ScreenFrame.Of<PanelCreateNewCompany>(t, TextTitle,
            new Row
            {
                Name = "split", Spacing = t.Space(5), Place = Place.Inset(0, 0, 0, t.ButtonHeight + t.Gap),
                Children = { LookColumn(t), NamesColumn(t) },
            },
            new TextButton(TextContinue) { Name = "continue", Style = ButtonStyle.Primary, Place = Place.BottomRight(260, t.ButtonHeight) });
        // The pop-ups are added to the panel itself, beside the header and the body, which is why
        // their paths are plain "popupLength" and "popupPirate". Coming after the frame, they lie
        // over it.
        panel.Children.Add(Popup(t, "popupLength", typeof(WidgetPopupGameLength), TextGameLength,
            new TextButton(TextFastPaced) { Name = "fast", Height = t.ButtonHeight },
            new TextButton(TextRecommended) { Name = "default", Height = t.ButtonHeight },
            new TextButton(TextSlow) { Name = "long", Height = t.ButtonHeight }));
        panel.Children.Add(Popup(t, "popupPirate", typeof(WidgetPopupPirateMode), TextPirateMode,
            new TextButton(TextOn) { Name = "onOff", Style = ButtonStyle.Accent, Height = t.ButtonHeight }));
        return panel;
    }

    /// <summary>
    /// The preview must stay square: 380 wide less 16 of padding on both sides leaves 348, and the
    /// row's own 59 on both sides leaves 230, the height of the row. A change to the width or the
    /// padding needs the 59 worked out again.
    /// </summary>
    private static Node LookColumn(Theme t) => new Column
    {
        Name = "look", Width = 380, Spacing = t.Space(2), Color = t.Well, Padding = new RectOffset(Left: 16, Right: 16, Top: 12, Bottom: 12),
        Children =
        {
            new Text(TextLook) { Name = "label", Role = TextRole.Label, Color = t.InkSoft, Height = 24 },
            new Row
            {
                Name = "preview", Height = 230, Padding = new RectOffset(Left: 59, Right: 59, Top: 0, Bottom: 0),
                Children = { new Group { Name = "stack", Width = 230, Children = { Layer("chair"), Layer("pants"), Layer("body"), Layer("head"), Layer("hands") } } },
            },
            Stepper(t, "head", TextHead),
            Stepper(t, "bodies", TextBodyLabel),
            new Row
            {
                Name = "sexes", Height = t.ButtonHeightSmall, Spacing = t.Gap,
                Children = { new CheckBox(TextMale) { Name = "male", Flex = 1 }, new CheckBox(TextFemale) { Name = "female", Flex = 1 } },
            },
            new TextButton(TextRandomize) { Name = "randomize", Height = t.ButtonHeightSmall },
        },
    };

    /// <summary>
    /// White leaves the sprite's own colours untinted. The layers share one group and overlap, so
    /// the order they are listed in decides what covers what: the chair lies at the back, the hands
    /// in front.
    /// </summary>
    private static Node Layer(string name) => new Box { Name = name, Color = Color.White, PreserveAspect = true, CatchesPointer = false };

    /// <summary>
    /// Both steppers get a face box, but it is active for "head" alone; the one for "bodies" stays
    /// hidden and no field is bound to it.
    /// </summary>
    private static Node Stepper(Theme t, string name, string key) => new Row
    {
        Name = name, Height = t.ButtonHeightSmall, Spacing = t.Gap,
        Children =
        {
            new TextButton { Name = "previous", Symbol = "<", Width = 60 },
            new Box { Name = "face", Width = t.ButtonHeightSmall, Color = Color.White, PreserveAspect = true, CatchesPointer = false, Active = name == "head" },
            new Text(key) { Name = "label", Role = TextRole.Label, Align = RichTextAlignment.Center, Flex = 1 },
            new TextButton { Name = "next", Symbol = ">", Width = 60 },
        },
    };

    /// <summary>
    /// Fixed heights are sums of their contents, so a new row inside must be added to them:
    /// "advanced" is two options and the gap between them, "rewards" is 24 for the label, 16 for
    /// the track, 44 for the icons and two spaces. The flexible "gap" takes the height left over
    /// and pushes the rewards to the bottom.
    /// </summary>
    private static Node NamesColumn(Theme t)
    {
        var icons = new Row { Name = "icons", Height = 44, Spacing = 6 };
        // There are ten pictures for eleven icons, so the clamp gives reward0 and reward1 both
        // picture 1, while reward10 gets picture 10. The panel colours these by child index, so
        // their order matters.
        for (int i = 0; i < RewardCount; i++) icons.Children.Add(new Icon("icon_achievements_level" + Math.Clamp(i, 1, 10)) { Name = "reward" + i, Width = 44, Height = 44 });
        return new Column
        {
            Name = "names", Flex = 1, Spacing = t.Space(2),
            Children =
            {
                new Text(TextPlayerName) { Name = "playerLabel", Role = TextRole.Label, Color = t.InkSoft, Height = 24 },
                new TextInput(TextPlayerName) { Name = "player", Height = t.InputHeight, CharacterLimit = 30 },
                new Text(TextCompanyName) { Name = "companyLabel", Role = TextRole.Label, Color = t.InkSoft, Height = 24 },
                new TextInput(TextCompanyName) { Name = "company", Height = t.InputHeight, CharacterLimit = 30 },
                new CheckBox(TextAdvanced) { Name = "settings", Height = t.ButtonHeightSmall },
                new Column
                {
                    Name = "advanced", Height = 2 * t.ButtonHeightSmall + t.Gap, Spacing = t.Gap,
                    Children = { Option(t, "length", TextGameLength), Option(t, "pirate", TextPirateMode) },
                },
                new Group { Name = "gap", Flex = 1 },
                new Column
                {
                    Name = "rewards", Height = 24 + 16 + 44 + 2 * t.Space(1), Spacing = t.Space(1),
                    Children =
                    {
                        new Text(TextRewards) { Name = "label", Role = TextRole.Label, Color = t.InkSoft, Height = 24 },
                        new Row
                        {
                            Name = "track", Height = 16, Spacing = 6,
                            Children = { Track("slider1"), Track("slider2"), Track("slider3") },
                        },
                        icons,
                    },
                },
            },
        };
    }

    /// <summary>
    /// The sliders only display the level: they have no handle, and switching off Interactable
    /// keeps the player from moving them.
    /// </summary>
    private static Node Track(string name) => new SliderBar { Name = name, Flex = 1, HandleWidth = 0, Setup = go => go.GetComponent<Slider>().Interactable = false };

    /// <summary>
    /// The button starts with the recommended length for both options; the panel puts the real text
    /// on it, for the pirate option "On" or "Off (recommended)".
    /// </summary>
    private static Node Option(Theme t, string name, string key) => new Row
    {
        Name = name, Height = t.ButtonHeightSmall, Spacing = t.Gap,
        Children =
        {
            new Text(key) { Name = "label", Role = TextRole.Body, Width = 220 },
            new TextButton(TextRecommended) { Name = "button", Flex = 1 },
        },
    };

    /// <summary>A pop-up over the screen: a dimmed background that closes it and a card with a title, its keys and a close key.</summary>
    private static Node Popup(Theme t, string name, Type widget, string titleKey, params Node[] keys)
    {
        // The height counts one button and one gap for each key and for Close: three keys give 96
        // + 4 × (button + gap). The 96 covers the padding of 20 + 20 and the title's 40, with 16
        // to spare.
        var card = new Column
        {
            Name = "card", Place = Place.Center(520, 96 + (keys.Length + 1) * (t.ButtonHeight + t.Gap)), Spacing = t.Gap, Color = t.Surface, Plate = PlateRole.Panel,
            Padding = new RectOffset(Left: 24, Right: 24, Top: 20, Bottom: 20),
            Children = { new Text(titleKey) { Name = "title", Role = TextRole.Title, Height = 40, Align = RichTextAlignment.Center } },
        };
        // The keys go in after the title and before Close, in the order they were passed.
        card.Children.AddRange(keys);
        card.Children.Add(new TextButton(TextClose) { Name = "close", Height = t.ButtonHeight });
        // The group starts inactive and is opened through its widget. The background comes before
        // the card, so the card lies over it and a tap on the card does not land on the
        // background's button.
        return new Group
        {
            Name = name, Active = false, Components = { widget },
            Children =
            {
                new Box { Name = "background", Color = new Color(0.16f, 0.16f, 0.27f, 0.42f), Components = { typeof(Button) } },
                card,
            },
        };
    }
}
