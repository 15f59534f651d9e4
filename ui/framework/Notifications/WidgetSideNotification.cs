using System.Numerics;
using Cartridge.Core.Config;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Core.Tools;
using Cartridge.Office.Animations;
using Cartridge.Office.Audio;
using Cartridge.UI.Framework.Panels;
using Kestrune.Common.Controllers;
using Kestrune.Common.Logging;
using Kestrune.Common.Tools;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Framework.Notifications;

/// <summary>
/// One card of the side stack: slides into its slot, shows a preview line, blinks once before it leaves, moves up when
/// cards above it leave and slides out. The slides and the blink run on the game clock, so a paused game freezes them.
/// </summary>
public class WidgetSideNotification : CachedComponentsBehaviour
{
    private static readonly Logger log = new(typeof(WidgetSideNotification));

    private const string SlideRoutine = "slide";
    private const string BlinkRoutine = "blink";

    public GameManager gameManager;
    public GameConfig gameConfig;
    public Sound sound;

    public float spawnDuration = 1.2f;
    public float despawnDuration = 0.3f;
    public float reorderDelay = 0.3f;
    public float warningFadeDuration = 5f;
    public float durationPreviewTextFadeIn = 0.2f;
    public float durationPreviewTextFadeOut = 0.2f;

    [Ui("face")] public Button button;
    [Ui("choice")] public GameObject goChoiceBackground;
    [Ui("mandatory")] public GameObject goMandatoryBackground;
    [Ui("tutorial")] public GameObject goTutorialBackground;
    [Ui("platform")] public GameObject goPlatformContainer;
    [Ui("storyAlert")] public GameObject goStoryAlert;
    [Ui("platform/icon")] public UIImage imagePlatformIcon;
    [Ui("icon")] public UIImage imageIcon;
    [Ui("title")] public TextGraphic textHeader;
    [Ui("preview")] public TextGraphic textPreview;
    [Ui("text")] public TextGraphic textBody;
    [Ui("bar")] public GameObject goTimeBar;
    [Ui("bar/fill")] public UIImage imageTimeLeft;
    [Ui("behind0")] public GameObject goBehindNear;
    [Ui("behind1")] public GameObject goBehindFar;
    public CanvasGroup canvasGroup;

    // The tap area reaches the card's own handler; a copy wires its own listener.
    protected override void OnCreate()
    {
        canvasGroup ??= GetComponent<CanvasGroup>();
        button.OnClick.AddListener(OnButton);
    }

    private Vector3 fadeInPosStart;
    private RectTransform fadeInPosEnd;
    private RectTransform fadeOutPosEnd;
    private RectTransform spawnPositionAnchor;
    private bool isMandatoryNotification;
    private bool isBlinking;
    private bool isFadingOut;

    /// <summary>The stack's tap handler; cleared once the card is tapped or leaves.</summary>
    public Func<WidgetSideNotification, bool> OnUserClick;

    /// <summary>Raised once, when the slide-out has ended.</summary>
    public event Action<WidgetSideNotification> OnFinish;

    public Notification Notification { get; set; }

    /// <summary>Milliseconds of game time at the end of the slide-in; 0 before.</summary>
    public double TimeGameAtFadeInFinish { get; set; }

    public bool FadeInFinished { get; private set; }

    public bool IsMandatoryInvokationTriggered { get; set; }

    public bool IsTextPreviewFadeOutTriggered { get; private set; }

    public string PreviewText { get; set; } = string.Empty;

    public bool IsFadingOut => isFadingOut;

    public RectTransform RectTransform => rectTransform;

    public float WarningFadeDuration => warningFadeDuration;

    private float GameSeconds() => gameManager != null ? (float)(gameManager.gameTime / 1000.0) : (float)Runtime.Time.Time;

    public bool IsChoiceNotification { set => SetActive(goChoiceBackground, value); }

    public bool IsTutorialNotification { set => SetActive(goTutorialBackground, value); }

    public bool IsPlatformNotification { set => SetActive(goPlatformContainer, value); }

    public bool IsStoryAlert { set => SetActive(goStoryAlert, value); }

    public bool IsMandatoryNotification
    {
        get => isMandatoryNotification;
        set
        {
            isMandatoryNotification = value;
            SetActive(goMandatoryBackground, value);
        }
    }

