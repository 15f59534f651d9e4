using Cartridge.Core.Localisation;
using Kestrune.Common.Localisation;
using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Core.Tools;
using Cartridge.Office.Audio;
using Cartridge.Rules.Releases;
using Cartridge.UI.Framework.Panels;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;
using UIFacade = Cartridge.UI.Framework.Facade.UI;

namespace Cartridge.UI.Office;

/// <summary>
/// The display layer over the office: the hype of the game in development (pulsing after marketing), the cash log
/// (pop-ups of amounts and labels, which also apply the pending fans change), the market-trend button, the hire button
/// the sales cards and the lab cards, with a developer console behind.
/// </summary>
public class PanelGameEvents : AbstractABVPanel
{
    public const float cashLogStayTime = 2.5f;

    /// <summary>Pop-ups one update shows at most; the changes beyond the last but one are summed into the last.</summary>
    public const int MaxCashLogPopUps = 6;
    public const float cashLogFadeDuration = 0.3f;
    public const float cashHeightResetDuration = 0.25f;
    public const float durationPulsateHype = 3;

    /// <summary>A cash change bigger than this, either way, rings the till.</summary>
    public const double cashSoundThreshold = 5000;

    [Inject] private GameManager _gameManager;
    [Inject] private UIFacade _ui;
    [Inject] private Sound _sound;
    [Inject] private Cartridge.Tutorial.Guides.NoviceGuidanceManager _guidance;
    [Inject] private Cartridge.Tutorial.Tutorial _tutorialMessages;

    [Ui("office/hype")] public RectTransform hypeBox;
    [Ui("office/hype/text")] public RichTextUI hypePoints;
    [Ui("office/cashlog/list")] public ItemList layoutCashLog;
    [Ui("office/cashlog")] public RectTransform cashLogRoot;
    [Ui("office/trend")] public WidgetButtonPopularTrend widgetTrendTopic;
    [Ui("office/hire")] public Button buttonFillPosition;
    [Ui("office/searching")] public GameObject animationFindStaff;
    [Ui("office/searching/text")] public RichTextUI textSearching;
    [Ui("office/searching/ring")] public UIImage searchRingFill;
    [Ui("office/sales")] public RectTransform salesGrid;
    [Ui("office/sales")] public WidgetGameSalesContainer gameSalesContainer;
    [Ui("office/sales")] public WidgetConsoleMaintenanceContainer consoleMaintenanceContainer;
    [Ui("office/labs")] public WidgetLabs widgetLabs;
    [Ui("console")] public RichTextUI textDebugConsole;
    [Ui("office")] public GameObject officeLayer;
    /// <summary>The figures' overlays: they belong to the office picture, so the office screen holds them.</summary>
    public RectTransform staffLayer => gameController.GetUIPanel<PanelMain>().staffLayer;

    private WidgetCharacterOverlay templateCharacterOverlay => gameController.GetUIPanel<PanelMain>().templateCharacterOverlay;
    [Inject] private Cartridge.Core.Config.GameConfig _gameConfig;

    private readonly System.Text.StringBuilder debugLog = new("Console started\n");
    private readonly List<string> debugLines = new();
    public readonly List<WidgetCashLog> cashLogWidgets = new();
    public readonly List<WidgetCashLog> usedCashLogWidgets = new();
    private double hypePointsPoints = -1;
    private float pointsFromMarketingDifferenceStart;
    private int pointsFromMarketingDifference;
    private int hireSlot = -1;

