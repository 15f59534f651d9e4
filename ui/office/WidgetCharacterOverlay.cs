using Kestrune.Common.Localisation;
using System.Numerics;
using Cartridge.Core.Config;
using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Core.Views;
using Cartridge.Office.Audio;
using Cartridge.Office.Figures;
using Cartridge.Rules.Staff;
using Kestrune.Common.Controllers;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Plates;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Office;

/// <summary>
/// What floats over a staff member's figure in the office: the state icon, the efficiency and work bars, the boost meter
/// with its key, training gains one by one, a speech bubble and the highlight while the office is touched. The figure
/// owns it and moves it; lab-crew figures use it without the work bar.
/// </summary>
public class WidgetCharacterOverlay : CachedComponentsBehaviour, IStaffIcon
{
    public const string animatorIdStart = "start";
    public const float Width = 150, Height = 140;
    public const double SpeechBubbleSeconds = 3;
    public const double HighlightSeconds = 0.6;
    private static readonly Logger log = new(typeof(WidgetCharacterOverlay));

    public GameManager gameManager;
    public IGameSound sound;
    public GameConfig gameConfig;

    [Ui("bubble")] public GameObject speechBubble;
    [Ui("bubble/text")] public RichTextUI textSpeechBubble;
    [Ui("status/bars/progress")] public GameObject progressTrack;
    [Ui("status/bars/progress/fill")] public UIImage progressBar;
    [Ui("status/bars/efficiency")] public GameObject efficiencyTrack;
    [Ui("status/bars/efficiency/fill")] public UIImage efficiencyBar;
    [Ui("status/boost")] public WidgetBoost boost;
    [Ui("status/boost")] public Button buttonBoost;
    [Ui("status/state")] public UIImage imageState;
    [Ui("highlight")] public UIImage animatorCharacterHighlight;
    [Ui("pops/trainingStat")] public WidgetTrainingStat templateTrainingStat;

    public List<Color> boostLevelColors = new()
    {
        Color.FromBytes(0x1F, 0xB5, 0xA5), Color.FromBytes(0x3D, 0xBA, 0x5C), Color.FromBytes(0xFF, 0xC0, 0x2E),
        Color.FromBytes(0xFF, 0x8A, 0x2A), Color.FromBytes(0xE8, 0x55, 0x4F),
    };

    public Color efficiencyColorFull = Color.FromBytes(0x3D, 0xBA, 0x5C);
    public Color efficiencyColorEmpty = Color.FromBytes(0xE8, 0x55, 0x4F);
    public float timeMinBetweenTrainingWidgets = 0.33f;
    public float characterHighlightDelay = 0.35f;

    public readonly List<TrainingAnimationData> trainingAnimationQueue = new();
    public readonly List<WidgetTrainingStat> trainingStatPool = new();
    private double timeLastTrainingAnimation = float.MinValue;
    private RoutineHandle routineCharacterHighlight;
    private RoutineHandle routineSpeechBubble;
    private float imageStateAlphaInternal = -1;
    private CharacterIconState iconState;
    private bool _initialized;

    public CharacterOverlay CharacterOverlay { get; private set; }

    /// <summary>The lab-crew figure shown, when the overlay is a crew member's.</summary>
    public ProjectWorkerVisual Worker { get; private set; }

    public UIImage ProgressBar => progressBar;

    public UIImage EfficiencyBar => efficiencyBar;

    /// <summary>How often the highlight has started, for the tests' sake.</summary>
    public int HighlightsStarted { get; private set; }

