/*
 * Builds and fills one row of an achievement list. Tree lays out the row and attaches this widget,
 * SetAchievement writes the texts and looks up the picture, and IsAchieved switches that picture
 * between colour and grey. The picture and the achieved flag are both remembered, so either setter
 * can repaint the icon with what the other one left.
 */
using Cartridge.Core.Tools;
using System.Globalization;
using Cartridge.Core.Config;
using Cartridge.World;
using Kestrune.Common.Controllers;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Management.AchievementViews;

/// <summary>One achievement as a list row: its picture, title, the two description lines and its score.</summary>
public class WidgetAchievement : CachedComponentsBehaviour
{
    public const float RowHeight = 78;
    public const float IconSize = 56;

    /// <summary>Shows the picture in colour once earned, in grey before.</summary>
    public static void ShowPicture(UIImage image, Sprite picture, bool achieved)
    {
        // The grey version is a separate sprite made from the picture, not a tint, so the caller
        // must keep the coloured one to be able to switch back.
        image.Sprite = achieved ? picture : Greyscale.Of(picture);
        image.Color = Color.White;
    }

    /// <summary>
    /// The coloured picture as looked up; icon.Sprite may hold its grey version and cannot serve as
    /// the source for a repaint.
    /// </summary>
    private Sprite picture;

    [Inject(Optional = true)] private GameConfig gameConfig;

    [Ui("icon")] public UIImage icon;
    [Ui("title")] public RichTextUI textTitle;
    [Ui("message")] public RichTextUI textMessage;
    [Ui("message2")] public RichTextUI textMessage2;
    [Ui("score")] public RichTextUI textScore;

    private bool _achieved;

    /// <summary>The row's content; <paramref name="components"/> go on its root with the widget.</summary>
    public static Box Tree(Theme t, params Type[] components)
    {
        // Text lines start at 84: the icon's offset of 14, its width of 56 and another 14 as a
        // gap. Line turns a top and a height into a bottom inset, so the title at 9 with height 24
        // gets 78 - 9 - 24 = 45.
        var row = new Box
        {
            Name = "entry", Height = RowHeight, Color = t.Surface, Plate = Kestrune.Engine.UI.Plates.PlateRole.Card,
            Children =
            {
                new Box { Name = "icon", Color = Color.White, PreserveAspect = true, CatchesPointer = false, Place = Place.At(0, 0.5f, IconSize, IconSize, 14) },
                new Text { Name = "title", Role = TextRole.Body, Bold = true, Wrap = false, Place = Line(9, 24) },
                new Text { Name = "message", Role = TextRole.Caption, Color = t.InkSoft, Wrap = false, Place = Line(34, 18) },
                new Text { Name = "message2", Role = TextRole.Caption, Color = t.InkSoft, Wrap = false, Place = Line(53, 18) },
                new Text { Name = "score", Role = TextRole.Title, Color = t.AccentDeep, Align = RichTextAlignment.Right, Wrap = false, Place = Place.Right(72, 16) },
            },
        };
        // The widget goes on the root ahead of the caller's own components.
        row.Components.Add(typeof(WidgetAchievement));
        row.Components.AddRange(components);
        return row;
    }

    // A text line right of the picture, clear of the score.
    private static Place Line(float top, float height) => Place.Inset(84, top, 96, RowHeight - top - height);

    public void SetAchievement(AchievementType achievement)
    {
        // A null achievement leaves the row showing what it showed before.
        if (achievement == null) return;
        textTitle.TranslatedText = ABVExtensions.localize(achievement.title, "achievement title");
        textMessage.TranslatedText = ABVExtensions.localize(achievement.description, "achievement");
        textMessage2.TranslatedText = ABVExtensions.localize(achievement.description2);
        // At most one decimal, with a point in any culture: 5 gives "+5" and 2.5 gives "+2.5".
        textScore.Text = "+" + achievement.score.ToString("0.#", CultureInfo.InvariantCulture);
        picture = gameConfig?.GetAchievementIcon(achievement.id);
        ShowPicture(icon, picture, _achieved);
        // Without a picture the icon is switched off; a later call that finds one switches it on
        // again, which matters when a row is filled anew.
        icon.GameObject.SetActive(picture != null);
    }

    public bool IsAchieved
    {
        get => _achieved;
        set
        {
            _achieved = value;
            ShowPicture(icon, picture, value);
        }
    }
}
