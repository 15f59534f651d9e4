using Cartridge.Rules.Genres;
using Cartridge.UI.Framework.SelectionItems;
using Kestrune.Common.Controllers;
using Kestrune.Engine.Injection;

namespace Cartridge.UI.Framework.Reports;

/// <summary>A platform's six genre cells, in catalogue order, from the hints known for them.</summary>
public class WidgetGenreRating : CachedComponentsBehaviour
{
    [Inject] public GameGenre gameGenre;

    public List<SelectionItemGenreMatch> genreItems = new();

    // The cells are the row's children unless the layout listed them.
    private List<SelectionItemGenreMatch> Items()
    {
        if (genreItems.Count == 0) genreItems.AddRange(GameObject.GetComponentsInChildren<SelectionItemGenreMatch>(true));
        return genreItems;
    }

    public void ApplyRating(IReadOnlyDictionary<GameGenreType, string> hints)
    {
        GameObject.SetActive(true);
        var all = gameGenre.getAll();
        for (int i = 0; i < all.Count && i < Items().Count; i++)
        {
            var genre = all[i];
            genreItems[i].GameObject.SetActive(true);
            string hint = HintFor(hints, genre) ?? ReportRatings.Unknown;
            genreItems[i].SetContent(genre, hint);
        }
    }

    /// <summary>The hint for a genre; maps are matched by the genre's id, since their keys may be other copies of it.</summary>
    public static string HintFor(IReadOnlyDictionary<GameGenreType, string> hints, GameGenreType genre)
    {
        if (hints == null || genre == null) return null;
        foreach (var (key, text) in hints)
        {
            if (key?.id == genre.id) return text;
        }
        return null;
    }
}
