using Cartridge.Core.Config;
using Cartridge.Core.Localisation;
using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Core.Tools;
using Cartridge.UI.Framework.Panels;
using Kestrune.Common.Localisation;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Plates;
using Kestrune.Engine.UI.Trees;
using System.Numerics;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Office;

/// <summary>
/// The overlay of what the company works on: title, detail line, status, progress bar and the five point counters
/// (bugs, design, technology, research points, engine points). The game manager drives it through the status-bar
/// facade; the office view asks it where each counter is so that work-point bubbles can fly there.
/// </summary>
public partial class PanelGameStats : AbstractABVPanel
{
    public enum StatsType
    {
        Bugs = 0,
        Design = 1,
        Technology = 2,
        Research = 3,
        Engine = 4,
    }

    public enum DevState
    {
        None = 0,
        Game = 1,
        Contract = 2,
        Engine = 3,
    }

    public const float CardWidth = 540;
    public const float CardHeight = 160;

    /// <summary>The plain card while nothing is in work: "No project" beside the research counter, in one row.</summary>
    public const float CompactWidth = 140, CompactHeight = 56, ResearchWidth = 130;

    private static readonly Logger log = new(typeof(PanelGameStats));

    [Inject] private GameManager _gameManager;
    [Inject] private GameConfig _gameConfig;

    [Ui("card")] public RectTransform goContent;
    [Ui("card/full/title")] public RichTextUI textGameName;
    [Ui("card/full/detail")] public RichTextUI gameDetailText;
    [Ui("card/full/tag/state")] public RichTextUI textState;
    [Ui("card/full/bar")] public RectTransform containerProgressBar;
    [Ui("card/full/bar/fill")] public UIImage imageGameProgress;
    [Ui("card/full/topic")] public UIImage currentGameTopic;
    [Ui("card/full/topic/medal")] public UIImage currentGameTopicMedal;
    [Ui("card/full/counters/design")] public WidgetGameStatsCounter widgetStatDesign;
    [Ui("card/full/counters/technology")] public WidgetGameStatsCounter widgetStatTechnology;
    [Ui("card/full/counters/bugs")] public WidgetGameStatsCounter widgetStatBugs;
    [Ui("card/full/counters/engine")] public WidgetGameStatsCounter widgetStatEngine;
    [Ui("card/empty")] public GameObject goNoProject;
    [Ui("card/full")] public GameObject goProject;
    [Ui("card/full/tag")] public GameObject goStateTag;
    [Ui("card/full/bar/percent")] public RichTextUI textPercent;
    [Ui("research")] public RectTransform transformResearchPoints;
    [Ui("research/counter")] public WidgetGameStatsCounter widgetStatResearch;

    private DevState devState;
    private bool isOffsetForContentPanel;
    private RoutineHandle progressRoutine;