    public static Node Tree(Theme t) => new Panel<PanelGameEvents>
    {
        Children =
        {
            // The display layer over the office; it stays off while a full screen of its own is up.
            new Group
            {
                Name = "office",
                Children =
                {
                    new Box
                    {
                        Name = "hype", Color = t.Colour("yellowTint"), Plate = Kestrune.Engine.UI.Plates.PlateRole.Pill, Active = false, Place = Place.TopRight(160, 36, 14 + PanelMain.MainMenuKeySize + 8, PanelMain.MainMenuKeyTop + 4), CatchesPointer = false,
                        Children = { new Text { Name = "text", Role = TextRole.Label, Color = t.Colour("amberInk"), Align = RichTextAlignment.Center, Wrap = false } },
                    },
                    new Group
                    {
                        Name = "cashlog", Place = Place.TopLeft(320, 240, 14, 130),
                        Children =
                        {
                            new ScrollList
                            {
                                Name = "list", Spacing = 4, Color = Color.Clear, Item = WidgetCashLog.Tree(t),
                                Setup = go => go.GetComponent<UIImage>().RaycastTarget = false,
                            },
                        },
                    },
                    WidgetButtonPopularTrend.Tree(t),
                    WidgetLabs.Tree(t),
                    new TextButton("Hire Staff") { Name = "hire", Style = ButtonStyle.Primary, Active = false, Place = Place.BottomRight(210, t.ButtonHeight, 16, 16) },
                    new Box
                    {
                        Name = "searching", Color = t.Surface, Plate = Kestrune.Engine.UI.Plates.PlateRole.Key, Active = false, Place = Place.BottomRight(210, t.ButtonHeight, 16, 16),
                        Children =
                        {
                            new Box { Name = "ring", Color = t.Accent, CatchesPointer = false, Setup = go => Fill(go.GetComponent<UIImage>()) },
                            new Text("Searching...") { Name = "text", Role = TextRole.Button, Align = RichTextAlignment.Center, Wrap = false },
                        },
                    },
                    new ScrollList
                    {
                        Name = "sales", Horizontal = true, Spacing = t.Space(2), Color = Color.Clear,
                        Place = Place.BottomLeft(900, WidgetSaleStatistics.openHeight, 14, 14),
                        Item = WidgetSaleStatistics.Tree(t), Components = { typeof(WidgetGameSalesContainer), typeof(WidgetConsoleMaintenanceContainer) },
                        Setup = go =>
                        {
                            // Clicks between the cards reach the office behind.
                            go.GetComponent<UIImage>().RaycastTarget = false;
                            var group = go.GetComponentInChildren<HorizontalLayoutGroup>(true);
                            if (group != null) group.ChildAlignment = TextAnchor.LowerLeft;
                        },
                    },
                },
            },
            new Text { Name = "console", Role = TextRole.Caption, Active = false, Place = Place.Inset(300, 200, 300, 200) },
        },
    };

    internal static void Fill(UIImage image)
    {
        image.Type = UIImage.ImageType.Filled;
        image.Method = UIImage.FillMethod.Horizontal;
        image.FillAmount = 0;
    }

    public WidgetGameSalesContainer Sales => gameSalesContainer;

    public WidgetConsoleMaintenanceContainer Maintenance => consoleMaintenanceContainer;
    /// <summary>The lab cards.</summary>
    public WidgetLabs GetWidgetLabs => widgetLabs;

    /// <summary>The hype text as shown; empty while hidden.</summary>
    public string HypeText => hypeBox.GameObject.ActiveSelf ? hypePoints.Text ?? string.Empty : string.Empty;

    /// <summary>The developer lines, oldest first.</summary>
    public IReadOnlyList<string> DebugLog => debugLines;

    public bool IsDebugConsoleEnabled
    {
        get => textDebugConsole.GameObject.ActiveSelf;
        set
        {
            textDebugConsole.GameObject.SetActive(value);
            if (value) textDebugConsole.TranslatedText = debugLog.ToString();
        }
    }

    public void LogDebug(string line)
    {
        debugLines.Add(line);
        debugLog.Append(line).Append('\n');
        if (IsDebugConsoleEnabled) textDebugConsole.TranslatedText = debugLog.ToString();
    }

    protected override void OnInitOnce()
    {
        base.OnInitOnce();
        // Texts built in code are rebuilt on every language change.
        gameController.OnInitializeLoca += Relocalize;
        hypeBox.GameObject.SetActive(false);
        buttonFillPosition.GameObject.SetActive(false);
        animationFindStaff.SetActive(false);
        widgetTrendTopic.GameObject.SetActive(false);
        buttonFillPosition.OnClick.AddListener(() => OnButtonFillPosition(hireSlot));
    }

