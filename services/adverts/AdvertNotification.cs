using Cartridge.Core.Tools;
using Kestrune.Common.Controllers;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Plates;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.Services.Adverts;

/// <summary>One reward card of the advert reward screen: its picture, what the video gave, and the level track, whose
/// bar the card runs one reward on.</summary>
public class AdvertNotification : CachedComponentsBehaviour
{
    public const float TrackHeight = 92;

    private static readonly Logger log = new(typeof(AdvertNotification));

    [Ui("text")] public TextGraphic contextLab;
    [Ui("track")] public AdRewardSys adReward;

    /// <summary>The screen's close key, hidden while the bar runs.</summary>
    public GameObject btnClose;

    private RoutineHandle _slider;

    public static Node Tree(Theme t, string name, string icon, Place place) => new Group
    {
        Name = name, Active = false, Place = place, Components = { typeof(AdvertNotification) },
        Children =
        {
            new Box
            {
                Name = "picture", Color = t.Colour("yellowTint"), Plate = PlateRole.Card, CatchesPointer = false, Place = Place.TopLeft(150, 150, 0, 0),
                Children = { new Icon { Name = "icon", Of = icon, Place = Place.Inset(22) } },
            },
            new Text { Name = "text", Role = TextRole.Body, Place = Place.Inset(174, 8, 0, TrackHeight + 16) },
            AdRewardSys.Tree(t, "track", Place.Bottom(TrackHeight)),
        },
    };

    /// <summary>Shows what the video gave and starts the bar's step; the returned routine runs until the card hides.</summary>
    public RoutineHandle ShowNotification(string text, AdReviewDataType record)
    {
        btnClose?.SetActive(false);
        contextLab.Text = text ?? string.Empty;
        var start = adReward.dataStore?.settings?.adRewardSys_adNum ?? 0;
        adReward.SetInfo(record);
        _slider = StartRoutine(adReward.SliderAnim(start, start + 1, 30, btnClose));
        return _slider;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (_slider == null) return;
        log.InfoMain("The reward card closed; its bar stops.");
        StopRoutine(_slider);
        _slider = null;
    }
}
