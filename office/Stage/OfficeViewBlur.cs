using Kestrune.Common.Controllers;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;

namespace Cartridge.Office.Stage;

/// <summary>
/// A one-shot blur of the office view: each time it is switched on, the office camera's view (the office without its
/// screens) is drawn once into the source target at its next late update and copied blurred into the destination,
/// which keeps the picture; then it switches itself off. The camera switches it on with its blur behind dialogs.
/// </summary>
public class OfficeViewBlur : CachedComponentsBehaviour
{
    private static readonly Logger log = new(typeof(OfficeViewBlur));

    // The picture behind a dialog needs no detail: half the screen's size, blurred over a few of its pixels.
    public const int Downscale = 2;
    public const int BlurRadius = 3;

    private readonly DrawList _list = new();
    private RenderTarget _source;
    private RenderTarget _destination;
    private bool _isEnabled;
    private int _passesAtSwitchOn;

    public GameCamera gameCamera;

    /// <summary>The blurred office view of the last switch-on; none before the first.</summary>
    public RenderTarget RenderTexture => _destination;

    /// <summary>The value last written, also after the component switched itself off; writing switches it to match.</summary>
    public new bool IsEnabled
    {
        get => _isEnabled;
        set
        {
            if (value && !_isEnabled) _passesAtSwitchOn = _destination?.Passes ?? 0;
            _isEnabled = value;
            Enabled = value;
        }
    }

    /// <summary>Switched on, and the office drawn blurred since: a picture of an earlier switch-on is not shown.</summary>
    public bool IsShowing => _isEnabled && _destination != null && _destination.Passes > _passesAtSwitchOn;

    protected override void OnLateUpdate()
    {
        var camera = (gameCamera ? gameCamera : GetComponent<GameCamera>())?.cam;
        Enabled = false;
        if (camera == null || Runtime == null)
        {
            log.WarnMain("No office camera to blur.");
            return;
        }
        int width = Math.Max(1, Runtime.Screen.Width), height = Math.Max(1, Runtime.Screen.Height);
        if (_source == null || _source.Width != width || _source.Height != height)
        {
            _source = new RenderTarget(width, height);
            _destination = new RenderTarget(Math.Max(1, width / Downscale), Math.Max(1, height / Downscale));
        }
        FrameRenderer.BuildWorld(Runtime, _list, camera, width, height);
        OffscreenPasses.For(Runtime).Queue(_source, _list, _list.ClearColor, _destination, BlurRadius);
    }
}
