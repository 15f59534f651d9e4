/*
 * Keeps one card per lab in step with the company's state. setupHwCrew and setupRndCrew both go
 * through SetupCard, which copies the template on the first call, shows or hides the card,
 * refreshes it and restacks the column. _zoneChanged opens the card of the zone in view, and a tap
 * is stored and carried out later in OnUpdate. A slider move comes back through
 * sliderValueChanged, which writes the company's flags and refreshes the card. Budgets are
 * fractions in the flags but percentages between this class and the card.
 */
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Core.Tools;
using Cartridge.Office.Stage;
using Cartridge.UI.Framework.Facade;
using Kestrune.Common.Controllers;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Office;

/// <summary>
/// The two lab cards over the office, made on first use: the hardware lab's and the R&amp;D lab's, each with its
/// monthly cost and budget slider, opened while the camera is in its lab and tapped to go there.
/// </summary>
public class WidgetLabs : CachedComponentsBehaviour
{
    /// <summary>
    /// Also part of the group's height in Tree, 156 + 58 + 8 = 222, which is room for one open and
    /// one closed card.
    /// </summary>
    public const float Gap = 8;

    /// <summary>
    /// The injected members may be null; the methods that use them check first and then do less or
    /// nothing.
    /// </summary>
    [Inject(Optional = true)] public GameManager gameManager;
    [Inject(Optional = true)] public NewStage stage;
    [Inject(Optional = true)] public CanvasManager canvasManager;
    [Inject(Optional = true)] public GameController gameController;
    [Inject(Optional = true)] public DiContainer container;
    [Inject(Optional = true)] public GameCamera gameCamera;

    [Ui("card")] public WidgetLabsButton labsButtonTemplate;

    /// <summary>
    /// Both cards are null until their setup method has run with a company present.
    /// </summary>
    public WidgetLabsButton hwStatusCard;
    public WidgetLabsButton rndStatusCard;
    private bool locaRegistered;
    /// <summary>
    /// The zone of a tapped card and the frame of the tap, held until OnUpdate moves the stage
    /// there; null means no tap is waiting.
    /// </summary>
    private int? pendingZone;
    private int pendingFrame;

    /// <summary>Above the sales cards at the left edge; the cards stack upwards from its bottom.</summary>
    public static Node Tree(Theme t) => new Group
    {
        Name = "labs", Components = { typeof(WidgetLabs) },
        Place = Place.BottomLeft(WidgetLabsButton.Width, WidgetLabsButton.LargeHeight + WidgetLabsButton.SmallHeight + Gap, 14, 14 + WidgetSaleStatistics.openHeight + 10),
        Children = { WidgetLabsButton.Tree(t) },
    };

    protected override void OnStart()
    {
        // A press on a card is the card's: the slider's drag and the tap do not move the office.
        if (!gameCamera) return;
        // The earlier check is kept and still asked for points outside the cards; where there was
        // none, such points count as valid.
        var valid = gameCamera.isRaycastLocationValid;
        gameCamera.isRaycastLocationValid = pixel => !IsOverACard(pixel) && (valid?.Invoke(pixel) ?? true);
    }

    /// <summary>
    /// Cards not yet made or not active cover nothing, so the office behind them takes the press.
    /// </summary>
    public bool IsOverACard(System.Numerics.Vector2 windowPixel)
    {
        foreach (var card in new[] { hwStatusCard, rndStatusCard })
        {
            if (card && card.GameObject.ActiveInHierarchy && card.rectTransform.ContainsScreenPoint(windowPixel)) return true;
        }
        return false;
    }

    protected override void OnUpdate()
    {
        // The camera ends the tap's touch by settling on the zone it is in; the card's zone is taken after that.
        if (pendingZone is not { } zone || Runtime.Time.FrameCount <= pendingFrame || Runtime.Input.PointerHeld) return;
        pendingZone = null;
        if (stage) stage.scrollToZone(zone, true);
    }

    public WidgetLabsButton GetHwLabsButton => hwStatusCard;

    public WidgetLabsButton GetRndLabsButton => rndStatusCard;

    public void setupHwCrew() => SetupCard(ref hwStatusCard, WidgetLabsButton.HwCard, GameManager.HardwareLabZone);