    public static Node Tree(Theme t) => new Group
    {
        Name = "characterOverlay", Place = Place.At(0.5f, 0.5f, Width, Height), Active = false, Components = { typeof(WidgetCharacterOverlay) },
        Children =
        {
            // The ring lies round the figure below the overlay's foot, the figure's head.
            new Box
            {
                Name = "highlight", Color = t.Colour("teal").WithAlpha(0.35f), Plate = PlateRole.Badge, Overhangs = true, CatchesPointer = false, Active = false,
                Place = Place.At(0.5f, 1, 104, 104, 0, 96),
            },
            new Box
            {
                Name = "bubble", Color = t.Surface, Plate = PlateRole.Card, Active = false, CatchesPointer = false, Overhangs = true,
                Place = Place.At(0.5f, 0, 230, 58, 0, 10),
                Components = { typeof(CanvasGroup) },
                Children = { new Text { Name = "text", Role = TextRole.Caption, Color = t.Ink, Align = RichTextAlignment.Center, Place = Place.Inset(10, 6, 10, 6) } },
            },
            new Group { Name = "pops", Place = Place.At(0.5f, 1, Width, 40, 0, 40), Children = { WidgetTrainingStat.Tree(t) } },
            new Group
            {
                Name = "status", Place = Place.At(0.5f, 1, 150, 34),
                Children =
                {
                    new Icon { Name = "state", Place = Place.Left(30, 2) },
                    new Group
                    {
                        Name = "bars", Place = Place.Inset(36, 6, 40, 6),
                        Children =
                        {
                            Bar(t, "efficiency", t.Colour("green"), Place.Top(10)),
                            Bar(t, "progress", t.Colour("teal"), Place.Bottom(10)),
                        },
                    },
                    WidgetBoost.Tree(t),
                },
            },
        },
    };

    private static Node Bar(Theme t, string name, Color fill, Place place) => new Box
    {
        // The group fades the whole bar: a lab crew's bar comes and goes by degrees.
        Name = name, Color = t.Well, Plate = PlateRole.Track, Place = place, CatchesPointer = false, Components = { typeof(CanvasGroup) },
        Children =
        {
            new Box
            {
                Name = "fill", Color = fill, Plate = PlateRole.Fill, CatchesPointer = false,
                Setup = go =>
                {
                    var image = go.GetComponent<UIImage>();
                    image.Type = UIImage.ImageType.Filled;
                    image.Method = UIImage.FillMethod.Horizontal;
                    image.FillAmount = 0;
                },
            },
        },
    };

    /// <summary>A staff member's overlay.</summary>
    public void Initialize(CharacterOverlay characterOverlay)
    {
        OnInitialize();
        CharacterOverlay = characterOverlay;
        textSpeechBubble.TranslatedText = string.Empty;
        progressBar.FillAmount = 0;
        progressTrack.SetActive(false);
        boost.Fill = 0;
        boost.Text = string.Empty;
        if (boostLevelColors.Count != 5) log.ErrorMain("There need to be exactly " + 5 + " colors defined for boostLevelColors");
    }

    /// <summary>A lab-crew member's overlay: it has no work bar.</summary>
    public void Initialize(ProjectWorkerVisual projectWorkerVisual)
    {
        OnInitialize();
        Worker = projectWorkerVisual;
        progressTrack.SetActive(false);
    }

    /// <summary>A lab crew's efficiency bar at its fill and opacity; the crew member fades it in and out itself.</summary>
    public void SetEfficiencyBar(double fill, double alpha)
    {
        float a = (float)Math.Clamp(alpha, 0, 1);
        bool show = a > 0;
        if (efficiencyTrack.ActiveSelf != show) efficiencyTrack.SetActive(show);
        var group = efficiencyTrack.GetComponent<CanvasGroup>();
        if (group != null) group.Alpha = a;
        efficiencyBar.FillAmount = (float)Math.Clamp(fill, 0, 1);
    }

    /// <summary>The efficiency bar's opacity, 0 while it is off.</summary>
    public float EfficiencyBarAlpha => !efficiencyTrack.ActiveSelf ? 0 : efficiencyTrack.GetComponent<CanvasGroup>()?.Alpha ?? 1;

