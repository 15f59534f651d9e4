using System.Globalization;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
namespace Cartridge.UI.Framework;

/// <summary>The facade through which the game logic reaches the screens.</summary>
public class UI
{
    /// <summary>Presents the company's active messages; the callback runs after the last one.</summary>
    public virtual void showNotifications(Action callback)
    {
    }

    public virtual void showConferenceBoothList(Notification notification, Action callback)
    {
    }

    /// <summary>Refreshes the status overlay with the company's values.</summary>
    public virtual void updateStatusBar(Company company)
    {
    }

    public virtual string getShortNumberString(double value) => value.ToString(CultureInfo.InvariantCulture);

    public virtual string getLongNumberString(double value) => value.ToString(CultureInfo.InvariantCulture);
}
