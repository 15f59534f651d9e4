using Kestrune.Engine;

namespace Cartridge.Tests.Common;

/// <summary>A component without hooks that only runs routines in tests.</summary>
public sealed class RoutineOwner : Component
{
}