    public static Node Tree(Theme t) => new Panel<PanelGameStats>
    {
        Place = Place.TopRight(CardWidth, CardHeight, 14, 12),
        Children =
        {
            new Box
            {
                Name = "card", Color = t.Surface, Place = Place.Top(CardHeight), CatchesPointer = false,
                Children =
                {
                    new Text("No Project") { Name = "empty", Role = TextRole.Label, Color = t.InkSoft, Align = RichTextAlignment.Center, Wrap = false, Active = false, Place = Place.Inset(12, 0, 12, 0) },
                    new Group
                    {
                        Name = "full", Place = Place.TopLeft(CardWidth, CardHeight),
                        Children =
                        {
                            new Icon
                            {
                                Name = "topic", Place = Place.TopLeft(44, 44, 12, 10),
                                // The topic's rarity medal on the icon's bottom-right corner, as the topic pickers show it.
                                Children = { new Icon { Name = "medal", Overhangs = true, Place = Place.BottomRight(22, 22, -5, -5) } },
                            },
                            new Text { Name = "title", Role = TextRole.Title, Wrap = false, Place = Place.TopLeft(300, 26, 64, 8) },
                            new Text { Name = "detail", Role = TextRole.Caption, Color = t.InkSoft, Wrap = false, Place = Place.TopLeft(300, 20, 64, 34) },
                            new Box
                            {
                                Name = "tag", Color = t.Colour("tealTint"), Plate = PlateRole.Pill, Active = false, CatchesPointer = false, Place = Place.TopRight(TagMaxWidth, 28, 12, 10),
                                Children = { new Text { Name = "state", Role = TextRole.Label, Color = t.AccentDeep, Align = RichTextAlignment.Center, Wrap = false, Place = Place.Inset(TagPadding - 2, 0, TagPadding - 2, 0) } },
                            },
                            new Box
                            {
                                Name = "bar", Color = t.Well, Plate = PlateRole.Track, Place = Place.TopLeft(CardWidth - 24, 14, 12, 66), CatchesPointer = false,
                                Children =
                                {
                                    new Box { Name = "fill", Color = t.Accent, Plate = PlateRole.Progress, CatchesPointer = false, Setup = go => FillLeft(go.GetComponent<UIImage>()) },
                                    new Text { Name = "percent", Role = TextRole.Caption, Bold = true, Color = t.InkSoft, Align = RichTextAlignment.Right, Wrap = false, Overhangs = true, Place = Place.TopRight(80, 20, 0, -22) },
                                },
                            },
                            new Row
                            {
                                Name = "counters", Spacing = CounterStep - CounterWidth, Place = Place.TopLeft(CardWidth - 24, CounterHeight, 12, CountersTop),
                                Children =
                                {
                                    // The third slot is the research counter's (it lies over the engine's, shown only for an engine).
                                    WidgetGameStatsCounter.Tree(t, "design", "icon_design", "Design"),
                                    WidgetGameStatsCounter.Tree(t, "technology", "icon_technology", "Technology"),
                                    WidgetGameStatsCounter.Tree(t, "engine", "icon_engine", "Engine"),
                                    WidgetGameStatsCounter.Tree(t, "bugs", "icon_bugs", "Bugs"),
                                },
                            },
                        },
                    },
                },
            },
            new Group
            {
                Name = "research", Place = Place.TopRight(ResearchWidth, CompactHeight, CompactWidth + 8, 0),
                Children = { WithPlace(WidgetGameStatsCounter.Tree(t, "counter", "icon_research", "Research"), Place.Fill) },
            },
        },
    };

    private static void Put(RectTransform rt, Place place) => rt.Set(place.AnchorMin, place.AnchorMax, place.Pivot, place.SizeDelta, place.Position);

    private static Node WithPlace(Node node, Place place)
    {
        node.Place = place;
        return node;
    }

    private static void FillLeft(UIImage image)
    {
        image.Type = UIImage.ImageType.Filled;
        image.Method = UIImage.FillMethod.Horizontal;
        image.FillAmount = 0;
    }

    public DevState CurrentDevState => devState;

    /// <summary>The bar's fill, 0..1.</summary>
    public float Progress
    {
        get => imageGameProgress.FillAmount;
        set
        {
            imageGameProgress.FillAmount = Math.Clamp(value, 0, 1);
            textPercent.Text = (int)Math.Round(imageGameProgress.FillAmount * 100) + "%";
        }
    }

    public bool IsProgressBarEnabled
    {
        get => containerProgressBar.GameObject.ActiveSelf;
        set => containerProgressBar.GameObject.SetActive(value);
    }

    // Nothing to show before a company exists (the start-up screens), while a screen with a close button is up,
    // where the status overlay is hidden (the company is being founded there), nor over any screen but the office:
    // the card would cover that screen's title or its own content.
    private void ApplyVisibility()
    {
        coveredByScreen = IsOfficeCovered();
        bool show = _gameManager.company != null && !isOffsetForContentPanel && !coveredByScreen &&
                    gameController.GetUIPanel<PanelStats>()?.IsVisible != false;
        if (goContent.GameObject.ActiveSelf != show) goContent.GameObject.SetActive(show);
        if (transformResearchPoints.GameObject.ActiveSelf != show) transformResearchPoints.GameObject.SetActive(show);
        var company = _gameManager.company;
        ShowCompact(company != null && company.currentGame == null && _gameManager.currentContract == null && _gameManager.currentEngineDev == null);
        bool tagged = stateTextShown && !string.IsNullOrEmpty(textState.Text);
        if (goStateTag.ActiveSelf != tagged) goStateTag.SetActive(tagged);
        bool engine = devState == DevState.Engine;
        if (isCompact == false && engine != researchInFourthSlot) PlaceResearch(false);
    }

