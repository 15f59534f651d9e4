/*
 * Plays a timed sponsor card and reports through a callback whether it counts as watched. On
 * initialisation the panel registers itself as the current services' video card, which is where
 * LocalAdvertStandIn finds it. Play stores the callback and shows the card, OnUpdate advances the
 * clock, and both running out and closing early finish in End. A non-null _onEnd is what marks a
 * card as running, so the update, the close key and IsPlaying all test it.
 */
using System.Globalization;
using Cartridge.Core.Tools;
using Cartridge.Services.Publisher;
using Cartridge.UI.Framework.Panels;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Plates;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.Services.Adverts;

/// <summary>
/// The "video" of the local adverts: a sponsor card of the game's own over every screen, counting down in real time.
/// Running out reports a watched video; the close key or the back key before that reports one closed early. An
/// interstitial card reports shown however it is closed.
/// </summary>
public class PanelSponsorVideo : AbstractABVPanel, IVideoCard
{
    public const float CardWidth = 620;
    /// <summary>
    /// Also enters the bar's top inset: 420 - 142 = 278 above and 128 below leave a bar 14 high,
    /// and it stays 14 if this height changes.
    /// </summary>
    public const float CardHeight = 420;
    /// <summary>
    /// Must agree with the length of SponsorIcons and with the numbered "Sponsor_name_" and
    /// "Sponsor_line_" texts, which run from 0 to 2.
    /// </summary>
    public const int SponsorCount = 3;
    public const string TextTitle = "Sponsor_title";
    public const string TextCountdown = "Sponsor_countdown";
    public const string TextCloseEarly = "Sponsor_close_early";
    public const string TextClose = "Sponsor_close";

    private static readonly string[] SponsorIcons = ["icon_game_new", "icon_console", "icon_marketing"];
    /// <summary>
    /// Static, so the rotation 0, 1, 2, 0 carries on when a new panel replaces this one.
    /// </summary>
    private static int _nextSponsor;

    [Ui("video")] public GameObject goVideo;
    [Ui("card/name", Under = nameof(goVideo))] public TextGraphic textName;
    [Ui("card/line", Under = nameof(goVideo))] public TextGraphic textLine;
    [Ui("card/logo", Under = nameof(goVideo))] public UIImage imageLogo;
    [Ui("card/countdown", Under = nameof(goVideo))] public TextGraphic textCountdown;
    [Ui("card/bar/fill", Under = nameof(goVideo))] public RectTransform barFill;
    [Ui("card/close", Under = nameof(goVideo))] public Button buttonClose;
    [Ui("card/close/" + TextButton.LabelName, Under = nameof(goVideo))] public TextGraphic textClose;

    /// <summary>
    /// Null while no card runs; Play sets it and End clears it.
    /// </summary>
    private Action<bool> _onEnd;
    private bool _rewarded;
    private double _seconds;
    private double _elapsed;
    /// <summary>
    /// Frame in which the last card ended; -1 stands for none.
    /// </summary>
    private int _endedOnFrame = -1;

    public static Node Tree(Theme t) => new Panel<PanelSponsorVideo>
    {
        Children =
        {
            new Group
            {
                // Only this group is switched on and off; the component sits on the panel above
                // it.
                Name = "video", Active = false,
                Children =
                {
                    AdvertLook.Dim(t, 0.72f),
                    AdvertLook.Plate(t, "card", CardWidth, CardHeight, t.Colour("purple"), TextTitle,
                        new Box
                        {
                            Name = "stage", Color = t.Colour("yellowTint"), Plate = PlateRole.Well, CatchesPointer = false,
                            Place = Place.Inset(t.Padding, t.HeaderHeight + t.Padding, t.Padding, 150),
                        },
                        new Icon { Name = "logo", Place = Place.TopLeft(120, 120, t.Padding + 24, t.HeaderHeight + t.Padding + 24) },
                        new Text { Name = "name", Role = TextRole.Title, Wrap = false, Place = Place.Inset(t.Padding + 168, t.HeaderHeight + t.Padding + 36, t.Padding + 16, 250) },
                        new Text { Name = "line", Role = TextRole.Body, Color = t.InkSoft, Place = Place.Inset(t.Padding + 168, t.HeaderHeight + t.Padding + 92, t.Padding + 16, 160) },
                        new Box
                        {
                            Name = "bar", Color = t.Well, Plate = PlateRole.Track, CatchesPointer = false, Place = Place.Inset(t.Padding, CardHeight - 142, t.Padding, 128),
                            Children = { new Box { Name = "fill", Color = t.Colour("purple"), Plate = PlateRole.Fill, CatchesPointer = false, Place = Place.Span(0, 0, 0, 1) } },
                        },
                        new Text { Name = "countdown", Role = TextRole.Label, Color = t.InkSoft, Wrap = false, Place = Place.BottomLeft(300, 30, t.Padding, t.Padding + 8) },
                        new TextButton(TextCloseEarly) { Name = "close", Style = ButtonStyle.Secondary, Place = Place.BottomRight(250, t.ButtonHeight, t.Padding, t.Padding) }),
                },
            },
        },
    };

