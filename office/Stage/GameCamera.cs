using System.Numerics;
using Cartridge.Core.Config;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Office.Figures;
using Cartridge.UI.Office;
using Kestrune.Common.Controllers;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Animation;
using Kestrune.Engine.Injection;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;

namespace Cartridge.Office.Stage;

/// <summary>The camera over the office: on the big office with its R&amp;D lab the player drags it sideways between the
/// zones, it settles on a zone centre on release, and in every late update it reports where it looks to the stage.</summary>
public class GameCamera : CachedComponentsBehaviour
{
    private const float CameraZ = -10f;
    private const float DragFollowFactor = 15f;

    // Looked up when needed: the controller takes its services from the locator, which injects this type.
    private GameController _gameController;

    public GameController gameController
    {
        get => _gameController ? _gameController : GameController.Instance;
        set => _gameController = value;
    }
    [Inject] public NewStage stage;
    public Logger log = new(typeof(GameCamera));
    [Inject] public GameConfig gameConfig;
    [Inject] public GameManager gameManager;
    [Inject] public VisualsManager visualsManager;
    public Component blurEffect;
    public Vector2 positionRegular = new(0, 0);
    public Vector2 positionCreateNewCompany = new(1.64f, 2.14f);
    public Camera cam;
    public AnimationCurve transitionCurve;
    public float camLerpFactor = 20;
    public float zoneChangeThresholdVel = 10;
    public float posTargetYRegular;
    public float posTargetYGameFinished = 5;
    public AnimationCurve animationCurveCamYAnimation = AnimationCurve.Linear(0, 0, 1, 1);
    public float durationCamYAnimation = 0.5f;
    public float delayCamYAnimationFadeIn = 0.5f;
    public Vector3 posTouchLastFrame;
    public bool wasTouchingLastFrame;
    public float posCameraTargetX;
    private PanelMain panelMain;
    public event Action<bool> OnBlurEnabledChanged;
    public bool isTouchValid;
    public const string tagCamYRoutine = "camYRoutine";
    public bool isGameFinishButton;
    public readonly List<TouchSample> touchPosHistoryRelative = new();
    public const int touchHistorySize = 5;

    /// <summary>Whether a touch at the point may drag the office; the main panel's cut-out filter decides in the game.</summary>
    public Func<Vector2, bool> isRaycastLocationValid = _ => true;

    /// <summary>Whether the office may be dragged at all this frame: the main panel is shown and its menu closed.
    /// A developer view without the office screen sets its own.</summary>
    public Func<bool> canDrag;

    /// <summary>A developer view runs the camera without the game controller.</summary>
    public bool standalone;

    public float CamPosXScreenDelta { get; set; }

    public Camera Cam => cam;

    public Vector2 CamPositionXY
    {
        get
        {
            var p = cam.Transform.Position;
            return new Vector2(p.X, p.Y);
        }
        set => cam.Transform.Position = new Vector3(value, CameraZ);
    }

    public float CamPositionX
    {
        get => cam.Transform.Position.X;
        set
        {
            var p = cam.Transform.Position;
            cam.Transform.Position = new Vector3(value, p.Y, p.Z);
        }
    }

    public float CamPositionY
    {
        get => cam.Transform.Position.Y;
        set
        {
            var p = cam.Transform.Position;
            cam.Transform.Position = new Vector3(p.X, value, p.Z);
        }
    }

    public PanelMain PanelMain
    {
        get
        {
            if (!panelMain && gameController) panelMain = gameController.GetUIPanel<PanelMain>();
            return panelMain;
        }
    }

    public bool IsBlurEnabled
    {
        set
        {
            OnBlurEnabledChanged?.Invoke(value);
            if (blurEffect is OfficeViewBlur blur) blur.IsEnabled = value;
            else if (blurEffect) blurEffect.Enabled = value;
        }
    }

    public bool HasBlurCapability => true;

    public bool IsGameFinishPosition
    {
        get => isGameFinishButton;
        set
        {
            if (GameController.GetIsTablet()) return;
            isGameFinishButton = value;
        }
    }

