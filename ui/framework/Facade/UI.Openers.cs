/*
 * Opens the management screens and asks the yes/no questions of the UI. Most openers pack a
 * message and a callback into UIModalEnterParams and switch the screen flow to a named state, so
 * the callback travels with the screen instead of running here. Many are reached from
 * TryOpenTaggedScreen, and _showReleaseGame also tells it whether to pause. Questions go through
 * Prompt, which answers no when its panel is missing. A staff search counts as running while
 * uiSettings.findStaffData is set; _hireStaff clears it, which lets showFindStaffWindow open
 * again.
 */
using Cartridge.Core.Notifications;
using Cartridge.Core.States;
using Cartridge.Core.Tools;
using Cartridge.Rules.Development;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.UI.Management;
using Cartridge.UI.Framework.Panels;
using Kestrune.Common.Tools;
using Cartridge.Core.Saves;

namespace Cartridge.UI.Framework.Facade;

public partial class UI
{
    /// <summary>Engine parts handed over by the engine screen; emptied when that screen opens.</summary>
    public List<ResearchItem> selectedEngineParts = new();

    /// <summary>The callback of the last <see cref="closeModal"/>; none once it has run.</summary>
    public Action currentCloseCallback;

    /// <summary>
    /// The type of enterParams is a silent agreement with the target state: UIModalEnterParams for
    /// most, but a desk slot, a Character or a zone for some. The compiler does not check it, so
    /// change both sides together.
    /// </summary>
    private void open(string stateName, object enterParams) => _screenFlow.ChangeStateNoFade(stateName, enterParams);

    /// <summary>
    /// Shared route for screens that need only a message and a callback; neither is touched here,
    /// both are handed on to the state.
    /// </summary>
    private void openModal(string stateName, Notification notification, Action callback) =>
        open(stateName, new UIModalEnterParams { notification = notification, callback = callback });

    public void showReviewWindow(Notification notification, Action callback) =>
        openModal(GameStateReviews.staticStateName, notification, callback);

    /// <summary>
    /// The request is ignored while the game manager reports that the new-game panel is being
    /// entered. ignoreSequelFlag is only passed on to the state.
    /// </summary>
    public void _showGameDefinition(Notification notification, Action callback, bool ignoreSequelFlag)
    {
        if (_gameManager.isIntoPanelDevelopNewGame) return;
        open(GameStateDevelopNewGame.staticStateName,
            new UIModalEnterParams { notification = notification, callback = callback, ignoreSequelFlag = ignoreSequelFlag });
    }

    /// <summary>
    /// Unlike the plain openers, this one wraps the callback: the message stays active while the
    /// stage screen is open and is removed when it closes.
    /// </summary>
    public void _showFeatureList(Notification notification, Action callback)
    {
        var options = new UIModalOptions
        {
            notification = notification,
            onClose = () =>
            {
                // Checked at closing time, because the company or its list may have changed since
                // the screen opened. The callback runs either way.
                if (company != null && company.activeNotifications.Count > 0) removeActive(notification);
                callback.InvokeSafeNoWarning();
            },
        };
        // showFeatureList passes options.onClose on as the screen's callback, so the caller's own
        // callback is reached only through the wrapper above.
        showFeatureList(notification.features, options);
    }

    /// <summary>The development stage screen with the focus areas; its close runs <c>options.onClose</c>.</summary>
    public void showFeatureList(List<StageMission> features, UIModalOptions options) =>
        open(GameStateDevelopmentStage.staticStateName,
            new UIModalEnterParams { notification = options?.notification, callback = options?.onClose, features = features, options = options });

    public void showMarketingList(Notification notification, Action callback) =>
        openModal(GameStateMarketing.staticStateName, notification, callback);

    public virtual void showConferenceBoothList(Notification notification, Action callback) =>
        openModal(GameStateGameConventionBooth.staticStateName, notification, callback);

    public void _showGameConferenceAnimation(Notification notification, Action callback) =>
        openModal(GameStateGameConvention.staticStateName, notification, callback);

