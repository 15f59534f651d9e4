using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Kestrune.Common.Logging;

namespace Cartridge.Core.Placeholders;

/// <summary>
/// What a placeholder member calls when it is reached, so a run shows which stand-ins it went through. Each member
/// logs once per process, as information rather than a problem: the log stays readable, a run that passes through a
/// stand-in is not a faulty run, and the cost in a hot path is one dictionary lookup.
/// </summary>
public static class Placeholder
{
    private static readonly Logger log = new(typeof(Placeholder));
    private static readonly ConcurrentDictionary<string, bool> reached = new();

    // The places seen, by the caller's own file and member strings: a hot path reached again builds no name.
    private static readonly ConcurrentDictionary<(string file, string member), bool> seen = new();

    /// <summary>Members reached so far in this process, as "Type.member".</summary>
    public static ICollection<string> Reached => reached.Keys;

    public static void Hit(string waitsFor, [CallerFilePath] string file = "", [CallerMemberName] string member = "")
    {
        if (seen.ContainsKey((file, member))) return;
        seen.TryAdd((file, member), true);
        var key = Path.GetFileNameWithoutExtension(file) + "." + member;
        if (reached.TryAdd(key, true))
            log.InfoMain($"Placeholder reached: {key} waits for subsystem {waitsFor}.");
    }
}