    public void setupRndCrew() => SetupCard(ref rndStatusCard, WidgetLabsButton.RndCard, GameManager.RndLabZone);

    /// <summary>
    /// Can be called again at any time: the card is made once, and later calls only bring its
    /// visibility, contents and place up to date. The card is passed by ref so that the new one
    /// lands in the caller's field.
    /// </summary>
    private void SetupCard(ref WidgetLabsButton card, string type, int zone)
    {
        var company = gameManager?.company;
        if (company == null) return;
        bool hardware = type == WidgetLabsButton.HwCard;
        if (card == null)
        {
            // The flag's fraction becomes a percentage here, 0.35 giving 35. CardType is set only
            // after this returns; no budget change is raised meanwhile, which matters because
            // sliderValueChanged takes a card without a type for the hardware one.
            card = createProjectStatusCard((hardware ? company.flags.hwBudget : company.flags.rndBudget) * 100);
            card.CardType = type;
            card.GameObject.Name = type;
            card.textZoneName.TranslatedText = ZoneName(type);
            card.button.OnClick.AddListener(() =>
            {
                pendingZone = zone;
                pendingFrame = Runtime.Time.FrameCount;
            });
            // The first update clears the project area.
            card.shownProjectVisible = true;
            RegisterLoca();
        }
        bool unlocked = hardware ? company.flags.hwLabUnlocked : company.flags.rndLabUnlocked;
        // Both conditions must hold: an unlocked lab's card stays hidden below level 4.
        bool shown = company.currentLevel >= 4 && unlocked;
        if (card.GameObject.ActiveSelf != shown) card.GameObject.SetActive(shown);
        if (shown) updateStatusCard(card);
        // Comes after SetActive because hidden cards take no room in the stack.
        LayoutCards();
    }

    private static string ZoneName(string type) => ABVExtensions.localize(type == WidgetLabsButton.RndCard ? "R&D lab" : "Hardware lab");

    /// <summary>
    /// Makes a card from the template. The copy is kept inactive until its components are injected,
    /// and the slider gets its value before BudgetChanged has a listener.
    /// </summary>
    public WidgetLabsButton createProjectStatusCard(double value)
    {
        var copy = Runtime.Instantiate(labsButtonTemplate.GameObject, Transform, inactive: true);
        if (container != null)
        {
            foreach (var component in copy.GetComponentsInChildren<Component>(true))
            {
                if (component is not Kestrune.Engine.Transform) container.Inject(component);
            }
        }
        copy.Transform.SetSiblingIndex(Transform.ChildCount - 1);
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        copy.SetActive(true);
        var card = copy.GetComponent<WidgetLabsButton>();
        card.SetBudgetSliderValue(value);
        card.BudgetChanged += percentage => sliderValueChanged(card, percentage);
        return card;
    }

    public void sliderValueChanged(WidgetLabsButton card, double percentage)
    {
        // Stores the percentage as a fraction, 35 becoming 0.35, and refreshes at once so that the
        // cost and the hint follow the drag.
        var flags = gameManager?.company?.flags;
        if (flags == null) return;
        if (card.CardType == WidgetLabsButton.RndCard) flags.rndBudget = percentage / 100;
        else flags.hwBudget = percentage / 100;
        updateStatusCard(card);
    }

    /// <summary>The camera's zone: the card of the lab shown opens, the other closes.</summary>
    public void _zoneChanged(int? zone, bool animate)
    {
        // The canvas manager hears of the zone even when there is no company yet.
        canvasManager?.SetZone(zone);
        var flags = gameManager?.company?.flags;
        if (flags == null) return;
        // A null zone equals neither lab, so both cards close; a locked lab's card is left as it
        // is.
        if (rndStatusCard && flags.rndLabUnlocked) rndStatusCard.Inspect(zone == GameManager.RndLabZone);
        if (hwStatusCard && flags.hwLabUnlocked) hwStatusCard.Inspect(zone == GameManager.HardwareLabZone);
    }

