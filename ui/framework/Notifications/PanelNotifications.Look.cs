using Cartridge.UI.Framework.Controls;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Plates;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Framework.Notifications;

public partial class PanelNotifications
{
    public const float DialogWidth = 836;
    public const float DialogHeight = 440;
    public const float PictureWidth = 230;
    public const float PictureHeight = 270;
    public const int AnswerCount = 3;

    // Where the text of an advert offer ends, so that its level track fits above the answers.
    private const float AdvertTextBottom = 150;

    internal static void FitText(GameObject go, float smallest)
    {
        if (go.GetComponent<TextGraphic>() is not RichText text) return;
        text.FontSizeMax = text.FontSize;
        text.FontSizeMin = Math.Min(smallest, text.FontSize);
        text.EnableAutoSizing = true;
    }

    // One answer: a paper key with the answer's number on a badge at its left (the keyboard's key).
    private static Node Answer(Theme theme, int index)
    {
        string number = (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return new Box
        {
            Name = "answer_" + index, Color = Color.Clear, Plate = PlateRole.Flat, Height = theme.ButtonHeight, CatchesPointer = false,
            Children =
            {
                new TextButton
                {
                    Name = "key", Style = ButtonStyle.Secondary, Plate = PlateRole.Answer, LabelAlign = RichTextAlignment.Left, LabelPlace = Place.Inset(50, 0, 36, 0),
                    Components = { typeof(ABVButtonContainer), typeof(HoverChevron) },
                    Children =
                    {
                        new Text
                        {
                            Name = HoverChevron.ChevronName, Role = TextRole.Button, FontSize = 26, Color = theme.AccentDeep, Align = RichTextAlignment.Center, Wrap = false, Active = false,
                            Place = Place.At(1, 0.5f, 20, 36, -10), Setup = go => go.GetComponent<TextGraphic>().Text = "›",
                        },
                    },
                },
                new Box
                {
                    Name = "badge", Color = theme.InkSoft, Plate = PlateRole.Key, CatchesPointer = false, Place = Place.At(0, 0.5f, 28, 28, 10),
                    Children = { new Text { Name = "number", Role = TextRole.Label, Color = theme.OnAccent, Align = RichTextAlignment.Center, Wrap = false, Setup = go => go.GetComponent<TextGraphic>().Text = number } },
                },
            },
        };
    }

    /// <summary>Room between the picture and its frame's edge.</summary>
    public const float FrameMargin = 8;

    /// <summary>The source line's height, and the room it takes from the top of the text with its gap.</summary>
    public const float SourceHeight = 22, SourceRoom = SourceHeight + 6;

    /// <summary>Degrees the framed picture is turned anticlockwise, a photograph laid a little askew on the letter.</summary>
    public const float PictureTilt = 2;

    // A fixed size in the top-left corner, as Place.TopLeft, that turns about its own middle: the frame and the picture
    // share that middle, so they turn as one.
    private static Place TurningTopLeft(float width, float height, float x, float y)
    {
        var corner = new System.Numerics.Vector2(0, 1);
        return new Place(corner, corner, new System.Numerics.Vector2(0.5f), new System.Numerics.Vector2(width, height), new System.Numerics.Vector2(x + width / 2, -(y + height / 2)));
    }

    /// <summary>The most pages a message's dots show.</summary>
    public const int MostPageDots = 6;

    // Under the picture: a dot for each page of a message with several, the ones read and the one open in teal, and "2 / 3".
    private static Node PageDots(Theme theme, float pad)
    {
        const float dot = 11;
        var dots = new Group { Name = "pages", Active = false, Place = Place.TopLeft(PictureWidth, 22, pad, theme.HeaderHeight + pad + PictureHeight + FrameMargin + 8) };
        for (int i = 0; i < MostPageDots; i++)
            dots.Children.Add(new Box { Name = "dot_" + i, Color = theme.Accent, Plate = PlateRole.Badge, CatchesPointer = false, Active = false, Place = Place.At(0, 0.5f, dot, dot, i * (dot + 7)) });
        dots.Children.Add(new Text { Name = "count", Role = TextRole.Caption, Color = theme.InkSoft, Wrap = false, Place = Place.Inset(MostPageDots * (dot + 7) + 4, 0, 0, 0) });
        return dots;
    }

    // The cleaner's three mission stars under the picture; each star's glow plays when it is newly earned.
    private static Node StaffStars(Theme theme, float pad)
    {
        const float star = 30;
        var stars = new Group
        {
            Name = "staff", Place = Place.TopLeft(PictureWidth, star + 8, pad, theme.HeaderHeight + pad + PictureHeight + 6), Active = false,
            Components = { typeof(SpecialStaffStarAnima) },
        };
        for (int i = 0; i < 3; i++)
        {
            float x = (PictureWidth - 3 * star - 2 * theme.Gap) / 2 + i * (star + theme.Gap);
            stars.Children.Add(new Box { Name = "glow_" + i, Color = theme.Colour("yellowTint"), CatchesPointer = false, Active = false, Place = Place.TopLeft(star + 8, star + 8, x - 4, 0) });
            stars.Children.Add(new Box
            {
                Name = "star_" + i, Color = theme.Colour("yellow"), CatchesPointer = false, Active = false, Place = Place.TopLeft(star, star, x, 4),
                Children = { new Icon { Name = "mark", Of = "icon_report_good", Place = Place.Inset(4) } },
            });
        }
        return stars;
    }

    /// <summary>
    /// The dialog of the house look: the office dimmed behind it, a paper plate with its header band (icon and
    /// title), the picture at the left, the text at the right and the answers stacked under it.
    /// </summary>
    public static Node Tree(Theme theme)
    {
        float pad = theme.Padding;
        float left = pad + PictureWidth + pad;
        // The answers are anchored at the bottom, so that a dialog sized to its message keeps them there.
        float answersHeight = AnswerCount * theme.ButtonHeight + (AnswerCount - 1) * theme.Gap;
        var answers = new Column
        {
            Name = "answers", Spacing = theme.Gap,
            Place = new Place(new(0, 0), new(1, 0), new(0.5f, 0), new(-left - pad, answersHeight), new((left - pad) / 2, pad)),
        };
        for (int i = 0; i < AnswerCount; i++) answers.Children.Add(Answer(theme, i));
        return new Panel<PanelNotifications>
        {
            Children =
            {
                new Box { Name = "dim", Color = theme.Colour("shadow").WithAlpha(0.42f), Active = false },
                new Group
                {
                    Name = "dialog", Place = Place.Center(DialogWidth, DialogHeight), Active = false,
                    Children =
                    {
                        new Box
                        {
                            Name = "plate", Color = theme.Surface, Plate = PlateRole.Panel,
                            Children =
                            {
                                new Box
                                {
                                    Name = "header", Color = theme.AccentDeep, Plate = PlateRole.Header, Place = Place.Top(theme.HeaderHeight),
                                    Children =
                                    {
                                        new Icon { Name = "icon", Place = Place.At(0, 0.5f, 40, 40, pad) },
                                        new Text { Name = "title", Role = TextRole.Heading, Color = theme.OnAccent, Wrap = false, Place = Place.Inset(pad + 52, 14, pad, 10) },
                                    },
                                },
                                // The picture lies in a card's frame, as a photograph pinned to the letter.
                                new Box { Name = "pictureFrame", Color = theme.Surface, Plate = PlateRole.Card, CatchesPointer = false, Active = false, Place = TurningTopLeft(PictureWidth + 2 * FrameMargin, PictureHeight + 2 * FrameMargin, pad - FrameMargin, theme.HeaderHeight + pad - FrameMargin) },
                                new Box { Name = "picture", Color = Color.White, PreserveAspect = true, Place = TurningTopLeft(PictureWidth, PictureHeight, pad, theme.HeaderHeight + pad) },
                                PageDots(theme, pad),
                                new Text
                                {
                                    Name = "text", Role = TextRole.Body, Align = RichTextAlignment.TopLeft, Place = Place.Inset(left, theme.HeaderHeight + pad, pad, pad + AnswerCount * (theme.ButtonHeight + theme.Gap) + pad),
                                    // A long message shrinks to fit, down to 14, the smallest size Chinese text may take.
                                    Setup = go => FitText(go, 14),
                                },
                                // Who the message is from and when it came, over its text.
                                new Text
                                {
                                    Name = "source", Role = TextRole.Label, Color = theme.AccentDeep, Wrap = false, Active = false,
                                    Place = new Place(new(0, 1), new(1, 1), new(0.5f, 1), new(-left - pad, SourceHeight), new((left - pad) / 2, -(theme.HeaderHeight + pad))),
                                },
                                answers,
                                WidgetNotificationStyle.ReportTree(theme, Place.Inset(left, theme.HeaderHeight + pad, pad, pad + AnswerCount * (theme.ButtonHeight + theme.Gap) + pad)),
                                StaffStars(theme, pad),
                                WidgetNotificationStyle.ResearchTree(Place.TopLeft(PictureWidth, PictureHeight, pad, theme.HeaderHeight + pad)),
                                // The advert forms: the player's advert level above the answers, the training's gains in the picture's place.
                                Cartridge.Services.Adverts.AdRewardSys.Tree(theme, "adLevel", Place.Inset(left, AdvertTextBottom + 8, pad, DialogHeight - AdvertTextBottom - 8 - Cartridge.Services.Adverts.AdvertNotification.TrackHeight), active: false),
                                Cartridge.Services.Adverts.AdTrai.Tree(theme, Place.TopLeft(PictureWidth, PictureHeight, pad, theme.HeaderHeight + pad)),
                            },
                        },
                    },
                },
            },
        };
    }
}
