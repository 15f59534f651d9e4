using Xunit;

namespace Cartridge.Tests.Core;

/// <summary>
/// Tests that build a game world: the world points the game controller's one static instance at its own services, so two
/// worlds at once would call each other's screens. They run one at a time.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameWorldCollection
{
    public const string Name = "game world";
}
