using System.Reflection;
using Newtonsoft.Json.Serialization;

namespace Kestrune.Common.Serialization;

/// <summary>
/// Reads and writes a member through reflection until it has been used often enough to pay for an accessor compiled for
/// it, then through that accessor. Compiling one costs about what a few thousand reflective calls add, and in a whole
/// game most members are used far fewer times than that; a member used more never costs more than twice the best choice.
/// </summary>
public sealed class ReflectionFirstValueProvider : IValueProvider
{
    /// <summary>The uses through reflection before the accessor is compiled (its cost over the extra cost of a call).</summary>
    public const int CompileAfter = 2048;

    private readonly MemberInfo _member;
    private readonly ReflectionValueProvider _reflective;
    private IValueProvider _compiled;
    private int _uses;

    public ReflectionFirstValueProvider(MemberInfo member)
    {
        _member = member ?? throw new ArgumentNullException(nameof(member));
        _reflective = new ReflectionValueProvider(member);
    }

    /// <summary>Whether the compiled accessor is in use.</summary>
    public bool IsCompiled => _compiled != null;

    public object GetValue(object target) => Provider().GetValue(target);

    public void SetValue(object target, object value) => Provider().SetValue(target, value);

    // Contracts are shared between threads: two may compile the same member at once, and either accessor serves.
    private IValueProvider Provider()
    {
        if (_compiled != null) return _compiled;
        if (Interlocked.Increment(ref _uses) <= CompileAfter) return _reflective;
        return _compiled = new DynamicValueProvider(_member);
    }
}
