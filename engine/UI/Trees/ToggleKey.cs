using Kestrune.Engine.UI.Plates;

namespace Kestrune.Engine.UI.Trees;

/// <summary>
/// A key that stays chosen: a paper key with an optional icon before its label; chosen, it takes the deep face with a
/// white label and a yellow check badge on its top-right corner (<see cref="SetChosen"/>).
/// </summary>
public static class ToggleKey
{
    /// <summary>The check badge's object under the key.</summary>
    public const string BadgeName = "selected";

    public const float BadgeSize = 24, IconSize = 26;

    public static TextButton Of(Theme theme, string name, string key, string icon = null)
    {
        var node = new TextButton(key) { Name = name, Style = ButtonStyle.Secondary };
        if (icon != null)
        {
            node.Children.Add(new Icon(icon) { Place = Place.At(0, 0.5f, IconSize, IconSize, 14), Components = { typeof(GreyWhenDisabled) } });
            node.LabelPlace = Place.Inset(14 + IconSize + 8, 0, 12, 0);
        }
        node.Children.Add(CheckBadge());
        return node;
    }

    /// <summary>The yellow check badge, off, overhanging a key's top-right corner.</summary>
    public static Badge CheckBadge(string name = BadgeName) => new()
    {
        Name = name, Kind = MarkKind.Check, Face = "yellow", Active = false, Overhangs = true, Place = Place.At(1, 0, BadgeSize, BadgeSize, 6, -6),
    };

    /// <summary>Shows a key built by <see cref="Of"/> chosen or not: its face, its label's colour and its badge.</summary>
    public static void SetChosen(Button key, Theme theme, bool chosen)
    {
        if (key == null) return;
        if (key.TargetGraphic is { } face) face.Color = chosen ? theme.AccentDeep : theme.Button(ButtonStyle.Secondary).Face;
        if (TextButton.LabelOf<TextGraphic>(key) is { } label) label.Color = chosen ? theme.OnAccent : theme.Button(ButtonStyle.Secondary).Text;
        key.Transform.Find(BadgeName)?.GameObject.SetActive(chosen);
    }
}
