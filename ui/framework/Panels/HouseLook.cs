using Cartridge.Core.Config;
using Cartridge.Core.Notifications;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Reports;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;

namespace Cartridge.UI.Framework.Panels;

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

    /// <summary>A named picture: the configured one, else the generated icon set's ("icon_report_good" is "icons/icon_report_good").</summary>
    public static Sprite Icon(GameConfig config, string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (config != null && config.nameToSpriteMap.TryGetValue(name, out var configured)) return configured;
        if (!Runtime.HasCurrent) return null;
        string path = "icons/" + name;
        var picture = Runtime.Current.Resources?.LoadImage(path);
        return picture == null ? null : new Sprite(picture, name: path);
    }

    /// <summary>The picture of a report rating name.</summary>
    public static Sprite Rating(GameConfig config, string rating) => Icon(config, "icon_report_" + (rating ?? ReportRatings.Unknown).ToLowerInvariant());

    /// <summary>The icon of a genre.</summary>
    public static Sprite Genre(GameConfig config, string genreId) => Icon(config, "icon_genre_" + (genreId ?? string.Empty).ToLowerInvariant());

    /// <summary>Shows the picture, or hides the image when there is none (an empty image draws as a white square).</summary>
    public static void Show(Kestrune.Engine.UI.UIImage image, Sprite sprite)
    {
        if (image == null) return;
        image.Sprite = sprite;
        image.Enabled = sprite != null;
    }
}
