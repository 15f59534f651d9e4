/*
 * Shows the company's games as pages of cards and, when a choice is asked for, records the chosen
 * id in gameManager.flags.selectedGameId. Entering gathers and sorts the games, pauses play and
 * fills the first page; the arrows refill the row from the same list. Whether a choice is wanted
 * is read from the flags, while enterParams decides which games are listed. Confirm keeps the
 * recorded id and close clears it, both resume play, and OnLeave then runs the opener's callback.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Core.States;
using Cartridge.Core.Tools;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Facade;
using Cartridge.UI.Framework.Lists;
using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Framework.SelectionItems;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Management;

/// <summary>
/// The company's games as cards, newest first, fifteen a page. Opened to browse, or to choose the game a sequel or an
/// expansion pack follows or a report looks back on: the choice is only recorded, and the opener's callback, run when
/// the screen is left, acts on it.
/// </summary>
public class PanelGameHistory : AbstractABVPanel
{
    public const string TextTitle = "Game History";
    public const string TextSelectTitle = "Select Game";
    public const string TextOk = "OK";
    public const string TextSelect = "Select";
    public const int PageSize = 15;

    private static readonly Logger log = new(typeof(PanelGameHistory));

    [Inject] private GameManager gameManager;
    [Inject] private DiContainer diContainer;

    [Ui("body/row/prev")] public ABVButtonContainer widgetPagePrev;
    [Ui("body/row/next")] public ABVButtonContainer widgetPageNext;
    /// <summary>
    /// Two components of the one node "cards": this one scrolls, and the list below supplies the
    /// card template.
    /// </summary>
    [Ui("body/row/cards")] public ScrollRect scrollRect;
    [Ui("body/row/cards")] public ItemList cardList;
    [Ui("body/keys/confirm")] public ABVButtonContainer buttonConfirm;

    /// <summary>
    /// Made here with new, not by the container, so OnInitOnce injects it by hand before it is
    /// first filled.
    /// </summary>
    public SelectionListController<SelectionItemGameHistory, Game> widgetSelectionList = new();

    public float itemFadeDelay = 0.02f;
    public int pageSize = PageSize;
    public int currentPage;
    public UIModalEnterParams enterParams;

    /// <summary>The games of this visit, in display order.</summary>
    public List<Game> games = new();

    public static Node Tree(Theme t) => ScreenFrame.Of<PanelGameHistory>(t, TextTitle,
        new Row
        {
            Name = "row", Spacing = t.Gap, Place = Place.Inset(0, 0, 0, t.ButtonHeight + t.Gap),
            Children =
            {
                new TextButton { Name = "prev", Symbol = "‹", Width = 48, Components = { typeof(ABVButtonContainer) } },
                new ScrollList { Name = "cards", Horizontal = true, Flex = 1, Spacing = t.Gap, Item = SelectionItemGameHistory.Tree(t) },
                new TextButton { Name = "next", Symbol = "›", Width = 48, Components = { typeof(ABVButtonContainer) } },
            },
        },
        new Row
        {
            Name = "keys", Place = Place.Bottom(t.ButtonHeight), Spacing = t.Gap,
            Children =
            {
                new Group { Name = "gap", Flex = 1 },
                new TextButton(TextOk) { Name = "confirm", Style = ButtonStyle.Primary, Width = 260, Components = { typeof(ABVButtonContainer) } },
            },
        });

    /// <summary>
    /// Rounds up: 30 games give 2 pages and 31 give (31 + 14) / 15 = 3. An empty list counts as one
    /// page, which keeps the upper bound in OnButtonSwitchPage at 0 instead of -1.
    /// </summary>
    public int TotalPageCount => games.Count == 0 ? 1 : (games.Count + pageSize - 1) / pageSize;

    private bool Choosing => gameManager.flags.selectGameActive;

    private Transform Content => scrollRect.Content;

    /// <summary>The cards shown now.</summary>
    public IReadOnlyList<SelectionItemGameHistory> Cards => widgetSelectionList.ItemsOf(Content);

    protected override void OnInitOnce()
    {
        base.OnInitOnce();
        diContainer.Inject(widgetSelectionList);
        buttonConfirm.SetCallback(OnButtonConfirm);
        widgetPageNext.SetCallback(() => OnButtonSwitchPage(1));
        widgetPagePrev.SetCallback(() => OnButtonSwitchPage(-1));
    }

    protected override void OnEnter(object onEnterParams)
    {
        base.OnEnter(onEnterParams);
        currentPage = 0;
        // Both arrows stay hidden until OnPopulateFinished knows which are needed.
        widgetPageNext.GameObject.SetActive(false);
        widgetPagePrev.GameObject.SetActive(false);
        games.Clear();
        enterParams = onEnterParams as UIModalEnterParams;
        if (enterParams == null)
        {
            log.ErrorMain("enterParams == null");
            return;
        }
        if (!showGameHistory(enterParams.forSequel, enterParams.forPostMortem)) return;
        PopulateCurrentPage(itemFadeDelay);
    }

    protected override void OnLeave()
    {
        base.OnLeave();
        widgetSelectionList.StopAllRoutines();
        // The callback is held and enterParams cleared before the call, so parameters set by a
        // callback that opens this screen again are not wiped afterwards.
        var callback = enterParams?.callback;
        enterParams = null;
        callback?.Invoke();
    }

    /// <summary>Gathers the games of the mode; false, and back to the office, when there are none.</summary>
    private bool showGameHistory(bool forSequel, bool forPostMortem)
    {
        var company = gameManager.company;
        var flags = gameManager.flags;
        List<Game> source;
        if (company == null) source = new List<Game>();
        else if (forPostMortem) source = company.gameLog.Where(game => game.canDoPostMortem()).ToList();
        else if (forSequel) source = flags.createPack ? company.getPossibleGamesForPack() : company.getPossibleGamesForSequel();
        else source = company.gameLog.ToList();
        // Expansion packs are dropped when browsing or choosing a base game, but kept for a look
        // back.
        if (!forPostMortem) source = source.Where(game => !game.flags.isExtensionPack).ToList();
        // Leaves before pausing, so no pause has to be lifted on this way out.
        if (source.Count == 0)
        {
            ChangeStateNoFade(GameStateMain.staticStateName);
            return false;
        }
        gameManager.pause(true, false);
        games = source.OrderByDescending(game => game.releaseWeek).ToList();
        if (Choosing)
        {
            // An earlier choice is forgotten, so confirm starts disabled until a card is picked.
            flags.selectedGameId = null;
            WidgetPanelHeader?.SetText(TextSelectTitle);
            buttonConfirm.SetText(ABVExtensions.localize(TextSelect, "button"));
        }
        else
        {
            WidgetPanelHeader?.SetText(TextTitle);
            buttonConfirm.SetText(ABVExtensions.localize(TextOk));
        }
        UpdateButtonConfirm();
        return true;
    }

    private void PopulateCurrentPage(float fadeDelay)
    {
        // With 31 games, page index 1 skips 15 and takes 15, and index 2 holds the single one
        // left.
        var page = games.Skip(currentPage * pageSize).Take(pageSize).ToList();
        widgetSelectionList.Populate(cardList.Template.GetComponent<SelectionItemGameHistory>(), Content, page, fadeDelay, OnItemSelected,
            new SelectionListParams(true, true) { OnPopulateFinished = OnPopulateFinished });
    }

    private void OnPopulateFinished()
    {
        bool paged = TotalPageCount > 1;
        widgetPageNext.GameObject.SetActive(paged && currentPage < TotalPageCount - 1);
        widgetPagePrev.GameObject.SetActive(paged && currentPage > 0);
    }

    public void OnButtonSwitchPage(int direction)
    {
        int target = Math.Clamp(currentPage + direction, 0, TotalPageCount - 1);
        // At either end the clamp gives the current page again, and nothing is cleared or
        // reloaded.
        if (target == currentPage) return;
        // The choice is dropped before the cards change, so a game on a page no longer shown
        // cannot be confirmed. This call also plays the click for the page turn.
        OnItemSelected(null);
        widgetSelectionList.ClearItemSelection();
        currentPage = target;
        widgetPageNext.GameObject.SetActive(false);
        widgetPagePrev.GameObject.SetActive(currentPage > 0);
        PopulateCurrentPage(0);
        gameController.InvokeDelayedByFrames(() =>
        {
            // Forward starts the row at its first card, back at its last.
            scrollRect.HorizontalNormalizedPosition = direction > 0 ? 0 : 1;
        }, 4);
    }

    private void OnItemSelected(SelectionItemGameHistory entry)
    {
        sound.click();
        // A null entry clears the id. When browsing, nothing is recorded.
        if (Choosing) gameManager.flags.selectedGameId = entry?.Content?.id;
        UpdateButtonConfirm();
    }

    /// <summary>
    /// Browsing needs no choice, so the key is then always usable; choosing needs a recorded id.
    /// </summary>
    private void UpdateButtonConfirm() => buttonConfirm.IsInteractable = !Choosing || !string.IsNullOrEmpty(gameManager.flags.selectedGameId);

    private void OnButtonConfirm()
    {
        sound.click();
        // Without a choice the key shakes and the screen stays open.
        if (!buttonConfirm.IsInteractable)
        {
            buttonConfirm.Shake();
            return;
        }
        ABVButtonContainer.LockInvokeUnlock(() =>
        {
            // The recorded id is left in place for the opener's callback to read.
            ChangeStateNoFade(GameStateMain.staticStateName);
            gameManager.resume(true, false);
        });
    }

    public override void OnButtonClose()
    {
        sound.click();
        // Clearing the id lets the callback see that nothing was chosen.
        gameManager.flags.selectedGameId = null;
        ChangeStateNoFade(GameStateMain.staticStateName);
        gameManager.resume(true, false);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (InputTools.IsBackDown && gameController.GetIsBackButtonAllowed()) OnButtonClose();
    }
}
