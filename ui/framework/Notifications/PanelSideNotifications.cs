using System.Numerics;
using Cartridge.Core.Config;
using Cartridge.Core.Notifications;
using Cartridge.Core.Placeholders;
using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Core.States;
using Cartridge.Core.Tools;
using Cartridge.Tutorial;
using Kestrune.Common.Logging;
using Kestrune.Common.Tools;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Cartridge.Tutorial.Screens;
using Cartridge.Core.Views;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Panels;

namespace Cartridge.UI.Framework.Notifications;

/// <summary>
/// The column of small message cards at the side of the office. Messages queue, slide in one by one, age on the game
/// clock, warn before they leave and open the message dialog when tapped; mandatory ones open by themselves. Saved with
/// the company.
/// </summary>
public partial class PanelSideNotifications : AbstractABVPanel, ICompanySaveParticipant
{
    public const int Capacity = 20;

    private static readonly Logger log = new(typeof(PanelSideNotifications));

    [Inject] private Facade.UI ui;
    [Inject] private GameManager gameManager;
    [Inject] private General general;
    [Inject] private GameConfig gameConfig;
    [Inject] private CompanySaveParticipants saveParticipants;

    /// <summary>Holds the 20 slot targets, slot 0 at the top.</summary>
    [Ui("layoutStack")] public RectTransform layoutStack;
    [Ui("spawnPosition")] public RectTransform spawnPosition;
    [Ui("fadeOutPosition")] public RectTransform fadeOutPosition;
    [Ui("cards")] public RectTransform transformSpawnedNotifications;

    /// <summary>The frame that grows from a tapped card to the dialog's place.</summary>
    [Ui("frame")] public RectTransform rectNotificationBackground;
    [Ui("frameEnd")] public RectTransform transformNotificationAnchor;

    /// <summary>The card every message's card is copied from.</summary>
    [Ui("cardTemplate")] public GameObject cardTemplate;

    public float animationNotificationDuration = 1f;
    public float timeMaxPreviewText = 6f;
    public float consecutiveSideSpawnDelay = 0.25f;
    public float slotHeight = 108f;
    public Vector2 notificationAnimationStartSize = new(130, 100);

    /// <summary>Makes a new card; the panel's default look when the layout sets none.</summary>
    public Func<Transform, WidgetSideNotification> widgetSideNotificationFactory;

    private readonly List<RectTransform> targetTransforms = new();
    private readonly List<WidgetSideNotification> spawnedNotifications = new();
    private readonly List<WidgetSideNotification> spawnedNotificationsToRemove = new();
    private readonly List<WidgetSideNotification> widgetsPool = new();
    private readonly List<Notification> delayedNotifications = new();
    private double timeGameLastSideSpawn = double.MinValue;
    private Vector2 notificationTargetSize;
    private Vector3 notificationAnchorPosition;
    private bool isSetUp;
    private RoutineHandle pendingTap;
    private WidgetSideNotification pendingCard;
    private Canvas cardsLayer;

    /// <summary>A tapped card is animating into the dialog.</summary>
    public bool IsNotificationPending { get; private set; }

    /// <summary>The cards on screen, oldest first.</summary>
    public IReadOnlyList<WidgetSideNotification> Cards => spawnedNotifications;

    /// <summary>The messages waiting for their card, in order.</summary>
    public IReadOnlyList<Notification> Queue => delayedNotifications;

    private double gameTime => gameManager.gameTime;

    private float lifeTime => gameConfig.notificationLifeTime;

    private float mandatoryDelay => gameConfig.notificationMandatoryDelay;

    // The stack keeps its cards in the company's save; a stack built without the game's container (the layout lint) is in none.
    protected override void OnAwake()
    {
        base.OnAwake();
        saveParticipants.Register(this);
    }

    protected override void OnInitOnce()
    {
        base.OnInitOnce();
        EnsureSetUp();
    }

