using System.Numerics;
using Cartridge.Core.Config;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using System.Globalization;
using Cartridge.Core.Saves;
using Cartridge.Core.Storage;
using Cartridge.Services.Adverts;
using Cartridge.Office.Animations;
using Cartridge.Office.EasterEggs;
using Kestrune.Common.Controllers;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;

namespace Cartridge.Office.Stage;

/// <summary>The root of one office level: its desk anchors, computers, zones and eggs.</summary>
public class StageLevel : CachedComponentsBehaviour
{
    private const int MainOffice = 4;

    public int levelId = 1;
    public float cameraOrthoSizeIphone = 5;
    public float cameraOrthoSizeIpad = 5;
    public List<Transform> tablePositions = new();
    public List<GameObject> computers = new();
    public List<StageLevelZone> zones = new();
    public SpriteRenderer envelopeSprite;
    public SpriteRenderer envelopeNumSprite;
    public AdReviewDatas adDatas;
    public List<ABVEggAnimation> eggAnimas = new();
    public SingleInjectPre singleInjectPre;
    public GameCamera gameCamera;
    public GameController gameController;
    public Logger log = new(typeof(StageLevel));
    public GameManager gameManager;
    public GameConfig gameConfig;
    public DataStore dataStore;
    public Collider2D eggsBox;

    /// <summary>The animated props of the level (air conditioner, water cooler, lab screens), looping on the game clock.</summary>
    public readonly List<BitmapAnimationX> props = new();

    public int LevelId => levelId;

    public bool IsVisible
    {
        set => GameObject.SetActive(value);
    }

    public StageLevelZone this[int index] => index >= 0 && index < zones.Count ? zones[index] : null;

    public void Initialize()
    {
        singleInjectPre ??= Runtime?.FindObjectOfType<SingleInjectPre>(true);
        if (singleInjectPre)
        {
            gameCamera ??= TryGet(() => singleInjectPre.GameCamera);
            gameController ??= TryGet(() => singleInjectPre.GameController);
            gameManager ??= TryGet(() => singleInjectPre.GameManager);
            gameConfig ??= TryGet(() => singleInjectPre.GameConfig);
            dataStore ??= TryGet(() => singleInjectPre.DataStore);
        }
        foreach (var table in tablePositions) DestroyChildren(table);
        foreach (var zone in zones) zone.Initialize();
    }

