using Cartridge.Core.Localisation;
using Kestrune.Common.Controllers;
using Kestrune.Common.Localisation;
using Kestrune.Engine.UI;

namespace Cartridge.UI.Framework.Controls;

/// <summary>
/// Shows a <see cref="LocalizedText"/> on the text element of its object and translates it again after every language
/// switch (and whenever it is shown again), so a text set once (a card's title, a line of a report) never stays in the
/// language it was set in. <see cref="Show"/> puts one on a text element, or gives the one it has a new text.
/// </summary>
public sealed class LocalizedLabel : CachedComponentsBehaviour
{
    private LocalizedText _text;
    private bool _listening;

    public LocalizedText Text
    {
        get => _text;
        set
        {
            _text = value;
            Apply();
        }
    }

    /// <summary>Shows the text on the element from now on, in the language of the moment.</summary>
    public static LocalizedLabel Show(TextGraphic element, LocalizedText text)
    {
        var label = element.GetComponent<LocalizedLabel>() ?? element.GameObject.AddComponent<LocalizedLabel>();
        label.Text = text;
        return label;
    }

    protected override void OnEnabled()
    {
        if (!_listening) Loca.OnLanguageSwitched += Switched;
        _listening = true;
        Apply();
    }

    protected override void OnDisabled()
    {
        if (_listening) Loca.OnLanguageSwitched -= Switched;
        _listening = false;
    }

    private void Switched(ExtendedSystemLanguage _) => Apply();

    private void Apply()
    {
        string shown = _text?.Resolve() ?? string.Empty;
        var element = GetComponent<TextGraphic>();
        if (element is ITranslatedText translated) translated.TranslatedText = shown;
        else if (element != null) element.Text = shown;
    }
}