    private void OnInitialize()
    {
        _initialized = true;
        imageState.Enabled = false;
        boost.GameObject.SetActive(false);
        speechBubble.SetActive(false);
        templateTrainingStat.GameObject.SetActive(false);
        efficiencyTrack.SetActive(false);
    }

    public CharacterIconState IconState
    {
        get => iconState;
        set
        {
            iconState = value;
            string name = IconName(value);
            if (name.Length == 0 && IsProgressShown)
            {
                iconState = CharacterIconState.Train;
                name = IconName(CharacterIconState.Train);
            }
            if (!imageState) return;
            imageState.Sprite = name.Length == 0 ? null : Icon(name);
            imageState.Enabled = name.Length > 0;
        }
    }

    /// <summary>The icon of a state; none for no state.</summary>
    public static string IconName(CharacterIconState state) => state switch
    {
        CharacterIconState.NewlyHired => "icon_newly_hired",
        CharacterIconState.Research => "icon_research",
        CharacterIconState.Train => "icon_train",
        CharacterIconState.Exhausted => "icon_exhausted",
        CharacterIconState.Vacation => "icon_vacation",
        CharacterIconState.LabWorker => "icon_cash",
        CharacterIconState.GameReport => "icon_game_report",
        _ => string.Empty,
    };

    private Sprite Icon(string name) => (gameConfig ? gameConfig.GetIconByName(name) : null) ?? Runtime?.Resources?.LoadSprite("icons/" + name);

    /// <summary>Whether the work bar is up: its object on and not faded out.</summary>
    public bool IsProgressShown => progressTrack && progressTrack.ActiveSelf && progressBar && progressBar.Color.A > 0;

    /// <summary>The work bar at a share of its work, 0..1; none hides it.</summary>
    public void SetProgress(double? share)
    {
        if (Worker != null || !progressTrack) return;
        bool show = share.HasValue;
        if (progressTrack.ActiveSelf != show) progressTrack.SetActive(show);
        if (show) progressBar.FillAmount = (float)Math.Clamp(share.Value, 0, 1);
    }

    /// <summary>The efficiency bar; shown while the member is short of full strength.</summary>
    public void SetEfficiency(double efficiency)
    {
        bool show = efficiency < 0.99;
        if (efficiencyTrack.ActiveSelf != show) efficiencyTrack.SetActive(show);
        efficiencyBar.FillAmount = (float)Math.Clamp(efficiency, 0, 1);
        LerpEfficiencyColor(efficiency);
    }

    private bool _highlighted;

    public bool IsCharacterHighlighted
    {
        get => _highlighted;
        set
        {
            _highlighted = value;
            StopHighlight();
            if (value && Runtime != null) routineCharacterHighlight = Runtime.Routines.Start(null, DelayedHighlight());
        }
    }

    private void StopHighlight()
    {
        if (routineCharacterHighlight != null) Runtime?.Routines.Stop(routineCharacterHighlight);
        routineCharacterHighlight = null;
    }

    private System.Collections.IEnumerator DelayedHighlight()
    {
        yield return new WaitForSecondsRealtime(characterHighlightDelay);
        routineCharacterHighlight = null;
        if (IsDestroyed || !animatorCharacterHighlight) yield break;
        HighlightsStarted++;
        Runtime.Routines.Start(null, PlayHighlight());
    }

    // The ring swells out from the figure and fades.
    private System.Collections.IEnumerator PlayHighlight()
    {
        var ring = animatorCharacterHighlight;
        ring.GameObject.SetActive(true);
        double start = Runtime.Time.UnscaledTime;
        var colour = ring.Color;
        while (true)
        {
            if (IsDestroyed || !ring) yield break;
            float f = (float)Math.Min(1, (Runtime.Time.UnscaledTime - start) / HighlightSeconds);
            ring.RectTransform.LocalScale = new Vector3(0.8f + 0.35f * f, 0.8f + 0.35f * f, 1);
            ring.Color = colour.WithAlpha(colour.A * (1 - f));
            if (f >= 1) break;
            yield return null;
        }
        ring.Color = colour;
        ring.GameObject.SetActive(false);
    }

