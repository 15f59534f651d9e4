using Cartridge.Core.Config;
using Cartridge.Core.Notifications;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;

namespace Cartridge.UI.Framework;

/// <summary>What the framework's panels take from the house look in code: the destructive key face and the message icons.</summary>
public static class HouseLook
{
    /// <summary>The style guide's danger face (redDeep) and its white label.</summary>
    public static readonly Color DangerFace = Color.FromBytes(0xB8, 0x33, 0x2F);

    /// <summary>The face colour of a key: red for the destructive answer, else the key's own.</summary>
    public static void SetKeyFace(ABVButtonContainer key, bool red) => key?.SetDanger(red, DangerFace, Color.White);

    /// <summary>The icon of a message's icon type: the configured one, else the generated icon set's.</summary>
    public static Sprite NotificationIcon(GameConfig config, NotificationIconType iconType)
    {
        if (config != null && config.sideNotificationIcons.Any(pair => pair.iconType == iconType)) return config.GetSpriteForNotificationItem(iconType);
        if (!Runtime.HasCurrent) return null;
        string path = "icons/notification_" + iconType.ToString().ToLowerInvariant();
        var picture = Runtime.Current.Resources?.LoadImage(path);
        return picture == null ? null : new Sprite(picture, name: path);
    }
}