    public NotificationIconType IconType
    {
        set
        {
            imageIcon.Sprite = HouseLook.NotificationIcon(gameConfig, value);
        }
    }

    public bool IsIconTypeEnabled
    {
        set
        {
            imageIcon.Enabled = value;
        }
    }

    /// <summary>The preview line takes the place of the message's first lines while it shows.</summary>
    public bool IsTextPreviewEnabled
    {
        get => textPreview.GameObject.ActiveSelf;
        set
        {
            SetActive(textPreview.GameObject, value);
            SetActive(textBody.GameObject, !value);
        }
    }

    /// <summary>The message's first lines, cut short at the card's edge.</summary>
    public string BodyText
    {
        get => textBody.Text;
        set => textBody.Text = value ?? string.Empty;
    }

    /// <summary>The share of its life the card has left, drawn as the time bar; none hides the bar (a card that waits to be opened).</summary>
    public float? TimeLeft
    {
        get => goTimeBar.ActiveSelf ? imageTimeLeft.FillAmount : null;
        set
        {
            SetActive(goTimeBar, value.HasValue);
            if (value is { } left) imageTimeLeft.FillAmount = Math.Clamp(left, 0, 1);
        }
    }

    /// <summary>How many cards' plates peek out behind this one (at most two), for the messages waiting for a slot.</summary>
    public int WaitingBehind
    {
        get => (goBehindFar.ActiveSelf ? 1 : 0) + (goBehindNear.ActiveSelf ? 1 : 0);
        set
        {
            SetActive(goBehindNear, value >= 1);
            SetActive(goBehindFar, value >= 2);
        }
    }

    /// <summary>Starts the single warning blink; the flag stays set so the stack starts it once per card.</summary>
    public bool IsBlinking
    {
        get => isBlinking;
        set
        {
            isBlinking = value;
            StopRoutine(BlinkRoutine);
            if (!value) return;
            StartRoutine(ABVExtensions.FromToLerpRoutineCustomTime(GameSeconds, 0, 1, warningFadeDuration, 0,
                progress => SetAlpha(0.35f + 0.65f * (0.5f + 0.5f * MathF.Cos(progress * MathF.PI * 6))),
                () => SetAlpha(1)), BlinkRoutine);
        }
    }

    /// <summary>Resets a new or pooled card before it shows a message.</summary>
    public void Initialize()
    {
        IsMandatoryInvokationTriggered = false;
        FadeInFinished = false;
        TimeGameAtFadeInFinish = 0;
        Notification = null;
        isFadingOut = false;
        isBlinking = false;
        IsTextPreviewFadeOutTriggered = false;
        SetAlpha(1);
        IsStoryAlert = false;
        IsTextPreviewEnabled = false;
        WaitingBehind = 0;
        if (canvasGroup != null) canvasGroup.BlocksRaycasts = true;
        StopAllRoutines();
    }

    public void SetPlatformImage(Sprite sprite)
    {
        if (sprite != null) imagePlatformIcon.Sprite = sprite;
    }

    /// <summary>Slides from the start into the slot, or with <paramref name="skip"/> stands in the slot at once.</summary>
    public void FadeIn(RectTransform start, RectTransform slot, bool skip)
    {
        spawnPositionAnchor = start;
        if (!skip)
        {
            FadeVertical(start.Position, slot, spawnDuration, 0);
            return;
        }
        fadeInPosStart = start.Position;
        fadeInPosEnd = slot;
        OnUpdateFadeIn(1);
        FadeInFinished = true;
        TimeGameAtFadeInFinish = gameManager?.gameTime ?? 0;
    }

    /// <summary>Moves to another slot; a settled card waits a moment first.</summary>
    public void Reorder(Vector3 start, RectTransform slot)
    {
        float duration = spawnDuration;
        if (spawnPositionAnchor != null)
        {
            float full = MathF.Abs(spawnPositionAnchor.Position.Y - slot.Position.Y);
            if (full > 0) duration = Math.Clamp(MathF.Abs(start.Y - slot.Position.Y) / full, 0, 1) * spawnDuration;
        }
        FadeVertical(start, slot, duration, FadeInFinished ? reorderDelay : 0);
    }

