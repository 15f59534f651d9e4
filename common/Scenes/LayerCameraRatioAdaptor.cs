using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;

namespace Kestrune.Common.Scenes;

/// <summary>
/// <see cref="AutoRatioAdaptor"/> for an object below the camera of the reserved UI layer, which it finds itself in
/// its first late update.
/// </summary>
public class LayerCameraRatioAdaptor : Component
{
    /// <summary>The layer the UI camera sits on, as the project names it.</summary>
    public const string UILayerName = "UI";

    public const float targetScaleX = 1.0f;

    private static readonly Logger log = new(typeof(LayerCameraRatioAdaptor));

    public bool iterativeMethod;

    public GameObject CameraMainGO { get; set; }

    public bool ScaleComputed { get; set; }

    protected override void OnStart() => ScaleComputed = false;

    protected override void OnLateUpdate()
    {
        if (ScaleComputed) return;
        ScaleComputed = true;
        int layer = Runtime.Layers.NameToLayer(UILayerName);
        foreach (var camera in Camera.GetAllCameras(Runtime))
        {
            if (camera.GameObject.Layer != layer) continue;
            CameraMainGO = camera.GameObject;
            break;
        }
        if (CameraMainGO == null)
        {
            log.ErrorMain("No camera on the layer '" + UILayerName + "'. The scale is not adapted.");
            return;
        }
        AutoRatioAdaptor.Adapt(Transform, CameraMainGO, iterativeMethod, targetScaleX, log);
    }
}
