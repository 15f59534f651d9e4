using Kestrune.Engine.UI.Plates;

namespace Kestrune.Engine.UI.Trees;

/// <summary>The close key of a screen's or dialog's header: a red square key with a white cross.</summary>
public static class CloseKey
{
    public const float Size = 40;

    /// <summary>The cross's object under the key.</summary>
    public const string CrossName = "cross";

    public static TextButton Of(Theme theme, string name, Place place)
    {
        var red = theme.Palette.TryGetValue("red", out var named) ? named : theme.Button(ButtonStyle.Danger).Face;
        return new TextButton
        {
            Name = name, Style = ButtonStyle.Danger, Place = place,
            Setup = go =>
            {
                var face = go.GetComponent<UIImage>();
                face.Color = red;
                go.Transform.Find(CrossName).GameObject.GetComponent<MarkGraphic>().OnFace = face;
            },
            Children = { new Mark { Name = CrossName, Kind = MarkKind.Cross, Color = Color.White, Edge = theme.Plates?.LineFor(red), Place = Place.Inset(11) } },
        };
    }
}
