using System.Numerics;
using Cartridge.Core.Config;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Core.Tools;
using Cartridge.Services.Telemetry;
using Cartridge.Tutorial;
using Kestrune.Common.Logging;
using Kestrune.Common.Tools;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Cartridge.Core.Views;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Panels;

namespace Cartridge.UI.Framework.Notifications;

/// <summary>
/// The modal message dialog: title, text, icon, optional picture and one to three answers. A game message hands the
/// chosen index to the caller's delegate; the fixed dialogs pause the game and leave the resume to their callbacks.
/// </summary>
public partial class PanelNotifications : AbstractABVPanel, INotificationDialog
{
    private static readonly Logger log = new(typeof(PanelNotifications));

    [Inject] private Facade.UI ui;
    [Inject] private GameConfig gameConfig;
    [Inject] private GameManager gameManager;
    [Inject(Optional = true)] private Cartridge.Services.Social.RateAppPrompt rateAppPrompt;

    [Ui("dialog")] public GameObject goNotification;
    [Ui("dim")] public GameObject goBlurBackground;
    [Ui("plate", Under = nameof(goNotification))] public Transform plate;
    [Ui("header/title", Under = nameof(plate))] public TextGraphic title;
    [Ui("text", Under = nameof(plate))] public TextGraphic text;
    [Ui("header/icon", Under = nameof(plate))] public UIImage imageIconNotificationType;
    [Ui("picture", Under = nameof(plate))] public UIImage imageOptional;
    [Ui("report", Under = nameof(plate))] public WidgetNotificationStyle reportStyle;
    [Ui("research", Under = nameof(plate))] public WidgetNotificationStyle researchStyle;
    [Ui("staff", Under = nameof(plate))] public GameObject specialStaffObj;
    [Ui("staff", Under = nameof(plate))] public SpecialStaffStarAnima specialStaffStar;
    [Ui("adLevel", Under = nameof(plate))] public Cartridge.Services.Adverts.AdRewardSys adLevel;
    [Ui("adTrai", Under = nameof(plate))] public Cartridge.Services.Adverts.AdTrai adTrai;

    /// <summary>One block per display style that has one of its own; the others show the dialog's text alone.</summary>
    public List<WidgetNotificationStyle> notificationStyles = new();

    /// <summary>Holds the answer keys, stacked in the order of the answers.</summary>
    [Ui("answers", Under = nameof(plate))] public Transform layoutButtons;

    /// <summary>The card frame behind the picture, shown with it.</summary>
    [Ui("pictureFrame", Under = nameof(plate))] public GameObject goPictureFrame;

    /// <summary>Who the message is from and the date it came, over the text; hidden when neither is known.</summary>
    [Ui("source", Under = nameof(plate))] public TextGraphic textSource;

    /// <summary>The page dots of a message with several pages.</summary>
    [Ui("pages", Under = nameof(plate))] public Transform pages;

    /// <summary>The answer keys under <see cref="layoutButtons"/>, in child order.</summary>
    public List<ABVButtonContainer> buttons = new();

    private FrameRate frameRateOnShow = FrameRate.Default;
    private float? leftBesidePicture;

    // Where the picture's and the frame's middles lie for a picture of the full place.
    private System.Numerics.Vector2? pictureMiddle, frameMiddle;
    private float? textBottomFree;
    private Action backButtonAction;

    /// <summary>The display style of the message shown last.</summary>
    public NotificationStyle CurrentStyle { get; private set; }

    /// <summary>Where the text goes for the current style; none after a report set-up.</summary>
    public TextGraphic CurrentStyleText { get; private set; }

    /// <summary>The number of answer buttons shown.</summary>
    public int ButtonCount { get; private set; }

    /// <summary>The message shown, or none for a fixed dialog.</summary>
    public Notification CurrentNotification { get; private set; }

    public bool HasBackButtonAction => backButtonAction != null;

