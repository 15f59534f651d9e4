using Cartridge.Rules.Staff;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Development;

/// <summary>The experience a staff member gained with the finished game, beside the member's face.</summary>
public sealed class WidgetGameCompleteStaff : LevelUpRow
{
    [Ui("icon")] public WidgetStaffIcon staffIcon;

    public static Node Tree(Theme t)
    {
        var icon = WidgetStaffIcon.Tree(t);
        icon.Place = Place.At(0, 0.5f, 36, 36, 6);
        return RowTree<WidgetGameCompleteStaff>(t, icon);
    }

    // Staff names are the members' own: never translated.
    public override void ApplyLevelProgressItem(LevelProgressItem item)
    {
        TextName = item.name;
        ApplyProgress(item);
    }

    public void SetCharacter(Character character) => staffIcon.SetCharacter(character);

    public WidgetStaffIcon GetStaffIcon() => staffIcon;
}
