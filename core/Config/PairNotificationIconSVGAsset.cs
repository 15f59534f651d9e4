using Cartridge.Core.Notifications;
using Kestrune.Engine.Rendering;

namespace Cartridge.Core.Config;

/// <summary>The side-message icon of a message icon type.</summary>
public class PairNotificationIconSVGAsset
{
    public NotificationIconType iconType;
    public Sprite sprite;
}
