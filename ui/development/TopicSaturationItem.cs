/*
 * Builds and fills one row of the saturation view. Tree lays the row out inactive and, in its
 * Setup step, copies four theme colours into the component; SetInfo later writes a topic into the
 * row, picks the colour by SaturationLevel and makes the row visible. The colours must therefore
 * be in place before SetInfo runs.
 */
using System.Globalization;
using Cartridge.Rules.Genres;
using Cartridge.UI.Framework.Panels;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Development;

/// <summary>One saturated topic in the saturation view: its icon, name, saturation in percent and a level mark.</summary>
public sealed class TopicSaturationItem : Component
{
    [Ui("icon")] public UIImage topicImage;
    [Ui("name")] public RichTextUI topicName;
    [Ui("value")] public RichTextUI topicSaturationLab;
    [Ui("level")] public UIImage topicSaturation;

    /// <summary>The level colours, lowest first, from the theme.</summary>
    public Color[] levelColours = { Color.White, Color.White, Color.White, Color.White };

    /// <summary>The level mark last shown: "1" to "4".</summary>
    public string saturationLevel;

    public static Node Tree(Theme t, string name)
    {
        string[] hues = { "green", "yellow", "orange", "red" };
        return new Row
        {
            Name = name, Height = 44, Spacing = 8, Active = false, Components = { typeof(TopicSaturationItem) },
            Setup = go =>
            {
                var item = go.GetComponent<TopicSaturationItem>();
                // The order of hues is the order of the levels, and levelColours needs at least as
                // many places as there are hues. A hue missing from the palette falls back to the
                // accent colour.
                for (int i = 0; i < hues.Length; i++) item.levelColours[i] = t.Palette.TryGetValue(hues[i], out var c) ? c : t.Accent;
            },
            Children =
            {
                new Box { Name = "icon", Width = 36, Color = Color.White, PreserveAspect = true, CatchesPointer = false },
                new Text { Name = "name", Role = TextRole.Label, Flex = 1, Wrap = false },
                new Text { Name = "value", Role = TextRole.Label, Width = 64, Align = RichTextAlignment.Right, Wrap = false },
                new Box { Name = "level", Width = 14, Color = t.Well, CatchesPointer = false },
            },
        };
    }

    /// <summary>The level of a saturation: 1 below 20 (negative included), 2 to 49, 3 to 69, 4 from 70.</summary>
    public static string SaturationLevel(int saturation) => saturation switch
    {
        < 20 => "1",
        < 50 => "2",
        < 70 => "3",
        _ => "4",
    };

    public void SetInfo(TopicType topic)
    {
        // A null topic leaves the row's content and visibility as they were.
        if (topic == null) return;
        // The id is lowercased independently of the system language, so "SciFi" asks for
        // "icon_topic_scifi".
        HouseLook.Show(topicImage, HouseLook.Icon(null, "icon_topic_" + (topic.id ?? string.Empty).ToLowerInvariant()));
        topicName.TranslatedText = topic.NameLocalized;
        topicSaturationLab.TranslatedText = topic.topicSaturation.ToString(CultureInfo.InvariantCulture) + "%";
        saturationLevel = SaturationLevel(topic.topicSaturation);
        // Levels count from 1 and the array from 0: a saturation of 55 gives level "3" and so
        // colour index 2, orange.
        topicSaturation.Color = levelColours[int.Parse(saturationLevel, CultureInfo.InvariantCulture) - 1];
        GameObject.SetActive(true);
    }
}
