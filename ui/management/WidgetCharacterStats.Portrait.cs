using Cartridge.Office.Figures;
using Cartridge.Office.Sprites;
using Cartridge.Rules.Staff;
using Cartridge.UI.Framework.Panels;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Management;

/// <summary>The member's own figure in the face, as the office draws them, where the art has it.</summary>
public partial class WidgetCharacterStats
{
    /// <summary>The room picture the portraits stand before, and its wall: the window with the city behind it.</summary>
    public const string WallPicture = "images/level1";
    private const int WallCentreX = 150, WallHeight = 135;

    [Inject(Optional = true)] private AnimationSpriteSheets animationSpriteSheets;

    [Ui("face/figure", MayBeMissing = true)] public GameObject goFigure;

    /// <summary>What of the figure the face shows: head and shoulders unless a tree asks for more.</summary>
    public PortraitCrop portraitCrop = PortraitCrop.HeadAndShoulders;

    /// <summary>The layers shown now, back to front; none while a generic or special face is shown.</summary>
    public IReadOnlyList<PortraitPart> PortraitShown { get; private set; }

    /// <summary>Shows the member's portrait in place of the face; false, with the face left as it is, when the looks are not drawable.</summary>
    private bool ShowPortrait(Character member)
    {
        HidePortrait();
        if (goFigure == null) return false;
        var parts = StaffPortrait.Of(animationSpriteSheets, member, portraitCrop);
        if (parts == null || parts.Count > PortraitLayers) return false;
        var resources = GameObject.Runtime?.Resources;
        var sprites = new Sprite[parts.Count];
        for (int i = 0; i < parts.Count; i++)
        {
            var picture = resources?.LoadImage(parts[i].Texture);
            if (picture == null) return false;
            sprites[i] = new Sprite(picture, new Rect(parts[i].X, parts[i].Y, parts[i].Width, parts[i].Height), name: parts[i].Texture);
        }
        var figure = goFigure.Transform;
        for (int i = 0; i < PortraitLayers; i++)
        {
            var layer = figure.Find("layer" + i)?.GameObject;
            if (layer == null) continue;
            layer.SetActive(i < parts.Count);
            if (i >= parts.Count) continue;
            layer.GetComponent<UIImage>().Sprite = sprites[i];
            var place = Place.Span(parts[i].Left, parts[i].Top, parts[i].Right, parts[i].Bottom);
            layer.RectTransform.Set(place.AnchorMin, place.AnchorMax, place.Pivot, place.SizeDelta, place.Position);
        }
        var wall = figure.Find("wall")?.GetComponent<UIImage>();
        HouseLook.Show(wall, Wall(resources, portraitCrop));
        imageFaceSVG.GameObject.SetActive(false);
        imageFace.GameObject.SetActive(false);
        goFigure.SetActive(true);
        PortraitShown = parts;
        return true;
    }

    private void HidePortrait()
    {
        goFigure?.SetActive(false);
        PortraitShown = null;
    }

    // The wall cut to the crop's shape, so the room keeps its proportions behind the figure.
    private static Sprite Wall(Kestrune.Engine.Resources.ResourceLoader resources, PortraitCrop crop)
    {
        var room = resources?.LoadImage(WallPicture);
        if (room == null) return null;
        float width = Math.Min(room.Width, WallHeight * crop.Width / (float)crop.Height);
        float left = Math.Clamp(WallCentreX - width / 2, 0, room.Width - width);
        return new Sprite(room, new Rect(left, 0, width, Math.Min(WallHeight, room.Height)), name: WallPicture);
    }
}
