using System.Numerics;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Core.Views;
using Cartridge.Office.Stage;
using Cartridge.Tutorial.Guides;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Notifications;
using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Management;
using Cartridge.UI.Office;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.Tutorial.Screens;

/// <summary>
/// The novice guidance's overlay: the screen darkened but for a frame round the target, which alone takes touches, the
/// step text in a box beside the frame, and a skip key. The frame follows its target at each frame, measured where it
/// stands on screen, so a moved menu or a scrolled list keeps it in place.
/// </summary>
public partial class PanelNoviceGuidance : AbstractABVPanel, IGuidanceView
{
    [Inject] private GameManager _gameManager;
    [Inject] private NoviceGuidanceManager _guidance;
    [Inject] private NewStage _stage;
    [Inject] private GameCamera _gameCamera;

    [Ui("mask")] public GameObject goMask;
    [Ui("mask/blocker")] public GuideMask guideMask;
    [Ui("mask/frame")] public RectTransform rectTarget;
    [Ui("mask/frame/message")] public RectTransform rectMessage;
    [Ui("mask/frame/message/text")] public RichTextUI descriptionLab;
    [Ui("mask/skip")] public Button buttonSkip;
    [Ui("mask/skip/Text")] public RichTextUI skipLab;
    [Ui("mask/shade_top")] public RectTransform shadeTop;
    [Ui("mask/shade_bottom")] public RectTransform shadeBottom;
    [Ui("mask/shade_left")] public RectTransform shadeLeft;
    [Ui("mask/shade_right")] public RectTransform shadeRight;

    private GuideTarget target;
    private int blockVersion;

    /// <summary>What the frame points at now; none while the mask blocks or is hidden.</summary>
    public GuideTarget Target => goMask.ActiveSelf && !guideMask.BlockAll ? target : null;

    /// <summary>The frame in window pixels, as last measured; none while no frame shows.</summary>
    public Rect? FrameRect => Target == null ? null : guideMask.Frame;

    public bool IsBlocking => goMask.ActiveSelf && guideMask.BlockAll;

    /// <summary>Where the step box was placed: its anchor on the frame and its pivot.</summary>
    public (Vector2 anchor, Vector2 pivot) MessagePlacement => (rectMessage.AnchorMin, rectMessage.Pivot);

    protected override void OnInitOnce()
    {
        base.OnInitOnce();
        goMask.SetActive(false);
        buttonSkip.OnClick.AddListener(SkipGuide);
        skipLab.TranslatedText = Loca.Get("tutorial_skip");
    }

    protected override void OnEnter(object onEnterParams)
    {
        base.OnEnter(onEnterParams);
        skipLab.TranslatedText = Loca.Get("tutorial_skip");
    }

    public bool CanStartGuide =>
        gameController.GetUIPanel<PanelSplashScreen>()?.IsVisible != true &&
        gameController.GetUIPanel<PanelLoading>()?.IsVisible != true &&
        gameController.GetUIPanel<PanelTutorial>()?.IsVisible != true;

    /// <summary>The first step's target by the guide: a figure, the first game's sales card, the report message or the hire key.</summary>
    public GuideTarget FindFirstTarget(NoviceGuidanceType guide)
    {
        skipLab.TranslatedText = Loca.Get("tutorial_skip");
        switch (guide?.id)
        {
            case NoviceGuidanceId.fristDevGame or NoviceGuidanceId.fristDevReserch or NoviceGuidanceId.fristContractJob or NoviceGuidanceId.fristHumanResources:
                return FigureShown(0) ? GuideTarget.Figure(0) : null;
            case NoviceGuidanceId.fristStaffTraining:
                return FigureShown(1) ? GuideTarget.Figure(1) : null;
            case NoviceGuidanceId.fristDevReport:
                var card = gameController.GetUIPanel<PanelGameEvents>()?.Sales?.GetWidget(c => c.saleType == SaleType.Game && c.GameObject.ActiveInHierarchy);
                return card == null ? null : GuideTarget.Of(card.buttonOpen.GameObject);
            case NoviceGuidanceId.fristDevReportOpen:
                var message = ReportCard();
                return message == null ? null : GuideTarget.Of(message.GameObject);
            case NoviceGuidanceId.fristEmployStaff:
                var hire = gameController.GetUIPanel<PanelGameEvents>()?.buttonFillPosition;
                return hire != null && hire.GameObject.ActiveInHierarchy ? GuideTarget.Of(hire.GameObject) : null;
            default:
                return null;
        }
    }

