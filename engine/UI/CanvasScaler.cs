namespace Kestrune.Engine.UI;

/// <summary>
/// Sets the scale of the canvas on its object: a constant factor, or the factor that fits a reference resolution into
/// the window, so layouts are written in reference units whatever the window's size.
/// </summary>
public sealed class CanvasScaler : Component
{
    private ScaleMode _mode = ScaleMode.ConstantPixelSize;
    private float _scaleFactor = 1;
    private System.Numerics.Vector2 _referenceResolution = new(800, 600);
    private ScreenMatchMode _matchMode = ScreenMatchMode.MatchWidthOrHeight;
    private float _matchWidthOrHeight;

    public enum ScaleMode
    {
        ConstantPixelSize,
        ScaleWithScreenSize,
    }

    public enum ScreenMatchMode
    {
        /// <summary>Blend between fitting the width (0) and the height (1).</summary>
        MatchWidthOrHeight,
        /// <summary>The whole reference area stays visible (the smaller factor).</summary>
        Expand,
        /// <summary>The reference area fills the window, cut where the aspect differs (the larger factor).</summary>
        Shrink,
    }

    public ScaleMode UiScaleMode
    {
        get => _mode;
        set { _mode = value; Changed(); }
    }

    /// <summary>The factor in constant-pixel-size mode.</summary>
    public float ScaleFactor
    {
        get => _scaleFactor;
        set { _scaleFactor = Math.Max(0.01f, value); Changed(); }
    }

    public System.Numerics.Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set { _referenceResolution = new(Math.Max(1e-5f, value.X), Math.Max(1e-5f, value.Y)); Changed(); }
    }

    public ScreenMatchMode MatchMode
    {
        get => _matchMode;
        set { _matchMode = value; Changed(); }
    }

    /// <summary>0 fits the width, 1 the height, values between blend the two (in log space).</summary>
    public float MatchWidthOrHeight
    {
        get => _matchWidthOrHeight;
        set { _matchWidthOrHeight = Math.Clamp(value, 0, 1); Changed(); }
    }

    /// <summary>The factor from canvas units to window pixels for a window of this size.</summary>
    public float ComputeScaleFactor(int width, int height)
    {
        if (_mode == ScaleMode.ConstantPixelSize) return _scaleFactor;
        float sx = width / _referenceResolution.X;
        float sy = height / _referenceResolution.Y;
        switch (_matchMode)
        {
            case ScreenMatchMode.Expand:
                return Math.Min(sx, sy);
            case ScreenMatchMode.Shrink:
                return Math.Max(sx, sy);
            default:
                float log = float.Lerp(MathF.Log2(sx), MathF.Log2(sy), _matchWidthOrHeight);
                return MathF.Pow(2, log);
        }
    }

    protected override void OnEnabled() => Changed();

    protected override void OnDisabled() => Changed();

    private void Changed()
    {
        var canvas = GameObject?.GetComponent<Canvas>();
        if (canvas != null && canvas.IsActiveAndEnabled) canvas.UpdatePlacement();
    }
}
