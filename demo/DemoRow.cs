/*
 * Shows one numbered list row. Bind stores the number and sets the colour, and Refresh writes the
 * text, either from Bind or when the row is enabled, whichever comes with the row active.
 */
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.Demo;

/// <summary>One row of the demo's scroll list; its numbered text follows the language, its face alternates.</summary>
public sealed class DemoRow : Component
{
    public static readonly Color Odd = new(0.95f, 0.97f, 1f);

    [Ui("label")] private RichTextUI _label;
    private int _number;

    /// <summary>The entry template of the list.</summary>
    public static Node Tree() => new Box
    {
        Name = "row", Height = 44, Components = { typeof(DemoRow) },
        Children = { new Text { Name = "label", FontSize = 22, Place = Place.Inset(16, 0, 0, 0) } },
    };

    public void Bind(int number)
    {
        _number = number;
        // Row 1 gets Odd, row 2 white; the row's own object must carry a UIImage.
        GetComponent<UIImage>().Color = number % 2 == 0 ? Color.White : Odd;
        // An inactive row only keeps its number here; OnEnabled writes the text later.
        if (IsActiveAndEnabled) Refresh(Loca.CurrentLanguage);
    }

    /// <summary>
    /// Subscribes while enabled only, and refreshes at once because a disabled row misses language
    /// switches.
    /// </summary>
    protected override void OnEnabled()
    {
        Loca.OnLanguageSwitched += Refresh;
        Refresh(Loca.CurrentLanguage);
    }

    protected override void OnDisabled() => Loca.OnLanguageSwitched -= Refresh;

    private void Refresh(ExtendedSystemLanguage _) =>
        _label.TranslatedText = Loca.Get("demo_row", _number.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
