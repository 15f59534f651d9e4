using System.Collections;
using Cartridge.Rules.Technology;
using Cartridge.UI.Office;
using Kestrune.Common.Localisation;
using Kestrune.Common.Tools;
using Cartridge.Core.Saves;
using Cartridge.Core.Storage;
using Cartridge.Core.Tracking;

namespace Cartridge.Core.Startup;

public partial class GameController
{
    private const int inMemoryConsoleLimit = 15000;
    private const int inMemoryConsoleKept = 10000;

    /// <summary>Always false: no device of this system has the notched screen.</summary>
    public static bool GetIsIphoneX() => false;

    /// <summary>Always false: right-to-left output is switched off.</summary>
    public static bool IsCurrentLanguageRTL => false;

    public static float GetIosSystemVersion() => 1.0f;

    /// <summary>
    /// Sets the target frame rate of the class (the configuration's high or default rate) with vertical sync off, each
    /// written only when it changes. The iPhone's sync-paced rates have no counterpart here.
    /// </summary>
    public void SetFrameRate(FrameRate frameRate)
    {
        var runtime = Runtime ?? (Kestrune.Engine.Runtime.HasCurrent ? Kestrune.Engine.Runtime.Current : null);
        var time = runtime?.Time;
        if (time != null && time.VSyncCount != 0) time.VSyncCount = 0;
        if (time != null && gameConfig != null)
        {
            int target = frameRate == FrameRate.High ? gameConfig.targetFrameRateHigh : gameConfig.targetFrameRateDefault;
            if (time.TargetFrameRate != target) time.TargetFrameRate = target;
        }
        FrameRate = frameRate;
    }

    /// <summary>The code traditional Chinese is stored under; it used to be German's "de".</summary>
    public const string TraditionalChineseCode = "zh-Hant";

    /// <summary>The code the language page stores: traditional Chinese has a code of its own, apart from German.</summary>
    public string GetLanguageISOCode(ExtendedSystemLanguage language) => language switch
    {
        ExtendedSystemLanguage.ChineseSimplified => "zh",
        ExtendedSystemLanguage.ChineseTraditional => TraditionalChineseCode,
        _ => LanguageHelper.GetIsoCode(language),
    };

    /// <summary>A stored language code as it was meant: an old "de" was traditional Chinese.</summary>
    public static string ReadStoredLanguageCode(string code) => code == "de" ? TraditionalChineseCode : code;

    /// <summary>A tablet has a ratio between 0.667 and 1.5 and a diagonal above 6.5 inches.</summary>
    public static bool GetIsTablet()
    {
        var screen = Kestrune.Engine.Runtime.Current.Screen;
        float ratio = (float)screen.Width / screen.Height;
        if (ratio > 1.5f || ratio < 0.667f) return false;
        return DeviceDiagonalSizeInInches() > 6.5f;
    }

    public static float DeviceDiagonalSizeInInches()
    {
        var screen = Kestrune.Engine.Runtime.Current.Screen;
        float width = screen.Width / screen.Dpi;
        float height = screen.Height / screen.Dpi;
        return MathF.Sqrt(width * width + height * height);
    }

    /// <summary>False before app activation and while a message, the tutorial, the prompt, the loading overlay or the save view is shown.</summary>
    public bool GetIsBackButtonAllowed() => panelSaveGamesView != null && GetIsBackButtonAllowedForSaveView() && !panelSaveGamesView.IsVisible;

    /// <summary>The same rule without the save view itself.</summary>
    public bool GetIsBackButtonAllowedForSaveView()
    {
        if (panelNotifications == null || panelTutorial == null || panelPromptYesNo == null || panelLoading == null) return false;
        return !panelNotifications.IsNotificationVisible && !panelTutorial.IsVisible && !panelPromptYesNo.IsNotificationVisible && !panelLoading.IsVisible;
    }

    /// <summary>True while a side message is pending, a message is shown or the tutorial is visible.</summary>
    public bool GetIsMainMenuButtonLocked() =>
        panelSideNotifications != null && panelSideNotifications.IsNotificationPending
        || panelNotifications != null && panelNotifications.IsNotificationVisible
        || panelTutorial != null && panelTutorial.IsVisible;

    /// <summary>Runs the callback after two frame waits; a missing callback is skipped silently.</summary>
    public void InvokeDelayedByOneFrame(Action callback) => InvokeDelayedByFramesScheduled(callback, 2);

    public void InvokeDelayedByFramesScheduled(Action callback, int frames) => StartRoutine(AfterFrameWaits(callback, frames));

    private static IEnumerator AfterFrameWaits(Action callback, int frames)
    {
        for (int i = 0; i < frames; i++) yield return null;
        callback.InvokeSafeNoWarning();
    }

    /// <summary>Appends a line to the in-memory console, which keeps its last 10,000 characters once it reaches 15,000.</summary>
    public void LogInMemoryConsole(string message)
    {
        consoleInMemory.Append(message).Append('\n');
        if (consoleInMemory.Length >= inMemoryConsoleLimit) consoleInMemory.Remove(0, consoleInMemory.Length - inMemoryConsoleKept);
    }

    /// <summary>Appends a debug line to the game-events overlay.</summary>
    public void LogEventsConsole(string message) => GetUIPanel<PanelGameEvents>()?.LogDebug(message);

    /// <summary>The development cost of the selected features that the current game does not have yet.</summary>
    public double _getGameFeatureCosts()
    {
        if (selectedGameFeatures == null || selectedGameFeatures.Count == 0) return 0;
        var game = gameManager?.company?.currentGame;
        // The game has a feature by its id: the stage screens pick again from the catalogue what the concept page bought.
        var owned = new HashSet<string>(StringComparer.Ordinal);
        foreach (var have in (game?.features ?? Enumerable.Empty<ResearchItem>()).Concat(game?.featureLog ?? Enumerable.Empty<ResearchItem>()))
        {
            if (have?.id != null) owned.Add(have.id);
        }
        double costs = 0;
        foreach (var feature in selectedGameFeatures)
        {
            if (feature?.id == null || !owned.Contains(feature.id)) costs += research.getDevCost(feature, game);
        }
        return costs;
    }

    public List<ResearchItem> _getSelectedFeatures() => selectedGameFeatures;

    /// <summary>The settings record's switch for the rate-the-app prompt.</summary>
    public bool CanShowAppRatingDialogue() => dataStore?.settings != null && dataStore.settings.isAppRatingEnabled;

    public void ShowAppRatingDialogue(double weeksUntilFired)
    {
    }

    /// <summary>Resets the sign-in state; the platform's sign-in never answers here, so the callback is not called.</summary>
    public void AuthenticateSocialManager(Action<bool> callback, bool resetUserDeclinedFlag)
    {
        SocialAuthenticationState = SocialManagerAuthenticationState.NotInitialized;
        if (resetUserDeclinedFlag) ABVPreferences.SetPref(userDeclinedSocialLoginKey, false);
    }

    public void SignOutSocialManager()
    {
    }
}
