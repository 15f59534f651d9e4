/*
 * Fills one genre cell through a single SetContent call, which keeps the genre, rating name and
 * reveal flag for readers and draws the icon, the rating picture and the new mark from those same
 * values.
 */
using Cartridge.Core.Config;
using Cartridge.Rules.Genres;
using Cartridge.UI.Framework.Panels;
using Kestrune.Common.Controllers;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Framework.SelectionItems;

/// <summary>One genre of a topic's genre row: the genre's icon, its rating picture and the mark of a fresh reveal.</summary>
public class SelectionItemGenreTopicMatch : CachedComponentsBehaviour
{
    [Inject] public GameConfig gameConfig;

    [Ui("genre")] public UIImage image;
    [Ui("rating")] public UIImage image_qualiy;
    [Ui("new")] public GameObject image_new;
    public CanvasGroup canvasGroup;

    public string Rating { get; private set; }

    public bool IsNew { get; private set; }

    public GameGenreType Genre { get; private set; }

    /// <summary>
    /// A null genre is accepted and hands a null id to the icon lookup. The weight string serves
    /// unconverted as the rating name, both in Rating and in the picture lookup.
    /// </summary>
    public void SetContent(GameGenreType genre, string topicGenreWeight, bool newGen)
    {
        Genre = genre;
        Rating = topicGenreWeight;
        IsNew = newGen;
        HouseLook.Show(image, HouseLook.Genre(gameConfig, genre?.id));
        HouseLook.Show(image_qualiy, HouseLook.Rating(gameConfig, topicGenreWeight));
        image_new.SetActive(newGen);
    }
}
