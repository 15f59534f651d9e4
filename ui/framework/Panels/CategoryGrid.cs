using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Framework.Panels;

/// <summary>The parts of a category grid as its tree is built: the row of tabs, the strip of blocks and the hidden list of entry templates.</summary>
public sealed class CategoryGrid : Component
{
    [Ui("tabs")] public GameObject tabs;
    [Ui("strip")] public ScrollRect strip;
    [Ui("strip")] public ItemList blocks;
    [Ui("entries")] public ItemList entries;
}
