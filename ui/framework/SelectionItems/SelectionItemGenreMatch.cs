using Cartridge.Core.Config;
using Cartridge.Rules.Genres;
using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Framework.Reports;
using Kestrune.Common.Controllers;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Framework.SelectionItems;

/// <summary>One genre of a platform's genre row: the genre's icon and the rating picture of the hint known for it.</summary>
public class SelectionItemGenreMatch : CachedComponentsBehaviour
{
    [Inject] public GameConfig gameConfig;

    [Ui("genre")] public UIImage image;
    [Ui("rating")] public UIImage imageWiget;
    public CanvasGroup canvasGroup;

    /// <summary>The rating name shown, for the row's readers.</summary>
    public string Rating { get; private set; }

    public GameGenreType Genre { get; private set; }

    public void SetContent(GameGenreType genre, string matching)
    {
        Genre = genre;
        Rating = ReportRatings.FromGenreHint(matching);
        HouseLook.Show(image, HouseLook.Genre(gameConfig, genre?.id));
        HouseLook.Show(imageWiget, HouseLook.Rating(gameConfig, Rating));
    }
}
