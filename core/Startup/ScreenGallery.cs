using Cartridge.Core.States;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;

namespace Cartridge.Core.Startup;

/// <summary>
/// Pictures of the office and of every screen of the screen table shown on its own over it, at the reference window,
/// a narrow (4:3) and a wide (21:9) one, in English and Chinese, painted on the processor from the batched frame: the
/// way to look at every screen against the mocks at once. The desktop's "--gallery DIR" writes them, and so does the
/// gallery test beside its results.
/// </summary>
public static class ScreenGallery
{
    public static readonly (string Name, int Width, int Height)[] Sizes = [("reference", 1334, 750), ("narrow", 1024, 768), ("wide", 2560, 1080)];

    public static readonly (string Code, string Name)[] Languages = [("en", "english"), ("zh", "chinese")];

    /// <summary>
    /// Starts the game on a headless host as far as a new company in its office, the tutorial kept away, then writes
    /// the pictures of every window size under <paramref name="folder"/>. Returns the screens that drew nothing.
    /// </summary>
    public static List<string> WriteAll(string folder, string dataPath)
    {
        using var host = new HeadlessHost(dataPath: dataPath);
        GameScenes.Register(host.Runtime.Scenes, null);
        host.Runtime.Scenes.Load(GameScenes.StartScene);
        IntoTheOffice(host);
        var blank = new List<string>();
        foreach (var (_, width, height) in Sizes) blank.AddRange(Write(host, folder, width, height));
        return blank;
    }

    /// <summary>From the start scene: the start screen's key, a company named, saved and in its office.</summary>
    public static void IntoTheOffice(HeadlessHost host)
    {
        Until(host, () => GameController.Instance?.FsmSystem?.CurrentStateName == GameStateSplashScreen.staticStateName, "the start screen");
        var controller = GameController.Instance;
        controller.gameFlags.TUTORIAL_DISABLED = true;
        var guided = SingleInjectPre.Instance.DataStore.getGuidances().guided;
        foreach (var id in Enum.GetValues<Cartridge.Tutorial.Guides.NoviceGuidanceId>())
        {
            if (id != Cartridge.Tutorial.Guides.NoviceGuidanceId.none && !guided.Contains(id)) guided.Add(id);
        }
        var splash = controller.GetUIPanel<Cartridge.UI.Management.PanelSplashScreen>();
        Until(host, () => splash.IsLoadComplete, "the start screen's loading");
        host.Click(ElementProbe.WindowRect(host.Runtime, splash.quenby_loginBtn.RectTransform).Center);
        Until(host, () => controller.FsmSystem.CurrentStateName == GameStateWelcomeNewGame.staticStateName, "the new company");
        // As the new-company screen does: its messages are answered, the company is named and saved.
        var manager = controller.gameManager;
        manager.company.notifications.Clear();
        manager.company.activeNotifications.Clear();
        manager.company.name = "Pixel Forge";
        manager.company.slot = Simulation.GameManager.AutoSaveSlot;
        manager.autoSave();
        controller.ChangeStateNoFade(GameStateMain.staticStateName);
        // The office takes clicks once it has been on screen a moment.
        host.Frames(13);
    }

    private static void Until(HeadlessHost host, Func<bool> condition, string what)
    {
        if (!host.RunUntil(condition, 900)) throw new InvalidOperationException("The gallery's game did not reach " + what + ".");
    }

