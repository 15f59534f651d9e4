using Cartridge.Core.Config;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Core.States;
using Cartridge.Core.Tools;
using Cartridge.Rules.Market;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.Tutorial.Guides;
using Kestrune.Engine.Injection;
using System.Numerics;

namespace Cartridge.UI.Office;

// The content of the office menu: which of the fifteen slots a click offers, and what each command does.
public partial class PanelMain
{
    [Inject] private GameConfig _gameConfig;
    [Inject] private General _general;
    [Inject] private Cartridge.UI.Framework.Facade.UI _ui;
    [Inject] private NoviceGuidanceManager _guidance;
    [Inject] private Cartridge.Tutorial.Tutorial _tutorial;


    /// <summary>
    /// Prepares one slot: enabled when its condition holds (or in a developer build with every command unlocked),
    /// labelled and given its handler; a disabled slot stays hidden.
    /// </summary>
    public void RegisterCommand(ButtonMainCommand button, string locaKey, string locaComment, string formatString, Action action,
        Func<bool> condition, string iconName)
    {
        if (button == null) return;
        button.butonId = locaKey;
        bool enabled = condition != null && condition();
        if (!enabled && !_gameConfig.isRelease && _gameConfig.isMenuFullyUnlocked) enabled = true;
        if (!enabled)
        {
            button.GameObject.SetActive(false);
            return;
        }
        button.GameObject.SetActive(true);
        button.SetCallback(action);
        string text = ABVExtensions.localize(locaKey, locaComment);
        if (!string.IsNullOrEmpty(formatString)) text = ABVExtensions.format(text, formatString);
        button.label.TranslatedText = text;
        if (!string.IsNullOrEmpty(iconName)) button.icon.Sprite = IconSprite(iconName);
    }

    // The icon set of the configuration, else the generated icon of that name.
    private Kestrune.Engine.Rendering.Sprite IconSprite(string iconName)
    {
        var sprite = _gameConfig.GetIconByName(iconName);
        if (sprite != null) return sprite;
        var picture = Runtime?.Resources?.LoadImage("icons/" + iconName);
        return picture == null ? null : new Kestrune.Engine.Rendering.Sprite(picture, name: iconName);
    }

    private ButtonMainCommand Slot(int i) => i < buttonsMainCommands.Count ? buttonsMainCommands[i] : null;

    private bool ResearchDone(Company company, string id) => company.researchCompleted.Any(r => r != null && r.id == id);

