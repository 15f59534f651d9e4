using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Development;

public partial class WidgetPopupNewsletter
{
    public const float PlateWidth = 640;
    public const float PlateHeight = 470;

    /// <summary>The screen dimmed (a tap on it closes), a paper plate with a header band, the form and its answer lines.</summary>
    public static Node Tree(Theme t) => new Panel<WidgetPopupNewsletter>
    {
        Children =
        {
            new Group
            {
                Name = "popup", Active = false,
                Children =
                {
                    new TextButton { Name = "dim", Style = ButtonStyle.Secondary, Setup = go => go.GetComponent<Kestrune.Engine.UI.UIImage>().Color = t.Colour("shadow").WithAlpha(0.42f) },
                    new Box
                    {
                        Name = "plate", Color = t.Surface, Place = Place.Center(PlateWidth, PlateHeight),
                        Children =
                        {
                            new Box
                            {
                                Name = "header", Color = t.AccentDeep, Place = Place.Top(t.HeaderHeight),
                                Children =
                                {
                                    new Text("Newsletter") { Name = "title", Role = TextRole.Heading, Color = t.OnAccent, Wrap = false, Place = Place.Inset(t.Padding, 0, 64, 0) },
                                    new TextButton { Name = "close", Symbol = "×", Style = ButtonStyle.Danger, Place = Place.At(1, 0.5f, 40, 40, -9) },
                                },
                            },
                            new Group
                            {
                                Name = "form", Place = Place.Inset(t.Padding, t.HeaderHeight + 16, t.Padding, 16),
                                Children =
                                {
                                    new Text("newsletter_text") { Name = "text", Role = TextRole.Body, Place = Place.Top(54) },
                                    new TextInput("email address") { Name = "email", Place = Place.Top(t.InputHeight, 62), CharacterLimit = 120 },
                                    new Box { Name = "lock", Color = t.Well.WithAlpha(0.6f), Active = false, Place = Place.Top(t.InputHeight, 62) },
                                    new CheckBox("newsletter_consent") { Name = "consent", Role = TextRole.Caption, Place = Place.Top(40, 122) },
                                    new TextButton("E-mail policy") { Name = "policy", Style = ButtonStyle.Secondary, Place = Place.TopRight(170, 32, 0, 168) },
                                    new TextButton("Subscribe") { Name = "subscribe", Style = ButtonStyle.Primary, Place = Place.Bottom(t.ButtonHeight) },
                                    new Text { Name = "error", Role = TextRole.Caption, Color = t.Colour("redDeep"), Active = false, Place = Place.Inset(0, 206, 0, t.ButtonHeight + 8) },
                                    new Text { Name = "success", Role = TextRole.Body, Color = t.Colour("greenDeep"), Active = false, Place = Place.Inset(0, 206, 0, 8) },
                                },
                            },
                        },
                    },
                },
            },
        },
    };
}
