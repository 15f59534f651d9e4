using System.Collections.Concurrent;
using System.Reflection;

namespace Kestrune.Engine.Injection;

/// <summary>The injection points of one type, found once by reflection.</summary>
internal sealed class TypeInjectionInfo
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The constructor to call: the one marked [Inject], else the public one with the most parameters; null when there is none.</summary>
    public ConstructorInfo Constructor { get; }

    /// <summary>The parameters of <see cref="Constructor"/>; empty when there is none.</summary>
    public ParameterInfo[] ConstructorParameters { get; }

    /// <summary>Marked fields, base classes first.</summary>
    public IReadOnlyList<FieldInfo> Fields { get; }

    /// <summary>Marked methods, base classes first; they run after every field is set.</summary>
    public IReadOnlyList<MethodInfo> Methods { get; }

    /// <summary>Whether each of <see cref="Fields"/> may be left unset, in the same order.</summary>
    public IReadOnlyList<bool> FieldIsOptional { get; }

    /// <summary>Whether each of <see cref="Methods"/> may be called without its arguments, with their parameters, in the same order.</summary>
    public IReadOnlyList<(bool Optional, ParameterInfo[] Parameters)> MethodCalls { get; }

    public TypeInjectionInfo(Type type)
    {
        var all = type.GetConstructors(Declared);
        var marked = all.Where(c => c.IsDefined(typeof(InjectAttribute), false)).ToArray();
        if (marked.Length > 1) throw new InjectionException(InjectionException.NameOf(type) + " marks more than one constructor with [Inject].");
        Constructor = marked.Length == 1
            ? marked[0]
            : all.Where(c => c.IsPublic).OrderByDescending(c => c.GetParameters().Length).FirstOrDefault();

        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType) chain.Insert(0, t);
        Fields = chain.SelectMany(t => Level(t).Fields).ToArray();
        // A virtual method marked in a base runs once, dispatched to its override (marked again or not).
        Methods = chain.SelectMany(t => Level(t).Methods)
            .DistinctBy(m => (m.GetBaseDefinition().Module, m.GetBaseDefinition().MetadataToken))
            .ToArray();
        // Read once here: attributes and parameters are found anew by reflection on every call, and games are built by the hundred.
        ConstructorParameters = Constructor?.GetParameters() ?? Array.Empty<ParameterInfo>();
        FieldIsOptional = Fields.Select(IsOptional).ToArray();
        MethodCalls = Methods.Select(m => (IsOptional(m), m.GetParameters())).ToArray();
    }

    // The marked members a type declares itself, found once per type: the types injected share their bases' levels.
    private static readonly ConcurrentDictionary<Type, (FieldInfo[] Fields, MethodInfo[] Methods)> Levels = new();

    private static (FieldInfo[] Fields, MethodInfo[] Methods) Level(Type type) => Levels.GetOrAdd(type, static t => (
        t.GetFields(Declared).Where(f => f.IsDefined(typeof(InjectAttribute), false)).ToArray(),
        t.GetMethods(Declared).Where(m => m.IsDefined(typeof(InjectAttribute), false)).ToArray()));

    private static bool IsOptional(MemberInfo member) => member.GetCustomAttribute<InjectAttribute>(false)?.Optional == true;
}
