using System.Numerics;
using Kestrune.Common;
using Kestrune.Engine;
using Kestrune.Engine.UI;

namespace Cartridge.Demo;

/// <summary>Shared building blocks of the demo's panels.</summary>
internal static class DemoPanels
{
    /// <summary>A full-screen panel below the navigation bar, with its own background colour; hidden until its state runs.</summary>
    public static T Create<T>(string name, Transform parent, Color background) where T : AbstractUIPanel, new()
    {
        var image = UIFactory.CreateImage(name, parent, Vector2.Zero, background);
        image.RectTransform.Stretch(Vector2.Zero, new Vector2(0, 84));
        var panel = image.GameObject.AddComponent<T>();
        image.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>A rectangle of a size at an offset from the parent's centre.</summary>
    public static Transform Box(Transform parent, string name, Vector2 size, Vector2 offset) => UIFactory.CreateRect(name, parent, size, offset);
}
