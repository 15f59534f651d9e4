using Kestrune.Common.Controllers;

namespace Cartridge.Services.Social;

/// <summary>The rate-the-app prompt's alert adapter: it keeps the last alert and shows nothing.</summary>
public class RateAppAlertAdapter : CachedComponentsBehaviour
{
    public RateAppAlert Alert { get; private set; }

    public void SetOnDismiss(Action action)
    {
        // Nothing is shown, so nothing is dismissed.
    }

    public void Show(RateAppAlert alert) => Alert = alert;

    public void Dismiss()
    {
        // Nothing is shown.
    }

    public void HandleEvent(string name, string value)
    {
        // No events are handled.
    }
}
