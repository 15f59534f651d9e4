using System.Numerics;
using Kestrune.Engine;
using Kestrune.Engine.Text;
using Kestrune.Engine.UI;
using Xunit;

namespace Cartridge.Tests.Engine.Text;

/// <summary>Checks that the texts of a runtime are drawn exactly as wide as they were laid out.</summary>
public static class DrawnText
{
    /// <summary>Every run of every text is as wide drawn (its glyphs' advances at the drawn size) as its layout measured it.</summary>
    public static void AssertDrawnAsMeasured(Runtime runtime)
    {
        var glyphs = (IGlyphSource)runtime.Text;
        var placed = new List<PlacedGlyph>();
        int runs = 0;
        foreach (var text in runtime.FindObjectsOfType<TextGraphic>())
        {
            var up = Vector3.TransformNormal(Vector3.UnitY, text.RectTransform.LocalToWorld);
            float scale = new Vector2(up.X, up.Y).Length();
            foreach (var run in text.Layout.Runs)
            {
                placed.Clear();
                int drawn = glyphs.PlaceRun(run.Font, FontLibrary.PixelSize(run.FontSize * scale), run.Text, placed, out _);
                Assert.True(Math.Abs(drawn - run.Width * scale) < 0.05f, $"'{run.Text}' at scale {scale}: measured {run.Width * scale} px, drawn {drawn} px");
                runs++;
            }
        }
        Assert.True(runs > 0);
    }
}