    public bool IsNotificationVisible
    {
        get => goNotification.ActiveInHierarchy;
        set
        {
            bool wasActive = goNotification.ActiveSelf;
            goNotification.SetActive(value);
            goBlurBackground.SetActive(value);
            // Only a real change of visibility touches the frame rate: hiding a hidden dialog must not replace the
            // class another screen set meanwhile.
            if (!value && wasActive) gameController.SetFrameRate(frameRateOnShow);
            // Drawn over the other overlays (the side stack, the status bar) while it shows.
            if (value) Transform.SetAsLastSibling();
            if (value && !wasActive)
            {
                frameRateOnShow = gameController.FrameRate;
                gameController.SetFrameRate(FrameRate.Default);
            }
            // The office behind goes blurred while the dialog shows (again only on a real change, so a hidden dialog
            // does not take away the blur of another screen).
            var camera = gameController?.gameCamera;
            if (value != wasActive && camera) camera.IsBlurEnabled = value;
        }
    }

    public string Title
    {
        get => title.Text;
        set
        {
            title.Text = value ?? string.Empty;
        }
    }

    /// <summary>The text shown now.</summary>
    public string Text => CurrentStyleText?.Text ?? string.Empty;

    protected override void OnAwake()
    {
        base.OnAwake();
        CollectButtons();
    }

    protected override void OnInitOnce()
    {
        base.OnInitOnce();
        CollectButtons();
        IsNotificationVisible = false;
        RateAppAlertAdapter = GameObject.GetComponent<Cartridge.Services.Social.RateAppAlertAdapter>() ?? GameObject.AddComponent<Cartridge.Services.Social.RateAppAlertAdapter>();
        rateAppPrompt?.SetAlertAdapter(RateAppAlertAdapter);
    }

    /// <summary>The alert adapter lent to the rate-the-app prompt.</summary>
    public Cartridge.Services.Social.RateAppAlertAdapter RateAppAlertAdapter { get; private set; }

