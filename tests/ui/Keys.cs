using Cartridge.UI.Framework.Controls;
using Kestrune.Engine;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.Tests.UI;

/// <summary>A standard button as the screens' trees make it: a text button carrying the button container.</summary>
public static class Keys
{
    public static ABVButtonContainer Key(string name, Transform parent, float width = 200, float height = 46) =>
        TreeBuilder.Build(new TextButton { Name = name, Place = Place.TopLeft(width, height), Components = { typeof(ABVButtonContainer) } }, parent)
            .GetComponent<ABVButtonContainer>();
}