    /// <summary>The game-complete screen; without a current game the release is wound up at once. Returns whether a screen opened.</summary>
    public bool _showReleaseGame(Notification notification, Action callback)
    {
        // Development stops for the whole staff before it is known whether a screen can open.
        // Without a company the loop runs over an empty list.
        foreach (var member in company?.staff ?? new List<Character>())
        {
            // Only members who are working are set idle and lose their feature; those in another
            // state keep both.
            if (member.state == CharacterState.Working)
            {
                member.state = CharacterState.Idle;
                member.currentFeature = null;
            }
            // Left-over points are cleared for every member, whatever the state, so none carry
            // over from this development.
            member.resetLeftOverPoints();
        }
        _statusBar.endDevelopment();
        if (company?.currentGame != null)
        {
            // The message is still active and the callback has not run at this point; both go to
            // the screen.
            openModal(GameStateGameComplete.staticStateName, notification, callback);
            return true;
        }
        // With no screen to finish the release, its closing steps happen here in one go: resume,
        // remove the message, report the idle state, run the callback. The false result keeps the
        // dispatcher from pausing again.
        resume();
        if (company != null && company.activeNotifications.Count > 0) removeActive(notification);
        _gameManager.notifyIdleState();
        callback.InvokeSafeNoWarning();
        return false;
    }

    public void showResearchMenu(Notification notification, Action callback) => showMenu(notification, false, callback);

    public void showTrainingMenu(Notification notification, Action callback) => showMenu(notification, true, callback);

    /// <summary>
    /// Serves research and training alike; the flag picks both the panel to check and the state to
    /// enter, and the two must stay a pair.
    /// </summary>
    public void showMenu(Notification notification, bool training, Action callback)
    {
        AbstractABVPanel panel = training ? Panel<PanelTraining>() : Panel<PanelResearch>();
        // A menu already on screen is not entered a second time. A missing panel counts as not
        // visible, so the state change goes ahead.
        if (panel != null && panel.IsVisible) return;
        openModal(training ? GameStateTraining.staticStateName : GameStateResearch.staticStateName, notification, callback);
    }

    public void showCreateEngineMenu(Notification notification, Action callback)
    {
        // Emptied in place and before the screen opens, so the parts of an earlier engine do not
        // show up in the new one and holders of this list see the change.
        selectedEngineParts.Clear();
        openModal(GameStateCreateCustomEngine.staticStateName, notification, callback);
    }

    public void showFindContractWorkMenu(Notification notification, Action callback)
    {
        var panel = Panel<PanelContractWork>();
        if (panel != null && panel.IsVisible) return;
        openModal(GameStateContractWork.staticStateName, notification, callback);
    }

    public void showDevelopConsoleMenu(Notification notification, Action callback) =>
        openModal(GameStateConsole.staticStateName, notification, callback);

    public void showGameEnd(Notification notification, Action callback) =>
        openModal(GameStateGameEnd.staticStateName, notification, callback);

    public void showNewGameView(Notification notification, Action callback)
    {
        // Comes before the state change so that the company screen does not open underneath the
        // save-games view.
        closeAllLoadSaveViews();
        openModal(GameStateCreateNewCompany.staticStateName, notification, callback);
    }

    public void showHireStaff(Notification notification, Action callback)
    {
        // Reset before the hiring screen opens, so the state already finds the flag down when it
        // is entered.
        _gameManager.isFindingStaff = false;
        openModal(GameStateHireStaff.staticStateName, notification, callback);
    }

    /// <summary>
    /// Opened by the player and not by a message, hence the null notification in the enter
    /// parameters.
    /// </summary>
    public void showStaffList(Action callback) => openModal(GameStateStaffList.staticStateName, null, callback);

    public void showFindStaffWindow(int slot)
    {
        // One search at a time: a second would compete for the same findStaffData, which also
        // holds the desk slot. The request is dropped silently.
        if (isStaffSearchInProgress()) return;
        open(GameStateFindStaff.staticStateName, slot);
    }

    public void showFireStaffPrompt(Character staff) => open(GameStateFireEmployee.staticStateName, staff);

    public void showGenericProjectWindow(int? zone) => open(GameStateProject.staticStateName, zone);

    /// <summary>
    /// The presence of the search data is the only sign of a search; without uiSettings the answer
    /// is false.
    /// </summary>
    public bool isStaffSearchInProgress() => _gameManager.uiSettings?.findStaffData != null;

    /// <summary>The concept screen's cancel: drops its message and the game being defined.</summary>
    public void showGameDefinitionCancelled(Notification notification)
    {
        // A missing message is logged but does not stop the cancelling, since the game being
        // defined must be dropped in either case.
        if (notification == null) log.ErrorMain("notification == null. Cannot properly remove from activeNotifications.");
        else removeActive(notification);
        _gameManager.gameDefinitionCancelled();
    }