    // A locator that lacks a service reports it; the level goes on without it.
    private static T TryGet<T>(Func<T> get) where T : class
    {
        try
        {
            return get();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    internal static void DestroyChildren(Transform parent)
    {
        if (!parent) return;
        foreach (var child in parent.Children.ToList()) parent.Runtime?.Destroy(child.GameObject);
    }

    public Transform GetTableTransform(int slot) => slot >= 0 && slot < tablePositions.Count ? tablePositions[slot] : null;

    public Vector3 GetTablePosition(int slot)
    {
        var table = GetTableTransform(slot);
        if (table) return table.Position;
        log.ErrorMain("Invalid slot index " + slot + " for levelId " + levelId);
        return Vector3.Zero;
    }

    public GameObject GetComputer(int slot)
    {
        if (slot >= 0 && slot < computers.Count) return computers[slot];
        log.ErrorMain("Invalid slot index " + slot + " for levelId " + levelId);
        return null;
    }

    public bool TryGetZone(out StageLevelZone zone, int index)
    {
        zone = this[index];
        if (zone) return true;
        log.ErrorChannel12("Invalid slot index " + index + " for zoneId " + levelId);
        return false;
    }

    public void EnableZone(int zone, bool enabled)
    {
        if (TryGetZone(out var found, zone)) found.Enabled = enabled;
        SetAdInfo();
    }

    public int EnabledZoneCount() => zones.Count(z => z.Enabled);

    public Vector2 GetZoneWorkerPosition(int zone, int id)
    {
        var place = GetZoneWorkerTransform(zone, id);
        return place ? new Vector2(place.Position.X, place.Position.Y) : Vector2.Zero;
    }

    public Transform GetZoneWorkerTransform(int zone, int id)
    {
        if (!TryGetZone(out var found, zone)) return null;
        if (id >= 0 && id < found.workerPositions.Count) return found.workerPositions[id];
        log.ErrorChannel12("Invalid index " + id + " for workerPositionId");
        return null;
    }

    public void DisableAllComputers()
    {
        foreach (var computer in computers) computer?.SetActive(false);
    }

    /// <summary>The width of one zone in world units; a window wider than that shows a zone cropped at top and bottom.</summary>
    public float zoneWidth;

    public void UpdateCameraSize()
    {
        if (!gameCamera || !gameCamera.Cam) return;
        float size = FittedCameraSize(gameCamera.Cam);
        gameCamera.Cam.OrthographicSize = size;
        log.InfoMain("gameCamera.Cam.orthographicSize ==" + size);
    }

    /// <summary>The level's camera size, made smaller where the window is so wide that it would show past a zone's sides.</summary>
    public float FittedCameraSize(Camera cam)
    {
        float size = GameController.GetIsTablet() ? cameraOrthoSizeIpad : cameraOrthoSizeIphone;
        if (zoneWidth > 0 && cam.Aspect > 0) size = Math.Min(size, zoneWidth / (2 * cam.Aspect));
        return size;
    }

    /// <summary>The left end of the camera's drag range: the hardware lab when it is open, else the R&amp;D lab, one unit further.</summary>
    public Vector2 GetMinZonePosition()
    {
        if (levelId != MainOffice || zones.Count < 3) return Vector2.Zero;
        var left = zones[0].Enabled ? zones[0] : zones[2];
        return new Vector2(left.Transform.Position.X - 1, left.Transform.Position.Y);
    }

    public Vector2 GetMaxZonePosition()
    {
        if (levelId != MainOffice || zones.Count < 3) return Vector2.Zero;
        var main = zones[1].Transform.Position;
        return new Vector2(main.X + 1, main.Y);
    }

    /// <summary>Finished eggs that vanish are hidden; the others stay but can no longer be tapped.</summary>
    public void UpdateEggsAnima()
    {
        if (eggAnimas == null || eggAnimas.Count == 0) return;
        foreach (var egg in eggAnimas)
        {
            if (!egg) continue;
            bool done = ABVEggManager.Instance && ABVEggManager.Instance.IsComplete(egg.eggAnimaType);
            // A lab still locked lies under its cover: its eggs wait for the lab.
            bool reachable = !egg.zone || egg.zone.Enabled;
            if (egg.eggAnimaType is ABVEnumEggAnima.Lottery or ABVEnumEggAnima.SpiderWeb)
            {
                egg.GameObject.SetActive(!done);
                var box = egg.GetComponent<Collider2D>();
                if (box) box.Enabled = reachable;
                continue;
            }
            eggsBox = egg.GetComponent<Collider2D>();
            if (eggsBox) eggsBox.Enabled = !done && reachable;
        }
    }

    /// <summary>The advert envelope: the envelope picture and the number of the player's advert level.</summary>
    public void SetAdInfo()
    {
        var record = GetAdExLevel(dataStore?.settings?.adRewardSys_adLvel ?? new SettingsType().adRewardSys_adLvel);
        string envelope = record.envelopeLevel.ToString(CultureInfo.InvariantCulture);
        string number = record.leve1.ToString(CultureInfo.InvariantCulture);
        if (envelopeSprite) envelopeSprite.Sprite = Icon("envelope_" + envelope, () => gameConfig.GetLevelAdSprite(envelope));
        if (envelopeNumSprite) envelopeNumSprite.Sprite = Icon(number, () => gameConfig.GetLevelAdNumSprite(number));
    }

    /// <summary>The first advert-level record of that level; a record of zeros when there is none.</summary>
    public AdReviewDataType GetAdExLevel(int adEx) => adDatas?.GetLevel(adEx) ?? new AdReviewDataType();

    // The configuration's sprite when it holds one by that name, else the generated icon of that name.
    private Sprite Icon(string name, Func<Sprite> configured)
    {
        if (gameConfig && gameConfig.nameToSpriteMap.ContainsKey(name)) return configured();
        return Runtime?.Resources?.LoadSprite("icons/" + name);
    }

    /// <summary>The console picture standing on the hardware lab's pedestal; none on levels without a pedestal.</summary>
    public SpriteRenderer pedestalConsole;

    /// <summary>The box, in world units, a console picture is fitted into on top of the pedestal.</summary>
    public Vector2 pedestalBox;

    private string _gameConsole;

    /// <summary>The picture of the console on the hardware lab's pedestal, as the view controller chose it.</summary>
    public string GameConsole
    {
        get => _gameConsole;
        set
        {
            _gameConsole = value;
            ShowConsole();
        }
    }

    // The console stands on the pedestal's top, scaled to fit its box; a picture that cannot be found shows nothing.
    private void ShowConsole()
    {
        if (!pedestalConsole) return;
        var sprite = ConsolePicture(_gameConsole);
        pedestalConsole.Sprite = sprite;
        pedestalConsole.GameObject.SetActive(sprite != null);
        if (sprite == null) return;
        var size = sprite.Size / sprite.PixelsPerUnit;
        float scale = Math.Min(pedestalBox.X / size.X, pedestalBox.Y / size.Y);
        pedestalConsole.Transform.LocalScale = new Vector3(scale, scale, 1);
        pedestalConsole.Transform.LocalPosition = new Vector3((sprite.Pivot.X - 0.5f) * size.X * scale, sprite.Pivot.Y * size.Y * scale, 0);
    }

    // A platform image path ("./images/platforms/superb/Vida-3.png") names a shipped platform picture; anything else
    // (an own console's design) is looked up among the platform icons.
    private Sprite ConsolePicture(string image)
    {
        if (string.IsNullOrEmpty(image)) return null;
        string path = image.StartsWith("./", StringComparison.Ordinal) ? image[2..] : image;
        if (path.EndsWith(".png", StringComparison.Ordinal)) path = path[..^4];
        return Runtime?.Resources?.LoadSprite(path) ?? (gameConfig ? gameConfig.GetPlatformIcon(image) : null);
    }

    public void UpdateCompanyName(bool flatStyle)
    {
    }
}
