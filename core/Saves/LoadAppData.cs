/*
 * Holds the loading screen's bar fill and status text, and shows one of two logos. OnCreate picks
 * the logo from the device language, subscribes to the scene controller's progress event and sets
 * the starting fill. Each progress event then moves the bar and empties the status text, until
 * OnDestroyed unsubscribes.
 */
using System.Globalization;
using Kestrune.Common;
using Kestrune.Engine;

namespace Cartridge.Core.Saves;

/// <summary>The loading screen of the start scene: a bar that follows the scene loading, a status text and the logo.</summary>
public class LoadAppData : CachedComponentsBehaviour
{
    public const string startSceneName = "main_multi_start";
    public const float initialProgress = 0.1f;

    public MultiSceneController multiSceneController;
    public GameObject logoNormal;
    public GameObject logoTraditional;
    public bool isTraditional;

    /// <summary>The loading bar's fill amount, 0 to 1.</summary>
    public float LoadingBarFill { get; private set; }

    public string StatusText { get; private set; } = string.Empty;

    protected override void OnCreate()
    {
        isTraditional = SystemLanguage() == ExtendedSystemLanguage.ChineseTraditional;
        if (logoNormal != null) logoNormal.SetActive(!isTraditional);
        if (logoTraditional != null) logoTraditional.SetActive(isTraditional);
        if (multiSceneController != null) multiSceneController.OnAsyncLoadingProgressChanged += OnLoadingProgress;
        SetLoadProgress(initialProgress, string.Empty);
    }

    protected override void OnDestroyed()
    {
        // Without this the controller's event would keep a reference to this screen and go on
        // calling it.
        if (multiSceneController != null) multiSceneController.OnAsyncLoadingProgressChanged -= OnLoadingProgress;
    }

    public void SetLoadProgress(float progress, string status)
    {
        LoadingBarFill = progress;
        SetLoadStatus(status);
    }

    public void SetLoadStatus(string status) => StatusText = status ?? string.Empty;

    /// <summary>
    /// Scene progress fills only the part above the initial 0.1, so a report of 0 does not move the
    /// bar back: 0.5 gives 0.1 + 0.9 * 0.5 = 0.55.
    /// </summary>
    private void OnLoadingProgress(float progress) => SetLoadProgress(initialProgress + (1f - initialProgress) * Math.Clamp(progress, 0f, 1f), string.Empty);

    private ExtendedSystemLanguage SystemLanguage()
    {
        // A missing device, an empty tag or a tag .NET rejects all give Unknown, which selects the
        // normal logo.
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
