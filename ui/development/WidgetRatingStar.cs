using System.Numerics;
using Kestrune.Common.Controllers;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Development;

/// <summary>One star of a rating: empty, half or full, the points of a review's extra score in their own colour.</summary>
public class WidgetRatingStar : CachedComponentsBehaviour
{
    public enum State
    {
        Empty = 0,
        Half = 1,
        Full = 2,
        HalfExtra = 3,
        FullExtra = 4,
        FullTowExtra = 5,
    }

    [Ui("fill")] public UIImage goFull;
    [Ui("extra")] public UIImage goFullExtra;

    public State Current { get; private set; }

    public static Node Tree(Theme t, string name) => new Box
    {
        Name = name, Width = 28, Color = t.Well, CatchesPointer = false, Components = { typeof(WidgetRatingStar) },
        Children =
        {
            new Box { Name = "fill", Color = t.Palette.TryGetValue("yellow", out var y) ? y : t.Accent, CatchesPointer = false, Place = Place.Span(0, 0, 0, 1) },
            new Box { Name = "extra", Color = t.Palette.TryGetValue("orange", out var o) ? o : t.Accent, CatchesPointer = false, Place = Place.Span(0, 0, 0, 1) },
        },
    };

    /// <summary>Shows exactly the part of the state: a half or a whole star, plain or extra, or a whole one whose second half is extra.</summary>
    public void SetState(State state)
    {
        Current = state;
        var (plain, extra) = state switch
        {
            State.Half => ((0f, 0.5f), (0f, 0f)),
            State.Full => ((0f, 1f), (0f, 0f)),
            State.HalfExtra => ((0f, 0f), (0f, 0.5f)),
            State.FullExtra => ((0f, 0f), (0f, 1f)),
            State.FullTowExtra => ((0f, 0.5f), (0.5f, 1f)),
            _ => ((0f, 0f), (0f, 0f)),
        };
        Span(goFull, plain);
        Span(goFullExtra, extra);
    }

    private static void Span(UIImage part, (float From, float To) span)
    {
        part.GameObject.SetActive(span.To > span.From);
        var rt = part.RectTransform;
        rt.AnchorMin = new Vector2(span.From, 0);
        rt.AnchorMax = new Vector2(span.To, 1);
        rt.OffsetMin = Vector2.Zero;
        rt.OffsetMax = Vector2.Zero;
    }
}