    /// <summary>Clears the sales cards and makes one for each own console and each game of the company still on the
    /// market, with the values their weekly sales give them.</summary>
    public void RebuildSalesCards(Company company)
    {
        consoleMaintenanceContainer.clearMaintenanceCards();
        gameSalesContainer.clearSalesCards();
        if (company == null) return;
        foreach (var console in company.licencedPlatforms)
        {
            if (console == null || !console.isCustom) continue;
            if (!(console.nextSalesCash > 0) && console.currentSalesCash != 0) continue;
            _ui.addSalesCard(console.id, console.name, console.currentSalesCash, Cartridge.Rules.Releases.Sales.ConsolePotential(console), console.currentUnitsSold, -1,
                console.salesCashLog, console.nextSalesCash, Cartridge.Rules.Releases.Sales.consoleUnitPrice, null, null, null);
            if (console.currentSalesCash > 0) _ui.updateMaintenanceCard(console);
        }
        foreach (var game in company.gameLog)
        {
            if (game.soldOut || game.flags.saleCancelled || game.salesCashLog.Count == 0) continue;
            _ui.addSalesCard(game.id, game.title, game.currentSalesCash, game.totalSalesCash, game.totalUnitsSold, game.currentSalesRank,
                game.salesCashLog, null, game.unitPrice, null, game.flags.mmo ? game.maintenanceLog : null, game.flags.royaltyRate);
        }
    }

    protected override void OnEnter(object onEnterParams)
    {
        base.OnEnter(onEnterParams);
        ApplyOfficeLayer();
    }

    // Hype, cash log, trend, hire button, sales and lab cards belong over the office alone.
    private void ApplyOfficeLayer()
    {
        bool show = !IsOfficeCovered();
        if (officeLayer.ActiveSelf != show) officeLayer.SetActive(show);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        ApplyOfficeLayer();
        UpdateSearchRing();
    }

    private void Relocalize()
    {
        textSearching.TranslatedText = ABVExtensions.localize("Searching...", "button");
        if (hypePointsPoints >= 0) WriteHype(hypePointsPoints);
    }

    /// <summary>Shows or hides the sales cards (hidden while a screen with a close button is up).</summary>
    public void SetSalesGridVisible(bool visible) => salesGrid.GameObject.SetActive(visible);

    /// <summary>Each tenth of a week: the cash log with the fans change, then the trend.</summary>
    public void updateStatusBar(Company company)
    {
        if (company == null) return;
        animateCashLog(company);
        updateTrend(company);
    }

    private void animateCashLog(Company company)
    {
        if (company.cashLog.Count == 0) return;
        var entries = new List<CashLogEntry>();
        if (company.fansChange != 0) entries.Add(new CashLogEntry(company.fansChange, LocalizedText.Key("fans")));
        entries.AddRange(company.cashLog);
        foreach (var entry in Bounded(entries))
        {
            var widget = GetCashLogWidget();
            if (widget == null) break;
            widget.SetCashLogEntry(entry, _ui);
            widget.SetHeight01(1);
            StartScheduled(PlayCashLogWidget(widget));
        }
        double sum = company.cashLog.Sum(e => e.amount);
        if (Math.Abs(sum) > cashSoundThreshold) _sound.playSoundOnce("cash", 0.2);
        company.cashLog.Clear();
        company.applyFansChange();
    }

    /// <summary>
    /// The entries as they are when they are few, else the first but one and then one entry of the rest's sum: a game
    /// continued with thousands of changes waiting shows as many pop-ups as any other update. The fans change, when
    /// there is one, comes first and so is never summed with cash.
    /// </summary>
    public static List<CashLogEntry> Bounded(List<CashLogEntry> entries)
    {
        if (entries.Count <= MaxCashLogPopUps) return entries;
        var rest = entries.Skip(MaxCashLogPopUps - 1).ToList();
        var bounded = entries.Take(MaxCashLogPopUps - 1).ToList();
        bounded.Add(new CashLogEntry(rest.Sum(e => e.amount), ABVExtensions.format(ABVExtensions.localize("cash_log_more"), rest.Count)));
        return bounded;
    }

