using System.Globalization;
using Kestrune.Common.Controllers;
using Kestrune.Common.Localisation;
using Kestrune.Common.Scenes;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Management;

/// <summary>
/// The loading screen of the start scene: the logo, a bar that follows the scene loading and a status text. It is
/// drawn from the first frame on, while the screens and the game are still being built behind it.
/// </summary>
public class LoadAppData : CachedComponentsBehaviour
{
    public const string startSceneName = "main_multi_start";
    public const float initialProgress = 0.1f;

    public MultiSceneController multiSceneController;
    [Ui("logo")] public GameObject logoNormal;
    [Ui("logo_traditional")] public GameObject logoTraditional;
    [Ui("bar/fill")] public UIImage loadingBar;
    [Ui("status")] public RichTextUI textStatus;
    public bool isTraditional;

    private MultiSceneController _followed;

    /// <summary>The loading bar's fill amount, 0 to 1.</summary>
    public float LoadingBarFill { get; private set; }

    public string StatusText { get; private set; } = string.Empty;

    /// <summary>The splash screen's logo in its place (see <see cref="PanelSplashScreen.Logo"/>).</summary>
    public static Node Tree(Theme t) => new Panel<LoadAppData>
    {
        Color = t.Colour("stitch"),
        Children =
        {
            PanelSplashScreen.Logo("logo", "icons/logo_simplified_chinese"),
            PanelSplashScreen.Logo("logo_traditional", "icons/logo_traditional_chinese", active: false),
            new Box
            {
                Name = "bar", Color = t.Surface, CatchesPointer = false, Place = Place.Center(360, 10, 0, 40),
                Children = { new Box { Name = "fill", Color = t.Accent, CatchesPointer = false, Place = Place.Inset(0, 0, 0, 0) } },
            },
            new Text { Name = "status", Role = TextRole.Caption, Color = t.InkSoft, Align = RichTextAlignment.Center, Wrap = false, Place = Place.Center(700, 22, 0, 70) },
        },
    };

    protected override void OnCreate()
    {
        isTraditional = SystemLanguage() == ExtendedSystemLanguage.ChineseTraditional;
        logoNormal.SetActive(!isTraditional);
        logoTraditional.SetActive(isTraditional);
        loadingBar.Type = UIImage.ImageType.Filled;
        loadingBar.Method = UIImage.FillMethod.Horizontal;
        Follow(multiSceneController);
        SetLoadProgress(initialProgress, string.Empty);
    }

    protected override void OnDestroyed() => Follow(null);

    /// <summary>Shows the loading progress of <paramref name="controller"/> from now on (none: of no controller).</summary>
    public void Follow(MultiSceneController controller)
    {
        multiSceneController = controller;
        if (ReferenceEquals(_followed, controller)) return;
        if (_followed != null) _followed.OnAsyncLoadingProgressChanged -= OnLoadingProgress;
        _followed = controller;
        if (_followed != null) _followed.OnAsyncLoadingProgressChanged += OnLoadingProgress;
    }

    public void SetLoadProgress(float progress, string status)
    {
        LoadingBarFill = progress;
        loadingBar.FillAmount = progress;
        SetLoadStatus(status);
    }

    public void SetLoadStatus(string status)
    {
        StatusText = status ?? string.Empty;
        textStatus.Text = StatusText;
    }

    private void OnLoadingProgress(float progress) => SetLoadProgress(initialProgress + (1f - initialProgress) * Math.Clamp(progress, 0f, 1f), string.Empty);

    private ExtendedSystemLanguage SystemLanguage()
    {
        string tag = Runtime.Device?.SystemLanguage;
        if (string.IsNullOrEmpty(tag)) return ExtendedSystemLanguage.Unknown;
        try
        {
            return CultureInfo.GetCultureInfo(tag).ToExtendedSystemLanguage();
        }
        catch (CultureNotFoundException)
        {
            return ExtendedSystemLanguage.Unknown;
        }
    }
}
