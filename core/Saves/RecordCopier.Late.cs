using Kestrune.Common.Tools;

namespace Cartridge.Core.Saves;

public sealed partial class RecordCopier
{
    /// <summary>The reflective calls a plan's accessor makes before it is compiled.</summary>
    public const int CompileAfter = 2048;

    // A plan's accessor served by reflection until it has made CompileAfter reflective calls, then compiled: in a process
    // most members are copied fewer times than that.
    private static CompiledAfterUses<T> Late<T>(T reflective, Func<T> compile, int callsPerUse = 1) where T : class =>
        new(reflective, compile, CompileAfter, callsPerUse);
}