    private WidgetSideNotification ReportCard() =>
        gameController.GetUIPanel<PanelSideNotifications>()?.Cards.FirstOrDefault(c =>
            c != null && c.GameObject.ActiveInHierarchy && c.Notification?.iconType == NotificationIconType.GameReport);

    private bool FigureShown(int staffIndex) => FigureWindowRect(staffIndex) != null;

    public void Play(GuideTarget newTarget, NoviceGuidanceType guide)
    {
        if (guide != null) descriptionLab.TranslatedText = Loca.Get(guide.description);
        blockVersion++;
        target = newTarget;
        goMask.SetActive(true);
        guideMask.BlockAll = false;
        rectTarget.GameObject.SetActive(true);
        PlaceFrame();
    }

    public void BlockAll(float duration, Action callback)
    {
        int version = ++blockVersion;
        target = null;
        goMask.SetActive(true);
        guideMask.BlockAll = true;
        guideMask.Frame = null;
        rectTarget.GameObject.SetActive(false);
        Shade(null);
        if (duration > 0 && callback != null)
        {
            gameController.InvokeDelayedBySecondsRealTime(() =>
            {
                // A later play or block has taken over from this one.
                if (version == blockVersion) callback();
            }, duration);
        }
    }

    public void Close()
    {
        blockVersion++;
        target = null;
        guideMask.Frame = null;
        guideMask.BlockAll = false;
        goMask.SetActive(false);
    }

    /// <summary>The skip key: the running guide counts as done.</summary>
    public void SkipGuide()
    {
        _guidance.Skip();
        Close();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        ArmReportGuide();
        if (!goMask.ActiveSelf || guideMask.BlockAll) return;
        if (_guidance.IsRunning(NoviceGuidanceId.fristDevReportOpen) && target?.Element != null && (!target.Element.GameObject.ActiveInHierarchy ||
                Runtime.Input.PointerWentUp && guideMask.Frame is { } frame && frame.Contains(Runtime.Input.PointerPosition)))
        {
            // The report message was opened (the click in the frame reached its card): the game runs on, so its card
            // can open.
            _guidance.Complete(NoviceGuidanceId.fristDevReportOpen);
            return;
        }
        PlaceFrame();
    }

    // A report message that has slid into the stack arms the guide that points at it.
    private void ArmReportGuide()
    {
        if (_guidance.hasGuided(NoviceGuidanceId.fristDevReportOpen)) return;
        if (ReportCard() is { FadeInFinished: true }) _guidance.active(NoviceGuidanceId.fristDevReportOpen);
    }

    private RectTransform PanelRectTransform => (RectTransform)GameObject.Transform;

    /// <summary>The target's rectangle in window pixels, measured now; none while it is not on screen.</summary>
    public Rect? TargetWindowRect(GuideTarget guideTarget)
    {
        if (guideTarget == null) return null;
        if (guideTarget.IsFigure) return FigureWindowRect(guideTarget.StaffIndex);
        var element = guideTarget.Element;
        if (element == null || element.GameObject == null || !element.GameObject.ActiveInHierarchy) return null;
        return ElementProbe.WindowRect(Runtime, element);
    }

