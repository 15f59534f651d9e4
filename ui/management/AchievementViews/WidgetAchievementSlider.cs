/*
 * Lays out one level segment of a score slider and keeps its look up to date. Tree builds the
 * boxes and puts the widget on their root, and the Ui paths on the fields have to match the names
 * used in that layout. SetAchievement loads a segment's range, picture and label and resets the
 * fills, so ShowFills and DriveFill belong after it. No method here writes the slider's value;
 * that is left to the code holding the widget.
 */
using System.Globalization;
using System.Numerics;
using Cartridge.Core.Config;
using Cartridge.UI.Framework.Controls;
using Cartridge.World;
using Kestrune.Common.Controllers;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Common.Localisation;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Plates;
using Kestrune.Engine.UI.Trees;
using Color = Kestrune.Engine.Color;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Management.AchievementViews;

/// <summary>
/// One level segment of the score slider: the level's icon (a key to its reward tip), its upper bound and a bar with
/// two fills, the score already shown before and the progress made since.
/// </summary>
public class WidgetAchievementSlider : CachedComponentsBehaviour
{
    /// <summary>
    /// The bar is SegmentWidth less 100, so 188 wide from x 86: it ends at 274 and leaves 14 at the
    /// right, the same margin as the bound above it.
    /// </summary>
    public const float SegmentWidth = 288, SegmentHeight = 88;

    /// <summary>
    /// Optional, so without a config SetAchievement hands ShowPicture a null picture instead of
    /// failing.
    /// </summary>
    [Inject(Optional = true)] private GameConfig gameConfig;

    [Ui("bar")] public Slider slider;
    [Ui("levelKey/icon")] public UIImage levelIcon;
    [Ui("bound")] public RichTextUI levelLab;
    [Ui("bar/fill")] public RectTransform sliderFill;
    [Ui("bar/fillNext")] public RectTransform sliderFillNext;
    [Ui("levelKey")] public AchievementIconBtn achIcon;

    /// <summary>A further fill some looks carry; this one has none.</summary>
    public RectTransform subFillNext;

    public AchievementIconBtn AchIcon => achIcon;

    /// <summary>The segment; <paramref name="components"/> go on its root with the widget.</summary>
    public static Box Tree(Theme t, params Type[] components)
    {
        var segment = Segment(t);
        segment.Components.Add(typeof(WidgetAchievementSlider));
        segment.Components.AddRange(components);
        return segment;
    }

    /// <summary>
    /// Children are drawn in order, which is why fillNext stands before fill: the earlier score has
    /// to cover the new progress.
    /// </summary>
    private static Box Segment(Theme t) => new()
    {
        Name = "segment", Width = SegmentWidth, Color = t.Surface, Plate = PlateRole.Card, CatchesPointer = false,
        Children =
        {
            new Box
            {
                // Fully transparent, yet the only box here that does not switch CatchesPointer
                // off, so clicks meant for the key are not taken by the pictures on it.
                Name = "levelKey", Color = Color.White.WithAlpha(0), Plate = PlateRole.Flat, Place = Place.At(0, 0.5f, 60, 60, 12),
                Components = { typeof(Button), typeof(ABVButtonContainer), typeof(AchievementIconBtn) },
                Setup = go =>
                {
                    var icon = go.GetComponent<AchievementIconBtn>();
                    // Found by child name: renaming "reached" or "glow" below leaves null here,
                    // and the mark or the pulse then silently stays away.
                    icon.activeObj = go.Transform.Find("reached")?.GameObject;
                    icon.activeAnimaObj = go.Transform.Find("glow")?.GameObject;
                },
                Children =
                {
                    // The key's label stays empty: the picture says what it is.
                    new Text { Name = "Text", Active = false, Place = Place.TopLeft(0, 0) },
                    new Box { Name = "glow", Color = t.Colour("yellow").WithAlpha(0.45f), Plate = PlateRole.Badge, CatchesPointer = false, Active = false, Place = Place.Center(64, 64) },
                    new Box { Name = "icon", Color = Color.White, PreserveAspect = true, CatchesPointer = false, Place = Place.Center(56, 56) },
                    new Box
                    {
                        Name = "reached", Color = t.Colour("yellow"), Plate = PlateRole.Badge, CatchesPointer = false, Active = false, Place = Place.At(1, 0, 22, 22, 4, -4),
                        Children = { new Text { Name = "mark", Key = null, Role = TextRole.Label, Align = RichTextAlignment.Center, Wrap = false, Place = Place.Fill, Setup = go => go.GetComponent<RichTextUI>().Text = "✓" } },
                    },
                },
            },
            new Text { Name = "bound", Role = TextRole.Title, Align = RichTextAlignment.Right, Wrap = false, Place = Place.At(1, 0, 120, 26, -14, 12) },
            new Box
            {
                Name = "bar", Color = t.Well, Plate = PlateRole.Track, CatchesPointer = false, Place = Place.At(0, 1, SegmentWidth - 100, 16, 86, -22),
                Components = { typeof(Slider) },
                Setup = go => go.GetComponent<Slider>().Interactable = false,
                Children =
                {
                    new Box { Name = "fillNext", Color = t.Colour("yellow"), Plate = PlateRole.Fill, CatchesPointer = false, Active = false, Place = Place.Fill },
                    new Box { Name = "fill", Color = t.Colour("teal"), Plate = PlateRole.Fill, CatchesPointer = false, Active = false, Place = Place.Fill },
                },
            },
        },
    };

