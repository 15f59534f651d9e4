/*
 * Builds and fills one focus-area row: Tree lays out a line of icon, name, hint, level and share
 * above a slider bar, and Populate fills it for a mission. Populate takes the slider position as a
 * percentage and asks the injected rules for the level, the category icon and the weighting hint.
 * The share text is left to WidgetDevelopmentStep, because an area's share depends on the other
 * sliders too. The paths in the Ui attributes must match the node names given in Tree.
 */
using System.Globalization;
using Cartridge.Core.Config;
using Cartridge.Core.Simulation;
using Cartridge.Rules.Development;
using Cartridge.Rules.Progress;
using Cartridge.Rules.Technology;
using Cartridge.UI.Framework.Panels;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Development;

/// <summary>One focus area of a development stage: its name, icon, level, weighting hint and the slider that weights it.</summary>
public sealed class WidgetDevelopmentSlider : Component
{
    public const string TextLevel = "Lvl. ";

    /// <summary>
    /// Every service here is optional. Without a level calculator the level is 0, without research
    /// the category is General, and without the game manager, knowledge or missions no hint is
    /// looked up.
    /// </summary>
    [Inject(Optional = true)] private Research research;
    [Inject(Optional = true)] private GameConfig gameConfig;
    [Inject(Optional = true)] private LevelCalculator levelCalculator;
    [Inject(Optional = true)] private GameManager gameManager;
    [Inject(Optional = true)] private Knowledge knowledge;
    [Inject(Optional = true)] private Missions missions;

    [Ui("slider")] public Slider slider;
    [Ui("line/name")] public RichTextUI textFeature;
    [Ui("line/icon")] public UIImage imageIcon;
    [Ui("line/level")] public RichTextUI textLevel;
    [Ui("line/hint")] public UIImage imageHint;
    [Ui("slider/Fill Area/Fill")] public UIImage sliderFillImage;

    /// <summary>The area's share of the stage's time, written by the step widget.</summary>
    [Ui("line/share")] public RichTextUI textShare;

    /// <summary>
    /// Kept with its fraction, while the text shows it rounded down. A Populate call without a
    /// mission leaves the earlier value in place.
    /// </summary>
    public double Level { get; private set; }

    /// <summary>The name of the weighting hint's picture: "good", "gen", "bad", or "null" without a hint.</summary>
    public string HintName { get; private set; } = "null";

    /// <summary>The side of the area's icon and of its hint's picture: the smallest the generated icons are drawn at.</summary>
    public const float IconSize = 26;

    public static Node Tree(Theme t, int index, Color fill) => new Column
    {
        Name = "area" + index, Height = 64, Spacing = 4, Components = { typeof(WidgetDevelopmentSlider) },
        Children =
        {
            new Row
            {
                Name = "line", Height = 28, Spacing = 6,
                Children =
                {
                    new Box { Name = "icon", Color = Color.White, PreserveAspect = true, CatchesPointer = false, Width = IconSize },
                    new Text { Name = "name", Role = TextRole.Label, Flex = 1, Wrap = false },
                    new Box { Name = "hint", Color = Color.White, PreserveAspect = true, CatchesPointer = false, Width = IconSize },
                    new Text { Name = "level", Role = TextRole.Caption, Color = t.InkSoft, Width = 64, Wrap = false },
                    new Text { Name = "share", Role = TextRole.Label, Width = 56, Align = RichTextAlignment.Right, Wrap = false },
                },
            },
            new SliderBar { Name = "slider", Height = 24, Value = 0.5f, FillColor = fill },
        },
    };

    public Slider Slider => slider;

    /// <summary>
    /// A fraction, not a percentage: the step widget divides by 100 before writing and multiplies
    /// by 100 after reading, so 50 percent is 0.5 here.
    /// </summary>
    public float SliderValue
    {
        get => slider.Value;
        set => slider.Value = value;
    }

    public void Populate(StageMission mission, float sliderValue)
    {
        // Set ahead of the null check, so a row without a mission still gets its slider position
        // while its texts and icons stay as they were. 33.33 percent becomes about 0.3333.
        slider.Value = sliderValue / 100f;
        if (mission == null) return;
        Level = levelCalculator?.getMissionLevel(mission) ?? 0;
        // Only whole levels are shown: a level of 3.7 reads as 3.
        textLevel.TranslatedText = Loca.Get(TextLevel) + Math.Floor(Level).ToString(CultureInfo.InvariantCulture);
        // By the area's id: its name is the shown one ("A.I.", "Graphics"), which names no category.
        var category = research?.GetCategory(mission.id ?? mission.name) ?? ResearchCategory.General;
        HouseLook.Show(imageIcon, WidgetStaffIcon.CategoryIcon(gameConfig, category));
        string hint = null;
        var game = gameManager?.company?.currentGame;
        if (gameManager != null && gameManager.areHintsEnabled() && knowledge != null && missions != null)
        {
            hint = knowledge.getMissionWeightingHint(missions.getMissionWithId(mission.id), game)?.hint;
        }
        textFeature.TranslatedText = Loca.Get(mission.name ?? mission.id);
        HintName = HintImageName(hint);
        HouseLook.Show(imageHint, HouseLook.Rating(gameConfig, HintName));
    }

    /// <summary>
    /// No hint gives the text "null", not a null reference, because the result is used as a picture
    /// name. Strings not listed, such as "--", fall through to "bad".
    /// </summary>
    public static string HintImageName(string hint) => hint switch
    {
        "++" or "+++" => "good",
        "-" => "gen",
        null or "" => "null",
        _ => "bad",
    };

    public void SetSliderColor(Color colour)
    {
        if (sliderFillImage != null) sliderFillImage.Color = colour;
    }
}