    // The badges number the answers as the keyboard's keys: 1 to 3 answer, Return answers a message with one answer,
    // Escape gives the cancel answer where there is one (never one of a decision's).
    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Fitted again while it shows: a text laid out after the dialog opened (its fonts or width not ready yet)
        // would otherwise keep the height measured before.
        if (IsNotificationVisible && fittedAnswers is { } shown) FitToContent(shown);
        if (!IsNotificationVisible || Runtime?.Input == null) return;
        if (gameController.GetUIPanel<PanelPromptYesNo>()?.IsNotificationVisible == true) return;
        var input = Runtime.Input;
        for (int i = 0; i < Math.Min(ButtonCount, AnswerCount); i++)
        {
            if (!input.GetKeyDown(Kestrune.Engine.Key.D1 + i)) continue;
            ClickButton(i);
            return;
        }
        if (ButtonCount == 1 && input.GetKeyDown(Kestrune.Engine.Key.Enter)) ClickButton(0);
        else if (backButtonAction != null && input.GetKeyDown(Kestrune.Engine.Key.Escape)) backButtonAction();
    }

    private void CollectButtons()
    {
        foreach (var block in new[] { reportStyle, researchStyle })
        {
            if (block != null && !notificationStyles.Contains(block)) notificationStyles.Add(block);
        }
        if (buttons.Count > 0) return;
        buttons.AddRange(layoutButtons.GameObject.GetComponentsInChildren<ABVButtonContainer>(true));
    }

    /// <summary>A game message with its buttons or options; the delegate hears the index of the answer.</summary>
    public void ShowGenericNotification(Notification notification, NotificationButton.NotificationButtonDelegate onClick, Action callback)
    {
        CollectButtons();
        backButtonAction = null;
        if (!notification.IsDecisionNotification)
        {
            backButtonAction = () =>
            {
                Dismiss(notification);
                onClick(notification, callback, notification.GetDefaultOption());
            };
        }

        var answers = AnswerLabels(notification).Select(label => new NotificationButton { Text = label, OnNotificationButton = onClick }).ToList();
        if (answers.Count > buttons.Count)
        {
            log.ErrorMain("The message has " + answers.Count + " answers but the dialog only " + buttons.Count + " buttons: " + notification);
            answers.RemoveRange(buttons.Count, answers.Count - buttons.Count);
        }

        TextRest();
        Title = notification.Header;
        specialStaffObj.SetActive(false);
        HideAdvertBlocks();
        var style = Notification.GetStyleFromIcon(notification.iconType);
        // A report that revealed knowledge shows it instead of a text; one that revealed nothing is a text dialog.
        bool report = style == NotificationStyle.Report && gameManager is not { researchReportNothing: true };
        showsReport = report;
        if (report)
        {
            SetStyleReport(style, notification.newTopic, notification.platformType, notification.genreType, notification.missionDic, notification.audience);
        }
        else
        {
            var block = SetStyle(style);
            if (notification.iconType == NotificationIconType.TopicResearch) block?.SetTopicRarity(notification.newTopic);
            if (CurrentStyleText != null) CurrentStyleText.Text = notification.Body ?? string.Empty;
        }
        EnableButtons(answers.Count, report ? string.Empty : notification.sourceId ?? string.Empty);
        SetIcon(notification.iconType);
        CurrentNotification = notification;
        IsNotificationVisible = true;
        for (int i = 0; i < answers.Count; i++)
        {
            int index = i;
            var answer = answers[i];
            InitializeButton(i, answer.Text, notification.isRTL, () => answer.OnNotificationButton?.Invoke(notification, callback, index), notification);
        }
        if (!report)
        {
            SetOptionalImage(notification.image);
            ShowPages(notification);
            ShowSource(notification);
            FitToContent(answers.Count);
        }
    }

    private float? textBottomFull, answersHeightFull, textTopFull;
    private int? fittedAnswers;

    /// <summary>The page shown of a message with several, counted from its first page; 0 for none.</summary>
    public int PageNumber { get; private set; }

    /// <summary>The pages of the message shown: those read and the ones still to follow.</summary>
    public int PageCount { get; private set; }

    private Notification shownPage;

    // Back to the full size every form of the dialog but the plain message is laid out for.
    private void RestoreSize()
    {
        fittedAnswers = null;
        goNotification.RectTransform.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, DialogHeight);
        if (textBottomFull is { } bottom) text.RectTransform.OffsetMin = new System.Numerics.Vector2(text.RectTransform.OffsetMin.X, bottom);
        if (layoutButtons is RectTransform answers && answersHeightFull is { } height) answers.SizeDelta = new System.Numerics.Vector2(answers.SizeDelta.X, height);
        if (pages != null) pages.GameObject.SetActive(false);
        ShowSource(null);
    }

    // The source line over the text, which moves down to make room for it.
    private void ShowSource(Notification notification)
    {
        if (textSource == null) return;
        string caption = notification?.SourceCaption?.Resolve();
        bool shown = !string.IsNullOrEmpty(caption);
        var textRect = text.RectTransform;
        textTopFull ??= textRect.OffsetMax.Y;
        float top = textTopFull.Value - (shown ? SourceRoom : 0);
        if (textRect.OffsetMax.Y != top) textRect.OffsetMax = new System.Numerics.Vector2(textRect.OffsetMax.X, top);
        if (textSource.GameObject.ActiveSelf != shown) textSource.GameObject.SetActive(shown);
        if (!shown) return;
        textSource.Text = caption;
        var rect = textSource.RectTransform;
        rect.OffsetMin = new System.Numerics.Vector2(textRect.OffsetMin.X, rect.OffsetMin.Y);
    }

    // The font's own line is tighter than the guide's paragraph pitch (a multiple of the size, taller for Chinese), so
    // the body's lines are spread to it from the height its lines take unspread.
    private void SpaceLines()
    {
        if (Runtime?.Text == null || string.IsNullOrEmpty(text.Text)) return;
        var theme = GameTheme.Load(Runtime);
        bool cjk = text.Text.Any(c => c is >= (char)0x2E80 and <= (char)0x9FFF or >= (char)0xFF00 and <= (char)0xFFEF);
        float pitch = cjk ? theme.CjkLineHeight : theme.LineHeight;
        if (pitch <= 0) return;
        text.LineSpacing = 1;
        var unspread = text.Layout;
        if (unspread.LineCount == 0 || unspread.PreferredSize.Y <= 0) return;
        float size = text is RichText rich ? rich.FontSizeDrawn : text.FontSize;
        text.LineSpacing = pitch * size * unspread.LineCount / unspread.PreferredSize.Y;
    }

    /// <summary>
    /// The dialog as high as its message needs: the text (or the framed picture with its page dots, whichever is
    /// taller) over the answers that are shown, no higher than the full dialog, where a long text shrinks to fit.
    /// </summary>
    private void FitToContent(int answerCount)
    {
        if (layoutButtons is not RectTransform answers) return;
        SpaceLines();
        fittedAnswers = answerCount;
        var textRect = text.RectTransform;
        textBottomFull ??= textRect.OffsetMin.Y;
        answersHeightFull ??= answers.SizeDelta.Y;
        float spacing = answers.GameObject.GetComponent<VerticalLayoutGroup>()?.Spacing ?? 0;
        float row = (answersHeightFull.Value - (AnswerCount - 1) * spacing) / AnswerCount;
        float shown = answerCount * row + Math.Max(0, answerCount - 1) * spacing;
        float margin = answers.AnchoredPosition.Y;
        if (answers.SizeDelta.Y != shown) answers.SizeDelta = new System.Numerics.Vector2(answers.SizeDelta.X, shown);
        float below = margin + shown + margin;
        if (textRect.OffsetMin.Y != below) textRect.OffsetMin = new System.Numerics.Vector2(textRect.OffsetMin.X, below);
        float above = -textRect.OffsetMax.Y;
        // The picture starts above the source line, where the text would without one.
        float sourceRoom = textTopFull is { } fullTop ? fullTop - textRect.OffsetMax.Y : 0;
        // As high as the picture is drawn: a wide one takes less than its place.
        float picture = imageOptional.GameObject.ActiveSelf ? imageOptional.RectTransform.SizeDelta.Y + FrameMargin + (pages is { } p && p.GameObject.ActiveSelf ? 34 : 0) - sourceRoom : 0;
        float content = Math.Max(text.PreferredHeight, picture);
        float height = Math.Clamp(above + content + below, above + row + below, DialogHeight);
        height = MathF.Ceiling(height);
        var dialog = goNotification.RectTransform;
        if (Math.Abs(dialog.Rect.Height - height) > 0.5f) dialog.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, height);
    }

    // A page that follows the one shown before counts on from it; any other message starts at its first page.
    private void ShowPages(Notification notification)
    {
        PageNumber = shownPage != null && ReferenceEquals(shownPage.multiPageNext, notification) ? PageNumber + 1 : 1;
        shownPage = notification;
        int count = PageNumber;
        for (var next = notification.multiPageNext; next != null && count < 999; next = next.multiPageNext) count++;
        PageCount = count;
        if (pages == null) return;
        bool paged = count > 1;
        pages.GameObject.SetActive(paged);
        if (!paged) return;
        var theme = GameTheme.Load(Runtime);
        int dots = Math.Min(count, MostPageDots);
        const float dot = 11, gap = 7, countWidth = 48;
        float width = dots * dot + (dots - 1) * gap + 8 + countWidth;
        var group = (RectTransform)pages;
        float pad = -text.RectTransform.OffsetMax.Y - theme.HeaderHeight;
        if (imageOptional.GameObject.ActiveSelf)
        {
            // Centred under the framed picture, which is narrower than its place when the picture is.
            var picture = imageOptional.RectTransform;
            group.Set(new(0, 1), new(0, 1), new(0, 1), new(width, 22), new(picture.OffsetMin.X + (picture.SizeDelta.X - width) / 2, picture.OffsetMin.Y - FrameMargin - 8));
        }
        else
        {
            // At the right under the header band, above the text.
            group.Set(new(1, 1), new(1, 1), new(1, 1), new(width, 22), new(-pad, -theme.HeaderHeight - 1));
        }
        for (int i = 0; i < MostPageDots; i++)
        {
            var child = pages.Find("dot_" + i);
            if (child == null) continue;
            child.GameObject.SetActive(i < dots);
            child.GameObject.RectTransform.AnchoredPosition = new System.Numerics.Vector2(i * (dot + gap), 0);
            var image = child.GameObject.GetComponent<UIImage>();
            // The pages read and the one open in teal; a long message's last dot stands for the rest.
            if (image != null) image.Color = i < Math.Min(PageNumber, dots) ? theme.Accent : theme.Well;
        }
        if (pages.Find("count")?.GameObject.GetComponent<TextGraphic>() is { } label)
        {
            label.Text = PageNumber + " / " + count;
            var place = label.RectTransform;
            place.OffsetMin = new System.Numerics.Vector2(dots * dot + (dots - 1) * gap + 8, place.OffsetMin.Y);
        }
    }

    private bool showsReport;

    // The options, or the one button: "OK" says "Next" while further pages follow.
    private static List<string> AnswerLabels(Notification notification)
    {
        if (notification.options != null && notification.options.Count > 0) return notification.OptionLabels;
        string label = notification.ButtonTextProperty;
        if (label == Notification.tagDefaultButtonOK)
        {
            label = notification.multiPageNext != null ? ABVExtensions.localize("Next") : ABVExtensions.localize("OK");
        }
        return new List<string> { label };
    }

    /// <summary>A game message open in the dialog is said again in the new language: its title, text and answers.</summary>
    protected override void OnInitializeLoca()
    {
        base.OnInitializeLoca();
        var notification = CurrentNotification;
        if (!IsNotificationVisible || notification == null) return;
        Title = notification.Header;
        if (!showsReport && CurrentStyleText != null) CurrentStyleText.Text = notification.Body ?? string.Empty;
        var labels = AnswerLabels(notification);
        for (int i = 0; i < labels.Count && i < buttons.Count; i++) buttons[i].Text = string.IsNullOrEmpty(labels[i]) ? ABVExtensions.localize("OK") : labels[i];
    }

    /// <summary>The one-button dialog ("OK") in the icon's style.</summary>
    public virtual void ShowNotification(string localizedTitle, string localizedText, string imageName, bool isRTL,
        NotificationIconType icon, Action buttonOKCallback)
    {
        ShowFixed(localizedTitle, localizedText, imageName, icon, 0, (ABVExtensions.localize("OK"), buttonOKCallback));
    }

    /// <summary>The yes/no dialog: yes in the second cell, no in the first.</summary>
    public virtual void ShowNotification(string localizedTitle, string localizedText, string imageName, bool isRTL,
        Action buttonYesCallback, Action buttonNoCallback, string btnStr, string btnNoStr)
    {
        ShowFixed(localizedTitle, localizedText, imageName, NotificationIconType.Info, 0,
            (string.IsNullOrEmpty(btnNoStr) ? ABVExtensions.localize("No") : btnNoStr, buttonNoCallback),
            (string.IsNullOrEmpty(btnStr) ? ABVExtensions.localize("Yes") : btnStr, buttonYesCallback));
    }

    /// <summary>The offer dialog: yes in the first cell, no in the second.</summary>
    public virtual void ShowNotification(string localizedTitle, string localizedText, string imageName, bool isRTL,
        string yesBtnStr, Action buttonYesCallback, string noBtnStr, Action buttonNoCallback, bool hasCloseBtn, bool isAd,
        string imageStr)
    {
        if (localizedTitle == ABVExtensions.localize("Video_Msg_Title")) AnalyticsEventManager.globalAd_active(1);
        else if (localizedTitle == ABVExtensions.localize("Contract_Title")) AnalyticsEventManager.globalAd_active(4);
        ShowFixed(localizedTitle, localizedText, imageName, NotificationIconType.Info, 1,
            (ABVExtensions.localize(yesBtnStr), buttonYesCallback), (ABVExtensions.localize(noBtnStr), buttonNoCallback));
        if (isAd) SetAdvertPicture(imageStr);
    }

    /// <summary>The training-advert offer with its two answers.</summary>
    public virtual void ShowNotificationTrai(string localizedTitle, string localizedText, string imageName, bool isRTL,
        string yesBtnStr, Action buttonYesCallback, string noBtnStr, Action buttonNoCallback, double tNum, double rNum,
        double sNum, double dNum, bool isAd, string desTra)
    {
        if (gameManager.hasAdVideo) AnalyticsEventManager.globalAd_active(3);
        ShowFixed(localizedTitle, localizedText, imageName, NotificationIconType.Info, 1,
            (ABVExtensions.localize(yesBtnStr), buttonYesCallback), (ABVExtensions.localize(noBtnStr), buttonNoCallback));
        adTrai.ShowAdTrai(tNum, dNum, sNum, rNum, desTra);
    }

    /// <summary>The video-advert offer of the office screen, with the player's advert level above the answers.</summary>
    public virtual void ShowNotificationPanleMain(string localizedTitle, string localizedText, string imageName, bool isRTL, string yesBtnStr,
        Action buttonYesCallback, string noBtnStr, Action buttonNoCallback, bool isAd, string imageStr, int adType)
    {
        ShowFixed(localizedTitle, localizedText, imageName, NotificationIconType.Info, 1,
            (ABVExtensions.localize(yesBtnStr), buttonYesCallback), (ABVExtensions.localize(noBtnStr), buttonNoCallback));
        if (isAd) SetAdvertPicture(imageStr);
        var settings = adLevel.dataStore?.settings;
        adLevel.GameObject.SetActive(true);
        adLevel.SetInfo(adLevel.GetAdExLevel(settings?.adRewardSys_adLvel ?? 1) ?? new Cartridge.Services.Adverts.AdReviewDataType());
        textBottomFree ??= text.RectTransform.OffsetMin.Y;
        text.RectTransform.OffsetMin = new Vector2(text.RectTransform.OffsetMin.X, DialogHeight - AdvertTextBottom);
    }

    private void HideAdvertBlocks()
    {
        adLevel.GameObject.SetActive(false);
        adTrai.GameObject.SetActive(false);
        if (textBottomFree is { } bottom) text.RectTransform.OffsetMin = new Vector2(text.RectTransform.OffsetMin.X, bottom);
    }

    // The pictures the advert forms name, from the icon set.
    private static string AdvertIcon(string imageStr) => imageStr switch
    {
        "money" => "icon_cash",
        "technology" => "icon_research",
        "report" => "icon_game_report",
        "contracts" => "icon_contract",
        _ => null,
    };

    private void SetAdvertPicture(string imageStr)
    {
        string icon = AdvertIcon(imageStr);
        if (icon == null || Runtime?.Resources == null) return;
        imageOptional.Sprite = Runtime.Resources.LoadSprite("icons/" + icon);
        imageOptional.GameObject.SetActive(imageOptional.Sprite != null);
        if (imageOptional.Sprite == null) return;
        TiltPicture(false);
        foreach (var rect in new[] { text.RectTransform, layoutButtons as RectTransform })
        {
            if (rect != null && leftBesidePicture is { } left) rect.OffsetMin = new Vector2(left, rect.OffsetMin.Y);
        }
    }

    /// <summary>The reward of a watched contract advert: one "OK".</summary>
    public void ShowNotificationNewGift(string localizedTitle, string localizedText, string imageName, bool isRTL, Action buttonYesCallback, string imageStr) =>
        ShowFixed(localizedTitle, localizedText, imageName, NotificationIconType.Info, 0, (ABVExtensions.localize("OK"), buttonYesCallback));

    /// <summary>The help on topic rarity, as the OK dialog.</summary>
    public void ShowTopicRarityNotification(string localizedTitle, string localizedText, string imageName, bool isRTL,
        NotificationIconType icon, Action buttonOKCallback) => ShowNotification(localizedTitle, localizedText, imageName, isRTL, icon, buttonOKCallback);

    /// <summary>The help on topic saturation, as the OK dialog.</summary>
    public void ShowNotificationTopicSaturationHelp(string localizedTitle, string localizedText, string imageName, bool isRTL,
        NotificationIconType icon, Action buttonOKCallback) => ShowNotification(localizedTitle, localizedText, imageName, isRTL, icon, buttonOKCallback);

    /// <summary>An office easter egg: one key with the caller's own label, no picture.</summary>
    public void ShowNotificationColoredEggs(string localizedTitle, string localizedText, bool isRTL, Action okCallback, string okStr) =>
        ShowFixed(localizedTitle, localizedText, string.Empty, NotificationIconType.Info, 0, (okStr, okCallback));

    /// <summary>A special staff member's dialog (the cleaner's mission): one "OK".</summary>
    public void ShowNotificationSpecialStaff(string localizedTitle, string localizedText, string imageName, bool isRTL, Action okCallback, int specialStaff)
    {
        ShowFixed(localizedTitle, localizedText, imageName, NotificationIconType.Info, 0, (ABVExtensions.localize("OK"), okCallback));
        specialStaffObj.SetActive(true);
        specialStaffStar.ShowAnima(specialStaff);
    }

    // The cancel answer is the one Escape gives: the only one, or the "no" of an offer.
    private void ShowFixed(string localizedTitle, string localizedText, string imageName, NotificationIconType icon, int cancel,
        params (string label, Action callback)[] answers)
    {
        CollectButtons();
        backButtonAction = () => ClickButton(cancel);
        gameManager.pause(true, false);
        HideAdvertBlocks();
        SetIcon(icon);
        TextRest();
        specialStaffObj.SetActive(false);
        Title = localizedTitle;
        SetStyle(Notification.GetStyleFromIcon(icon));
        if (CurrentStyleText != null) CurrentStyleText.Text = localizedText ?? string.Empty;
        EnableButtons(answers.Length, string.Empty);
        CurrentNotification = null;
        IsNotificationVisible = true;
        for (int i = 0; i < answers.Length; i++) InitializeButton(i, answers[i].label, false, answers[i].callback, null);
        SetOptionalImage(imageName);
    }

    private void TextRest()
    {
        RestoreSize();
        Title = string.Empty;
        if (CurrentStyleText != null) CurrentStyleText.Text = string.Empty;
    }

    private WidgetNotificationStyle SetStyle(NotificationStyle style)
    {
        CurrentStyle = style;
        var block = ActivateBlock(style);
        text.GameObject.SetActive(true);
        CurrentStyleText = text;
        return block;
    }

    // The report's sections are filled before the dialog shows, so the block's covers see this report.
    private void SetStyleReport(NotificationStyle style, Rules.Genres.TopicType newTopic, Rules.Market.PlatformType platform, List<Rules.Genres.GameGenreType> genres,
        Dictionary<string, int> missions, List<string> audiences)
    {
        CurrentStyle = style;
        CurrentStyleText = null;
        text.Text = string.Empty;
        var block = ActivateBlock(style);
        text.GameObject.SetActive(false);
        imageOptional.GameObject.SetActive(false);
        if (block == null) return;
        var revealedGenres = genres ?? new List<Rules.Genres.GameGenreType>();
        var revealedAudiences = audiences ?? new List<string>();
        if (newTopic != null) block.UnLockNewTopic(newTopic, revealedGenres, revealedAudiences);
        if (platform != null) block.SelectPlatform(platform, revealedGenres, revealedAudiences);
        if (missions != null) block.SelectMission(missions, revealedGenres);
    }

    private WidgetNotificationStyle ActivateBlock(NotificationStyle style)
    {
        WidgetNotificationStyle match = null;
        foreach (var block in notificationStyles)
        {
            bool active = match == null && block.NotificationStyle == style;
            block.GameObject.SetActive(active);
            if (active) match = block;
        }
        return match;
    }

    private void SetIcon(NotificationIconType iconType)
    {
        var sprite = HouseLook.NotificationIcon(gameConfig, iconType);
        imageIconNotificationType.Sprite = sprite;
        imageIconNotificationType.Enabled = sprite != null;
    }

    private void SetOptionalImage(string imageName)
    {
        Sprite sprite = string.IsNullOrEmpty(imageName) ? null : ui.GetOptionalNotificationImage(imageName);
        imageOptional.Sprite = sprite;
        imageOptional.GameObject.SetActive(sprite != null);
        if (goPictureFrame != null)
        {
            goPictureFrame.SetActive(sprite != null);
            var frame = FrameSize(sprite?.Size);
            goPictureFrame.RectTransform.SizeDelta = frame;
            imageOptional.RectTransform.SizeDelta = frame - new System.Numerics.Vector2(2 * FrameMargin);
            // A picture less tall than its place keeps to the place's top, level with the text beside it.
            pictureMiddle ??= imageOptional.RectTransform.AnchoredPosition;
            frameMiddle ??= goPictureFrame.RectTransform.AnchoredPosition;
            var rise = new System.Numerics.Vector2(0, (PictureHeight + 2 * FrameMargin - frame.Y) / 2);
            imageOptional.RectTransform.AnchoredPosition = pictureMiddle.Value + rise;
            goPictureFrame.RectTransform.AnchoredPosition = frameMiddle.Value + rise;
        }
        TiltPicture(sprite != null);
        // Without a picture the text and the answers take the picture's room as well.
        leftBesidePicture ??= text.RectTransform.OffsetMin.X;
        float left = sprite != null ? leftBesidePicture ?? 0 : imageOptional.RectTransform.OffsetMin.X;
        foreach (var rect in new[] { text.RectTransform, layoutButtons as RectTransform })
        {
            if (rect != null) rect.OffsetMin = new System.Numerics.Vector2(left, rect.OffsetMin.Y);
        }
    }

    /// <summary>
    /// The frame round a picture as it is drawn, whole and in its proportions, in the picture's place: a wide picture in
    /// the tall frame left bands of bare paper above and below it.
    /// </summary>
    public static System.Numerics.Vector2 FrameSize(System.Numerics.Vector2? picture)
    {
        var room = new System.Numerics.Vector2(PictureWidth, PictureHeight);
        if (picture is { X: > 0, Y: > 0 } drawn) room = drawn * MathF.Min(PictureWidth / drawn.X, PictureHeight / drawn.Y);
        return room + new System.Numerics.Vector2(2 * FrameMargin);
    }

    // A framed picture lies turned with its frame; an advert's bare icon stands straight.
    private void TiltPicture(bool tilted)
    {
        var turn = tilted ? System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitZ, PictureTilt * MathF.PI / 180) : System.Numerics.Quaternion.Identity;
        imageOptional.RectTransform.LocalRotation = turn;
        if (goPictureFrame != null) goPictureFrame.Transform.LocalRotation = turn;
    }

    /// <summary>Shows the first <paramref name="count"/> answer keys, stacked one below the other.</summary>
    public void EnableButtons(int count, string scoreID)
    {
        ButtonCount = count;
        for (int i = 0; i < buttons.Count; i++) AnswerRow(buttons[i]).SetActive(i < count);
        // The bank's decline looks destructive; every other answer keeps the key's own look.
        for (int i = 0; i < buttons.Count; i++) HouseLook.SetKeyFace(buttons[i], scoreID == "bailout" && count <= 2 && i == 1);
        if (layoutButtons is RectTransform rect) LayoutRebuilder.MarkLayoutForRebuild(rect);
    }

    // The answer's own row under the answers (its outline and badge), or the key itself.
    private GameObject AnswerRow(ABVButtonContainer key)
    {
        var t = key.Transform;
        while (t.Parent != null && t.Parent != layoutButtons) t = t.Parent;
        return t.Parent == layoutButtons ? t.GameObject : key.GameObject;
    }

    private void InitializeButton(int position, string label, bool isRTL, Action buttonCallback, Notification notification)
    {
        if (string.IsNullOrEmpty(label))
        {
            log.WarnMain("Empty button text. Falling back to 'OK'");
            label = ABVExtensions.localize("OK");
        }
        var button = buttons[position];
        button.Text = label;
        button.SetCallback(() => ABVButtonContainer.LockInvokeUnlock(() =>
        {
            Dismiss(notification);
            buttonCallback.InvokeSafe();
        }));
    }

    /// <summary>Closes the dialog after an answer, unless the message has a further page that will fill it at once.</summary>
    public void Dismiss(Notification notification)
    {
        if (notification == null || notification.multiPageNext == null)
        {
            if (CurrentStyleText != null) CurrentStyleText.Text = string.Empty;
            IsNotificationVisible = false;
            CurrentNotification = null;
            if (notification?.sourceId == "game_finish_message")
            {
                gameManager.company?.notifications.Add(new Notification(Notification.tagGameEnd) { isMandatory = true });
            }
        }
        backButtonAction = null;
    }

    /// <summary>The answer of the button at that position, as a click would give it (click lock included).</summary>
    public void ClickButton(int position) => buttons[position].Button?.OnClick.Invoke();
}