    /// <summary>A free pop-up from the pool (the last one free), or a new one; it goes to the top of the log.</summary>
    private WidgetCashLog GetCashLogWidget()
    {
        var widget = cashLogWidgets.LastOrDefault(w => !usedCashLogWidgets.Contains(w));
        if (widget == null)
        {
            widget = layoutCashLog.Add<WidgetCashLog>();
            cashLogWidgets.Add(widget);
        }
        if (widget == null) return null;
        widget.GameObject.Transform.SetSiblingIndex(0);
        usedCashLogWidgets.Add(widget);
        return widget;
    }

    // Runs on the engine clock, so pop-ups play on while the game is paused.
    private System.Collections.IEnumerator PlayCashLogWidget(WidgetCashLog widget)
    {
        widget.GameObject.SetActive(true);
        foreach (var _ in LerpReal(cashLogFadeDuration, widget.UpdateAnimation)) yield return null;
        yield return new WaitForSeconds(cashLogStayTime);
        foreach (var _ in LerpReal(cashLogFadeDuration, t => widget.UpdateAnimation(1 - t))) yield return null;
        foreach (var _ in LerpReal(cashHeightResetDuration, t => widget.SetHeight01(1 - t))) yield return null;
        usedCashLogWidgets.Remove(widget);
        widget.GameObject.SetActive(false);
    }

    private IEnumerable<object> LerpReal(float seconds, Action<float> step)
    {
        double start = Runtime.Time.Time;
        while (Runtime.Time.Time - start < seconds)
        {
            step((float)((Runtime.Time.Time - start) / seconds));
            yield return null;
        }
        step(1);
    }

    /// <summary>Empties the cash log display; pop-ups still playing finish unseen.</summary>
    public void resetGameEvents()
    {
        foreach (var widget in cashLogWidgets) widget.GameObject.SetActive(false);
    }

    public void updateHypePoints(int points)
    {
        double shown = points - pointsFromMarketingDifference;
        if (shown != hypePointsPoints)
        {
            hypePointsPoints = shown;
            WriteHype(shown);
        }
        if (!hypeBox.GameObject.ActiveSelf) hypeBox.GameObject.SetActive(true);
    }

    private void WriteHype(double shown)
    {
        hypePoints.TranslatedText = ABVExtensions.format(ABVExtensions.localize("Hype {0}", "hype {0} points"), shown);
    }

    /// <summary>Hidden when development ends.</summary>
    public void HideHype() => hypeBox.GameObject.SetActive(false);

    /// <summary>After marketing: the shown hype counts up to the new value over the pulse while the text swells.</summary>
    public void PulsateHype(double additionalHypePoints)
    {
        float start = _gameManager.ConvertHypePointsForDisplay(additionalHypePoints);
        pointsFromMarketingDifference = 0;
        pointsFromMarketingDifferenceStart = start;
        if (hypePulse != null) Runtime?.Routines.Stop(hypePulse);
        hypePulse = StartScheduled(PulsateRoutine());
    }

    private RoutineHandle hypePulse;

    // Pop-ups and the hype pulse run on the scheduler itself, not on this panel: the overlays are switched off and on
    // with every screen change, which would end a panel's own routines halfway and leave a pop-up or the pulse standing.
    private RoutineHandle StartScheduled(System.Collections.IEnumerator routine) => Runtime?.Routines.Start(null, routine, tag: ScheduledTag);

    private const string ScheduledTag = "gameEvents";

    private System.Collections.IEnumerator PulsateRoutine()
    {
        foreach (var _ in LerpReal(durationPulsateHype, p =>
        {
            hypeBox.LocalScale = System.Numerics.Vector3.One * (1 + 0.25f * MathF.Sin(p * MathF.PI));
            pointsFromMarketingDifference = (int)Math.Floor(pointsFromMarketingDifferenceStart * (1 - p));
        })) yield return null;
        hypeBox.LocalScale = System.Numerics.Vector3.One;
        pointsFromMarketingDifference = 0;
        pointsFromMarketingDifferenceStart = 0;
    }

