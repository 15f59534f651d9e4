using System.Globalization;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Placeholders;
namespace Cartridge.UI.Framework;

/// <summary>The facade through which the game logic reaches the screens.</summary>
[Placeholder("5 UI framework")]
public class UI
{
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

    /// <summary>Refreshes the status overlay with the company's values.</summary>
    [Placeholder("5 UI framework")]
    public virtual void updateStatusBar(Company company)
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
