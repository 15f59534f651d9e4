using Cartridge.Core.Saves;

namespace Cartridge.Core.Views;

/// <summary>What the simulation shows on a staff member's office figure beyond its work: research, speech and play.</summary>
public interface IStaffOverlay
{
    void startResearching();

    void finishResearching();

    void playPong();

    /// <summary>A speech bubble above the member for the duration in milliseconds.</summary>
    void saySomething(string message, double duration);

    CharacterOverlaySaveState saveState();
}
