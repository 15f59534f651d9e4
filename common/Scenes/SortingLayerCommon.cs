using Kestrune.Engine;

namespace Kestrune.Common.Scenes;

/// <summary>Marks an object for the scenes' sorting-layer set-up; it has no behaviour of its own.</summary>
public class SortingLayerCommon : Component
{
}
