using Kestrune.Engine.UI.Plates;

namespace Kestrune.Engine.UI.Trees;

/// <summary>A place waiting to be filled: a recessed face in a dashed line, a teal plus badge in its middle and a caption under it.</summary>
public static class EmptySlot
{
    public const string CaptionName = "caption";

    public const float BadgeSize = 30;

    /// <param name="captionKey">The caption's translation key; none for a slot that says nothing.</param>
    public static Box Of(Theme theme, string name, string captionKey)
    {
        bool captioned = !string.IsNullOrEmpty(captionKey);
        var slot = new Box
        {
            Name = name, Color = theme.Well, Plate = PlateRole.Slot, CatchesPointer = false,
            Children = { new Badge { Name = "plus", Kind = MarkKind.Plus, Face = "teal", Place = Place.At(0.5f, captioned ? 0.4f : 0.5f, BadgeSize, BadgeSize) } },
        };
        if (captioned)
        {
            slot.Children.Add(new Text(captionKey)
            {
                Name = CaptionName, Role = TextRole.Caption, Color = theme.InkSoft, Align = RichTextAlignment.Center, Wrap = false,
                Place = Place.Bottom(20, 4),
            });
        }
        return slot;
    }
}
