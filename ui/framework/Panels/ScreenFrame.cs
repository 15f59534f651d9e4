using System.Numerics;
using Cartridge.UI.Framework.Controls;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Framework.Panels;

/// <summary>
/// The frame every full screen shares: a paper plate of the reference width, centred below the status bar, a header
/// band with the title ("header/title") and the close key ("header/close"), and the padded "body" that holds the
/// screen's own content.
/// </summary>
public static class ScreenFrame
{
    public const float SideInset = 40;
    public const float TopInset = 60;
    public const float BottomInset = 16;
    public const float CloseSize = CloseKey.Size;

    /// <summary>The plate's width: the reference canvas less the side insets, kept on wider windows so lines stay readable.</summary>
    public const float Width = 1334 - 2 * SideInset;

    /// <summary>Centred, <see cref="Width"/> wide, from under the status bar to near the bottom.</summary>
    public static Place Plate => new(new Vector2(0.5f, 0), new Vector2(0.5f, 1), new Vector2(0.5f), new Vector2(Width, -TopInset - BottomInset), new Vector2(0, (BottomInset - TopInset) / 2));

    /// <summary>A full screen for the panel <typeparamref name="T"/> titled by <paramref name="titleKey"/>, its body made of <paramref name="body"/>.</summary>
    public static Panel<T> Of<T>(Theme theme, string titleKey, params Node[] body) where T : Component, new()
    {
        var panel = new Panel<T> { Color = theme.Surface, Place = Plate };
        panel.Children.Add(Header(theme, titleKey));
        var content = new Group { Name = "body", Place = Place.Inset(theme.Padding, theme.HeaderHeight + theme.Padding, theme.Padding, theme.Padding) };
        content.Children.AddRange(body);
        panel.Children.Add(content);
        return panel;
    }

    /// <summary>
    /// The header band (<see cref="WidgetPanelHeader"/>): the title in the heading role, white on the accent, the back
    /// key at the left (hidden until a screen with a back step shows it) and the red close key at the right, which the
    /// panel base wires behind the click lock.
    /// </summary>
    public static Node Header(Theme theme, string titleKey)
    {
        float keyMargin = (theme.HeaderHeight - CloseSize) / 2;
        return new Box
        {
            Name = "header", Color = theme.AccentDeep, Plate = Kestrune.Engine.UI.Plates.PlateRole.Header, Place = Place.Top(theme.HeaderHeight), Components = { typeof(WidgetPanelHeader) },
            Children =
            {
                new Text(titleKey) { Name = "title", Role = TextRole.Heading, Color = theme.OnAccent, Wrap = false, Place = Place.Inset(theme.Padding, 0, CloseSize + 2 * keyMargin, 0) },
                new TextButton { Name = "back", Symbol = "‹", Style = ButtonStyle.Accent, Active = false, Place = Place.At(0, 0.5f, CloseSize, CloseSize, keyMargin), Components = { typeof(ABVButtonContainer) } },
                WithComponents(CloseKey.Of(theme, "close", Place.At(1, 0.5f, CloseSize, CloseSize, -keyMargin)), typeof(ABVButtonContainer), typeof(WidgetButtonClose)),
            },
        };
    }

    /// <summary>Puts the screen's icon at the header's left, the title after it; returns where the title starts.</summary>
    public static float HeaderIcon(Theme theme, Node panel, string icon)
    {
        var header = panel.Children.OfType<Box>().First(node => node.Name == "header");
        var title = header.Children.OfType<Text>().First(node => node.Name == "title");
        float iconSize = theme.IconSize("header", 40), titleX = theme.Padding + iconSize + theme.Gap;
        title.Place = Place.Inset(titleX, 0, theme.HeaderHeight, 0);
        header.Children.Insert(0, new Icon(icon) { Name = "icon", Place = Place.At(0, 0.5f, iconSize, iconSize, theme.Padding) });
        return titleX;
    }

    private static Node WithComponents(Node node, params Type[] components)
    {
        node.Components.AddRange(components);
        return node;
    }
}