    /// <summary>The camera is the rig itself unless the template gave another.</summary>
    protected override void OnCreate()
    {
        if (!blurEffect)
        {
            var blur = GetComponent<OfficeViewBlur>() ?? GameObject.AddComponent<OfficeViewBlur>();
            blur.gameCamera = this;
            blur.Enabled = false;
            blurEffect = blur;
            (GetComponent<OfficeBlurLayer>() ?? GameObject.AddComponent<OfficeBlurLayer>()).blur = blur;
        }
        if (cam) return;
        cam = GetComponent<Camera>() ?? GameObject.AddComponent<Camera>();
        // Behind the office rooms and the screens: the light ground the screens were drawn on.
        cam.BackgroundColor = new Color(0.95f, 0.93f, 0.9f);
    }

    protected override void OnStart()
    {
        if (!gameController && !standalone)
        {
            GameObject.SetActive(false);
            return;
        }
        SetState(State.Regular);
        IsBlurEnabled = true;
        IsBlurEnabled = false;
        posTouchLastFrame = new Vector3(Runtime.Input.PointerPosition, 0);
        CamPosXScreenDelta = 0;
    }

    public void SetState(State state)
    {
        Runtime?.Routines.StopByTag(tagCamYRoutine);
        var to = state == State.CreateNewCompany ? positionCreateNewCompany : positionRegular;
        var p = Transform.Position;
        Transform.Position = new Vector3(to, p.Z);
    }

    public void MoveToPoint(Vector2 p, bool animate)
    {
        posCameraTargetX = p.X;
        if (!animate) CamPositionX = p.X;
    }

    public Vector2 WorldToScreenPoint(Vector3 worldPoint, Canvas canvas)
    {
        var screen = cam.WorldToScreenPoint(worldPoint);
        float scale = canvas ? canvas.ScaleFactor : 1f;
        return new Vector2(screen.X, screen.Y) / (scale > 0 ? scale : 1f);
    }

    public void OnAnimateCamYTarget(float progress) =>
        CamPositionY = posTargetYRegular + (posTargetYGameFinished - posTargetYRegular) * animationCurveCamYAnimation.Evaluate(progress);

    public bool IsCanDragCamera()
    {
        var company = gameManager?.company;
        return company != null && company.currentLevel == 4 && company.flags.rndLabUnlocked;
    }

    public int GetClosestZone()
    {
        int zone = 0;
        float best = float.MaxValue;
        float x = Transform.Position.X;
        for (int z = 0; z <= 2; z++)
        {
            var centre = stage.GetZoneCenter(z);
            if (!centre) continue;
            float distance = Math.Abs(x - centre.Position.X);
            if (distance < best)
            {
                best = distance;
                zone = z;
            }
        }
        var flags = gameManager.company.flags;
        if (zone == 0 && !flags.hwLabUnlocked) return 1;
        if (zone == 2 && !flags.rndLabUnlocked) return 1;
        return zone;
    }

    protected override void OnLateUpdate()
    {
        if (gameManager?.company == null || !stage) return;
        camLerpFactor = IsCanDragCamera() ? DragFollowFactor : 0;
        var level = stage.GetCurrentStageLevel();
        if (!level) return;
        // A resized window keeps the level's view within a zone's width.
        cam.OrthographicSize = level.FittedCameraSize(cam);
        float min = level.GetMinZonePosition().X;
        float max = level.GetMaxZonePosition().X;
        CamPosXScreenDelta = 0;
        if (canDrag?.Invoke() ?? PanelShown()) Drag(min, max);
        float pos = FloatComparison.Approximately(min, max) ? 0.5f : (posCameraTargetX - min) / (max - min);
        stage.SampleCamPosition(pos);
    }

    private bool PanelShown()
    {
        var panel = PanelMain;
        return panel && panel.IsVisible;
    }

    /// <summary>Screen pixels the pointer travelled in the current or last touch.</summary>
    public float dragDistance;

    /// <summary>Pointer travel, in screen pixels, beyond which a touch moved the office and is no tap on it.</summary>
    public const float TapTravel = 12;

    /// <summary>Whether the current or last touch dragged the office, so its release is no click on the office.</summary>
    public bool WasDrag => IsCanDragCamera() && dragDistance > TapTravel;

    /// <summary>Whether the office screen's context menu is open; nothing is dragged then.</summary>
    public Func<bool> isMenuOpen = () => false;