    private void RegisterLoca()
    {
        // One handler serves both cards, so it is added once. Without a controller the flag stays
        // false, and making the next card tries again.
        if (locaRegistered || gameController == null) return;
        locaRegistered = true;
        gameController.OnInitializeLoca += GameControllerOnInitializeLoca;
    }

    public void GameControllerOnInitializeLoca()
    {
        foreach (var card in new[] { hwStatusCard, rndStatusCard })
        {
            if (!card) continue;
            card.textZoneName.TranslatedText = ZoneName(card.CardType);
            card.InitializeLoca();
            // ShowProject would blank a running project's progress and points, so it is used only
            // for the empty card; otherwise just the title is translated again, since
            // updateStatusCard sees no change in the name.
            if (card.project == null) card.ShowProject(null, false);
            else card.SetProjectTitle(card.shownTitle);
        }
    }

    /// <summary>Redraws what changed on a card: the project, its progress and points, the monthly cost, the slider.</summary>
    public void updateStatusCard(WidgetLabsButton card)
    {
        var manager = gameManager;
        var company = manager?.company;
        if (!card || company == null) return;
        manager.trackFullLabBudget();
        bool rnd = card.CardType == WidgetLabsButton.RndCard;
        var project = rnd ? manager.currentRnDProject : manager.currentHwProject;
        double cost = manager.getLabCostPerMonth(rnd ? GameManager.RndLabZone : GameManager.HardwareLabZone);
        double fraction = rnd ? company.flags.rndBudget : company.flags.hwBudget;

        if (project != null)
        {
            // ShowProject resets the shown values, so it must run before the comparisons below;
            // they then all start from null or -1 for a new project.
            if (!card.shownProjectVisible || card.project != project)
            {
                card.ShowProject(project, true);
                card.shownProjectVisible = true;
            }
            if (card.shownIconUrl != project.iconUri)
            {
                card.shownIconUrl = project.iconUri;
                card.SetProjectIcon(project.iconUri);
            }
            if (card.shownTitle != project.name)
            {
                card.shownTitle = project.name;
                card.SetProjectTitle(project.name);
            }
            if (card.shownProgress != project.progress)
            {
                card.shownProgress = project.progress;
                // Progress is a fraction: 0.42 is passed as 42, and the card turns it back into a
                // fill of 0.42.
                card.SetProjectProgress(project.progress * 100);
            }
            // Points done, not points left: 200 to start with and 150 remaining shows 50.
            double done = project.startPoints - project.remainingPoints;
            if (card.shownPointsRemaining != done)
            {
                card.shownPointsRemaining = done;
                card.SetProjectPointsRemaining(done);
            }
        }
        else if (card.shownProjectVisible)
        {
            card.ShowProject(null, false);
            card.shownProjectVisible = false;
        }

        if (cost != card.shownBudget)
        {
            // InitializeLoca formats card.budget, so the new cost is stored first.
            card.budget = cost;
            card.InitializeLoca();
            card.shownBudget = cost;
        }

        double percent = fraction * 100;
        // Compared in whole percents: a move from 35.2 to 35.4 is skipped, one to 35.6 rounds to
        // 36 and updates the slider, which also brings up the hint.
        if (Math.Round(card.shownSliderValue, MidpointRounding.ToEven) != Math.Round(percent, MidpointRounding.ToEven))
        {
            card.SetBudgetSliderValue(percent);
            card.shownSliderValue = percent;
        }
    }

    /// <summary>The shown cards one above the other from the bottom, the first made lowest.</summary>
    public void LayoutCards()
    {
        // With a closed hardware card the R&D card stands at 58 + 8 = 66, with an open one at 156
        // + 8 = 164, and at 0 when the hardware card is hidden.
        float y = 0;
        foreach (var card in new[] { hwStatusCard, rndStatusCard })
        {
            if (!card || !card.GameObject.ActiveSelf) continue;
            var rt = card.rectTransform;
            var corner = System.Numerics.Vector2.Zero;
            rt.Set(corner, corner, corner, new System.Numerics.Vector2(WidgetLabsButton.Width, card.Large ? WidgetLabsButton.LargeHeight : WidgetLabsButton.SmallHeight), new System.Numerics.Vector2(0, y));
            y += rt.SizeDelta.Y + Gap;
        }
    }
}