    private bool researchInFourthSlot;

    private bool? isCompact;

    /// <summary>Whether the card is the plain one of a company with nothing in work.</summary>
    public bool IsCompact => isCompact == true;

    // With nothing in work the full card would be a pale band of faded zeros: the plain card says so in one line, and
    // the research counter moves up beside it.
    private void ShowCompact(bool compact)
    {
        if (isCompact == compact) return;
        isCompact = compact;
        goNoProject.SetActive(compact);
        goProject.SetActive(!compact);
        Put(goContent, compact ? Place.TopRight(CompactWidth, CompactHeight) : Place.Top(CardHeight));
        PlaceResearch(compact);
    }

    /// <summary>The counters' size and step in the card's row, and the row's top.</summary>
    // Four counters and their three gaps fill the card's width inside its padding.
    public const float CounterGap = 8, CounterWidth = (CardWidth - 24 - 3 * CounterGap) / 4, CounterHeight = 50, CounterStep = CounterWidth + CounterGap, CountersTop = 94;

    // Beside the plain card; in the full card in the row's third slot, or its fourth while an engine's counter takes the third.
    private void PlaceResearch(bool compact)
    {
        researchInFourthSlot = !compact && devState == DevState.Engine;
        if (compact)
        {
            Put(transformResearchPoints, Place.TopRight(ResearchWidth, CompactHeight, CompactWidth + 8, 0));
            return;
        }
        float left = 12 + (researchInFourthSlot ? 3 : 2) * CounterStep;
        Put(transformResearchPoints, Place.TopLeft(CounterWidth, CounterHeight, left, CountersTop));
    }

    /// <summary>From the status bar's offset mode: the overlay shows exactly while it is off.</summary>
    public bool IsOffsetForContentPanel
    {
        get => isOffsetForContentPanel;
        set
        {
            isOffsetForContentPanel = value;
            IsVisible = !value;
        }
    }

    public int BugCount { get => widgetStatBugs.Value; set => widgetStatBugs.SetCounter(value); }
    public int DesignCount { get => widgetStatDesign.Value; set => widgetStatDesign.SetCounter(value); }
    public int TechnologyCount { get => widgetStatTechnology.Value; set => widgetStatTechnology.SetCounter(value); }
    public int ResearchCount { get => widgetStatResearch.Value; set => widgetStatResearch.SetCounter(value); }
    public int EngineCount { get => widgetStatEngine.Value; set => widgetStatEngine.SetCounter(value); }

    public string GameName => textGameName.Text ?? string.Empty;

    public string StateText => textState.Text ?? string.Empty;

    public string DetailText => gameDetailText.Text ?? string.Empty;

    protected override void OnInitOnce()
    {
        base.OnInitOnce();
        // Texts built in code are rebuilt on every language change.
        gameController.OnInitializeLoca += Relocalize;
        foreach (StatsType type in Enum.GetValues<StatsType>()) GetStatsWidget(type)?.SetCounter(0);
        IsProgressBarEnabled = false;
        SetAlpha(widgetStatEngine, 0);
        SetAlpha(widgetStatBugs, 0.2f);
        SetAlpha(widgetStatDesign, 0.2f);
        SetAlpha(widgetStatTechnology, 0.2f);
        SetText(textGameName, string.Empty);
        SetStateText(string.Empty);
        SetText(gameDetailText, ABVExtensions.localize("No Project"));
        currentGameTopic.GameObject.SetActive(false);
    }


    private bool coveredByScreen;

    /// <summary>Whether a screen other than the office is up, which the card stays off.</summary>
    public bool IsCoveredByScreen => coveredByScreen;

