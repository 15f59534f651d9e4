using System.Globalization;
using Cartridge.Core.Model;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Rules.Technology;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Cartridge.UI.Framework.Panels;

namespace Cartridge.UI.Development;

public partial class PanelDevelopNewGame
{
    /// <summary>The platform waiting for the player's yes to its licence.</summary>
    public PlatformType licenceAsked;

    /// <summary>The picker pages by kind.</summary>
    public AbstractSubPanel PageOf(Picker kind) => kind switch
    {
        Picker.Topic => subPanelTopics,
        Picker.Genre => subPanelGenres,
        Picker.Platform => subPanelPlatforms,
        Picker.Engine => subPanelEngine,
        _ => subPanelGameConcept,
    };

    private Picker KindOf(AbstractSubPanel page) =>
        page == subPanelTopics ? Picker.Topic : page == subPanelGenres ? Picker.Genre : page == subPanelPlatforms ? Picker.Platform : page == subPanelEngine ? Picker.Engine : Picker.None;

    private void OpenPicker(Picker kind, int slot) => OnButtonChangeSubPanelMulti(PageOf(kind), slot);

    public void OnButtonChangeSubPanel(AbstractSubPanel subPanel) => OnButtonChangeSubPanelMulti(subPanel, 0);

    /// <summary>Opens a picker page for the slot it fills.</summary>
    public void OnButtonChangeSubPanelMulti(AbstractSubPanel subPanel, int buttonId)
    {
        Click();
        menuController.ChangeToSubPanel(subPanel, buttonId);
    }

    /// <summary>A picker page opens or the start page comes back: the picker's frame follows the page.</summary>
    public void MenuControllerOnSubPanelChanged(AbstractSubPanelController controller)
    {
        var kind = KindOf(menuController.CurrentSubPanel);
        currentPicker = kind;
        pickerSlot = menuController.SubPanelEntryId;
        licenceRow.SetActive(false);
        licenceAsked = null;
        if (IsEnabled) gameController.SetFrameRate(kind is Picker.Topic or Picker.Platform or Picker.Engine ? Cartridge.Core.Startup.FrameRate.High : Cartridge.Core.Startup.FrameRate.Default);
        goCostValues.SetActive(kind == Picker.None);
        if (kind == Picker.None)
        {
            pickerGroup.SetActive(false);
            if (CurrentGame != null && enterParams != null) UpdateUI(false);
            return;
        }
        pickerGroup.SetActive(true);
        pickerList = ((IConceptPickerPage)menuController.CurrentSubPanel).List;
        pickerTitle.TranslatedText = Loca.Get(((IConceptPickerPage)menuController.CurrentSubPanel).TitleKey);
        pickerHelp.GameObject.SetActive(kind == Picker.Genre);
        // The list leaves room for the saturation view's tab only while the view is there.
        if (kind == Picker.Topic) panelTopicSaturation.ShowPanel();
        else panelTopicSaturation.GameObject.SetActive(false);
        var listRect = pickerList.GameObject.RectTransform;
        listRect.OffsetMax = new System.Numerics.Vector2(panelTopicSaturation.GameObject.ActiveSelf ? listRightBesideTab : 0, listRect.OffsetMax.Y);
        UpdateIsButtonNextUnlocked();
    }

    // The list's right edge beside the saturation view's tab, as the tree places it.
    private float listRightBesideTab;

    /// <summary>The genre picker's help: what the genre levels are.</summary>
    public void HelpConfirm() =>
        gameController.GetUIPanel<Cartridge.UI.Framework.Notifications.PanelNotifications>()?.ShowNotification(Loca.Get(TextHelpTitle), Loca.Get(TextGenreLevelHelp), null, false,
            Cartridge.Core.Notifications.NotificationIconType.Info, () => { });

    /// <summary>Back to the first page's start, refreshed.</summary>
    public void ClosePicker()
    {
        if (menuController.StartPanel == null) return;
        menuController.ChangeToStart();
    }

    /// <summary>The platform picker's candidates for the open slot.</summary>
    public List<PlatformType> PlatformCandidates() => subPanelPlatforms.Candidates();

    public void AskForLicence(PlatformType platform)
    {
        licenceAsked = platform;
        licenceText.TranslatedText = Loca.Get(TextAcquireLicence) + "  " + platform.name + ": " + ShortNumber(platform.licencePrize);
        licenceRow.SetActive(true);
    }

    public void OnButtonLicenceYes()
    {
        var platform = licenceAsked;
        if (platform == null) return;
        Click();
        licenceRow.SetActive(false);
        licenceAsked = null;
        if (Company.cash < platform.licencePrize || Company.licencedPlatforms.Contains(platform)) return;
        gameManager.buyPlatform(platform);
        subPanelPlatforms.Take(platform);
    }

    public void OnButtonLicenceNo()
    {
        Click();
        licenceAsked = null;
        licenceRow.SetActive(false);
    }

    /// <summary>A change on the graphics page that adds to the game: cost and captions follow.</summary>
    public void SubPanelGameGraphicsOnSelectionChanged() => UpdateUI(true);

    private void Shake(GameObject go) => go.GetComponent<Wobble>()?.Shake();
}
