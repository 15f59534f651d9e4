using System.Reflection;
using Newtonsoft.Json.Serialization;

namespace Kestrune.Common.Serialization;

/// <summary>
/// Reads and writes a member through reflection until it has been used a few times, then through an accessor compiled
/// for it. Compiling costs far more than a few reflective calls, and most members of a record read once at start-up
/// are never touched again; a member of a record that is saved over and over soon gets its compiled accessor.
/// </summary>
public sealed class ReflectionFirstValueProvider : IValueProvider
{
    /// <summary>The uses through reflection before the accessor is compiled.</summary>
    public const int CompileAfter = 8;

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
