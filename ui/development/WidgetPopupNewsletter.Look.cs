/*
 * Lays out the newsletter pop-up as a node tree: a dimming button, then a plate with a header, a
 * form column and the subscribe button. The other part of the class binds its fields by path, such
 * as "plate/form/entry/email", so renaming or moving a node here means changing the matching Ui
 * attribute there. The pop-up, the entry's lock, the error and the success line start inactive,
 * and the behaviour switches them on as the sign-up proceeds. The lock follows the input within
 * the same group, so both share one area.
 */
using Kestrune.Engine.UI.Plates;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Development;

public partial class WidgetPopupNewsletter
{
    public const float PlateWidth = 640;
    /// <summary>
    /// Header and subscribe button take fixed heights and the form gets the rest. Its bottom inset
    /// is the button's height plus 32, which is the button's margin of 16 below and the same again
    /// above, so a taller form needs a taller plate.
    /// </summary>
    public const float PlateHeight = 470;

    /// <summary>The screen dimmed (a tap on it closes), a paper plate with a header band, the form and its answer lines.</summary>
    public static Node Tree(Theme t) => new Group
    {
        Name = "newsletter", Active = false, Components = { typeof(WidgetPopupNewsletter) },
        Children =
        {
            new TextButton { Name = "dim", Style = ButtonStyle.Secondary, Setup = go => go.GetComponent<Kestrune.Engine.UI.UIImage>().Color = t.Colour("shadow").WithAlpha(0.42f) },
            new Box
            {
                Name = "plate", Color = t.Surface, Plate = PlateRole.Panel, Place = Place.Center(PlateWidth, PlateHeight),
                Children =
                {
                    new Box
                    {
                        // The title stops 64 short of the right edge to leave room for the close
                        // key, which sits 9 in from that edge.
                        Name = "header", Color = t.AccentDeep, Plate = PlateRole.Header, Place = Place.Top(t.HeaderHeight),
                        Children =
                        {
                            new Text("Newsletter") { Name = "title", Role = TextRole.Heading, Color = t.OnAccent, Wrap = false, Place = Place.Inset(t.Padding, 0, 64, 0) },
                            CloseKey.Of(t, "close", Place.At(1, 0.5f, CloseKey.Size, CloseKey.Size, -9)),
                        },
                    },
                    new Column
                    {
                        Name = "form", Spacing = 10, Place = Place.Inset(t.Padding, t.HeaderHeight + 16, t.Padding, t.ButtonHeight + 2 * 16),
                        Children =
                        {
                            new Text("newsletter_text") { Name = "text", Role = TextRole.Body, Height = 48 },
                            new Group
                            {
                                Name = "entry", Height = t.InputHeight,
                                Children =
                                {
                                    new TextInput("email address") { Name = "email", CharacterLimit = 120 },
                                    new Box { Name = "lock", Color = t.Well.WithAlpha(0.6f), Active = false },
                                },
                            },
                            new CheckBox("newsletter_consent") { Name = "consent", Role = TextRole.Caption, Height = 40 },
                            new Row
                            {
                                Name = "links", Height = 32,
                                Children = { new TextButton("E-mail policy") { Name = "policy", Style = ButtonStyle.Secondary, Width = 180 } },
                            },
                            new Text { Name = "error", Role = TextRole.Caption, Color = t.Colour("redDeep"), Active = false, Height = 64 },
                            new Text { Name = "success", Role = TextRole.Body, Color = t.Colour("greenDeep"), Active = false, Height = 64 },
                        },
                    },
                    new TextButton("Subscribe") { Name = "subscribe", Style = ButtonStyle.Primary, Place = Place.Bottom(t.ButtonHeight, 16) },
                },
            },
        },
    };
}
