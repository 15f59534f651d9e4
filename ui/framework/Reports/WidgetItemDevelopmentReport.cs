/*
 * Fills the development section of a game report from a map of mission values and the game's
 * genres, with SelectMission doing all the work. It hides the mission rows, shows as many as the
 * map needs, then sets the picture and name of the first genre. The row and sprite lists are
 * looked up once and kept, so later calls reuse the same objects.
 */
using Cartridge.Core.Simulation;
using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Cartridge.Core.Tools;
using Cartridge.UI.Framework.Panels;
using Kestrune.Common.Controllers;
using Kestrune.Engine.Injection;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Framework.Reports;

/// <summary>The development section of a game report: the revealed areas of the game's genre, one row each.</summary>
public class WidgetItemDevelopmentReport : CachedComponentsBehaviour
{
    /// <summary>The genre ids in the order of <see cref="sprites"/>.</summary>
    public static readonly string[] SpriteOrder = { "Action", "Adventure", "Casual", "RPG", "Simulation", "Strategy" };

    [Inject] public GameManager gameManager;
    [Inject] public Knowledge knowledge;
    [Inject] public GameGenre gameGenre;
    [Inject] public Cartridge.Core.Config.GameConfig gameConfig;

    public List<MissionSilder> missionSliders = new();
    [Ui("genre")] public UIImage image;
    [Ui("genreName")] public TextGraphic name;

    /// <summary>The genre pictures in <see cref="SpriteOrder"/>; filled from the icon set when the layout gives none.</summary>
    public List<Sprite> sprites = new();

    public void SelectMission(IReadOnlyDictionary<string, int> missions, IReadOnlyList<GameGenreType> genres)
    {
        if (missionSliders.Count == 0) missionSliders.AddRange(GameObject.GetComponentsInChildren<MissionSilder>(true));
        // Rows are reused between reports, so all are hidden first; otherwise a shorter report
        // would still show rows of the previous one.
        foreach (var row in missionSliders) row.GameObject.SetActive(false);
        // It is all or nothing: four missions with three rows leave each row hidden, and the index
        // below cannot run past the list.
        if (missions != null && missionSliders.Count >= missions.Count)
        {
            int i = 0;
            foreach (var (mission, value) in missions)
            {
                missionSliders[i].GameObject.SetActive(true);
                missionSliders[i].SetContent(mission, value);
                i++;
            }
        }

        var genre = genres?.FirstOrDefault();
        if (genre == null)
        {
            image.GameObject.SetActive(false);
            return;
        }
        image.GameObject.SetActive(true);
        // Filled in SpriteOrder, so a position in that array is also the position of the picture:
        // "RPG" gives 3, the fourth sprite.
        if (sprites.Count == 0) sprites.AddRange(SpriteOrder.Select(id => HouseLook.Genre(gameConfig, id)));
        int index = Array.IndexOf(SpriteOrder, genre.id);
        // An id outside SpriteOrder gives -1 and leaves the picture as it was; the name is still
        // set.
        if (index >= 0 && index < sprites.Count) HouseLook.Show(image, sprites[index]);
        name.Text = ABVExtensions.localize(genre.id);
    }
}
