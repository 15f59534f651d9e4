using Kestrune.Engine;

namespace Cartridge.UI.Framework;

/// <summary>Dispatches pointer events to the screens; a scene holds one.</summary>
public class UIEventSystem : Component
{
}
