using System.Reflection;
using Kestrune.Common.Tools;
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

    private readonly CompiledAfterUses<IValueProvider> _provider;

    public ReflectionFirstValueProvider(MemberInfo member)
    {
        ArgumentNullException.ThrowIfNull(member);
        _provider = new CompiledAfterUses<IValueProvider>(new ReflectionValueProvider(member), () => new DynamicValueProvider(member), CompileAfter);
    }

    /// <summary>Whether the compiled accessor is in use.</summary>
    public bool IsCompiled => _provider.IsCompiled;

    public object GetValue(object target) => _provider.Use.GetValue(target);

    public void SetValue(object target, object value) => _provider.Use.SetValue(target, value);
}
