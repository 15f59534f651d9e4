using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Tools;
using Cartridge.Rules.Staff;

namespace Cartridge.World;

/// <summary>One decision event: when it is due, the message it makes and what the chosen option does.</summary>
public class DecisionNotificationType
{
    /// <summary>The id its messages carry as source id, so that an answer finds its way back; the key of its count.</summary>
    public string id;

    /// <summary>Only the random draw fires it, never the scan of every tenth of a week.</summary>
    public bool isRandomEvent;

    /// <summary>The first date it may fire on; a dated definition fires at most once.</summary>
    public Date date;

    public bool ignoreGameLengthModifier;

    /// <summary>0: no limit; otherwise how often it may fire in one company.</summary>
    public int maxTriggers;

    /// <summary>Whether it is due; a definition without one is never due.</summary>
    public Func<Company, bool> trigger;

    public Action<DecisionNotificationDecision> complete;
    public Func<Company, Character, Notification> getNotification;
    public Func<Company, Game, Notification> getNotificationGame;

    /// <summary>The bank offer's second condition, read by the game-over check.</summary>
    public Func<Company, bool> canUse;

    /// <summary>A fixed message sent instead of the factory's when it fires through the scan.</summary>
    public Notification notification;

    public bool isRandom;
    public bool isGameInterview;
}