    private void FadeVertical(Vector3 start, RectTransform slot, float duration, float delay)
    {
        StopRoutine(SlideRoutine);
        fadeInPosStart = start;
        fadeInPosEnd = slot;
        transform.Position = start;
        StartRoutine(ABVExtensions.FromToLerpRoutineCustomTime(GameSeconds, 0, 1, duration, delay, OnUpdateFadeIn, OnFinishFadeIn), SlideRoutine);
    }

    private void OnUpdateFadeIn(float progress)
    {
        if (fadeInPosEnd == null)
        {
            log.ErrorMain("fadeInPosEnd == null. Notification: " + Notification);
            return;
        }
        var end = fadeInPosEnd.Position;
        var from = new Vector3(end.X, fadeInPosStart.Y, fadeInPosStart.Z);
        transform.Position = Vector3.Lerp(from, end, Ease(progress));
        var local = transform.LocalPosition;
        transform.LocalPosition = new Vector3(local.X, local.Y, 0);
    }

    private void OnFinishFadeIn()
    {
        if (FadeInFinished) return;
        sound?.playSoundOnce("newNotification", 0.5);
        TimeGameAtFadeInFinish = gameManager?.gameTime ?? 0;
        FadeInFinished = true;
        textPreview.Text = PreviewText;
        if (!string.IsNullOrEmpty(PreviewText)) TextPreviewFadeIn();
    }

    /// <summary>Slides out to the end once; the card stops taking taps at once.</summary>
    public void FadeOut(RectTransform end)
    {
        if (isFadingOut) return;
        isFadingOut = true;
        StopRoutine(SlideRoutine);
        fadeOutPosEnd = end;
        var startPosition = transform.Position;
        if (canvasGroup != null) canvasGroup.BlocksRaycasts = false;
        StartRoutine(ABVExtensions.FromToLerpRoutineCustomTime(GameSeconds, 0, 1, despawnDuration, 0, progress =>
        {
            float x = fadeOutPosEnd == null ? startPosition.X : startPosition.X + (fadeOutPosEnd.Position.X - startPosition.X) * Ease(progress);
            var position = transform.Position;
            transform.Position = new Vector3(x, position.Y, position.Z);
            SetAlpha(1 - progress);
        }, OnFinishFadeOut), SlideRoutine);
    }

    private void OnFinishFadeOut()
    {
        if (!GameObject) return;
        StopAllRoutines();
        OnFinish?.Invoke(this);
    }

    public void TextPreviewFadeIn()
    {
        IsTextPreviewEnabled = true;
        var group = textPreview.GameObject.GetComponent<CanvasGroup>();
        Runtime?.Routines.Start(this, ABVExtensions.FromToLerpRoutineGameTime(0, 1, durationPreviewTextFadeIn, 0, a =>
        {
            if (group != null) group.Alpha = a;
        }));
    }

    /// <summary>Slides the preview line out by its own width, hides it, then runs the callback.</summary>
    public void TextPreviewFadeOut(Action callback)
    {
        IsTextPreviewFadeOutTriggered = true;
        var rect = textPreview.RectTransform;
        var start = rect.AnchoredPosition;
        float width = rect.Size.X;
        Runtime?.Routines.Start(this, ABVExtensions.FromToLerpRoutineGameTime(0, 1, durationPreviewTextFadeOut, 0,
            p => rect.AnchoredPosition = new Vector2(start.X - width * p, start.Y), () =>
            {
                IsTextPreviewEnabled = false;
                rect.AnchoredPosition = start;
                callback.InvokeSafeNoWarning();
            }));
    }

    public void ClearUserClickCallback() => OnUserClick = null;

    /// <summary>The card's tap; a mandatory card, which opens by itself, opens at a tap too rather than ignoring it.</summary>
    public void OnButton() => OnUserClick?.Invoke(this);

    public void StopRoutines() => StopAllRoutines();

    private void SetAlpha(float alpha)
    {
        if (canvasGroup != null) canvasGroup.Alpha = alpha;
    }

    private static void SetActive(GameObject go, bool value) => go?.SetActive(value);

    private static float Ease(float t) => t * t * (3 - 2 * t);
}