    private Rect? FigureWindowRect(int staffIndex)
    {
        var company = _gameManager.company;
        var cam = _gameCamera ? _gameCamera.Cam : null;
        if (company == null || staffIndex >= company.staff.Count || cam == null) return null;
        var member = company.staff[staffIndex];
        var box = _stage.children.FirstOrDefault(f => f.character == member)?.WorldTapBox();
        if (box == null) return null;
        var a = cam.WorldToScreenPoint(box.Value.a);
        var b = cam.WorldToScreenPoint(box.Value.b);
        return Rect.FromMinMax(new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }

    // The frame over the target as it stands now, the shade round it and the step box by the frame's quarter of the screen.
    private void PlaceFrame()
    {
        var window = TargetWindowRect(target);
        guideMask.Frame = window;
        if (window is not { } w)
        {
            rectTarget.GameObject.SetActive(false);
            Shade(null);
            return;
        }
        rectTarget.GameObject.SetActive(true);
        var panel = PanelRectTransform;
        panel.ScreenPointToLocal(new Vector2(w.XMin, w.YMax), out var min);
        panel.ScreenPointToLocal(new Vector2(w.XMax, w.Y), out var max);
        var local = Rect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max));
        var centre = new Vector2(local.X + local.Width / 2, local.Y + local.Height / 2);
        rectTarget.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(local.Width, local.Height), centre);
        var bounds = panel.Rect;
        var (anchor, pivot) = MessageAnchor(centre, local.Width, local.Height, bounds.Width, bounds.Height);
        var size = rectMessage.SizeDelta;
        var at = new Vector2(local.X + anchor.X * local.Width, local.Y + anchor.Y * local.Height);
        rectMessage.Set(anchor, anchor, pivot, size, KeepInside(at - pivot * size, size, bounds, MessageMargin));
        Shade(local);
    }

    private const float MessageMargin = 8;

    /// <summary>
    /// How far the step box must move to lie wholly on the screen: the quarters put it beside a wide frame or one at the
    /// screen's edge partly outside, where its text could not be read.
    /// </summary>
    public static Vector2 KeepInside(Vector2 boxMin, Vector2 boxSize, Rect bounds, float margin)
    {
        return new Vector2(Shift(boxMin.X, boxSize.X, bounds.XMin + margin, bounds.XMax - margin),
            Shift(boxMin.Y, boxSize.Y, bounds.YMin + margin, bounds.YMax - margin));

        static float Shift(float min, float size, float low, float high) =>
            min < low ? low - min : min + size > high ? Math.Max(high - (min + size), low - min) : 0;
    }

    /// <summary>
    /// The step box's anchor on the frame and its pivot: to the right of a frame whose left edge lies in the left
    /// quarter of the screen, else to its left; on the frame's top edge, or hanging from its middle when the frame's
    /// top lies in the upper quarter. Coordinates are the mask's own, origin at its centre.
    /// </summary>
    public static (Vector2 anchor, Vector2 pivot) MessageAnchor(Vector2 centre, float width, float height, float maskWidth, float maskHeight)
    {
        bool left = centre.X - width * 0.5f < -0.25f * maskWidth;
        bool high = centre.Y + height * 0.5f > 0.25f * maskHeight;
        return (left, high) switch
        {
            (true, false) => (new Vector2(1, 1), new Vector2(0.2f, 0)),
            (true, true) => (new Vector2(1, 0.5f), new Vector2(-0.2f, 1)),
            (false, false) => (new Vector2(0, 1), new Vector2(0.8f, 0)),
            (false, true) => (new Vector2(0, 0.5f), new Vector2(1.2f, 1)),
        };
    }

    // The darkening: four plates round the hole, or one over everything while blocking.
    private void Shade(Rect? hole)
    {
        var b = PanelRectTransform.Rect;
        var half = new Vector2(0.5f);
        void Place(RectTransform plate, float x0, float y0, float x1, float y1) =>
            plate.Set(half, half, half, new Vector2(MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0)), new Vector2((x0 + x1) / 2, (y0 + y1) / 2));
        if (hole is not { } h)
        {
            Place(shadeTop, b.X, b.Y, b.XMax, b.YMax);
            Place(shadeBottom, 0, 0, 0, 0);
            Place(shadeLeft, 0, 0, 0, 0);
            Place(shadeRight, 0, 0, 0, 0);
            return;
        }
        Place(shadeTop, b.X, h.YMax, b.XMax, b.YMax);
        Place(shadeBottom, b.X, b.Y, b.XMax, h.Y);
        Place(shadeLeft, b.X, h.Y, h.X, h.YMax);
        Place(shadeRight, h.XMax, h.Y, b.XMax, h.YMax);
    }
}