    /// <summary>The trend button shows exactly while the company has a current trend with a label.</summary>
    public void updateTrend(Company company)
    {
        var trend = company?.flags.trends?.currentTrend;
        if (trend != null && !string.IsNullOrEmpty(trend.label))
        {
            if (!ReferenceEquals(widgetTrendTopic.Trend, trend)) widgetTrendTopic.Trend = trend;
            widgetTrendTopic.GameObject.SetActive(true);
            _gameManager.fluencyTrendAchievement = true;
            return;
        }
        widgetTrendTopic.GameObject.SetActive(false);
        _gameManager.fluencyTrendAchievement = false;
    }

    [Inject] private Cartridge.Office.Stage.NewStage _stage;
    [Inject] private Cartridge.Office.Stage.GameCamera _gameCamera;

    /// <summary>The world position of the desk the hire button stands at.</summary>
    public System.Numerics.Vector3 buttonPositionWorld;

    /// <summary>The office view offers a free desk: the hire button shows at that desk.</summary>
    public void CreateHireButton(int level, int slot)
    {
        hireSlot = slot;
        buttonFillPosition.GameObject.SetActive(true);
        // A desk the level lacks puts the button at the world's origin.
        buttonPositionWorld = _stage.GetTableTransformWorld(level, slot)?.Position ?? System.Numerics.Vector3.Zero;
        UpdateHireButtonPosition();
        // The hire guide waits for this key: made again while it runs, the key is framed anew, its text unchanged.
        if (_guidance.IsRunning(Cartridge.Tutorial.Guides.NoviceGuidanceId.fristEmployStaff))
        {
            _gameManager.pause(true, false);
            _guidance.Reframe(Cartridge.Tutorial.Guides.GuideTarget.Of(buttonFillPosition.GameObject));
        }
    }

    public void RemoveHireButton() => buttonFillPosition.GameObject.SetActive(false);

    /// <summary>Whenever the office view moves its overlays: the hire button and the ring follow their desk.</summary>
    public void UpdatePositions() => UpdateHireButtonPosition();

    private void UpdateHireButtonPosition()
    {
        var cam = _gameCamera.Cam;
        var layer = officeLayer.RectTransform;
        if (cam == null) return;
        var screen = cam.WorldToScreenPoint(buttonPositionWorld);
        if (!layer.ScreenPointToLocal(new System.Numerics.Vector2(screen.X, screen.Y), out var local)) return;
        PlaceAt(buttonFillPosition.RectTransform, local);
        PlaceAt(animationFindStaff.RectTransform, local);
    }

    /// <summary>A staff member's overlay, made from the hidden template over the office.</summary>
    public WidgetCharacterOverlay CreateCharacterOverlay(Cartridge.Office.Figures.CharacterOverlay figure)
    {
        var widget = CopyCharacterOverlay(figure.character?.name);
        widget.Initialize(figure);
        return widget;
    }

    /// <summary>A lab-crew member's overlay, made from the same template.</summary>
    public WidgetCharacterOverlay CreateCharacterOverlay(Cartridge.Office.Figures.ProjectWorkerVisual worker)
    {
        var widget = CopyCharacterOverlay("worker_" + worker.zone + "_" + worker.id);
        widget.Initialize(worker);
        return widget;
    }

    private WidgetCharacterOverlay CopyCharacterOverlay(string name)
    {
        var copy = Runtime.Instantiate(templateCharacterOverlay.GameObject, staffLayer.Transform);
        copy.Name = "characterOverlay_" + name;
        var widget = copy.GetComponent<WidgetCharacterOverlay>();
        widget.gameManager = _gameManager;
        widget.sound = _sound;
        widget.gameConfig = _gameConfig;
        copy.SetActive(true);
        return widget;
    }

    /// <summary>Puts an overlay over a world point of the office, or hides it while the point is off the camera.</summary>
    public void PlaceCharacterOverlay(WidgetCharacterOverlay widget, System.Numerics.Vector3 world, bool shown)
    {
        if (widget == null || widget.IsDestroyed) return;
        var cam = _gameCamera ? _gameCamera.Cam : null;
        var local = System.Numerics.Vector2.Zero;
        if (shown && cam != null)
        {
            var screen = cam.WorldToScreenPoint(world);
            shown = staffLayer.ScreenPointToLocal(new System.Numerics.Vector2(screen.X, screen.Y), out local);
        }
        else shown = false;
        if (shown) widget.SetAnchoredPosition(local);
        if (widget.GameObject.ActiveSelf != shown) widget.GameObject.SetActive(shown);
    }

