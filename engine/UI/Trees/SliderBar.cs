/*
 * Builds a slider as one object that carries both the track's image and the Slider component, with
 * the fill and the handle each in a stretched area below it. The areas are made first and handed
 * to the Slider as rectangles at the end. The handle's area comes after the fill's, so the handle
 * draws over it.
 */
namespace Kestrune.Engine.UI.Trees;

/// <summary>A horizontal slider: a track with a "Fill Area/Fill" over its width and a "Handle Slide Area/Handle".</summary>
public sealed class SliderBar : Node
{
    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public float Value { get; set; }

    public bool WholeNumbers { get; set; }

    /// <summary>Width of the handle; it stands 1.5 times the track's height.</summary>
    public float HandleWidth { get; set; } = 24;

    /// <summary>The fill's colour; the theme's accent unless set.</summary>
    public Color? FillColor { get; set; }

    protected override string DefaultName => "slider";

    protected override void Create(GameObject go, TreeBuilder builder)
    {
        var theme = builder.Theme;
        var track = go.AddComponent<UIImage>();
        track.Color = theme.Well;
        // The node's own Plate changes only the track; fill and handle take fixed roles from the
        // theme.
        UsePlate(track, builder, Plates.PlateRole.Track);
        var fillArea = new GameObject("Fill Area", go.Transform, rectTransform: true);
        fillArea.RectTransform.Stretch();
        var fillObject = new GameObject("Fill", fillArea.Transform, rectTransform: true);
        fillObject.RectTransform.Stretch();
        var fill = fillObject.AddComponent<UIImage>();
        fill.Color = FillColor ?? theme.Accent;
        // Pointer hits pass through the fill to the track beneath.
        fill.RaycastTarget = false;
        fill.Plate = theme.Plate(Plates.PlateRole.Fill);
        var handleArea = new GameObject("Handle Slide Area", go.Transform, rectTransform: true);
        handleArea.RectTransform.Stretch();
        var handleObject = new GameObject("Handle", handleArea.Transform, rectTransform: true);
        // Trees.Place names the type, since plain Place is the node's nullable property here. A
        // HandleWidth of 24 gives a size delta of 24 by 12.
        Trees.Place.Center(HandleWidth, HandleWidth * 0.5f).Apply(handleObject.RectTransform);
        handleObject.AddComponent<Overhang>();
        var handle = handleObject.AddComponent<UIImage>();
        handle.Color = theme.InputFace;
        handle.Plate = theme.Plate(Plates.PlateRole.Key);
        var slider = go.AddComponent<Slider>();
        slider.TargetGraphic = handle;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.MinValue = Min;
        slider.MaxValue = Max;
        slider.WholeNumbers = WholeNumbers;
        // Set last, once the range and whole-number rule are in place.
        slider.Value = Value;
    }
}
