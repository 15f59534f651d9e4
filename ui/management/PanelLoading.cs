using Cartridge.Core.Simulation;
using Cartridge.UI.Framework.Panels;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;
using UIFacade = Cartridge.UI.Framework.Facade.UI;

namespace Cartridge.UI.Management;

/// <summary>
/// The loading overlay, shown over whatever screen is current while a game loads or starts. Hiding waits two frames,
/// so a show and a hide in the same frame still draw it once.
/// </summary>
public class PanelLoading : AbstractABVPanel
{
    [Inject] private GameManager _gameManager;
    [Inject] private UIFacade _ui;

    private bool _hidePending;

    public static Node Tree(Theme t) => new Panel<PanelLoading>
    {
        Color = t.Colour("shadow").WithAlpha(0.55f),
        Children =
        {
            new Box
            {
                Name = "plate", Color = t.Surface, Place = Place.Center(360, 90), CatchesPointer = false,
                Children = { new Text("Loading...") { Name = "text", Role = TextRole.Heading, Align = RichTextAlignment.Center, Wrap = false } },
            },
        },
    };

    /// <summary>Shows at once; hides two frames after the request, with staff highlighting switched off at once.</summary>
    public override bool IsVisible
    {
        get => base.IsVisible;
        set
        {
            if (value)
            {
                _hidePending = false;
                // Drawn above every screen and overlay it covers.
                GameObject?.Transform.SetAsLastSibling();
                base.IsVisible = true;
                SetTransition(true);
                return;
            }
            _gameManager.SetStaffHighlighting(false);
            // Asking again while a hide waits changes nothing; a show in between cancels it.
            if (_hidePending) return;
            _hidePending = true;
            gameController.InvokeDelayedByOneFrame(() =>
            {
                if (!_hidePending) return;
                _hidePending = false;
                Hide();
            });
        }
    }

    private void Hide()
    {
        base.IsVisible = false;
        SetTransition(false);
    }

    private void SetTransition(bool visible)
    {
        _ui.isTransitionVisible = visible;
    }
}
