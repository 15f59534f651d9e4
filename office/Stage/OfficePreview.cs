using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Rules.Market;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;
using Cartridge.Core.Views;
using Cartridge.Office.Animations;
using Cartridge.Office.Assets;
using Cartridge.Office.Figures;
using Cartridge.Office.Sprites;

namespace Cartridge.Office.Stage;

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
    public readonly OfficePreviewTicker ticker = new();
    public VisualsManager visualsManager;
    private static readonly string[] Activities = { "typing", "thinking", "typing", "drawNotepad", "sitBack", "typing", "thinking" };
    private bool _imagesIn;
    public const string PreviewConsoleImage = "./images/platforms/superb/Lumora 3.png";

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
        // Full budgets, so the crews come in as they recharge.
        company.flags.hwBudget = 1;
        company.flags.rndBudget = 1;
        company.flags.currentZone = options.zone;
        // Something to stand on the hardware lab's pedestal.
        if (company.currentLevel == 4 && options.hardwareLab)
            company.licencedPlatforms.Add(new PlatformType { id = "preview console", name = "Lumora 3", isCustom = true, iconUri = PreviewConsoleImage });
        int hires = company.currentLevel switch { 1 => 0, 4 => 6, _ => 4 };
        for (int slot = 0; slot <= hires; slot++)
        {
            var sitter = new OfficePreviewSitter { slot = slot };
            sitter.flags.body = slot % 12 + 1;
            sitter.flags.head = (slot * 5 + 3) % 12 + 1;
            company.staff.Add(sitter);
        }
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
        Tween.officeCamera = () => camera;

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

    /// <summary>Every member's figure at its desk, going round its activities and sending up its work points.</summary>
    private void SeatTheStaff()
    {
        visualsManager = new VisualsManager { stage = stage };
        stage.visualsManager = visualsManager;
        foreach (var member in gameManager.company.staff.OfType<OfficePreviewSitter>())
        {
            member.figure = visualsManager.getCharacterOverlay(member, false);
            member.clock = () => gameManager.gameTime;
            member.Begin();
        }
        visualsManager.resetLabCrews();
    }

    /// <summary>More figures, standing in the labs at the crews' places (for measuring a full office).</summary>
    public void AddFiguresAtWorkerPlaces(int count)
    {
        var factory = new BitmapAnimationFactory { gameManager = gameManager, animationSpriteSheets = stage.animationSpriteSheets };
        var level = stage.GetCurrentStageLevel();
        var places = level.zones.SelectMany(z => z.workerPositions).ToList();
        for (int i = 0; i < count && places.Count > 0; i++)
        {
            var member = new OfficePreviewSitter { slot = i % 2 == 0 ? 1 : 2 };
            member.flags.body = i % 12 + 1;
            member.flags.head = (i * 7 + 2) % 12 + 1;
            var figure = factory.createAnimation(ticker, Activities[i % Activities.Length], null, member);
            figure.SetParent(places[i % places.Count]);
            figure.playStoryBoard(new List<string> { "loop" });
            ticker.figures.Add(figure);
        }
    }

    protected override void OnUpdate()
    {
        if (ready) ticker.TickAndDraw();
        // The game clock runs at speed 1, so the props animate as in a running game; the bubbles fly on frame time.
        double delta = Runtime.Time.DeltaTime * 1000;
        gameManager.gameTime += delta;
        Tween.Tick(delta);
        var company = gameManager.company;
        if (ready)
        {
            TickCrew(company.hwCrew);
            TickCrew(company.rndCrew);
        }
        if (!_imagesIn || ready) return;
        // A frame after the images, once the camera has taken its start position.
        stage.LoadStage();
        SeatTheStaff();
        ready = true;
    }

    private static void TickCrew(List<ILabWorker> crew)
    {
        if (crew == null) return;
        foreach (var member in crew) member.tick();
    }
}
