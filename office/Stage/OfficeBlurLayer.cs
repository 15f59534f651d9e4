using Kestrune.Engine;
using Kestrune.Engine.Rendering;

namespace Cartridge.Office.Stage;

/// <summary>
/// Shows the blurred office over the live one while the camera's blur is on: the lowest layer of the frame, above the
/// office and under every screen, so dialogs and the status bar stay sharp over it. Until the blur has drawn the office
/// again after being switched on, the live office shows.
/// </summary>
public class OfficeBlurLayer : Component, IDrawLayer
{
    public OfficeViewBlur blur;

    public int SortingOrder => int.MinValue;

    public void Draw(DrawList list)
    {
        if (blur == null || !blur.IsShowing) return;
        list.AddQuad(blur.RenderTexture.Image, default, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(list.Width, list.Height), Color.White);
    }
}