    /// <summary>The office menu, for a click in the main office.</summary>
    public void initPopupMenuCenterScreen(Company company, List<ButtonMainCommand> menuItems, Vector2 pointer)
    {
        // On level 1 every command is the player's; above it the menu is for the staff member under the pointer, if any.
        targetChar = company.currentLevel > 1 ? _stage.GetCharacterAtScreenPosition(new System.Numerics.Vector3(pointer, 0))?.character
            : company.staff.FirstOrDefault();
        menuItems.Clear();
        bool n = targetChar == null || company.currentLevel == 1;
        const string hint = "menu item";
        RegisterCommand(Slot(0), "Marketing...", hint, null, OnButtonMarketing,
            () => n && company.isCurrentlyDevelopingGame() && ResearchDone(company, "Marketing"), "icon_marketing");
        bool i = _gameManager.isIdle() && _gameManager.currentEngineDev == null &&
                 company.staff.Any(m => m.state == CharacterState.Idle);
        RegisterCommand(Slot(1), "Develop New Game...", hint, null, OnButtonDevelopNewGame, () => n && i, "icon_game_new");
        RegisterCommand(Slot(2), "Develop Sequel...", hint, null, OnButtonDevelopSequel,
            () => n && i && ResearchDone(company, "Sequels") && company.getPossibleGamesForSequel().Count > 0, "icon_sequel");
        RegisterCommand(Slot(3), "Develop Expansion Pack...", hint, null, OnButtonDevelopExpansionPack,
            () => n && i && ResearchDone(company, _research.expansionPack?.id) && company.getPossibleGamesForPack().Count > 0, "icon_expansion_pack");
        RegisterCommand(Slot(4), "Create Custom Engine...", hint, null, OnButtonCreateCustomEngine, () => n && i && company.canDevelopEngine(), PanelGameStats.EngineIcon);
        RegisterCommand(Slot(5), "Find Contract Work...", hint, null, OnButtonFindContractWork, () => n && i && company.flags.contractsEnabled, PanelGameStats.ContractIcon);
        RegisterCommand(Slot(6), "Find Publishing Deal...", hint, null, OnButtonFindPublishingDeal, () => n && i && company.flags.publishersEnabled, "icon_publishingdeal");
        RegisterCommand(Slot(7), "Staff List...", hint, null, OnButtonStaffList, () => n && company.currentLevel > 1, "icon_staff");
        RegisterCommand(Slot(8), "Game History...", hint, null, OnButtonGameHistory, () => n && company.gameLog.Count > 0, "icon_game_history");
        // The staff commands need a member: a tap beside the figures offers the office's commands alone.
        bool c = targetChar != null && _gameManager.IsValidStaffForCharacterCommand(targetChar);
        var patch = company.flags.patchData;
        string patchCost = patch == null ? string.Empty : _ui.getShortNumberString(patch.patchCost) ?? patch.patchCost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        RegisterCommand(Slot(9), "Develop patch ({0})", hint, patchCost, OnButtonDevelopPatch,
            () => c && patch != null && patch.patchAvailableUntil > _gameManager.gameTime, "icon_patch");
        RegisterCommand(Slot(10), "Research...", hint, null, OnButtonResearch,
            () => c && company.researchEnabled && targetChar.canStartResearch(), "icon_research");
        RegisterCommand(Slot(11), "Generate game report...", hint, null, OnButtonGenerateGameReport,
            () => c && company.gameLog.Any(g => g.canDoPostMortem()), "icon_game_report");
        RegisterCommand(Slot(12), "Train...", hint, null, OnButtonTrain, () => c && company.currentLevel > 1, "icon_train");
        RegisterCommand(Slot(13), "Send on Vacation", hint, null, OnButtonSendOnVacation,
            () => c && company.currentLevel > 1 && targetChar.flags.needsVacation, "icon_vacation");
        bool fire = targetChar != null && targetChar.id != 0;
        RegisterCommand(Slot(14), "Fire...", hint, null, OnButtonFire, () => fire, "icon_staff_fire");
        menuItems.AddRange(buttonsMainCommands.Where(b => b.GameObject.ActiveSelf));
    }

    /// <summary>The lab menu: cancel the running project, or start one (and in the hardware lab design a console).</summary>
    public void initPopupMenuSecondaryScreen(Company company, List<ButtonMainCommand> menuItems)
    {
        menuItems.Clear();
        int? zone = company.flags.currentZone;
        bool busy = zone == 0 ? _gameManager.currentHwProject != null : _gameManager.currentRnDProject != null;
        RegisterCommand(Slot(0), "Cancel Project...", "menu item", null, OnButtonCancelProject, () => busy, "icon_project_cancel");
        if (!busy)
        {
            RegisterCommand(Slot(1), "Start Project...", "menu item", null, OnButtonStartProject,
                () => zone is { } z && _general.getAvailableProjects(company, z).Count > 0, "icon_project_start");
            RegisterCommand(Slot(2), "Develop Console...", "menu item", null, OnButtonDevelopConsole,
                () => zone == 0 && _gameManager.canDevelopConsole(), "icon_console");
        }
        menuItems.AddRange(buttonsMainCommands.Where(b => b.GameObject.ActiveSelf));
    }

    /// <summary>Appends a tagged message and lets the dispatcher open its screen.</summary>
    private void Queue(string header)
    {
        var company = _gameManager.company;
        if (company == null) return;
        company.activeNotifications.Add(new Notification(header, string.Empty, string.Empty, 0));
        _gameManager.showPendingNotifications();
    }

    private void CloseAfterCommand()
    {
        _gameManager.resume(true, false);
        closeContextMenu(null);
    }

    private void OnButtonMarketing()
    {
        Click();
        _tutorial.marketing();
        Queue(Notification.tagMarketingList);
    }

    private void OnButtonDevelopNewGame()
    {
        Click();
        _gameManager.flags.selectGameActive = false;
        _gameManager.flags.createPack = false;
        closeContextMenu(null);
        _gameManager.transitionToState(GameManagerState.CreateGame);
        _guidance.Complete(NoviceGuidanceId.fristDevGame);
    }

    private void OnButtonDevelopSequel() => SelectGameForSequelOrExpansion(pack: false);

    private void OnButtonDevelopExpansionPack() => SelectGameForSequelOrExpansion(pack: true);

