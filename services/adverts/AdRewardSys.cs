using System.Collections;
using System.Globalization;
using Cartridge.Core.Simulation;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;
using Cartridge.Office.Stage;
using Cartridge.Services.Telemetry;
using Kestrune.Common.Controllers;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.Resources;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Plates;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.Services.Adverts;

/// <summary>
/// The advert-level track: the envelope and number of the player's advert level, the rewards counted towards the next
/// level as a bar, the next level's picture (grey until reached) and its bonus. A reward card runs the bar one step on
/// and raises the level when the bar is full.
/// </summary>
public class AdRewardSys : CachedComponentsBehaviour
{
    public const int maxLevel = AdvertLevels.maxLevel;
    public const double WaitBeforeFill = 2.5;
    public const double WaitBeforeLevelUp = 1.3;

    private static readonly Logger log = new(typeof(AdRewardSys));

    [Inject] public DataStore dataStore;
    [Inject(Optional = true)] public GameManager gameManager;
    [Inject(Optional = true)] public NewStage stage;

    [Ui("envelope")] public UIImage envelopeIcon;
    [Ui("current")] public UIImage currentLevel;
    [Ui("next")] public UIImage nextLevel;
    [Ui("bar/fill")] public RectTransform sliderFill;
    [Ui("progress")] public TextGraphic adExLab;
    [Ui("nextLevel")] public TextGraphic nextLevelLab;
    [Ui("lab")] public TextGraphic lab;
    [Ui("levelUp")] public GameObject activeAnim;

    /// <summary>The advert-level records; none when their asset is missing.</summary>
    public AdReviewDatas adDatas;

    public float SliderValue { get; private set; }
    public float SliderMin { get; private set; }
    public float SliderMax { get; private set; } = 1;

    /// <summary>The next level's picture shows grey (not reached yet).</summary>
    public bool NextLevelGrey { get; private set; } = true;

    /// <summary>
    /// The track of the house look: a well with the envelope and level number at the left, the bar with its count,
    /// the next level's number at the right and the bonus it brings under the bar.
    /// </summary>
    public static Node Tree(Theme t, string name, Place place, bool active = true) => new Box
    {
        Name = name, Active = active, Color = t.Well, Plate = PlateRole.Well, CatchesPointer = false, Place = place, Components = { typeof(AdRewardSys) },
        Children =
        {
            new Box { Name = "envelope", Color = Color.White, PreserveAspect = true, CatchesPointer = false, Place = Place.At(0, 0.5f, 52, 52, 10) },
            new Box { Name = "current", Color = Color.White, PreserveAspect = true, CatchesPointer = false, Place = Place.At(0, 0.5f, 26, 26, 48, 14) },
            new Box
            {
                Name = "bar", Color = t.Colour("stitch"), Plate = PlateRole.Track, CatchesPointer = false, Place = Band(76, 14, 64, 18),
                Children = { new Box { Name = "fill", Color = t.Colour("yellow"), Plate = PlateRole.Fill, CatchesPointer = false, Place = Place.Span(0, 0, 0, 1) } },
            },
            new Text { Name = "progress", Role = TextRole.Caption, Color = t.InkSoft, Align = RichTextAlignment.Center, Wrap = false, Place = Band(76, 12, 64, 22) },
            new Box { Name = "levelUp", Color = t.Colour("yellowTint"), Plate = PlateRole.Badge, Active = false, CatchesPointer = false, Place = Place.At(1, 0.5f, 52, 52, -6) },
            new Box { Name = "next", Color = Color.White, PreserveAspect = true, CatchesPointer = false, Place = Place.At(1, 0.5f, 40, 40, -12) },
            new Text { Name = "nextLevel", Role = TextRole.Caption, Color = t.Ink, Wrap = false, Place = Band(76, 38, 64, 22) },
            new Text { Name = "lab", Role = TextRole.Caption, Color = t.InkFaint, Wrap = false, Place = Band(76, 60, 64, 20) },
        },
    };

    // A strip across the track at a height from its top.
    private static Place Band(float left, float top, float right, float height) => Place.Span(0, 0, 1, 0, left, top, right, -(top + height));

    protected override void OnCreate()
    {
        base.OnCreate();
        adDatas ??= AdReviewDatas.Load(Runtime?.Resources);
    }

    private int Level => dataStore?.settings?.adRewardSys_adLvel ?? 1;

    private int Count => dataStore?.settings?.adRewardSys_adNum ?? 0;