    /// <summary>A speech bubble with the message for the length of its pop; the duration asked for is not used.</summary>
    public void saySomething(string message, double? duration = null, double offsetY = 0, string color = null)
    {
        textSpeechBubble.TranslatedText = message ?? string.Empty;
        speechBubble.SetActive(true);
        if (routineSpeechBubble != null) Runtime?.Routines.Stop(routineSpeechBubble);
        routineSpeechBubble = Runtime?.Routines.Start(null, PlaySpeechBubble());
    }

    /// <summary>Whether the speech bubble is up, and what it says.</summary>
    public string SpeechBubbleText => speechBubble && speechBubble.ActiveSelf ? textSpeechBubble.Text ?? string.Empty : null;

    // Pops in, stays, then goes; on the engine clock, so it plays on while the game is paused.
    private System.Collections.IEnumerator PlaySpeechBubble()
    {
        double start = Runtime.Time.Time;
        while (true)
        {
            if (IsDestroyed || !speechBubble) yield break;
            double age = Runtime.Time.Time - start;
            float pop = (float)Math.Min(1, age / 0.15);
            speechBubble.Transform.LocalScale = new Vector3(0.7f + 0.3f * pop, 0.7f + 0.3f * pop, 1);
            if (age >= SpeechBubbleSeconds) break;
            yield return null;
        }
        routineSpeechBubble = null;
        speechBubble.SetActive(false);
    }

    /// <summary>Where the figure's head is, in the office layer's units.</summary>
    public void SetAnchoredPosition(Vector2 position)
    {
        var centre = new Vector2(0.5f);
        rectTransform.Set(centre, centre, new Vector2(0.5f, 0), rectTransform.SizeDelta, position);
    }

    public void LerpEfficiencyColor(double efficiency)
    {
        float e = (float)Math.Clamp(efficiency, 0, 1);
        var a = efficiencyColorEmpty;
        var b = efficiencyColorFull;
        efficiencyBar.Color = new Color(a.R + (b.R - a.R) * e, a.G + (b.G - a.G) * e, a.B + (b.B - a.B) * e, a.A + (b.A - a.A) * e);
    }

    /// <summary>Queues a training gain; gains show one by one, a little apart.</summary>
    public void SpawnTrainingStat(TrainingAnimationData data)
    {
        if (data != null) trainingAnimationQueue.Add(data);
    }

    protected override void OnUpdate()
    {
        if (!_initialized) return;
        Tick(Runtime.Time.Time);
    }

    /// <summary>The frame's work at that engine time: the next queued gain when its turn has come, and the icon's fade.</summary>
    public void Tick(double now)
    {
        if (trainingAnimationQueue.Count > 0 && now - timeLastTrainingAnimation > timeMinBetweenTrainingWidgets)
        {
            var data = trainingAnimationQueue[0];
            trainingAnimationQueue.RemoveAt(0);
            timeLastTrainingAnimation = now;
            ShowTrainingStat(data);
        }
        float alpha = iconState == CharacterIconState.NewlyHired
            ? 1 - Math.Clamp((efficiencyBar.FillAmount - 0.5f) * 2, 0, 1)
            : 1;
        if (Math.Abs(alpha - imageStateAlphaInternal) > 1e-5f)
        {
            imageStateAlphaInternal = alpha;
            imageState.Color = imageState.Color.WithAlpha(alpha);
        }
    }

    /// <summary>The icon's opacity as last applied.</summary>
    public float StateIconAlpha => imageStateAlphaInternal;

