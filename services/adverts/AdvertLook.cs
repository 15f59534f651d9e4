/*
 * Builds the shared backdrop and framed plate as plain layout nodes; it holds no state. Callers
 * put Dim before Plate in their own tree, as the sponsor card does, so the plate lies over the
 * darkened screen.
 */
using Kestrune.Engine;
using Kestrune.Engine.UI.Plates;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.Services.Adverts;

/// <summary>The plates the advert screens share: the dimmed screen and a paper plate with a header band and its title.</summary>
public static class AdvertLook
{
    public static Node Dim(Theme t, float alpha = 0.42f) => new Box { Name = "dim", Color = t.Colour("shadow").WithAlpha(alpha) };

    public static Box Plate(Theme t, string name, float width, float height, Color header, string titleKey, params Node[] children)
    {
        var plate = new Box
        {
            Name = name, Color = t.Surface, Plate = PlateRole.Panel, Place = Place.Center(width, height),
            Children =
            {
                new Box
                {
                    Name = "header", Color = header, Plate = PlateRole.Header, Place = Place.Top(t.HeaderHeight),
                    Children = { new Text(titleKey) { Name = "title", Role = TextRole.Heading, Color = t.OnAccent, Wrap = false, Place = Place.Inset(t.Padding, 14, t.Padding, 10) } },
                },
            },
        };
        // Children join the plate itself, after the header, so their insets count from the plate's
        // top edge and must leave t.HeaderHeight free to clear the band.
        foreach (var child in children) plate.Children.Add(child);
        return plate;
    }
}