    /// <summary>The first record of the level, a record of zeros when none matches; none without the asset.</summary>
    public AdReviewDataType GetAdExLevel(int level) => (adDatas ??= AdReviewDatas.Load(Runtime?.Resources))?.GetLevel(level);

    /// <summary>Shows a level's record: its span of the count, pictures, progress text and the next level's bonus.</summary>
    public void SetInfo(AdReviewDataType record)
    {
        record ??= new AdReviewDataType();
        // A level without its record still spans its own part of the count.
        int l = record.leve1 is >= 1 and <= maxLevel ? record.leve1 : Math.Clamp(Level, 1, maxLevel);
        var (low, high) = AdvertLevels.Span(l);
        SliderValue = Count;
        SliderMin = low;
        SliderMax = high;
        if (nextLevel) nextLevel.GameObject.SetActive(l < maxLevel);
        string progress = (l < maxLevel ? Count : high).ToString(CultureInfo.InvariantCulture) + "/" + high.ToString(CultureInfo.InvariantCulture);
        if (adExLab) adExLab.Text = progress;
        var resources = Runtime?.Resources;
        if (envelopeIcon) envelopeIcon.Sprite = Sprite(resources, "envelope_" + record.envelopeLevel.ToString(CultureInfo.InvariantCulture));
        if (currentLevel) currentLevel.Sprite = Sprite(resources, l.ToString(CultureInfo.InvariantCulture));
        if (nextLevel) nextLevel.Sprite = Sprite(resources, Math.Min(l + 1, maxLevel).ToString(CultureInfo.InvariantCulture));
        if (activeAnim) activeAnim.SetActive(false);
        if (nextLevelLab) nextLevelLab.Text = AdvertLevels.NextLevelText(record, ABVExtensions.localize, (text, value) => ABVExtensions.format(text, value));
        if (lab) lab.Text = ABVExtensions.localize(l < maxLevel ? "Video_levleUpText" : "Video_levleUpReward_Max");
        Draw();
    }

    // The bar's fill, and the next level in grey until the count reaches it.
    private void Draw()
    {
        NextLevelGrey = SliderValue < SliderMax;
        if (nextLevel) nextLevel.Color = NextLevelGrey ? new Color(0.55f, 0.55f, 0.55f, 0.6f) : Color.White;
        if (!sliderFill) return;
        float span = SliderMax - SliderMin;
        float fraction = span <= 0 ? 1 : Math.Clamp((SliderValue - SliderMin) / span, 0, 1);
        sliderFill.AnchorMax = new System.Numerics.Vector2(fraction, sliderFill.AnchorMax.Y);
    }

    /// <summary>
    /// The reward's step: after a moment the bar runs from start to target over the given frames, the count grows by
    /// one, and a full bar raises the level (up to 7) before the track shows the level's record and the close key
    /// comes back.
    /// </summary>
    public IEnumerator SliderAnim(float start, float target, int steps, GameObject closeButton)
    {
        SliderValue = start;
        Draw();
        yield return new WaitForSecondsRealtime(WaitBeforeFill);
        float step = Math.Abs(target - start) / Math.Max(1, steps);
        for (int i = 0; i < steps; i++)
        {
            SliderValue += step;
            Draw();
            yield return null;
        }
        SliderValue = target;
        var settings = dataStore.settings;
        settings.adRewardSys_adNum += 1;
        if (SliderValue >= SliderMax)
        {
            if (settings.adRewardSys_adLvel >= maxLevel) settings.adRewardSys_adLvel = maxLevel;
            else
            {
                NextLevelGrey = false;
                if (nextLevel) nextLevel.Color = Color.White;
                if (activeAnim) activeAnim.SetActive(true);
                yield return new WaitForSecondsRealtime(WaitBeforeLevelUp);
                settings.adRewardSys_adLvel += 1;
                gameManager?.AdRewardGoldTopic();
                AnalyticsEventManager.videoAd_levelUp();
                AnalyticsEventManager.AddUserProperty("videoAdLevel", settings.adRewardSys_adLvel);
                log.InfoMain("advert level " + settings.adRewardSys_adLvel);
                yield return null;
                if (stage) stage.SetAdInfo();
            }
        }
        dataStore.saveSettings();
        if (GetAdExLevel(settings.adRewardSys_adLvel) is { } record) SetInfo(record);
        closeButton?.SetActive(true);
    }

    private static Sprite Sprite(ResourceLoader resources, string name) => resources?.LoadSprite("icons/" + name);
}
