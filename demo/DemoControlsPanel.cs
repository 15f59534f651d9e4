/*
 * Builds the controls screen from a node tree and shows what its controls hold. OnAwake connects
 * the controls and fills the list, while OnEnter and OnLeave tie the screen to language changes.
 * Clicks, slider moves, typing and language switches all end in Refresh, which writes the three
 * result texts anew from the current values, so no text has to be updated on its own.
 */
using System.Globalization;
using Kestrune.Common.Localisation;
using Kestrune.Common.Panels;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.Demo;

/// <summary>The controls screen: a counting button, a toggle, a slider, a scroll list and an input field.</summary>
public sealed class DemoControlsPanel : AbstractUIPanel
{
    /// <summary>
    /// Rows 44 high with a spacing of 4 need 30 × 44 + 29 × 4 = 1436 units, more than the list's
    /// height of 500, so the list has to scroll.
    /// </summary>
    public const int RowCount = 30;

    /// <summary>
    /// The names in these attributes repeat the Name values in Tree, so change both together.
    /// </summary>
    [Ui("count_button")] internal Button count;
    [Ui("clicked")] internal RichTextUI clicked;
    [Ui("toggle")] internal Toggle toggle;
    /// <summary>
    /// Background is not a name in Tree but a part of the check box, so it is looked up beneath the
    /// toggle; the slider's handle is found by a path in the same way.
    /// </summary>
    [Ui("Background", Under = nameof(toggle))] internal GameObject toggleBox;
    [Ui("slider")] internal Slider slider;
    [Ui("Handle Slide Area/Handle", Under = nameof(slider))] internal GameObject sliderHandle;
    [Ui("volume")] internal RichTextUI volume;
    [Ui("name_input")] internal InputField input;
    [Ui("echo")] internal RichTextUI echo;
    [Ui("list")] internal ItemList rows;
    private int _clicks;

    public int Clicks => _clicks;

    public static Node Tree(Color background) => new Panel<DemoControlsPanel>
    {
        Name = "panel_controls", Color = background, Place = DemoScenes.BelowNavigation, Active = false,
        Children =
        {
            new Text("demo_mixed") { Name = "mixed", FontSize = 28, Align = RichTextAlignment.Center, Place = Place.Center(1200, 50, dy: -280) },
            new TextButton("demo_count") { Name = "count_button", FontSize = 28, Place = Place.Center(220, 64, -420, -170) },
            new Text { Name = "clicked", FontSize = 24, Align = RichTextAlignment.Center, Place = Place.Center(400, 50, -420, -100) },
            new CheckBox("demo_toggle") { Name = "toggle", BoxSize = 48, FontSize = 26, Place = Place.Center(360, 48, -420, -10) },
            new SliderBar { Name = "slider", Max = 100, Value = 40, WholeNumbers = true, Place = Place.Center(360, 24, -420, 80) },
            new Text { Name = "volume", FontSize = 24, Align = RichTextAlignment.Center, Place = Place.Center(400, 40, -420, 125) },
            new TextInput("demo_name_hint") { Name = "name_input", CharacterLimit = 24, FontSize = 24, Margin = 14, Place = Place.Center(360, 56, -420, 200) },
            new Text { Name = "echo", FontSize = 24, Align = RichTextAlignment.Center, Place = Place.Center(400, 40, -420, 250) },
            new ScrollList { Name = "list", Spacing = 4, Item = DemoRow.Tree(), Place = Place.Center(560, 500, 300, 40) },
        },
    };

    /// <summary>
    /// Listeners are added here rather than in OnEnter, where each further visit would add them
    /// again and one click would count several times.
    /// </summary>
    protected override void OnAwake()
    {
        count.OnClick.AddListener(() =>
        {
            _clicks++;
            Refresh(Loca.CurrentLanguage);
        });
        slider.OnValueChanged.AddListener(_ => Refresh(Loca.CurrentLanguage));
        input.OnValueChanged.AddListener(_ => Refresh(Loca.CurrentLanguage));
        // Counts from 1, so the rows are numbered 1 to 30 and the first one gets the odd colour.
        for (int i = 1; i <= RowCount; i++) rows.Add<DemoRow>().Bind(i);
    }

    protected override void OnEnter(object onEnterParams)
    {
        // Subscribed only between OnEnter and OnLeave; the Refresh that follows fills the texts,
        // which have no key in Tree, and catches up with a language switched while another screen
        // was shown.
        Loca.OnLanguageSwitched += Refresh;
        Refresh(Loca.CurrentLanguage);
    }

    protected override void OnLeave() => Loca.OnLanguageSwitched -= Refresh;

    /// <summary>
    /// The parameter is there to fit the language event; the texts come from Loca.
    /// </summary>
    private void Refresh(ExtendedSystemLanguage _)
    {
        clicked.TranslatedText = Loca.Get("demo_clicked", _clicks.ToString(CultureInfo.InvariantCulture));
        // The cast drops any fraction; at the starting value of 40 the text receives "40".
        volume.TranslatedText = Loca.Get("demo_volume", ((int)slider.Value).ToString(CultureInfo.InvariantCulture));
        // Empty input clears the line, so no greeting appears without a name.
        echo.TranslatedText = string.IsNullOrEmpty(input.Text) ? "" : Loca.Get("demo_hello", input.Text);
    }
}
