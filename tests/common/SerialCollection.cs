using Xunit;
namespace Cartridge.Tests.Common;

/// <summary>Tests that change process-wide logging or translation state, or measure a thread's allocations, run alone, after the parallel ones.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SerialCollection
{
    public const string Name = "common process-wide state";
}
