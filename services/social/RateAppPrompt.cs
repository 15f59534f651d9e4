using Kestrune.Engine;

namespace Cartridge.Services.Social;

/// <summary>
/// The rate-the-app prompt. It shows its alerts only through the adapter it is lent; the message dialog lends one
/// that keeps the alert and draws nothing, so the player never sees a rating dialog.
/// </summary>
public class RateAppPrompt : Component
{
    public RateAppAlertAdapter AlertAdapter { get; private set; }

    public void SetAlertAdapter(RateAppAlertAdapter adapter) => AlertAdapter = adapter;

    /// <summary>Hands an alert to the adapter; false when there is no adapter or no alert to show.</summary>
    public bool Show(RateAppAlert alert)
    {
        if (AlertAdapter == null || alert == null) return false;
        AlertAdapter.Show(alert);
        return true;
    }
}