    public void SetAchievement(AchievementSliderType segment)
    {
        // A null segment leaves the previous range, picture and fills standing.
        if (segment == null) return;
        slider.MinValue = segment.sliderValueMin;
        slider.MaxValue = segment.sliderValueMax;
        levelPicture = gameConfig?.GetAchievmentsIcon("level" + segment.sliderLevel);
        // Uses the flag from the last IsAchieved, which is not reset here; a widget given another
        // level keeps the old state until IsAchieved is set again.
        WidgetAchievement.ShowPicture(levelIcon, levelPicture, levelAchieved);
        // At most one decimal, with a point in every language: 40 gives "40", 12.5 gives "12.5".
        levelLab.Text = segment.sliderValueMax.ToString("0.#", CultureInfo.InvariantCulture);
        // Undoes an earlier DriveFill(true), so the value moves the main fill again.
        slider.FillRect = sliderFill;
        achIcon.IndexIcon = segment.sliderLevel;
        ShowFills(false, false);
    }

    /// <summary>The shown fills: the score before, and the progress since (drawn under it, so only the new part shows).</summary>
    public void ShowFills(bool fill, bool fillNext)
    {
        sliderFill?.GameObject.SetActive(fill);
        sliderFillNext?.GameObject.SetActive(fillNext);
        subFillNext?.GameObject.SetActive(false);
    }

    /// <summary>Which fill follows the value from now on.</summary>
    public void DriveFill(bool next) => slider.FillRect = next ? sliderFillNext : sliderFill;

    // The level reached just now pulses.
    protected override void OnUpdate()
    {
        base.OnUpdate();
        var glow = achIcon?.activeAnimaObj;
        if (glow == null || !glow.ActiveSelf) return;
        // Swings between 0.92 and 1.08 about every 1.26 seconds (2π / 5), on unscaled time so that
        // the time scale does not affect it. Without a runtime the sine is 0 and the size stays 1.
        float pulse = 1 + 0.08f * MathF.Sin((float)(Runtime?.Time.UnscaledTime ?? 0) * 5);
        glow.Transform.LocalScale = new Vector3(pulse, pulse, 1);
    }

    /// <summary>
    /// Picture and flag are both kept so that SetAchievement and IsAchieved can come in either
    /// order, each redrawing with the other's latest value.
    /// </summary>
    private Kestrune.Engine.Rendering.Sprite levelPicture;
    private bool levelAchieved;

    public bool IsAchieved
    {
        set
        {
            if (achIcon.activeObj != null) achIcon.AcitveObj = value;
            levelAchieved = value;
            WidgetAchievement.ShowPicture(levelIcon, levelPicture, value);
        }
    }
}
