using Cartridge.Rules.Genres;
using Cartridge.UI.Framework.SelectionItems;
using Kestrune.Common.Controllers;
using Kestrune.Engine.Injection;

namespace Cartridge.UI.Framework.Reports;

/// <summary>The six genre cells of a topic or a platform, in catalogue order, each set on its own.</summary>
public class WidgetGenreTopicRating : CachedComponentsBehaviour
{
    [Inject] public GameGenre gameGenre;

    public List<SelectionItemGenreTopicMatch> genreItems = new();

    // The cells are the row's children unless the layout listed them.
    private List<SelectionItemGenreTopicMatch> Items()
    {
        if (genreItems.Count == 0) genreItems.AddRange(GameObject.GetComponentsInChildren<SelectionItemGenreTopicMatch>(true));
        return genreItems;
    }

    public void ApplyRating(string rating, int index, bool highlight)
    {
        var all = gameGenre.getAll();
        if (index < 0 || index >= all.Count || index >= Items().Count) return;
        genreItems[index].SetContent(all[index], rating, highlight);
    }
}