    /// <summary>A modal question was answered: runs the callback given now and any one still recorded, once each.</summary>
    public void closeModal(Action callback)
    {
        // The field is emptied before the callback runs. A callback that calls closeModal again
        // therefore does not run itself twice, and one that records a new callback does not have
        // it wiped afterwards.
        var recorded = currentCloseCallback;
        currentCloseCallback = null;
        recorded.InvokeSafeNoWarning();
        callback.InvokeSafeNoWarning();
    }

    public UISettings createDefaultUISettings() => UISettings.CreateDefault();

    /// <summary>The licence question of a platform the company has not licensed; the callback hears the answer.</summary>
    public void buyPlatform(string name, Action<bool> callback)
    {
        // Searches the available platforms first, then the licensed ones, by name. Without a
        // company or a match no question is asked and the callback is not run.
        var platform = company?.availablePlatforms.Concat(company.licencedPlatforms).FirstOrDefault(p => p.name == name);
        if (platform == null) return;
        // The text is looked up with its HTML markup in place, and only the finished sentence is
        // converted to line breaks and the bold markup of the prompt. Converting earlier would
        // change the text used for the lookup.
        string text = ABVExtensions.format(ABVExtensions.localize(
                "You require a developer license to be able to develop for this platform.<br/><br/> Do you want to pay <strong>{0}</strong> to acquire a license for the <strong>{1}</strong>?"),
            getLongNumberString(platform.licencePrize), platform.name)
            .Replace("<br/>", "\n").Replace("<strong>", "<b>").Replace("</strong>", "</b>");
        Prompt(ABVExtensions.localize("Acquire license?"), text, false,
            () =>
            {
                click();
                // The purchase comes before the callback, so whoever hears true can already count
                // on it having been requested.
                _gameManager.buyPlatform(platform);
                callback.InvokeSafe(true);
            },
            () =>
            {
                click();
                callback.InvokeSafe(false);
            });
    }

    /// <summary>The take-off-market question of a sales card: an MMO game, or an own console.</summary>
    public void salesContainerClick(string id)
    {
        // The id may belong to a game or a console; games are tried first.
        var game = company?.gameLog.FirstOrDefault(g => g.id == id);
        var current = company?.currentGame;
        // An MMO cannot be withdrawn while an extension pack for it is in development. If the
        // current game is a pack with sequelTo "g1", a click on "g1" skips this question and goes
        // on to the console search.
        if (game != null && game.flags.mmo && !(current != null && current.flags.isExtensionPack && current.sequelTo == id))
        {
            Prompt(game.title, ABVExtensions.localize("Take off market", "menu item"), true,
                () =>
                {
                    click();
                    // Only sets the flag; nothing here removes the game from sale.
                    // closeModal(null) then runs just the recorded callback, if there is one.
                    game.flags.saleCancelled = true;
                    closeModal(null);
                },
                () => closeModal(null));
            return;
        }
        // Consoles are found by id among the licensed platforms; an id that matches nothing ends
        // the click without a question.
        var console = company?.licencedPlatforms.FirstOrDefault(p => p.id == id);
        if (console == null) return;
        Prompt(console.name, ABVExtensions.localize("Take off market", "menu item"), true,
            () =>
            {
                click();
                // Counted once, when the console really leaves the market.
                company.hardwareSaleAchievement += console.unitsSold;
                console.saleCancelled = true;
                closeModal(null);
            },
            () => closeModal(null));
    }

    /// <summary>
    /// Each caller supplies both answers, and one of them must always be able to run without the
    /// player. yesRed is true for the questions that take something off the market.
    /// </summary>
    private void Prompt(string title, string text, bool yesRed, Action yes, Action no)
    {
        var prompt = Panel<PanelPromptYesNo>();
        if (prompt == null)
        {
            log.WarnMain("No yes/no prompt to ask \"" + title + "\"; answered no.");
            // No is the answer that changes nothing: no licence is bought and no sale is
            // cancelled, yet the caller still gets its reply and is not left waiting.
            no();
            return;
        }
        prompt.ShowNotification(title, text, null, yes, no, true, yesRed, false);
    }

    public bool isModalContentOpen() => false;

    /// <summary>Closes the save-games view when it is open, so that a new company's screen is not covered by it.</summary>
    public void closeAllLoadSaveViews()
    {
        var view = Panel<Cartridge.UI.Management.PanelSaveGamesView>();
        // Hides the view's content object only; the panel itself stays registered and can be found
        // again.
        if (view != null && view.IsVisible) view.content.SetActive(false);
    }

    public void closeAllDialogs()
    {
    }
}
