using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Rules;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;

namespace Cartridge.Office;

/// <summary>A developer view of the office stage alone: one office level with its labs, desks and props, the camera
/// draggable, the game clock running. It stands without the rest of the game.</summary>
public class OfficePreview : Component
{
    public const string SceneName = "officePreview";

    public GameManager gameManager;
    public NewStage stage;
    public GameCamera gameCamera;
    public ResourceManager resourceManager;
    public bool ready;
    private bool _imagesIn;

    /// <summary>Registers the preview scene and loads it.</summary>
    public static void Start(Runtime runtime, OfficePreviewOptions options)
    {
        runtime.Scenes.Register(SceneName, _ => Build(options));
        runtime.Scenes.Load(SceneName);
    }

    /// <summary>Builds the preview in the current scene; the stage is loaded once the level's images are in.</summary>
    public static OfficePreview Build(OfficePreviewOptions options)
    {
        var company = new Company { currentLevel = Math.Clamp(options.level, 1, 4) };
        company.flags.hwLabUnlocked = options.hardwareLab;
        company.flags.rndLabUnlocked = options.researchLab;
        company.flags.currentZone = options.zone;
        int hires = company.currentLevel switch { 1 => 0, 4 => 6, _ => 4 };
        for (int slot = 0; slot <= hires; slot++) company.staff.Add(new Character { slot = slot });
        var gameManager = new GameManager { company = company };

        var root = new GameObject("preview");
        root.SetActive(false);
        var preview = root.AddComponent<OfficePreview>();
        preview.gameManager = gameManager;
        preview.resourceManager = new ResourceManager { routineOwner = preview };

        var cameraObject = new GameObject("GameCamera", root.Transform) { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.93f, 0.90f, 0.85f);
        var gameCamera = cameraObject.AddComponent<GameCamera>();
        gameCamera.cam = camera;
        gameCamera.gameManager = gameManager;
        gameCamera.canDrag = () => true;
        gameCamera.standalone = true;

        var stageObject = new GameObject("NewStage", root.Transform);
        var stage = stageObject.AddComponent<NewStage>();
        stage.gameManager = gameManager;
        stage.gameCamera = gameCamera;
        stage.resourceManager = preview.resourceManager;
        stage.animationSpriteSheets = AnimationSpriteSheets.Load(root.Runtime.Resources);
        stage.standalone = true;
        gameCamera.stage = stage;

        preview.stage = stage;
        preview.gameCamera = gameCamera;
        root.SetActive(true);
        return preview;
    }

    protected override void OnStart()
    {
        // The camera reports the zone it shows from its first frame, so it waits for the stage.
        gameCamera.Enabled = false;
        var keys = new ResourceKeys().getLevelResources(gameManager.company.currentLevel);
        resourceManager.ensureResources(keys, () =>
        {
            _imagesIn = true;
            gameCamera.Enabled = true;
        });
    }

    protected override void OnUpdate()
    {
        // The game clock runs at speed 1, so the props animate as in a running game.
        gameManager.gameTime += Runtime.Time.DeltaTime * 1000;
        if (!_imagesIn || ready) return;
        // A frame after the images, once the camera has taken its start position.
        stage.LoadStage();
        ready = true;
    }
}
