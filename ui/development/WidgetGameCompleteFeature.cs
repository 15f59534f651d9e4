/*
 * Shows one line of gained experience with a category icon in front. Tree passes the icon box to
 * the shared row layout of LevelUpRow, and ApplyLevelProgressItem picks the icon, sets the
 * translated name and leaves the progress to ApplyProgress.
 */
using Cartridge.Core.Config;
using Cartridge.Rules.Development;
using Cartridge.Rules.Technology;
using Cartridge.UI.Framework.Panels;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Development;

/// <summary>The experience a focus area or a feature of the finished game gained, under its research category's icon.</summary>
public sealed class WidgetGameCompleteFeature : LevelUpRow
{
    [Inject(Optional = true)] private GameConfig gameConfig;
    [Inject(Optional = true)] private Research research;

    [Ui("icon")] public UIImage imageIcon;

    public static Node Tree(Theme t) =>
        RowTree<WidgetGameCompleteFeature>(t, new Box { Name = "icon", Color = Color.White, PreserveAspect = true, CatchesPointer = false, Place = Place.At(0, 0.5f, 26, 26, 12) });

    public Sprite Icon
    {
        set => HouseLook.Show(imageIcon, value);
    }

    public override void ApplyLevelProgressItem(LevelProgressItem item)
    {
        // A mission's category is found by its id, a research item's by the item itself. Without
        // research, or for another kind of item, the icon stays as it was.
        if (research != null)
        {
            if (item.originalItem is BaseMission mission) Icon = WidgetStaffIcon.CategoryIcon(gameConfig, research.GetCategory(mission.id));
            else if (item.originalItem is ResearchItem feature) Icon = WidgetStaffIcon.CategoryIcon(gameConfig, research.GetCategory(feature));
        }
        TextName = Loca.Get(item.name);
        ApplyProgress(item);
    }
}
