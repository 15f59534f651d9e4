using Cartridge.Core.Notifications;
using Kestrune.Engine.Rendering;

namespace Cartridge.Office;

/// <summary>The side-message icon of a message icon type.</summary>
public class PairNotificationIconSVGAsset
{
    public NotificationIconType iconType;
    public Sprite sprite;
}
