using Kestrune.Common;
using Kestrune.Engine;

namespace Cartridge.Demo;

/// <summary>One row of the demo's scroll list; its numbered text follows the language.</summary>
public sealed class DemoRow : Component
{
    private RichTextUI _label;
    private int _number;

    public void Bind(RichTextUI label, int number)
    {
        _label = label;
        _number = number;
    }

    protected override void OnEnabled()
    {
        Loca.OnLanguageSwitched += Refresh;
        Refresh(Loca.CurrentLanguage);
    }

    protected override void OnDisabled() => Loca.OnLanguageSwitched -= Refresh;

    private void Refresh(ExtendedSystemLanguage _) =>
        _label.TranslatedText = Loca.Get("demo_row", _number.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