    /// <summary>The history screen picks the game to follow; its choice, on closing, starts the new game from it.</summary>
    private void SelectGameForSequelOrExpansion(bool pack)
    {
        Click();
        _gameManager.flags.selectGameActive = true;
        _gameManager.flags.createPack = pack;
        closeContextMenu(null);
        double gameId = _gameManager.gameId;
        var parameters = new Cartridge.UI.Framework.Facade.UIModalEnterParams { forSequel = true };
        parameters.callback = () =>
        {
            gameController.InvokeDelayedByOneFrame(() => StartFromSelectedGame(gameId));
        };
        gameController.ChangeStateNoFade(GameStateGameHistory.staticStateName, parameters);
    }

    /// <summary>
    /// The history screen's choice for a sequel or a pack: a new game that takes the chosen game's concept; a pack
    /// also keeps its platforms and has its concept locked. A choice arriving after another game was loaded is dropped.
    /// </summary>
    public void StartFromSelectedGame(double gameId)
    {
        if (_gameManager.gameId != gameId) return;
        var flags = _gameManager.flags;
        flags.selectGameActive = false;
        var company = _gameManager.company;
        var selected = string.IsNullOrEmpty(flags.selectedGameId) ? null : company?.getGameById(flags.selectedGameId);
        if (selected == null)
        {
            flags.selectedGameId = null;
            // Nothing was chosen, so no game was made: the manager only goes back to idle (the facade would log a missing message).
            _gameManager.gameDefinitionCancelled();
            return;
        }
        _gameManager.transitionToState(GameManagerState.CreateGame);
        var game = company.currentGame;
        if (game != null)
        {
            game.sequelTo = selected.id;
            game.genre = selected.genre;
            game.secondGenre = selected.secondGenre;
            game.topic = selected.topic;
            game.targetAudience = selected.targetAudience;
            game.gameSize = selected.gameSize;
            if (flags.createPack)
            {
                var locked = game.flags.lockedSettings ??= new Cartridge.Core.Saves.LockedSettingsType();
                locked.topic = true;
                locked.genre = true;
                locked.platform = true;
                locked.targetAudience = true;
                if (game.secondGenre != null) locked.secondGenre = true;
                locked.mmo = true;
                game.flags.mmo = selected.flags.mmo;
                game.platforms = new List<PlatformType>(selected.platforms);
            }
        }
        flags.selectedGameId = null;
    }

    private void OnButtonCreateCustomEngine()
    {
        Click();
        Queue(Notification.tagCreateEngine);
    }

    private void OnButtonFindContractWork()
    {
        Click();
        // The first-contract guide explains what the messages would.
        if (_guidance.IsRunning(NoviceGuidanceId.fristContractJob))
        {
            _tutorial.setMessageShown(_tutorial.m.contracts.id);
            _tutorial.setMessageShown(_tutorial.m.contractsUnlocked.id);
        }
        else _tutorial.contracts();
        ContractType = "generic";
        Queue(Notification.tagFindContractWork);
    }

    /// <summary>Also run when the game manager asks for the list of publishing deals.</summary>
    public void OnButtonFindPublishingDeal()
    {
        Click();
        ContractType = "gameContract";
        _tutorial.publishers();
        Queue(Notification.tagFindContractWork);
    }

    private void OnButtonStaffList()
    {
        Click();
        _ui.showStaffList(null);
    }

    private void OnButtonGameHistory()
    {
        _gameManager.flags.selectGameActive = false;
        Click();
        gameController.ChangeStateNoFade(GameStateGameHistory.staticStateName, new Cartridge.UI.Framework.Facade.UIModalEnterParams());
    }

    private void OnButtonResearch()
    {
        Click();
        if (_guidance.IsRunning(NoviceGuidanceId.fristDevReserch) || _guidance.hasGuided(NoviceGuidanceId.fristDevReserch))
            _tutorial.setMessageShown(_tutorial.m.researchMenu.id);
        else _tutorial.researchMenu();
        if (_gameManager.uiSettings != null && targetChar != null) _gameManager.uiSettings.selectedChar = targetChar.id;
        Queue(Notification.tagResearch);
    }

    /// <summary>The history screen picks the game; its choice, on closing, has the staff member write its report.</summary>
    private void OnButtonGenerateGameReport()
    {
        Click();
        _gameManager.flags.selectGameActive = true;
        _gameManager.flags.createPack = false;
        double gameId = _gameManager.gameId;
        var target = targetChar;
        var parameters = new Cartridge.UI.Framework.Facade.UIModalEnterParams { forPostMortem = true };
        parameters.callback = () => StartSelectedGameReport(gameId, target);
        gameController.ChangeStateNoFade(GameStateGameHistory.staticStateName, parameters);
    }

