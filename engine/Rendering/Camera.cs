using System.Numerics;

namespace Kestrune.Engine.Rendering;

/// <summary>
/// An orthographic 2D camera over the whole window, looking at its object's position (its rotation is not used).
/// <see cref="OrthographicSize"/> is half the view's height in world units. Screen points are window pixels with
/// the origin at the top left, as pointer input reports them; viewport points run 0..1 with (0, 0) at the bottom
/// left. A point's z is its distance in front of the camera.
/// </summary>
public class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private float _orthographicSize = 5f;

    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = value > 0 && float.IsFinite(value) ? value : _orthographicSize;
    }

    /// <summary>What the frame is cleared to before the world is drawn.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>The main camera of the current runtime: see <see cref="GetMain"/>.</summary>
    public static Camera Main => Runtime.HasCurrent ? GetMain(Runtime.Current) : null;

    /// <summary>The enabled camera tagged "MainCamera" that was enabled first, else the first enabled camera; none when there is none.</summary>
    public static Camera GetMain(Runtime runtime)
    {
        var cameras = RenderingState.For(runtime).Cameras;
        foreach (var c in cameras)
        {
            if (c.Tag == MainCameraTag) return c;
        }
        return cameras.Count > 0 ? cameras[0] : null;
    }

    /// <summary>The enabled cameras of a runtime, in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> GetAllCameras(Runtime runtime) => RenderingState.For(runtime).Cameras;

    public float PixelWidth => Runtime?.Screen.Width ?? 1;
    public float PixelHeight => Runtime?.Screen.Height ?? 1;

    /// <summary>Width over height of the view.</summary>
    public float Aspect => PixelWidth / PixelHeight;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => PixelHeight / (2 * _orthographicSize);

    /// <summary>The world rectangle in view (y up; X, Y at the bottom left).</summary>
    public Rect WorldRect
    {
        get
        {
            var c = Transform.Position;
            float halfH = _orthographicSize, halfW = _orthographicSize * Aspect;
            return new Rect(c.X - halfW, c.Y - halfH, 2 * halfW, 2 * halfH);
        }
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var c = Transform.Position;
        float unit = PixelsPerUnit;
        return new Vector3(PixelWidth / 2 + (world.X - c.X) * unit, PixelHeight / 2 - (world.Y - c.Y) * unit, world.Z - c.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var c = Transform.Position;
        float unit = PixelsPerUnit;
        return new Vector3(c.X + (screen.X - PixelWidth / 2) / unit, c.Y + (PixelHeight / 2 - screen.Y) / unit, c.Z + screen.Z);
    }

    /// <summary>The world point under a screen point (a pointer position), on the camera's plane.</summary>
    public Vector2 ScreenToWorldPoint(Vector2 screen)
    {
        var w = ScreenToWorldPoint(new Vector3(screen, 0));
        return new Vector2(w.X, w.Y);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen) => new(screen.X / PixelWidth, 1 - screen.Y / PixelHeight, screen.Z);

    public Vector3 ViewportToScreenPoint(Vector3 viewport) => new(viewport.X * PixelWidth, (1 - viewport.Y) * PixelHeight, viewport.Z);

    public Vector3 WorldToViewportPoint(Vector3 world) => ScreenToViewportPoint(WorldToScreenPoint(world));

    public Vector3 ViewportToWorldPoint(Vector3 viewport) => ScreenToWorldPoint(ViewportToScreenPoint(viewport));

    protected override void OnEnabled() => RenderingState.For(Runtime).Cameras.Add(this);

    protected override void OnDisabled() => RenderingState.For(Runtime).Cameras.Remove(this);
}
