using System.Numerics;
using Cartridge.Core.Config;
using Cartridge.Core.Notifications;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;

namespace Cartridge.UI.Framework;

/// <summary>The house palette and the plates the framework's own panels are built from.</summary>
public static class HouseLook
{
    public static readonly Color Paper = Color.FromBytes(0xFF, 0xF9, 0xF1);
    public static readonly Color PaperLine = Color.FromBytes(0xA8, 0x80, 0x6A);
    public static readonly Color Well = Color.FromBytes(0xF4, 0xEB, 0xDF);
    public static readonly Color Ink = Color.FromBytes(0x2F, 0x2B, 0x3F);
    public static readonly Color InkSoft = Color.FromBytes(0x5E, 0x56, 0x6B);
    public static readonly Color TealDeep = Color.FromBytes(0x0F, 0x6E, 0x66);
    public static readonly Color GreenDeep = Color.FromBytes(0x19, 0x6C, 0x30);
    public static readonly Color RedDeep = Color.FromBytes(0xB8, 0x33, 0x2F);
    public static readonly Color Red = Color.FromBytes(0xE8, 0x55, 0x4F);
    public static readonly Color Yellow = Color.FromBytes(0xFF, 0xC0, 0x2E);
    public static readonly Color Dim = Color.FromBytes(0x28, 0x28, 0x46, 107);

    /// <summary>A paper plate with its outline and drop shadow; children go on the returned face.</summary>
    public static RectTransform Plate(string name, Transform parent, Vector2 size, Vector2 position = default)
    {
        var shadow = UIFactory.CreateImage(name, parent, size, Color.FromBytes(0x28, 0x28, 0x46, 61), position + new Vector2(5, -6));
        var outline = UIFactory.CreateImage("outline", shadow.Transform, size, PaperLine, new Vector2(-5, 6));
        var face = UIFactory.CreateImage("face", outline.Transform, size - new Vector2(4, 4), Paper);
        return face.RectTransform;
    }

    /// <summary>An answer key: a framed paper key with its label, wired through the standard button.</summary>
    public static ABVButtonContainer Key(string name, Transform parent, Vector2 size, Vector2 position = default)
    {
        var outline = UIFactory.CreateImage(name, parent, size, PaperLine, position);
        var face = UIFactory.CreateImage("face", outline.Transform, size - new Vector2(4, 4), Paper);
        var button = outline.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        var container = outline.GameObject.AddComponent<ABVButtonContainer>();
        container.button = button;
        container.text = UIFactory.CreateLabel("Text", outline.Transform, string.Empty, 17);
        container.text.Color = Ink;
        return container;
    }

    /// <summary>The face colour of a key: red for the destructive answer.</summary>
    public static void SetKeyFace(ABVButtonContainer key, bool red) => key?.SetDanger(red, RedDeep, Color.White);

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
