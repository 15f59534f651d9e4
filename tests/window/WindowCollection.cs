using Xunit;

namespace Cartridge.Tests.Window;

/// <summary>Window tests share one display and the pointer, so they run one at a time.</summary>
[CollectionDefinition("window", DisableParallelization = true)]
public sealed class WindowCollection
{
}
