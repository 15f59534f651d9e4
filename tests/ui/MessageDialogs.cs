using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.UI.Framework.Notifications;

namespace Cartridge.Tests.UI;

/// <summary>What a player does with the messages that open the dialog while weeks pass: reads and closes them.</summary>
public static class MessageDialogs
{
    /// <summary>
    /// Clicks the first key of the dialog when it shows (running <paramref name="beforeClick"/> just before), then tells
    /// whether the condition holds.
    /// </summary>
    public static bool ClosingThem(StartedGame game, ScreenScript script, Func<bool> condition, Action beforeClick = null)
    {
        var dialog = game.Controller.GetUIPanel<PanelNotifications>();
        if (dialog.IsNotificationVisible && dialog.buttons.Count > 0 && dialog.buttons[0].GameObject.ActiveInHierarchy)
        {
            beforeClick?.Invoke();
            game.Host.Click(script.CenterOf(dialog.buttons[0]));
        }
        return condition();
    }
}