    private void Drag(float min, float max)
    {
        var input = Runtime.Input;
        bool touching = input.PointerCount > 0;
        var pointer = new Vector3(input.PointerPosition, 0);
        if (!isMenuOpen())
        {
            if (!wasTouchingLastFrame && touching)
            {
                touchPosHistoryRelative.Clear();
                dragDistance = 0;
                isTouchValid = isRaycastLocationValid(input.PointerPosition);
                if (isTouchValid) posCameraTargetX = CamPositionX;
            }
            if (wasTouchingLastFrame && touching && isTouchValid)
            {
                var delta = pointer - posTouchLastFrame;
                posCameraTargetX += cam.ScreenToWorldPoint(Vector3.Zero).X - cam.ScreenToWorldPoint(delta).X;
                touchPosHistoryRelative.Add(new TouchSample { touchPosXRelative = pointer.X / cam.PixelWidth, time = (float)Runtime.Time.Time });
                CamPosXScreenDelta = delta.X;
                dragDistance += Math.Abs(delta.X) + Math.Abs(delta.Y);
                if (touchPosHistoryRelative.Count > touchHistorySize) touchPosHistoryRelative.RemoveAt(0);
            }
            if (!touching && wasTouchingLastFrame && isTouchValid) Release();
            if (!touching && input.ScrollDelta != 0 && camLerpFactor > 0) Wheel(input.ScrollDelta);
            if (touching) posCameraTargetX = Math.Clamp(posCameraTargetX, Math.Min(min, max), Math.Max(min, max));
            float t = Math.Clamp((float)Runtime.Time.DeltaTime * camLerpFactor, 0, 1);
            CamPositionX += (posCameraTargetX - CamPositionX) * t;
        }
        posTouchLastFrame = pointer;
        wasTouchingLastFrame = touching;
    }

    /// <summary>A wheel notch scrolls one zone along the screen order, as a swipe does: down to the right, up to the left.</summary>
    private void Wheel(float notches)
    {
        int zone = ClosestZoneTo(posCameraTargetX);
        int candidate = NeighbourZone(zone, notches < 0 ? 1 : -1);
        if (stage.GetIsZoneUnlocked(candidate)) zone = candidate;
        var centre = stage.GetZoneCenter(zone);
        if (centre) posCameraTargetX = centre.Position.X;
    }

    private int ClosestZoneTo(float x)
    {
        int zone = 1;
        float best = float.MaxValue;
        for (int z = 0; z <= 2; z++)
        {
            var centre = stage.GetZoneCenter(z);
            if (!centre || !stage.GetIsZoneUnlocked(z)) continue;
            float distance = Math.Abs(x - centre.Position.X);
            if (distance < best)
            {
                best = distance;
                zone = z;
            }
        }
        return zone;
    }

    /// <summary>The zone a swipe or a notch leads to: +1 one zone to the right in the screen order 0, 2, 1, -1 to the left.</summary>
    private static int NeighbourZone(int zone, int s) => zone switch
    {
        0 => s == 1 ? 2 : 0,
        1 => s == 1 ? 1 : 2,
        _ => s == 1 ? 1 : 0,
    };

    private void Release()
    {
        float speed = 0;
        if (touchPosHistoryRelative.Count >= 2)
        {
            var oldest = touchPosHistoryRelative[0];
            var newest = touchPosHistoryRelative[^1];
            speed = (oldest.touchPosXRelative - newest.touchPosXRelative) / Math.Abs(oldest.time - newest.time);
        }
        int zone = GetClosestZone();
        if (Math.Abs(speed) > zoneChangeThresholdVel)
        {
            int candidate = NeighbourZone(zone, speed >= 0 ? 1 : -1);
            if (stage.GetIsZoneUnlocked(candidate)) zone = candidate;
        }
        var centre = stage.GetZoneCenter(zone);
        if (centre) posCameraTargetX = centre.Position.X;
    }

    /// <summary>One pointer sample of a drag: x over the screen width, and the engine time in seconds.</summary>
    public class TouchSample
    {
        public float touchPosXRelative;
        public float time;
    }

    public enum State
    {
        Regular = 0,
        CreateNewCompany = 1,
    }
}
