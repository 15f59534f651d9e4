/*
 * Ties each demo state name to the panel type that shows it, names the home state as the first,
 * and switches between the two languages when the navigation bar asks.
 */
using Kestrune.Common.Controllers;
using Kestrune.Common.Localisation;

namespace Cartridge.Demo;

/// <summary>The demo's scene controller: three screens, English and Chinese.</summary>
public sealed class DemoController : AbstractGameController<DemoController>
{
    public override string StartupGameState => DemoState.Home;

    /// <summary>
    /// Compares by prefix, so "zh" and "zh-CN" both count as Chinese; a null locale does not.
    /// </summary>
    public bool IsChinese => Locale != null && Locale.StartsWith("zh", StringComparison.Ordinal);

    protected override void OnCreated()
    {
        supportedLanguages.Add(ExtendedSystemLanguage.English);
        supportedLanguages.Add(ExtendedSystemLanguage.Chinese);
        // The languages and states are registered before the base creation step runs; a new screen
        // belongs here too.
        RegisterGameStateWithPanels(new DemoState(DemoState.Home), typeof(DemoHomePanel));
        RegisterGameStateWithPanels(new DemoState(DemoState.Controls), typeof(DemoControlsPanel));
        RegisterGameStateWithPanels(new DemoState(DemoState.About), typeof(DemoAboutPanel));
        base.OnCreated();
    }

    public void ToggleLanguage() => SetLanguage(IsChinese ? "en" : "zh");
}