    /// <summary>The history screen's choice for a report; dropped when another game was loaded meanwhile.</summary>
    public void StartSelectedGameReport(double gameId, Character target)
    {
        if (_gameManager.gameId != gameId) return;
        _gameManager.flags.selectGameActive = false;
        string id = _gameManager.flags.selectedGameId;
        if (!string.IsNullOrEmpty(id)) _ui.StartGameReport(id, target, true);
    }

    private void OnButtonTrain()
    {
        Click();
        if (_gameManager.uiSettings != null && targetChar != null) _gameManager.uiSettings.selectedChar = targetChar.id;
        var company = _gameManager.company;
        if (targetChar != null && company != null && (targetChar.id == 0 && company.maxStaff >= 2 || targetChar.id != 0 && targetChar.flags.didWelcomeTraining))
        {
            if (_guidance.IsRunning(NoviceGuidanceId.fristStaffTraining))
            {
                _tutorial.setMessageShown(_tutorial.m.training.id);
                _tutorial.setMessageShown(_tutorial.m.staffHired.id);
            }
            else
            {
                _tutorial.training();
                _tutorial.staffHired();
            }
        }
        Queue(Notification.tagTraining);
    }

    [Inject] private Training _training;
    // The catalogue names the pack research "Expansion Packs", not by its field.
    [Inject] private Cartridge.Rules.Technology.Research _research;

    /// <summary>The patch of the last game: the staff member works it off as a training at the patch's cost.</summary>
    private void OnButtonDevelopPatch()
    {
        var patch = _gameManager.company?.flags.patchData;
        if (_gameManager.uiSettings != null && targetChar != null) _gameManager.uiSettings.selectedChar = targetChar.id;
        Click();
        var item = _training.patchGame;
        if (patch != null && item != null)
        {
            item.cost = patch.patchCost;
            patch.patchAvailableUntil = 0;
            _gameManager.doResearch(item, "training");
        }
        CloseAfterCommand();
    }

    private void OnButtonSendOnVacation()
    {
        Click();
        targetChar?.goOnVacation();
        CloseAfterCommand();
    }

    private void OnButtonFire()
    {
        Click();
        if (targetChar != null) _ui.showFireStaffPrompt(targetChar);
    }

    private void OnButtonCancelProject()
    {
        Click();
        var company = _gameManager.company;
        var project = company?.flags.currentZone == 0 ? _gameManager.currentHwProject : _gameManager.currentRnDProject;
        var prompt = gameController.GetUIPanel<Cartridge.UI.Framework.Panels.PanelPromptYesNo>();
        if (prompt == null)
        {
            CloseCancelProject();
            return;
        }
        isCancelProjectVisible = true;
        string text = ABVExtensions.localize("Note:") + " " + ABVExtensions.localize("All progress on the project will be") + " " + ABVExtensions.localize("lost!");
        prompt.ShowNotification(ABVExtensions.localize("Do you really want to cancel this project?"), text, null,
            () => ConfirmCancelProject(project), CloseCancelProject, allowDismissWithBackButton: true, buttonYesRed: true, buttonNoRed: false);
    }

    /// <summary>The yes answer of the cancel prompt.</summary>
    private void ConfirmCancelProject(ResearchItem project)
    {
        Click();
        if (project != null) _gameManager.cancelProject(project);
        CloseAfterCommand();
        isCancelProjectVisible = false;
    }

    /// <summary>The no answer (and the back key) of the cancel prompt.</summary>
    public void CloseCancelProject()
    {
        Click();
        _gameManager.resume(true, false);
        if (isMenuOpen()) closeContextMenu(null);
        isCancelProjectVisible = false;
    }

    /// <summary>The contract kind the contract screen is to list: "generic" work or "gameContract" publishing deals.</summary>
    public static string ContractType { get; private set; } = "generic";

    private void OnButtonStartProject()
    {
        Click();
        _ui.showGenericProjectWindow(_gameManager.company?.flags.currentZone);
    }

    private void OnButtonDevelopConsole()
    {
        Click();
        _tutorial.devConsole();
        Queue(Notification.tagDevelopConsole);
    }
}