    /// <summary>A card is up, or was closed in this frame (its back key must not also reach the screen below).</summary>
    public bool IsPlaying => _onEnd != null || Runtime != null && _endedOnFrame == Runtime.Time.FrameCount;

    /// <summary>Seconds left on the card shown; 0 without one.</summary>
    public double SecondsLeft => _onEnd == null ? 0 : Math.Max(0, _seconds - _elapsed);

    protected override void OnInitOnce()
    {
        base.OnInitOnce();
        buttonClose.OnClick.AddListener(CloseEarly);
        goVideo.SetActive(false);
        // A card already registered keeps its place.
        PublisherServices.Current.videoCard ??= this;
    }

    // A card that is gone must not be asked to play: the next run's card takes its place.
    protected override void OnDestroyed()
    {
        // Clears the slot only if this panel holds it, so destroying one panel can't unregister
        // another's card.
        if (ReferenceEquals(PublisherServices.Current.videoCard, this)) PublisherServices.Current.videoCard = null;
        base.OnDestroyed();
    }

    /// <summary>
    /// Call it only when IsPlaying is false, as LocalAdvertStandIn does: a second call would
    /// overwrite the running card's callback, which would then hear nothing.
    /// </summary>
    public void Play(bool rewarded, double seconds, Action<bool> onEnd)
    {
        _rewarded = rewarded;
        // The minimum of 0.1 keeps the division in Refresh away from zero when the caller passes 0
        // or less.
        _seconds = Math.Max(0.1, seconds);
        _elapsed = 0;
        // A missing callback becomes an empty one, because null would read as no card running and
        // the countdown would not advance.
        _onEnd = onEnd ?? (_ => { });
        int sponsor = _nextSponsor++ % SponsorCount;
        string index = sponsor.ToString(CultureInfo.InvariantCulture);
        textName.Text = ABVExtensions.localize("Sponsor_name_" + index);
        textLine.Text = ABVExtensions.localize("Sponsor_line_" + index);
        imageLogo.Sprite = Runtime?.Resources?.LoadSprite("icons/" + SponsorIcons[sponsor]);
        // Moves the panel behind its siblings in order, so it is drawn over them.
        Transform.SetAsLastSibling();
        goVideo.SetActive(true);
        // After the card is up: coming up, the key's label takes its tree's text again.
        textClose.Text = ABVExtensions.localize(rewarded ? TextCloseEarly : TextClose);
        // Shows the full countdown and an empty bar at once instead of waiting for the first
        // update.
        Refresh();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_onEnd == null || Runtime == null) return;
        // Checked before the clock advances, so the back key in the last frame still counts as
        // closing early.
        if (Runtime.Input.GetKeyDown(Key.Escape))
        {
            CloseEarly();
            return;
        }
        // Unscaled time keeps the countdown going when the game's time scale is zero.
        _elapsed += Runtime.Time.UnscaledDeltaTime;
        if (_elapsed >= _seconds) End(true);
        else Refresh();
    }

    /// <summary>The close key: a rewarded card closed before its end earns nothing.</summary>
    public void CloseEarly()
    {
        // Without a running card there is no callback to call, so a late click does nothing.
        if (_onEnd == null) return;
        // A rewarded card closed after 2 of 5 seconds reports false; an interstitial closed at the
        // same moment reports true.
        End(!_rewarded || _elapsed >= _seconds);
    }

    private void Refresh()
    {
        // Rounds up, so 4.2 seconds left reads 5 and the count stays at 1 until the card ends.
        int left = (int)Math.Ceiling(SecondsLeft);
        textCountdown.Text = ABVExtensions.format(ABVExtensions.localize(TextCountdown), left);
        var fill = barFill;
        // The fill grows by moving its right anchor: 2 of 5 seconds puts it at 0.4 of the track.
        // The vertical anchor is kept.
        fill.AnchorMax = new System.Numerics.Vector2((float)Math.Clamp(_elapsed / _seconds, 0, 1), fill.AnchorMax.Y);
    }

    /// <summary>
    /// The callback is copied, the state cleared and the card hidden before the callback runs.
    /// Calling it last means that whatever it starts, even another Play, is not undone by this
    /// clean-up, and clearing _onEnd first means each card reports once.
    /// </summary>
    private void End(bool watched)
    {
        var onEnd = _onEnd;
        _onEnd = null;
        _endedOnFrame = Runtime?.Time.FrameCount ?? -1;
        goVideo.SetActive(false);
        onEnd(watched);
    }
}
