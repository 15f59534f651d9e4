using Cartridge.Core.Model;
using Cartridge.Core.Notifications;

namespace Cartridge.World;

/// <summary>One dated story of the news: shown in the week of its date, once per company.</summary>
public class MediaNotification
{
    public string id;
    public Cartridge.Core.Tools.Date date;
    public bool ignoreGameLengthModifier;

    /// <summary>Builds the message when the story is due, so that it is said in the language of that moment.</summary>
    public Func<Company, Notification> getNotification;
}
