using Cartridge.Core.Simulation;
using Cartridge.Core.States;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Facade;
using Cartridge.UI.Office;
using Kestrune.Common.Localisation;
using Kestrune.Common.Tools;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Framework.Panels;

/// <summary>
/// A modal screen with one selection list and a confirm button; when it is left it removes the message that opened it,
/// resumes the game and runs the opener's callback.
/// </summary>
public abstract class AbstractABVSelectionPanel : AbstractABVPanel
{
    [Inject] private GameManager gameManager;

    public const string TextChoose = "Choose";

    [Ui("header/close")] public Button buttonClose;
    [Ui("body/keys/confirm")] public ABVButtonContainer buttonConfirm;
    [Ui("body/list/Viewport/Content")] public Transform contentTransform;
    [Ui("body/subtitle")] public RichTextUI textSubtitle;

    /// <summary>The list's entry template and where its copies go.</summary>
    [Ui("body/list")] public ItemList itemList;

    /// <summary>The per-entry delay of the list fill.</summary>
    public float itemFadeDelay = 0.02f;

    protected UIModalEnterParams enterParams;

    protected GameManager GameManager => gameManager;

    /// <summary>
    /// The frame every selection screen shares: the subtitle under the header, the list of <paramref name="item"/>
    /// entries and the confirm key ("Choose") at the bottom right.
    /// </summary>
    public static Panel<T> Frame<T>(Theme t, string titleKey, Node item) where T : AbstractABVSelectionPanel, new() =>
        ScreenFrame.Of<T>(t, titleKey,
            new Text { Name = "subtitle", Role = TextRole.Title, Height = 36, Place = Place.Top(36) },
            new ScrollList
            {
                Name = "list", Spacing = t.Space(1), Padding = new RectOffset(Left: 8, Right: 8, Top: 8, Bottom: 8), Item = item,
                Place = Place.Inset(0, 36 + t.Gap, 0, t.ButtonHeight + t.Gap),
            },
            new Row
            {
                Name = "keys", Place = Place.Bottom(t.ButtonHeight), Spacing = t.Gap,
                Children =
                {
                    new Group { Name = "gap", Flex = 1 },
                    new TextButton(TextChoose) { Name = "confirm", Style = ButtonStyle.Primary, Width = 260, Components = { typeof(ABVButtonContainer) } },
                },
            });

    /// <summary>The entry template of the list, as its entry component.</summary>
    protected TItem Template<TItem>() where TItem : Component => itemList.Template?.GetComponent<TItem>();

    /// <summary>Whether the back key went down this frame and may be used now.</summary>
    protected bool IsBackPressed() => InputTools.IsBackDown && gameController.GetIsBackButtonAllowed();

    protected sealed override void OnInitOnce()
    {
        base.OnInitOnce();
        buttonConfirm.SetCallback(OnButtonConfirm);
        Kestrune.Common.Tools.EngineExtensions.DestroyAllChildren(contentTransform);
    }

    protected override void OnEnter(object onEnterParams)
    {
        base.OnEnter(onEnterParams);
        enterParams = onEnterParams as UIModalEnterParams;
        var stats = gameController.GetUIPanel<PanelStats>();
        if (stats != null) stats.IsOffsetForCloseButton = true;
        // The office's cash log, hire key and project card would lie over the list and its key; the office shows them
        // again on the frame of the change, so they go one frame later.
        gameController.InvokeDelayedByOneFrame(() =>
        {
            if (IsVisible) EnableBackgroundPanels(false);
        });
    }

    protected sealed override void OnLeave()
    {
        base.OnLeave();
        OnLeaving();
        EnableBackgroundPanels(true);
        if (enterParams?.notification != null) gameManager.company?.activeNotifications.Remove(enterParams.notification);
        gameManager.resume(true, false);
        enterParams?.callback?.Invoke();
    }

    /// <summary>What the screen itself does on leaving, before its message goes and the game resumes.</summary>
    protected virtual void OnLeaving()
    {
    }

    public sealed override void OnButtonClose() => ChangeStateNoFade(GameStateMain.staticStateName);

    protected abstract void OnButtonConfirm();
}
