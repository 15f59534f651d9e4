using Kestrune.Engine.UI.Plates;

namespace Kestrune.Engine.UI.Trees;

/// <summary>
/// A segmented control: keys side by side in one well, one of them chosen (<see cref="ToggleKey.SetChosen"/> gives it
/// the deep face); a segment that cannot be taken greys and shows a lock before its label.
/// </summary>
public static class Segments
{
    public const float Inset = 4;

    /// <param name="parts">Each segment's object name and label key.</param>
    public static Row Of(Theme theme, string name, params (string Name, string Key)[] parts)
    {
        var row = new Row
        {
            Name = name, Color = theme.Well, Plate = PlateRole.Well, Spacing = Inset,
            Padding = new RectOffset(Inset, Inset, Inset, Inset),
        };
        foreach (var (part, key) in parts) row.Children.Add(Segment(theme, part, key));
        return row;
    }

    private static TextButton Segment(Theme theme, string name, string key) => new(key)
    {
        Name = name, Style = ButtonStyle.Secondary, Flex = 1, Components = { typeof(LockedMark) },
        Children = { new Mark { Name = LockedMark.LockName, Kind = MarkKind.Lock, Color = theme.InkFaint, Active = false, Place = Place.At(0, 0.5f, 16, 16, 14) } },
    };
}