    private static void PlaceAt(RectTransform rect, System.Numerics.Vector2 local)
    {
        if (rect == null) return;
        var centre = new System.Numerics.Vector2(0.5f);
        rect.Set(centre, centre, centre, rect.SizeDelta, local);
    }

    public bool IsHireButtonShown => buttonFillPosition.GameObject.ActiveSelf;

    /// <summary>The desk the hire button offers.</summary>
    public int HireSlot => hireSlot;

    private void OnButtonFillPosition(int slot)
    {
        if (gameController.GetUIPanel<PanelMain>()?.isMenuOpen() == true) return;
        _sound.playSoundOnce("clickSound", 0.5);
        var company = _gameManager.company;
        if (company == null) return;
        if (company.maxStaff == 1)
        {
            // Hiring waits for the boss's management course: the hint says where it is.
            gameController.GetUIPanel<Cartridge.Tutorial.Screens.PanelTutorial>()?.ShowMessage(new List<Cartridge.Core.Notifications.Notification>
            {
                new(Cartridge.Core.Tools.ABVExtensions.localize("Hint", "heading"), Cartridge.Core.Tools.ABVExtensions.format(Cartridge.Core.Tools.ABVExtensions.localize(
                    "You have to complete the Staff Management training before you can hire someone. Simply {0} on your player character to access the training menu."),
                    Cartridge.Tutorial.Tutorial.getClickVerb()))
                {
                    isMandatory = true,
                    iconType = Cartridge.Core.Notifications.NotificationIconType.Tutorial,
                    isOverlayTutorial = true,
                },
            });
            return;
        }
        if (_ui.isStaffSearchInProgress()) return;
        if (company.staff.Count > 1) ShowNow(_tutorialMessages.m.hireMoreStaff.id, _tutorialMessages.hireMoreStaff);
        else if (_guidance.IsRunning(Cartridge.Tutorial.Guides.NoviceGuidanceId.fristEmployStaff)) _tutorialMessages.setMessageShown(_tutorialMessages.m.findStaff.id);
        else ShowNow(_tutorialMessages.m.findStaff.id, _tutorialMessages.findStaff);
        _ui.showFindStaffWindow(slot);
        // The search screen takes the hire guide's next step.
        if (_guidance.IsRunning(Cartridge.Tutorial.Guides.NoviceGuidanceId.fristEmployStaff)) _guidance.CloseMask();
    }

    // A message that is to show is queued and shown at once, so that it follows the press.
    private void ShowNow(string id, Action trigger)
    {
        bool show = _tutorialMessages.shouldShowMessage(id);
        trigger();
        if (show) _gameManager.showPendingNotifications();
    }

    /// <summary>The staff search's share of its weeks passed, 0..1; none while no search runs.</summary>
    public double? SearchProgress()
    {
        var search = _gameManager.uiSettings?.findStaffData;
        var company = _gameManager.company;
        if (search == null || company == null || !_ui.isStaffSearchInProgress()) return null;
        double span = search.targetWeek - search.startWeek;
        if (span <= 0) return company.currentWeek >= search.targetWeek ? 1 : 0;
        return Math.Clamp((company.currentWeek - search.startWeek) / span, 0, 1);
    }

    // The ring over the hire button fills while a search runs, and stands in for the button meanwhile.
    private void UpdateSearchRing()
    {
        if (SearchProgress() is not { } progress)
        {
            if (animationFindStaff.ActiveSelf) animationFindStaff.SetActive(false);
            return;
        }
        bool visible = progress > 0 && progress < 1;
        if (animationFindStaff.ActiveSelf != visible) animationFindStaff.SetActive(visible);
        if (progress > 0) searchRingFill.FillAmount = (float)progress;
        if (visible && buttonFillPosition.GameObject.ActiveSelf) buttonFillPosition.GameObject.SetActive(false);
    }
}
