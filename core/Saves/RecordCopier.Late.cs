namespace Cartridge.Core.Saves;

public sealed partial class RecordCopier
{
    /// <summary>The reflective calls a plan's accessor makes before it is compiled.</summary>
    public const int CompileAfter = 2048;

    // A plan's accessor served by reflection until it has made CompileAfter reflective calls, then compiled: compiling one
    // costs far more than a few thousand reflective calls, and in a process most members are copied fewer times than that.
    // Plans are shared between threads: two may compile the same accessor at once, and either serves.
    private sealed class Late<T> where T : class
    {
        private readonly T _reflective;
        private readonly Func<T> _compile;
        private readonly int _callsPerUse;
        private T _compiled;
        private int _calls;

        public Late(T reflective, Func<T> compile, int callsPerUse = 1)
        {
            _reflective = reflective;
            _compile = compile;
            _callsPerUse = Math.Max(1, callsPerUse);
        }

        public T Use => _compiled ?? Next();

        private T Next() => Interlocked.Add(ref _calls, _callsPerUse) <= CompileAfter ? _reflective : _compiled = _compile();
    }
}