    /// <summary>
    /// For a game standing in the office: the window set to the size, then for each language the office and every
    /// screen of the table (those still waiting for their screen left out) written as folder/WxH/language/NN-Panel.png.
    /// A screen with a state of its own is entered from the office and left again, as a player would; an overlay is
    /// switched on over the office for its picture.
    /// Returns "language Panel" for each screen that, shown over the office, changed nothing of its picture.
    /// </summary>
    /// <param name="shown">Called while each screen is shown for its picture, with the language's code and the screen's panel.</param>
    public static List<string> Write(HeadlessHost host, string folder, int width, int height, Action<string, GameObject> shown = null)
    {
        var runtime = host.Runtime;
        runtime.Screen.Set(width, height);
        host.Device.ScreenWidth = width;
        host.Device.ScreenHeight = height;
        var canvas = runtime.Find(GameScenes.ScreensCanvasPath);
        var blank = new List<string>();
        foreach (var (code, language) in Languages)
        {
            // As the settings switch it: the screens write their texts again.
            GameController.Instance.SetLanguageABV(code);
            host.Frames(2);
            string into = Path.Combine(folder, width + "x" + height, language);
            if (Directory.Exists(into)) Directory.Delete(into, true);
            Directory.CreateDirectory(into);
            var office = Picture(runtime, width, height);
            PngFile.Write(Path.Combine(into, "00-office.png"), width, height, office);
            int n = 1;
            foreach (var row in ScreenTable.InBuildingOrder(ScreenTable.Rows).Where(r => !Attribute.IsDefined(r.Panel, typeof(Placeholders.PlaceholderAttribute))))
            {
                var panel = canvas.Transform.Children.Select(c => c.GameObject).First(g => g.GetComponent(row.Panel) != null);
                bool wasActive = panel.ActiveSelf;
                string state = EnteredState(row);
                byte[] picture;
                bool drawsAnything;
                if (state != null)
                {
                    // As the game shows a screen: its state entered, so it fills its labels in the language of the moment.
                    GameController.Instance.ChangeStateNoFade(state, new Cartridge.UI.Framework.Facade.UIModalEnterParams());
                    host.Frames(10);
                    shown?.Invoke(code, panel);
                    picture = Picture(runtime, width, height);
                    drawsAnything = panel.GetComponentsInChildren<Graphic>().Any(g => g.IsActiveAndEnabled);
                    GameController.Instance.ChangeStateNoFade(GameStateMain.staticStateName);
                    host.Frames(5);
                    GameController.Instance.gameManager.pause(true, false);
                }
                else
                {
                    panel.SetActive(true);
                    foreach (var rt in panel.GetComponentsInChildren<RectTransform>())
                    {
                        if (rt.GameObject.GetComponent<ILayoutController>() != null && rt.Parent?.GameObject.GetComponent<ILayoutGroup>() == null)
                            LayoutRebuilder.ForceRebuildLayoutImmediate(rt);
                    }
                    host.Frames(1);
                    shown?.Invoke(code, panel);
                    picture = Picture(runtime, width, height);
                    drawsAnything = panel.GetComponentsInChildren<Graphic>().Any(g => g.IsActiveAndEnabled);
                    panel.SetActive(wasActive);
                }
                PngFile.Write(Path.Combine(into, $"{n++:00}-{row.Panel.Name}.png"), width, height, picture);
                // A screen shown on its own over the office changes what the office showed, unless it is one of the office's own.
                if (!wasActive && drawsAnything && picture.AsSpan().SequenceEqual(office)) blank.Add(language + " " + row.Panel.Name);
            }
        }
        return blank;
    }

    // The office itself, the loading screen (it starts a load) and the tutorial (it needs a lesson) are shown without entering.
    private static readonly string[] NotEntered = [GameStateMain.staticStateName, GameStateLoading.staticStateName, GameStateTutorial.staticStateName];

    /// <summary>The state a screen's row is entered by; none for an overlay or a screen shown as it stands.</summary>
    private static string EnteredState(ScreenRow row)
    {
        if (row.IsOverlay || !row.IsRegistered || row.State == null) return null;
        string name = row.State.Name;
        return NotEntered.Contains(name) ? null : name;
    }

    private static byte[] Picture(Runtime runtime, int width, int height)
    {
        var list = new DrawList { Width = width, Height = height };
        var frame = FrameRenderer.Render(runtime, list);
        var picture = new SoftwareFrame(width, height, list.ClearColor);
        picture.Play(frame);
        return picture.Rgb();
    }
}
