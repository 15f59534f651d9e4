using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI.Plates;

namespace Kestrune.Engine.UI.Trees;

/// <summary>
/// A filled rectangle (the theme's surface unless coloured), optionally showing an image from the assets. Placed in its
/// parent (not filling it) in the theme's surface it is drawn as a card, in its well as a well, unless the node names
/// another plate.
/// </summary>
public class Box : Node
{
    /// <summary>The fill; the theme's surface when unset.</summary>
    public Color? Color { get; set; }

    /// <summary>An image asset by its path without extension ("images/logo"), drawn tinted by <see cref="Color"/> (white when unset).</summary>
    public string Image { get; set; }

    /// <summary>Keeps the image's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>False lets clicks through to what lies behind.</summary>
    public bool CatchesPointer { get; set; } = true;

    protected override string DefaultName => "box";

    protected override void Create(GameObject go, TreeBuilder builder)
    {
        var image = go.AddComponent<UIImage>();
        image.Color = Color ?? (Image != null ? Kestrune.Engine.Color.White : builder.Theme.Surface);
        image.RaycastTarget = CatchesPointer;
        image.PreserveAspect = PreserveAspect;
        if (Image != null) image.Sprite = LoadSprite(go.Runtime, Image);
        // A box filling its parent is a background, not a card on it.
        bool placed = InLayout || Place is { } at && at != Trees.Place.Fill;
        UsePlate(image, builder, Image != null || !placed ? null : Color == null || Color == builder.Theme.Surface ? PlateRole.Card : Color == builder.Theme.Well ? PlateRole.Well : null);
    }

    /// <summary>A picture of the resources as a sprite; none when there is no such picture.</summary>
    public static Sprite LoadSprite(Runtime runtime, string path)
    {
        var picture = runtime.Resources?.LoadImage(path);
        return picture == null ? null : new Sprite(picture, name: path);
    }
}
