/*
 * Shows the home screen, where the title and subtitle are given by text keys in Tree but the
 * greeting needs arguments. The greeting is therefore written by Refresh, on entering and on each
 * language switch while the screen is shown.
 */
using Kestrune.Common.Localisation;
using Kestrune.Common.Panels;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.Demo;

/// <summary>The first screen: the title, a subtitle and a greeting with placeholders.</summary>
public sealed class DemoHomePanel : AbstractUIPanel
{
    /// <summary>
    /// Found by the Name given in Tree; the two must stay the same.
    /// </summary>
    [Ui("greeting")] internal RichTextUI greeting;

    public static Node Tree(Color background) => new Panel<DemoHomePanel>
    {
        Name = "panel_home", Color = background, Place = DemoScenes.BelowNavigation, Active = false,
        Children =
        {
            new Text("demo_title") { Name = "headline", FontSize = 72, Color = new Color(0.16f, 0.27f, 0.5f), Align = RichTextAlignment.Center, Place = Place.Center(900, 120, dy: -150) },
            new Text("demo_subtitle") { Name = "subtitle", FontSize = 32, Align = RichTextAlignment.Center, Place = Place.Center(900, 60, dy: -40) },
            // Filled here: the greeting has placeholders.
            new Text { Name = "greeting", FontSize = 28, Align = RichTextAlignment.Center, Place = Place.Center(900, 60, dy: 60) },
        },
    };

    protected override void OnEnter(object onEnterParams)
    {
        // Paired with the removal in OnLeave: without it, each return to the screen would add one
        // more handler.
        Loca.OnLanguageSwitched += Refresh;
        Refresh(Loca.CurrentLanguage);
    }

    protected override void OnLeave() => Loca.OnLanguageSwitched -= Refresh;

    /// <summary>
    /// Passes two fixed arguments, "Ann" and "3", to the text's placeholders.
    /// </summary>
    private void Refresh(ExtendedSystemLanguage _) => greeting.TranslatedText = Loca.Get("demo_greeting", "Ann", "3");
}
