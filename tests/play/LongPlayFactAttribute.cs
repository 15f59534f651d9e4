using Xunit;

namespace Cartridge.Tests.Play;

/// <summary>A test that plays whole games of 35 years; skipped unless long plays are switched on (`tools/playbot --reach`).</summary>
public sealed class LongPlayFactAttribute : FactAttribute
{
    public const string Switch = "CARTRIDGE_LONG_PLAY";

    public LongPlayFactAttribute()
    {
        if (Environment.GetEnvironmentVariable(Switch) != "1") Skip = "long plays are off (" + Switch + "=1 turns them on; tools/playbot --reach does)";
    }
}
