using Cartridge.Core.Notifications;
using Cartridge.Rules.Development;

namespace Cartridge.UI.Framework.Facade;

/// <summary>What a modal screen is opened with: the message that led to it and what to run when it finishes.</summary>
public class UIModalEnterParams
{
    /// <summary>Removed from the company's active messages when the screen finishes.</summary>
    public Notification notification;

    public Action callback;

    /// <summary>The concept screen: start a new game even when the last one asked for a sequel.</summary>
    public bool ignoreSequelFlag;

    /// <summary>The game history screen: pick a game to follow with a sequel or an expansion pack.</summary>
    public bool forSequel;

    /// <summary>The game history screen: pick a game for its report.</summary>
    public bool forPostMortem;

    /// <summary>The development stage screen: the stage's focus areas.</summary>
    public List<StageMission> features;

    /// <summary>The development stage screen: its options, whose <c>onClose</c> runs when it closes.</summary>
    public UIModalOptions options;
}
