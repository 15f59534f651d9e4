/*
 * Gives the runtime a builder for a scene whose pictures are generated in code. Register hands
 * Build over under SceneName; Build then places the camera, the sprites and the TestCardText
 * component. The sprites go through one helper that fixes their scale at 64 pixels to a unit.
 */
using System.Numerics;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;

namespace Cartridge.Desktop;

/// <summary>
/// The scene the host shows until the game's own start scene takes over: a camera over a few sprites (sorting
/// layers, rotation, flips, scale) and a text layer in English and Chinese.
/// </summary>
public static class TestCard
{
    public const string SceneName = "TestCard";

    public static void Register(Runtime runtime) => runtime.Scenes.Register(SceneName, Build);

    private static void Build(Scene scene)
    {
        var runtime = scene.Runtime;
        // Listed from back to front, with the default layer in the middle; set first because the
        // sprites below refer to these names.
        SortingLayers.For(runtime).Set("Back", SortingLayers.Default, "Front");

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.OrthographicSize = 5;
        camera.BackgroundColor = new Color(0.16f, 0.18f, 0.22f);
        camera.Transform.Position = new Vector3(0, 0, -10);

        var floor = Sprite("floor", Image.Solid(4, 4, new Color(0.3f, 0.33f, 0.4f)), new Vector3(3.5f, -2.8f, 0), "Back");
        // The image is 4 / 64 = 0.0625 units wide, so this scale makes the floor 11.25 by 3.125
        // units.
        floor.Transform.LocalScale = new Vector3(180, 50, 1);

        var half = HalfImage(new Color(0.95f, 0.35f, 0.3f));
        Sprite("plain", half, new Vector3(1.5f, -2.5f, 0));
        Sprite("flipped", half, new Vector3(3.2f, -2.5f, 0)).FlipX = true;
        Sprite("turned", half, new Vector3(4.9f, -2.5f, 0)).Transform.EulerAngles = new Vector3(0, 0, 30);

        // These one-unit squares sit 0.4 units apart on both axes, so they overlap. The second has
        // the lower order (0 against 1), so only its layer can put it on top.
        var under = Sprite("under", Image.Solid(64, 64, new Color(0.3f, 0.7f, 0.4f)), new Vector3(6.6f, -2.3f, 0), order: 1);
        var over = Sprite("over", Image.Solid(64, 64, new Color(0.95f, 0.8f, 0.25f)), new Vector3(7.0f, -2.7f, 0), "Front");
        under.Color = new Color(1, 1, 1, 0.9f);
        over.Color = new Color(1, 1, 1, 0.85f);

        new GameObject("Text").AddComponent<TestCardText>();
    }

    private static SpriteRenderer Sprite(string name, Image image, Vector3 position, string layer = SortingLayers.Default, int order = 0)
    {
        var sr = new GameObject(name).AddComponent<SpriteRenderer>();
        sr.Transform.Position = position;
        sr.Sprite = new Sprite(image, pixelsPerUnit: 64);
        sr.SortingLayerName = layer;
        sr.SortingOrder = order;
        return sr;
    }

    /// <summary>Colour on the left, white on the right, so flips and turns show.</summary>
    private static Image HalfImage(Color left)
    {
        const int w = 64, h = 64;
        var img = Image.Solid(w, h, Color.White);
        var px = img.Pixels;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w / 2; x++)
            {
                // Four bytes a pixel, row by row: x = 2, y = 1 starts at (64 + 2) * 4 = 264. The
                // fourth byte stays as Solid made it.
                int i = (y * w + x) * 4;
                px[i] = (byte)(left.R * 255);
                px[i + 1] = (byte)(left.G * 255);
                px[i + 2] = (byte)(left.B * 255);
            }
        }
        // The bytes were written straight into the image's array, so the image has to be told that
        // its content changed.
        img.MarkChanged();
        return img;
    }
}
