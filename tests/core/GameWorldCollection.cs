using Xunit;

namespace Cartridge.Tests.Core;

/// <summary>
/// Tests that build a <see cref="TestWorld"/> point the game controller's one instance at it, so they run one after
/// another (other tests still run beside them).
/// </summary>
[CollectionDefinition(Name)]
public sealed class GameWorldCollection
{
    public const string Name = "game world";
}