    private void ShowTrainingStat(TrainingAnimationData data)
    {
        WidgetTrainingStat widget;
        if (trainingStatPool.Count > 0)
        {
            widget = trainingStatPool[0];
            trainingStatPool.RemoveAt(0);
        }
        else
        {
            var copy = Runtime.Instantiate(templateTrainingStat.GameObject, templateTrainingStat.Transform.Parent);
            widget = copy.GetComponent<WidgetTrainingStat>();
            widget.OnAnimationFinishCallback -= OnTrainingStatFinished;
            widget.OnAnimationFinishCallback += OnTrainingStatFinished;
        }
        widget.GameObject.SetActive(true);
        widget.rectTransform.LocalScale = Vector3.One;
        widget.rectTransform.AnchoredPosition = templateTrainingStat.rectTransform.AnchoredPosition;
        widget.TrainingAnimationData = data;
        // Started on a fresh frame, as a pop-up made this frame has not been laid out yet.
        Runtime.Routines.Start(null, StartNextFrame(widget));
        if (gameManager?.company?.flags.currentZone == 1) sound?.playSoundOnce("trainingProgress", 0.1);
    }

    private static System.Collections.IEnumerator StartNextFrame(WidgetTrainingStat widget)
    {
        yield return null;
        if (widget.IsDestroyed) yield break;
        widget.GameObject.SetActive(true);
        widget.Play();
    }

    private void OnTrainingStatFinished(WidgetTrainingStat widget)
    {
        if (!trainingStatPool.Contains(widget)) trainingStatPool.Add(widget);
    }

    /// <summary>The pop-ups on screen now.</summary>
    public IEnumerable<WidgetTrainingStat> ShownTrainingStats =>
        templateTrainingStat.Transform.Parent.Children.Select(c => c.GameObject.GetComponent<WidgetTrainingStat>())
            .Where(w => w != null && w != templateTrainingStat && w.GameObject.ActiveSelf);

    private Character Member => CharacterOverlay?.character;

    /// <summary>The boost key for the member: hidden without a boost, otherwise on and bound to the member's boost.</summary>
    public void repositionBoostOverlay()
    {
        var member = Member;
        if (member == null) return;
        if (member.maxBoostLevel == 0)
        {
            boost.GameObject.SetActive(false);
            return;
        }
        boost.GameObject.SetActive(true);
        buttonBoost.Interactable = true;
        buttonBoost.OnClick.RemoveAllListeners();
        buttonBoost.OnClick.AddListener(() => OnBoostClick(member));
    }

    private void OnBoostClick(Character member)
    {
        if (member.state == CharacterState.Vacation) return;
        if (!CanBoost(member)) return;
        sound?.playSoundOnce("boost", 0.065);
        member.activateBoost();
        buttonBoost.Interactable = false;
    }

    // A full recharge while not boosted, or a stored charge.
    private static bool CanBoost(Character member) =>
        (!member.onFire && member.boostRechargeProgress == 1) || member.boostLevel is > 0;

    /// <summary>On every tick of game time: the key comes back once a boost is ready, and the meter shows the charge.</summary>
    public void boostAnimationTick(double delta)
    {
        var member = Member;
        if (member == null || !boost.GameObject.ActiveSelf) return;
        if (!member.onFire && !buttonBoost.Interactable && (member.boostRechargeProgress == 1 || member.boostLevel is > 0)) buttonBoost.Interactable = true;
        if (member.boostLevel != boost.boostLevel || member.onFire != boost.onFire)
        {
            boost.onFire = member.onFire;
            boost.Text = member.boostLevel is int level && level != 0 ? "x" + level : string.Empty;
            boost.boostLevel = member.boostLevel;
            var (fg, bg) = WidgetBoost.LevelColours(boostLevelColors, member.boostLevel);
            boost.fgColor = fg;
            boost.bgColor = bg;
        }
        boost.Fill = member.boostLevel == 3 ? 3 : (float)member.boostRechargeProgress;
        boost.SetEnabledColor(member.state != CharacterState.Vacation);
    }
}
