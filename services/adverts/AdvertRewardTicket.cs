namespace Cartridge.Services.Adverts;

/// <summary>
/// What a watched office video hands the reward screen: it pays once, so entering the screen again, or without a
/// video, pays nothing.
/// </summary>
public sealed class AdvertRewardTicket
{
    public bool Used { get; private set; }

    /// <summary>True the first time only.</summary>
    public bool Take()
    {
        if (Used) return false;
        Used = true;
        return true;
    }
}