    // The stack can receive messages before the state machine first enters it (a load), so set-up runs on first need.
    private void EnsureSetUp()
    {
        if (isSetUp) return;
        isSetUp = true;
        EngineExtensions.DestroyAllChildren(layoutStack);
        targetTransforms.Clear();
        for (int i = 0; i < Capacity; i++)
        {
            var slot = new GameObject("target_" + i, layoutStack, rectTransform: true).RectTransform;
            slot.Set(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), layoutStack.Rect.Size, new Vector2(0, -i * slotHeight));
            // The column runs past the window's bottom; only the slots inside it take cards.
            slot.GameObject.AddComponent<Overhang>();
            targetTransforms.Add(slot);
        }
        notificationTargetSize = rectNotificationBackground.SizeDelta;
        rectNotificationBackground.GameObject.SetActive(false);
        cardsLayer = transformSpawnedNotifications.GameObject.GetComponent<Canvas>() ?? transformSpawnedNotifications.GameObject.AddComponent<Canvas>();
    }

    /// <summary>Queues a message for its card.</summary>
    public void Spawn(Notification notification)
    {
        notification.isRTL = GameController.IsCurrentLanguageRTL;
        delayedNotifications.Add(notification);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        Tick();
    }

    /// <summary>One step of the stack: at most one spawn, then the ages of every settled card.</summary>
    public void Tick()
    {
        EnsureSetUp();
        double now = gameTime;
        if (delayedNotifications.Count > 0 && (now < timeGameLastSideSpawn || now > timeGameLastSideSpawn + consecutiveSideSpawnDelay * 1000))
        {
            if (SpawnImmediate(delayedNotifications[0], false) != null)
            {
                delayedNotifications.RemoveAt(0);
                timeGameLastSideSpawn = now;
            }
        }

        foreach (var card in spawnedNotifications.ToList())
        {
            if (!card.FadeInFinished || card.IsFadingOut) continue;
            double age = now - card.TimeGameAtFadeInFinish;
            if (card.TimeLeft.HasValue) card.TimeLeft = (float)(1 - age / (lifeTime * 1000));
            var message = card.Notification;
            bool interview = message?.isGameInterview == true;
            bool interviewOver = interview && company != null &&
                                 !company.isGameProgressBetween(0, gameConfig.notificationGameInterviewDisappearProgress);

            if (age > timeMaxPreviewText * 1000 && !card.IsTextPreviewFadeOutTriggered)
            {
                card.TextPreviewFadeOut(() => card.IsStoryAlert = message != null && (message.isStoryAlert || message.isGameInterview));
            }
            if (!card.IsBlinking && !IsWaitingForAnswer(card))
            {
                bool interviewWarns = interview && company != null &&
                                      !company.isGameProgressBetween(0, gameConfig.notificationGameInterviewBlinkProgress);
                if (interviewWarns || age > (lifeTime - card.WarningFadeDuration) * 1000) card.IsBlinking = true;
            }
            if (card.IsMandatoryNotification && age > mandatoryDelay * 1000)
            {
                if (!card.IsMandatoryInvokationTriggered && OnUserClick(card)) card.IsMandatoryInvokationTriggered = true;
                continue;
            }
            // A decision is never answered for the player: its card waits until it is opened.
            if (IsWaitingForAnswer(card)) continue;
            if (interviewOver || age / (lifeTime * 1000) >= 1) Dismiss(card, false);
        }

        foreach (var card in spawnedNotificationsToRemove) spawnedNotifications.Remove(card);
        spawnedNotificationsToRemove.Clear();
        ShowWaiting();
    }

    // The lowest card, once settled, shows the plates of the messages that wait for a slot behind it.
    private void ShowWaiting()
    {
        for (int i = 0; i < spawnedNotifications.Count; i++)
        {
            var card = spawnedNotifications[i];
            bool lowest = i == spawnedNotifications.Count - 1 && card.FadeInFinished && !card.IsFadingOut;
            card.WaitingBehind = lowest ? Math.Min(2, delayedNotifications.Count) : 0;
        }
    }

    private static bool IsWaitingForAnswer(WidgetSideNotification card) => card.Notification?.IsDecisionNotification == true;

    private Core.Model.Company company => gameManager.company;

    /// <summary>
    /// The slots that lie inside the window above the office's bottom row: a card below the window's edge would age and
    /// leave unseen, one in the bottom row would cover the hire key, so only these take cards and further messages wait
    /// in the queue.
    /// </summary>
    public int VisibleCapacity
    {
        get
        {
            EnsureSetUp();
            var canvas = Transform.Root as RectTransform;
            if (canvas == null) return Capacity;
            var corners = new Vector3[4];
            canvas.GetWorldCorners(corners);
            float top = Math.Max(corners[0].Y, corners[2].Y);
            float bottom = Math.Min(corners[0].Y, corners[2].Y);
            bottom += ColumnBottomReserve * (top - bottom) / Math.Max(1, canvas.Rect.Height);
            int fit = 0;
            foreach (var slot in targetTransforms)
            {
                slot.GetWorldCorners(corners);
                if (Math.Min(corners[0].Y, corners[2].Y) < bottom - 0.5f || Math.Max(corners[0].Y, corners[2].Y) > top + 0.5f) break;
                fit++;
            }
            return Math.Max(1, fit);
        }
    }

    /// <summary>
    /// Puts a card for the message on screen; none while every slot inside the window is taken (the message stays
    /// queued, answered by nobody until the player sees it). <paramref name="skipFadeIn"/> places it in its slot at once.
    /// </summary>
    public WidgetSideNotification SpawnImmediate(Notification notification, bool skipFadeIn)
    {
        EnsureSetUp();
        if (spawnedNotifications.Count >= Math.Min(Capacity, VisibleCapacity)) return null;

        WidgetSideNotification card;
        if (widgetsPool.Count > 0)
        {
            card = widgetsPool[0];
            widgetsPool.RemoveAt(0);
            card.GameObject.SetActive(true);
        }
        else
        {
            card = (widgetSideNotificationFactory ?? CopyCard)(transformSpawnedNotifications);
            card.OnFinish += WidgetNotificationOnFinish;
        }
        card.gameManager = gameManager;
        card.gameConfig = gameConfig;
        card.sound = sound;
        card.Initialize();
        card.PreviewText = PreviewOf(notification);
        card.OnUserClick = OnUserClick;

        var slot = targetTransforms[spawnedNotifications.Count];
        card.Transform.SetParent(transformSpawnedNotifications, false);
        card.Transform.LocalScale = Vector3.One;
        card.Transform.SetAsFirstSibling();
        card.Notification = notification;
        card.FadeIn(spawnPosition, slot, skipFadeIn);
        spawnedNotifications.Add(card);

        card.IsChoiceNotification = notification.IsDecisionNotification || notification.iconType == NotificationIconType.IllegalActivities;
        card.IsMandatoryNotification = notification.isMandatory || gameManager.GetIsAutoPopup(notification);
        card.IsTutorialNotification = notification.iconType == NotificationIconType.Tutorial;
        card.IconType = notification.iconType;
        LocalizedLabel.Show(card.textHeader, notification.HeaderText);
        card.BodyText = BodyOf(notification);
        // A card that waits to be opened does not run out.
        card.TimeLeft = card.IsMandatoryNotification || IsWaitingForAnswer(card) ? null : 1;
        // A message's picture may be a topic's or a story's, which the card does not show: no platform, no error.
        var platformIcon = string.IsNullOrEmpty(notification.image) ? null : gameConfig.FindPlatformIcon(notification.image);
        card.IsPlatformNotification = platformIcon != null;
        card.IsIconTypeEnabled = platformIcon == null;
        card.SetPlatformImage(platformIcon);
        return card;
    }

    // None when it would only say the title again (some messages are headed with their preview's own key).
    private static string PreviewOf(Notification notification)
    {
        if (string.IsNullOrEmpty(notification.previewTextLocaKey)) return string.Empty;
        string preview = ABVExtensions.localize(notification.previewTextLocaKey, "heading");
        return preview == notification.Header ? string.Empty : preview;
    }

    /// <summary>The message's first page as one paragraph, which the card cuts short at its edge.</summary>
    public static string BodyOf(Notification notification)
    {
        string body = notification.Body ?? string.Empty;
        int page = body.IndexOf(Notification.PageBreak, StringComparison.Ordinal);
        if (page >= 0) body = body[..page];
        return string.Join(' ', body.Split(['\n', '\r'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }

    /// <summary>Cards already shown take the new language (their titles follow it by themselves).</summary>
    protected override void OnInitializeLoca()
    {
        base.OnInitializeLoca();
        foreach (var card in spawnedNotifications)
        {
            if (card.Notification == null) continue;
            card.PreviewText = PreviewOf(card.Notification);
            if (card.FadeInFinished) card.textPreview.Text = card.PreviewText;
            card.BodyText = BodyOf(card.Notification);
        }
    }

    // Each copy named apart, so that a test driver can tell the cards on the stack by their paths.
    private int cardCopies;

    private WidgetSideNotification CopyCard(Transform parent)
    {
        var copy = Runtime.Instantiate(cardTemplate, parent);
        copy.Name = "sideNotification" + ++cardCopies;
        // Placed by its top centre, as the slots are.
        var top = new Vector2(0.5f, 1);
        copy.RectTransform.Set(top, top, top, copy.RectTransform.Rect.Size, Vector2.Zero);
        copy.SetActive(true);
        return copy.GetComponent<WidgetSideNotification>();
    }

    /// <summary>The first card on screen, oldest first, for which the test holds.</summary>
    public WidgetSideNotification GetWidget(Func<WidgetSideNotification, bool> predicate) => spawnedNotifications.FirstOrDefault(predicate);

    /// <summary>A tap on a card, or a mandatory card opening by itself. False when the office is not free for it.</summary>
    public bool OnUserClick(WidgetSideNotification card)
    {
        var machine = gameController.FsmSystem;
        if (machine != null && machine.CurrentStateName != GameStateMain.staticStateName) return false;
        var dialog = gameController.GetUIPanel<PanelNotifications>();
        if (dialog != null && dialog.IsNotificationVisible) return false;
        if (IsCommandMenuOpen()) return false;
        var tutorial = gameController.GetUIPanel<PanelTutorial>();
        if (tutorial != null && (tutorial.IsVisible || IsTutorialMessagePending(tutorial))) return false;
        if (IsNotificationPending)
        {
            log.WarnMain("IsNotificationPending == true. Not reacting to click.");
            return false;
        }

        IsNotificationPending = true;
        pendingCard = card;
        card.IsMandatoryInvokationTriggered = true;
        card.ClearUserClickCallback();
        sound.playSoundOnce("clickSound", 0.5);
        gameManager.pause(true, false);
        var message = card.Notification;
        notificationAnchorPosition = card.Transform.Position;
        rectNotificationBackground.GameObject.SetActive(true);
        pendingTap = Runtime.Routines.Start(this, ABVExtensions.FromToLerpRoutineGameTime(0, 1, animationNotificationDuration, 0, OnUpdateFadeIn, () =>
        {
            pendingTap = null;
            pendingCard = null;
            rectNotificationBackground.GameObject.SetActive(false);
            Remove(card, false);
            IsNotificationPending = false;
            ui.showGenericNotification(message, null);
        }));
        return true;
    }

    // The cards are the office's: over another screen (the reviews, the menu) they would cover its texts and keys
    // and could not be opened, so they are not drawn there; they stay on the stack and keep their routines.
    protected override void OnEnter(object onEnterParams)
    {
        base.OnEnter(onEnterParams);
        EnsureSetUp();
        string state = gameController.FsmSystem?.CurrentStateName;
        cardsLayer.Hidden = state != null && state != GameStateMain.staticStateName && state != GameStateSplashScreen.staticStateName;
        // A slide another screen cut short died with the hidden stack: a card left on its way in would never settle,
        // age or open, and the messages behind it would wait for its slot for good.
        for (int i = 0; i < spawnedNotifications.Count && i < targetTransforms.Count; i++)
        {
            var card = spawnedNotifications[i];
            if (!card.IsFadingOut) card.Reorder(card.Transform.Position, targetTransforms[i]);
        }
    }

    /// <summary>Whether the cards are drawn and take taps: only in the office (and the start screen's previews).</summary>
    public bool AreCardsShown => !cardsLayer.Hidden;

    // Another screen took over while a tapped card was on its way to the dialog (a due review opening its screen):
    // the routine dies with the hidden stack, so the tap is undone here and the card waits to be opened again.
    protected override void OnLeave()
    {
        base.OnLeave();
        CancelPendingTap();
    }

    private void CancelPendingTap()
    {
        if (!IsNotificationPending) return;
        if (pendingTap != null) Runtime?.Routines.Stop(pendingTap);
        pendingTap = null;
        rectNotificationBackground.GameObject.SetActive(false);
        IsNotificationPending = false;
        var card = pendingCard;
        pendingCard = null;
        if (card == null || !spawnedNotifications.Contains(card) || card.IsFadingOut) return;
        card.OnUserClick = OnUserClick;
        card.IsMandatoryInvokationTriggered = false;
    }

    // The office screen's command menu covers the cards while it is open.
    private bool IsCommandMenuOpen() =>
        gameController.GetUIPanel<Cartridge.UI.Office.PanelMain>()?.isMenuOpen() == true;

    // A tutorial message about to open takes the screen first.
    private static bool IsTutorialMessagePending(PanelTutorial tutorial) => tutorial.IsMessagePending;

    public void OnUpdateFadeIn(float progress)
    {
        float t = progress * progress * (3 - 2 * progress);
        rectNotificationBackground.SizeDelta = Vector2.Lerp(notificationAnimationStartSize, notificationTargetSize, t);
        var end = transformNotificationAnchor.Position;
        var from = notificationAnchorPosition;
        rectNotificationBackground.Position = new Vector3(from.X + (end.X - from.X) * t, from.Y + (end.Y - from.Y) * t, rectNotificationBackground.Position.Z);
    }

    /// <summary>A card nobody opened: its message is applied (never a decision, those wait) and the card leaves.</summary>
    public void Dismiss(WidgetSideNotification card, bool removeImmediate)
    {
        var message = card.Notification;
        if (message != null)
        {
            general.notificationShown(message, message.GetDefaultOption(), true);
            RemoveAllMultiMessagesFromActive(message);
        }
        else
        {
            log.WarnMain("item.Notification == null. This should not happen outside of the scene testbed.");
        }
        Remove(card, removeImmediate);
    }

    /// <summary>Takes the card off: the cards below it move up one slot.</summary>
    public void Remove(WidgetSideNotification card, bool removeImmediate)
    {
        card.ClearUserClickCallback();
        card.FadeOut(fadeOutPosition);
        int index = spawnedNotifications.IndexOf(card);
        for (int k = index + 1; k >= 1 && k < spawnedNotifications.Count; k++)
        {
            var below = spawnedNotifications[k];
            if (!below.IsFadingOut) below.Reorder(below.Transform.Position, targetTransforms[k - 1]);
        }
        if (removeImmediate) spawnedNotifications.Remove(card);
        else if (!spawnedNotificationsToRemove.Contains(card)) spawnedNotificationsToRemove.Add(card);
    }

    /// <summary>The message and every later page of it leave the company's active messages.</summary>
    public void RemoveAllMultiMessagesFromActive(Notification notification)
    {
        var active = company?.activeNotifications;
        for (var page = notification; page != null && active != null; page = page.multiPageNext) active.Remove(page);
    }

    public void WidgetNotificationOnFinish(WidgetSideNotification card)
    {
        if (!card || widgetsPool.Contains(card)) return;
        card.GameObject.SetActive(false);
        widgetsPool.Add(card);
    }

    /// <summary>Every card (pooled ones too) is destroyed and the queue emptied.</summary>
    public void Clear()
    {
        CancelPendingTap();
        EngineExtensions.DestroyAllChildren(transformSpawnedNotifications);
        widgetsPool.Clear();
        spawnedNotifications.Clear();
        spawnedNotificationsToRemove.Clear();
        delayedNotifications.Clear();
    }

    void ICompanySaveParticipant.SaveInto(SaveDataCompany record) => record.sideNotifications = Save();

    // An older save has no side stack: the stack starts empty rather than keeping the last game's cards.
    void ICompanySaveParticipant.LoadFrom(SaveDataCompany record) => Load(record.sideNotifications ?? new SaveDataSideNotification());

    public SaveDataSideNotification Save()
    {
        var record = new SaveDataSideNotification();
        foreach (var card in spawnedNotifications)
        {
            if (spawnedNotificationsToRemove.Contains(card) || card.IsFadingOut) continue;
            record.spawnedNotifications.Add(new SaveDataSpawnedSideNotification
            {
                notification = card.Notification,
                timeGameAtFadeInFinish = card.FadeInFinished ? card.TimeGameAtFadeInFinish : gameTime,
            });
        }
        record.delayedNotifications.AddRange(delayedNotifications);
        return record;
    }

    /// <summary>Cards stand in their slots at once with their saved ages; the queue follows by the spawn rule.</summary>
    public void Load(SaveDataSideNotification record)
    {
        EnsureSetUp();
        Clear();
        var waiting = new List<Notification>();
        foreach (var saved in record?.spawnedNotifications ?? new List<SaveDataSpawnedSideNotification>())
        {
            if (saved?.notification == null) continue;
            var message = Notification.load(saved.notification);
            var card = SpawnImmediate(message, true);
            // A card with no slot in this window waits at the head of the queue rather than being lost.
            if (card != null) card.TimeGameAtFadeInFinish = saved.timeGameAtFadeInFinish;
            else waiting.Add(message);
        }
        delayedNotifications.AddRange(waiting);
        delayedNotifications.AddRange((record?.delayedNotifications ?? new List<Notification>()).Where(n => n != null).Select(Notification.load));
        timeGameLastSideSpawn = double.MinValue;
    }
}
