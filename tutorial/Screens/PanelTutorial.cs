using Cartridge.Core.Config;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Tutorial.Guides;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Notifications;
using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Management;
using Cartridge.UI.Office;
using Kestrune.Common.Localisation;
using Kestrune.Common.Tools;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.Tutorial.Screens;

/// <summary>
/// The tutorial card over whatever screen is up: the page's title and text, a page counter and a hint to click on. It
/// holds the game still while it shows; a click turns the page or, on the last page, closes it, and Escape closes it
/// at once. Closing it on the welcome of a new company or on the first sales arms the first or second novice guide.
/// </summary>
public partial class PanelTutorial : AbstractABVPanel
{
    private const string BackKeyRoutine = "tutorialBackKey";

    [Inject] private GameManager _gameManager;
    [Inject] private GameConfig _gameConfig;
    [Inject] private Tutorial _tutorial;
    [Inject] private NoviceGuidanceManager _guidance;

    [Ui("continue")] public Button buttonContinue;
    [Ui("card/header/title")] public RichTextUI textTitle;
    [Ui("card/text")] public RichTextUI textMessage;
    [Ui("card/page")] public RichTextUI textPage;
    [Ui("card/hint")] public RichTextUI textTapToContinue;

    private List<Notification> notifications = new();
    // Pages handed in while a card shows wait their turn rather than replace it.
    private readonly Queue<List<Notification>> waiting = new();
    private int pendingShows;
    private bool wasPaused;
    private FrameRate frameRateOnShow;

    public int currentPage { get; private set; }

    /// <summary>The pages being shown.</summary>
    public IReadOnlyList<Notification> Pages => notifications;

    /// <summary>True from a delayed show until its pages are up; a card that waits for a running guide is not on its way yet.</summary>
    public bool IsMessagePending => pendingShows > 0 && _guidance.CurrentGuide == null;

    /// <summary>Raised on every dismissal.</summary>
    public event Action OnDismiss;

    protected override void OnInitOnce()
    {
        base.OnInitOnce();
        IsVisible = false;
        buttonContinue.OnClick.AddListener(OnButtonContinue);
    }

    protected override void OnEnter(object onEnterParams)
    {
        base.OnEnter(onEnterParams);
        IsVisible = false;
    }

    /// <summary>
    /// Shows the pages after the configured real-time delay, once neither a message nor the main menu is up and no guide
    /// runs (its mask would lie over the card and take the clicks meant for it).
    /// </summary>
    public void ShowMessageDelayed(List<Notification> overlayTutorialNotifications)
    {
        var pages = overlayTutorialNotifications?.ToList() ?? new List<Notification>();
        pendingShows++;
        gameController.InvokeDelayedBySecondsRealTime(() => gameController.InvokeDelayedByCondition(() =>
        {
            pendingShows--;
            ShowMessage(pages);
        }, IsScreenFree), _gameConfig.tutorialOverlayDelay);
    }

    private bool IsScreenFree() =>
        gameController.GetUIPanel<PanelNotifications>()?.IsNotificationVisible != true &&
        gameController.GetUIPanel<PanelMainMenu>()?.IsVisible != true &&
        _guidance.CurrentGuide == null;

    /// <summary>Shows the pages at once; while a card is up they follow it, under the same pause.</summary>
    public void ShowMessage(List<Notification> pages)
    {
        if (pages == null || pages.Count == 0) return;
        if (IsVisible)
        {
            waiting.Enqueue(pages.ToList());
            return;
        }
        var main = gameController.GetUIPanel<PanelMain>();
        if (main != null && main.isMenuOpen())
        {
            main.CloseContextMenuIfOpen();
            _gameManager.resume(true, false);
        }
        IsVisible = true;
        // Drawn over the other overlays as the message dialog is: the side cards and sales cards would lie over the
        // card and its dim and take the clicks meant for it.
        Transform.SetAsLastSibling();
        wasPaused = _gameManager.isPaused(true);
        if (!wasPaused) _gameManager.pause(true, false);
        frameRateOnShow = gameController.FrameRate;
        gameController.SetFrameRate(FrameRate.Default);
        StartRoutine(WatchBackKey(), BackKeyRoutine);
        ShowPages(pages);
    }

    private void ShowPages(List<Notification> pages)
    {
        notifications = pages.ToList();
        currentPage = 0;
        ShowPage();
    }

    private void ShowPage()
    {
        var page = notifications[currentPage];
        textTitle.TranslatedText = page.header;
        textMessage.Text = page.text;
        textTapToContinue.GameObject.SetActive(true);
        textPage.Text = (currentPage + 1) + "/" + notifications.Count;
        textPage.GameObject.SetActive(notifications.Count > 1);
    }

    /// <summary>A click on the card: the next page, or on the last one, closing.</summary>
    public void OnButtonContinue()
    {
        if (!IsVisible) return;
        if (currentPage < notifications.Count - 1)
        {
            currentPage++;
            ShowPage();
        }
        else Dismiss();
    }

    private System.Collections.IEnumerator WatchBackKey()
    {
        while (IsVisible)
        {
            yield return null;
            if (InputTools.IsBackDown) Dismiss();
        }
    }

    /// <summary>Closes the card whatever the page; waiting pages come next, else the pause and frame rate are restored.</summary>
    public void Dismiss()
    {
        if (!IsVisible || notifications.Count == 0) return;
        var closedOn = notifications[currentPage];
        OnDismiss.InvokeSafe();
        ArmGuide(closedOn);
        if (waiting.Count > 0)
        {
            ShowPages(waiting.Dequeue());
            return;
        }
        IsVisible = false;
        StopRoutine(BackKeyRoutine);
        notifications = new List<Notification>();
        if (!wasPaused) _gameManager.resume(true, false);
        gameController.SetFrameRate(frameRateOnShow);
    }

    private void ArmGuide(Notification page)
    {
        if (page?.id == null) return;
        if (page.id == _tutorial.m.createdCompany?.id) _guidance.active(NoviceGuidanceId.fristDevGame);
        else if (page.id == _tutorial.m.firstSales?.id) _guidance.active(NoviceGuidanceId.fristDevReport);
    }
}
