using Kestrune.Common.Controllers;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Development;

/// <summary>A row of five stars for a score of 1 to 10, two points a star.</summary>
public class WidgetStarsRating : CachedComponentsBehaviour
{
    public const int StarCount = 5;

    public List<WidgetRatingStar> widgetsStars = new();

    public static Node Tree(Theme t, string name)
    {
        var row = new Row { Name = name, Height = 28, Spacing = 4, Components = { typeof(WidgetStarsRating) } };
        for (int i = 0; i < StarCount; i++) row.Children.Add(WidgetRatingStar.Tree(t, "star" + i));
        return row;
    }

    // The stars are the row's children, inactive ones included, unless the layout listed them.
    public List<WidgetRatingStar> Stars()
    {
        if (widgetsStars.Count == 0) widgetsStars.AddRange(GameObject.GetComponentsInChildren<WidgetRatingStar>(true));
        return widgetsStars;
    }

    public void ResetStars()
    {
        foreach (var star in Stars()) star.SetState(WidgetRatingStar.State.Empty);
    }

    /// <summary>A whole star for every two points and a half star for an odd score.</summary>
    public void SetRating(int score)
    {
        ResetStars();
        var stars = Stars();
        for (int i = 0; i < score / 2 && i < stars.Count; i++) stars[i].SetState(WidgetRatingStar.State.Full);
        if (score % 2 == 1 && score <= 10 && score / 2 < stars.Count) stars[score / 2].SetState(WidgetRatingStar.State.Half);
    }
}