    protected override void OnEnter(object onEnterParams)
    {
        base.OnEnter(onEnterParams);
        ApplyVisibility();
        updateResearchPoints(_gameManager.company?.researchPoints ?? 0);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        var company = _gameManager.company;
        ApplyVisibility();
        if (company != null && ResearchCount != company.researchPoints) updateResearchPoints(company.researchPoints);
    }

    private static void SetAlpha(WidgetGameStatsCounter counter, float alpha)
    {
        if (counter != null) counter.Alpha = alpha;
    }

    private static void SetText(RichTextUI text, string value)
    {
        if (text != null) text.TranslatedText = value ?? string.Empty;
    }

    /// <summary>The stage pill's widest; a longer label is cut at its end rather than run under the title.</summary>
    public const float TagMaxWidth = 180, TagPadding = 12;

    /// <summary>The stage label in a pill fitted to it.</summary>
    private void SetStateText(string value)
    {
        SetText(textState, value);
        var tag = goStateTag.RectTransform;
        float width = Math.Min(TagMaxWidth, textState.PreferredWidth + 2 * TagPadding);
        if (tag.Rect.Width != width) tag.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, width);
    }

    // Whether the stage label is meant to show. Not read from the text's alpha: a rich text keeps its own at 0 while
    // the replacement text under it shows the words.
    private bool stateTextShown;

    private void ShowStateText(bool shown)
    {
        stateTextShown = shown;
        SetTextAlpha(textState, shown ? 1 : 0);
    }

    private static void SetTextAlpha(RichTextUI text, float alpha)
    {
        if (text != null) text.Color = text.Color.WithAlpha(alpha);
    }

    /// <summary>The counter of a kind; an unknown kind logs and gives none.</summary>
    public WidgetGameStatsCounter GetStatsWidget(StatsType type)
    {
        switch (type)
        {
            case StatsType.Bugs: return widgetStatBugs;
            case StatsType.Design: return widgetStatDesign;
            case StatsType.Technology: return widgetStatTechnology;
            case StatsType.Research: return widgetStatResearch;
            case StatsType.Engine: return widgetStatEngine;
            default:
                log.ErrorMain("Invalid statsType " + type);
                return null;
        }
    }

    public void startDevelopment()
    {
        IsVisible = !isOffsetForContentPanel;
        SetAlpha(widgetStatDesign, 1);
        SetAlpha(widgetStatTechnology, 1);
        SetAlpha(widgetStatBugs, 1);
        SetTextAlpha(textGameName, 1);
        ShowStateText(true);
        devState = DevState.Game;
    }

    public void startContract()
    {
        IsVisible = !isOffsetForContentPanel;
        SetAlpha(widgetStatDesign, 1);
        SetAlpha(widgetStatTechnology, 1);
        SetAlpha(widgetStatBugs, 0);
        SetText(textGameName, ABVExtensions.localize(_gameManager.currentContract?.name ?? string.Empty));
        SetText(gameDetailText, ABVExtensions.localize("Contract"));
        SetStateText(ABVExtensions.localize("Time Left", "label for progressbar"));
        ShowStateText(true);
        SetTextAlpha(textGameName, 1);
        devState = DevState.Contract;
    }

    public void startEngine()
    {
        IsVisible = !isOffsetForContentPanel;
        SetAlpha(widgetStatDesign, 0);
        SetAlpha(widgetStatTechnology, 0);
        SetAlpha(widgetStatBugs, 0);
        SetAlpha(widgetStatEngine, 1);
        SetText(textGameName, _gameManager.currentEngineDev?.name ?? string.Empty);
        SetText(gameDetailText, ABVExtensions.localize("Custom Game Engine"));
        SetTextAlpha(textGameName, 1);
        devState = DevState.Engine;
    }

    public void endDevelopment()
    {
        SetAlpha(widgetStatDesign, 0.2f);
        SetAlpha(widgetStatTechnology, 0.2f);
        SetAlpha(widgetStatBugs, 0.2f);
        SetTextAlpha(textGameName, 0);
        ShowStateText(false);
        IsProgressBarEnabled = false;
        gameController.GetUIPanel<PanelGameEvents>()?.HideHype();
        SetText(gameDetailText, ABVExtensions.localize("No Project"));
        DesignCount = 0;
        TechnologyCount = 0;
        BugCount = 0;
        updateProgress(null, false, null);
        _gameManager.spawnedPoints = 0;
        devState = DevState.None;
    }

    public void finishEngine()
    {
        SetAlpha(widgetStatEngine, 0);
        endDevelopment();
    }

    public void finishContract() => endDevelopment();

    /// <summary>After the game-complete screen and when an engine or contract finishes.</summary>
    public void FinishDevelopGame()
    {
        SetText(textGameName, string.Empty);
        SetText(gameDetailText, ABVExtensions.localize("No Project"));
        if (currentGameTopic.GameObject.ActiveSelf) currentGameTopic.GameObject.SetActive(false);
    }

    public void updateGameName()
    {
        var company = _gameManager.company;
        if (company == null) return;
        var game = company.currentGame;
        if (game == null)
        {
            SetText(textGameName, string.Empty);
            return;
        }
        if (game.topic == null || game.genre == null) return;
        SetText(textGameName, game.title);
        SetText(gameDetailText, GetGameTopicGenre(game));
    }

    public void updateGameNameText(string title) => SetText(textGameName, title);

    /// <summary>The topic, " / ", the genre and for a second genre "-" and its name, all translated.</summary>
    public static string GetGameTopicGenre(Game game)
    {
        string text = ABVExtensions.localize(game.topic?.name ?? string.Empty) + " / " + (game.genre?.NameLocalized ?? string.Empty);
        if (game.secondGenre != null) text += "-" + game.secondGenre.NameLocalized;
        return text;
    }

    public void updateStatusMessage(LocalizedText message)
    {
        _statusMessage = message;
        SetStateText(message?.Resolve() ?? string.Empty);
        if (!stateTextShown) ShowStateText(true);
    }

    public void updatePoints()
    {
        var company = _gameManager.company;
        var game = company?.currentGame;
        if (game != null)
        {
            DesignCount = game.designPoints;
            TechnologyCount = game.technologyPoints;
            BugCount = game.bugs;
            ShowProjectIcon(game.topic != null ? _gameConfig.GetTopicIconSprite(game.topic.id) : null,
                game.topic == null ? null : HouseLook.Icon(_gameConfig, "overlay_topic_" + game.topic.topicRarityType.ToString().ToLowerInvariant()));
        }
        else if (_gameManager.currentEngineDev != null)
        {
            EngineCount = (int)Math.Round((double)_gameManager.currentEngineDev.remainingPointsDisplay, MidpointRounding.ToEven);
            ShowProjectIcon(HouseLook.Icon(_gameConfig, EngineIcon), null);
        }
        else if (_gameManager.currentContract != null)
        {
            DesignCount = (int)Math.Round(_gameManager.currentContract.visualDRemaining, MidpointRounding.ToEven);
            TechnologyCount = (int)Math.Round(_gameManager.currentContract.visualTRemaining, MidpointRounding.ToEven);
            ShowProjectIcon(HouseLook.Icon(_gameConfig, ContractIcon), null);
        }
        else
        {
            ShowProjectIcon(null, null);
        }
    }

    /// <summary>The icons of an engine and a contract in work: those of the commands that start them.</summary>
    public const string EngineIcon = "icon_engine", ContractIcon = "icon_contract";

    // The card's icon at its top left, which its title stands beside: a game's topic with its rarity medal, or the
    // icon of an engine or contract; none without a project.
    private void ShowProjectIcon(Kestrune.Engine.Rendering.Sprite icon, Kestrune.Engine.Rendering.Sprite medal)
    {
        currentGameTopic.Sprite = icon;
        currentGameTopic.GameObject.SetActive(icon != null);
        HouseLook.Show(currentGameTopicMedal, medal);
    }

    public void updateResearchPoints(int points) => ResearchCount = points;

    /// <summary>Shows the bar at a progress (animated when asked and above 0), or hides it without one.</summary>
    public void updateProgress(double? progress, bool animate, double? duration)
    {
        double ms = duration ?? 400;
        if (progress is { } value)
        {
            if (animate && value > 0) AnimateProgress(value, ms);
            else
            {
                StopProgressRoutine();
                Progress = (float)value;
            }
            if (!IsProgressBarEnabled) IsProgressBarEnabled = true;
        }
        else IsProgressBarEnabled = false;
    }

    /// <summary>Moves the fill to the target on the game clock; short or tiny changes jump.</summary>
    public void AnimateProgress(double targetValue, double? durationMs)
    {
        double seconds = (durationMs ?? 1) * 0.001;
        float from = Progress;
        StopProgressRoutine();
        if (seconds >= 0.1 && Math.Abs(from - targetValue) > 0.02)
        {
            progressRoutine = StartRoutine(LerpOnGameTime(from, (float)targetValue, seconds));
        }
        else Progress = (float)targetValue;
    }

    private void StopProgressRoutine()
    {
        if (progressRoutine != null) StopRoutine(progressRoutine);
        progressRoutine = null;
    }

    private System.Collections.IEnumerator LerpOnGameTime(float from, float to, double seconds)
    {
        double elapsed = 0;
        while (elapsed < seconds)
        {
            // Game time: it stands still while the game is paused.
            if (!(_gameManager.isPaused(true) || _gameManager.isPaused(false))) elapsed += Runtime.Time.DeltaTime;
            Progress = from + (to - from) * (float)Math.Min(1, elapsed / seconds);
            yield return null;
        }
        Progress = to;
        progressRoutine = null;
    }

    /// <summary>
    /// Where work-point bubbles of a kind fly: "t" technology, "e" engine, "b" bugs, "r" research, anything else
    /// design; the middle of the counter in world units.
    /// </summary>
    public Vector2 getGlobalLocationOfPointsDisplay(string type)
    {
        var counter = CounterFor(type, bugRemoval: false);
        if (counter == null)
        {
            log.ErrorMain("Failed to find pointsDisplay for type: " + type + ". Using widgetStatResearch as fallback.");
            counter = widgetStatResearch;
        }
        if (counter == null) return Vector2.Zero;
        var corners = new Vector3[4];
        ((RectTransform)counter.GameObject.Transform).GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2;
        return new Vector2(centre.X, centre.Y);
    }

    /// <summary>Pulses the counter of a kind ("br", bug removal, pulses the bugs) and then runs the callback.</summary>
    public void PulsePointsDisplay(string type, Action callback)
    {
        CounterFor(type, bugRemoval: true)?.Pulse();
        callback?.Invoke();
    }

    /// <summary>The counter a points kind goes to; internal for the bubbles' aim.</summary>
    internal WidgetGameStatsCounter CounterFor(string type, bool bugRemoval) => type switch
    {
        "t" => widgetStatTechnology,
        "e" => widgetStatEngine,
        "b" => widgetStatBugs,
        "br" when bugRemoval => widgetStatBugs,
        "r" => widgetStatResearch,
        _ => widgetStatDesign,
    };

    /// <summary>Red research points and a shake when research points are too few.</summary>
    public void ShakeResearchWidget()
    {
        widgetStatResearch.TextColor = PanelStats.colorCashNegative;
        StartRoutine(PanelStats.Shake((RectTransform)widgetStatResearch.GameObject.Transform, PanelStats.buttonShakeDuration,
            widgetStatResearch.ResetTextColor));
    }

    // The status line set last, made again in a new language.
    private LocalizedText _statusMessage;

    private void Relocalize()
    {
        if (_statusMessage != null) SetStateText(_statusMessage.Resolve());
        switch (devState)
        {
            case DevState.None:
                if (!stateTextShown) SetText(gameDetailText, ABVExtensions.localize("No Project"));
                break;
            case DevState.Game:
                updateGameName();
                break;
            case DevState.Contract:
                SetText(gameDetailText, ABVExtensions.localize("Contract"));
                break;
            case DevState.Engine:
                SetText(gameDetailText, ABVExtensions.localize("Custom Game Engine"));
                break;
        }
    }
}
