/*
 * Lays out one staff entry and displays its workload as a coloured bar with a text over it. Tree
 * creates the nodes under the names that the Ui paths on the fields refer to, with the bar empty
 * at first. SetWorkLoad can be called repeatedly, as each call sets the bar's width, colour and
 * text anew from its arguments alone.
 */
using System.Numerics;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Development;

/// <summary>A staff member on the development stage screen: the face to drag, name, points and the workload bar.</summary>
public sealed class StaffRow : Component
{
    [Ui("token")] public StaffToken token;
    [Ui("token/face")] public UIImage face;
    [Ui("texts/name")] public RichTextUI textName;
    [Ui("texts/points")] public RichTextUI textPoints;
    [Ui("load/fill")] public UIImage loadFill;
    [Ui("load/text")] public RichTextUI textWorkLoad;

    // Green up to a full load, red from half as much again.
    public Color colorWorkLoadNone = Color.FromBytes(0x3D, 0xBA, 0x5C);
    public Color colorWorkLoadFull = Color.FromBytes(0xE8, 0x55, 0x4F);

    public static Node Tree(Theme t) => new Box
    {
        Name = "staff", Height = 64, Color = t.Surface, Components = { typeof(StaffRow) },
        Children =
        {
            new Box
            {
                Name = "token", Color = t.AccentTint, Place = Place.At(0, 0.5f, 52, 52, 6), Components = { typeof(StaffToken) },
                Children = { new Box { Name = "face", Color = Color.White, PreserveAspect = true, CatchesPointer = false, Place = Place.Inset(2) } },
            },
            new Column
            {
                Name = "texts", Place = Place.Inset(66, 2, 8, 26),
                Children =
                {
                    new Text { Name = "name", Role = TextRole.Label, Wrap = false, Height = 20 },
                    new Text { Name = "points", Role = TextRole.Caption, Color = t.InkSoft, Wrap = false, Height = 18 },
                },
            },
            new Box
            {
                Name = "load", Color = t.Well, Place = Place.Span(0, 1, 1, 1, 66, -24, 8, 4), CatchesPointer = false,
                Children =
                {
                    new Box { Name = "fill", Color = t.Accent, CatchesPointer = false, Place = Place.Span(0, 0, 0, 1) },
                    new Text { Name = "text", Role = TextRole.Caption, Align = RichTextAlignment.Right, Wrap = false, Place = Place.Inset(0, 0, 4, 0) },
                },
            },
        },
    };

    /// <summary>The bar at the load (1 is a full share), its colour turning red past a full share.</summary>
    public void SetWorkLoad(double load, string percent)
    {
        // The width stops at a full share, so a load of 1.3 fills the bar just as 1 does; only the
        // colour and the text tell them apart.
        float fill = (float)Math.Clamp(load, 0, 1);
        var rt = loadFill.RectTransform;
        // The right anchor carries the width as a fraction of the track, so the bar keeps its
        // proportion when the row is resized. The offset is zeroed to put the right edge exactly
        // on that anchor.
        rt.AnchorMax = new Vector2(fill, 1);
        rt.OffsetMax = Vector2.Zero;
        // Doubling the excess over 1 spreads the blend across loads from 1 to 1.5: 0.8 clamps to 0
        // and stays green, 1.25 gives 0.5, halfway, and 1.5 or more is fully red.
        loadFill.Color = Color.Lerp(colorWorkLoadNone, colorWorkLoadFull, (float)Math.Clamp((load - 1) * 2, 0, 1));
        // Shown as given and not derived from the load, so the caller must keep the two in step.
        textWorkLoad.TranslatedText = percent;
    }
}
