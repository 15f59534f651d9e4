using System.Globalization;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Placeholders;
namespace Cartridge.UI.Framework;

/// <summary>The facade through which the game logic reaches the screens.</summary>
[Placeholder("5 UI framework")]
public class UI
{
    /// <summary>True while the loading overlay is shown.</summary>
    public bool isTransitionVisible;

    /// <summary>Presents the company's active messages; the callback runs after the last one.</summary>
    [Placeholder("5 UI framework")]
    public virtual void showNotifications(Action callback)
    {
        Placeholder.Hit("5 UI framework");
        callback?.Invoke();
    }

    [Placeholder("5 UI framework")]
    public virtual void showConferenceBoothList(Notification notification, Action callback)
    {
        Placeholder.Hit("5 UI framework");
        callback?.Invoke();
    }

    /// <summary>Refreshes the status overlays with the company's values.</summary>
    public virtual void updateStatusBar(Company company)
    {
        var controller = Cartridge.Core.Startup.GameController.Instance;
        controller?.GetUIPanel<Cartridge.UI.Office.PanelStats>()?.updateStatusBar(company);
        controller?.GetUIPanel<Cartridge.UI.Office.PanelGameEvents>()?.updateStatusBar(company);
    }

    /// <summary>Starts the game-report training of a released game with the given staff member.</summary>
    [Placeholder("5 UI framework")]
    public virtual void StartGameReport(string id, Cartridge.Rules.Character targetChar, bool resumeOnCompletion)
    {
        Placeholder.Hit("5 UI framework");
    }

    /// <summary>Asks whether to take a game or console off the market.</summary>
    [Placeholder("5 UI framework")]
    public virtual void salesContainerClick(string id)
    {
        Placeholder.Hit("5 UI framework");
    }

    [Placeholder("5 UI framework")]
    public virtual string getShortNumberString(double value)
    {
        Placeholder.Hit("5 UI framework");
        return value.ToString(CultureInfo.InvariantCulture);
    }

    [Placeholder("5 UI framework")]
    public virtual string getLongNumberString(double value)
    {
        Placeholder.Hit("5 UI framework");
        return value.ToString(CultureInfo.InvariantCulture);
    }
}
