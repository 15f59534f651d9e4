/*
 * Shows the festival poster over a paused game and carries one setting through a toggle. Tree
 * builds the nodes that the bound fields reach by path. OnEnter pauses the game, fills the texts
 * and sets the toggle from the settings; Close, reached from the button or the back key, undoes
 * the pause, writes the toggle back and saves.
 */
using Cartridge.Core.Simulation;
using Cartridge.Core.States;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;
using Cartridge.Services.Adverts;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Panels;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Plates;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.Services;

/// <summary>
/// The money-god poster of the festival: who the money god is, and whether to be told of the poster again. Closing
/// stores the choice and goes back to the office.
/// </summary>
public class PanelSpringFestival : AbstractABVPanel
{
    public const float PlateWidth = 720;
    public const float PlateHeight = 440;
    public const string TextShowAgain = "Notification_moneyGodPoster_toggle";

    [Inject] private GameManager gameManager;
    [Inject] private DataStore dataStore;

    /// <summary>
    /// The paths must match the node names in Tree.
    /// </summary>
    [Ui("plate/text")] public TextGraphic text;
    [Ui("plate/name")] public TextGraphic name;
    [Ui("plate/toggle")] public Toggle toggle;
    [Ui("plate/close")] public Button buttonClose;

    public static Node Tree(Theme t)
    {
        // The poster is 200 wide and the texts start 224 after the padding, which leaves a gap of
        // 24. The name's bottom inset is worked out from PlateHeight to leave it 40 high; the body
        // text starts 52 below the name's top, so 12 under it.
        float pad = t.Padding;
        return new Panel<PanelSpringFestival>
        {
            Children =
            {
                AdvertLook.Dim(t),
                AdvertLook.Plate(t, "plate", PlateWidth, PlateHeight, t.Colour("redDeep"), "SpecialStaff_name_moneyGod",
                    new Box
                    {
                        Name = "poster", Color = t.Colour("yellowTint"), Plate = PlateRole.Card, CatchesPointer = false,
                        Place = Place.TopLeft(200, 250, pad, t.HeaderHeight + pad),
                        Children = { new Icon { Name = "icon", Of = "icon_shop_money", Place = Place.Inset(30) } },
                    },
                    new Text { Name = "name", Role = TextRole.Title, Wrap = false, Place = Place.Inset(pad + 224, t.HeaderHeight + pad, pad, PlateHeight - t.HeaderHeight - pad - 40) },
                    new Text { Name = "text", Role = TextRole.Body, Place = Place.Inset(pad + 224, t.HeaderHeight + pad + 52, pad, pad + t.ButtonHeight + pad) },
                    new CheckBox(TextShowAgain) { Name = "toggle", Place = Place.BottomLeft(360, t.ButtonHeightSmall, pad, pad + 5) },
                    new TextButton("OK") { Name = "close", Style = ButtonStyle.Primary, Place = Place.BottomRight(200, t.ButtonHeight, pad, pad) }),
            },
        };
    }

    protected override void OnInitOnce()
    {
        base.OnInitOnce();
        // Added here and not in OnEnter, where each visit would add another listener.
        buttonClose.OnClick.AddListener(Close);
    }

    protected override void OnEnter(object onEnterParams)
    {
        base.OnEnter(onEnterParams);
        gameManager.pause(true, false);
        text.Text = ABVExtensions.localize("Notification_moneyGodPoster_text");
        name.Text = ABVExtensions.localize("SpecialStaff_name_moneyGod");
        // Without settings the toggle starts off.
        toggle.IsOn = dataStore.settings?.isTriggerMoneyGodNotify ?? false;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (InputTools.IsBackDown && gameController.GetIsBackButtonAllowed()) Close();
    }

    public void Close()
    {
        // Keeps a call on a hidden panel from resuming the game or storing the toggle again.
        if (!IsVisible) return;
        sound.click();
        base.OnButtonClose();
        gameManager.resume(true, false);
        // The choice must be written before saveSettings so that the save includes it; without
        // settings it is dropped.
        if (dataStore.settings != null) dataStore.settings.isTriggerMoneyGodNotify = toggle.IsOn;
        dataStore.saveSettings();
        gameController.ChangeStateNoFade(GameStateMain.staticStateName);
    }
}
