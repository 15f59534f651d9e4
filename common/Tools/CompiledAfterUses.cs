namespace Kestrune.Common.Tools;

/// <summary>
/// A slow form of a delegate or accessor served until it has been used often enough to pay for compiling the fast one,
/// then the fast one: compiling costs what some thousands of slow calls add, and most members a process meets are used
/// far fewer times than that. Safe to share between threads: two may compile at once, and either result serves.
/// </summary>
public sealed class CompiledAfterUses<T> where T : class
{
    private readonly T _slow;
    private readonly Func<T> _compile;
    private readonly int _limit;
    private readonly int _callsPerUse;
    private T _compiled;
    private int _calls;

    /// <param name="callsPerUse">What one use counts for, for a use that makes several slow calls.</param>
    public CompiledAfterUses(T slow, Func<T> compile, int limit, int callsPerUse = 1)
    {
        _slow = slow ?? throw new ArgumentNullException(nameof(slow));
        _compile = compile ?? throw new ArgumentNullException(nameof(compile));
        _limit = limit;
        _callsPerUse = Math.Max(1, callsPerUse);
    }

    /// <summary>Whether the compiled form is in use.</summary>
    public bool IsCompiled => _compiled != null;

    /// <summary>The form to use now; each call counts as a use.</summary>
    public T Use => _compiled ?? Next();

    private T Next() => Interlocked.Add(ref _calls, _callsPerUse) <= _limit ? _slow : _compiled = _compile();
}
