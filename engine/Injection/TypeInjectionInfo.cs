using System.Collections.Concurrent;
using System.Reflection;

namespace Kestrune.Engine.Injection;

/// <summary>The injection points of one type, found once by reflection.</summary>
internal sealed class TypeInjectionInfo
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The constructor to call: the one marked [Inject], else the public one with the most parameters; null when there is none.</summary>
    public ConstructorInfo Constructor { get; }

    /// <summary>Marked fields, base classes first.</summary>
    public IReadOnlyList<FieldInfo> Fields { get; }

    /// <summary>Marked methods, base classes first; they run after every field is set.</summary>
    public IReadOnlyList<MethodInfo> Methods { get; }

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
    }

    // The marked members a type declares itself, found once per type: the types injected share their bases' levels.
    private static readonly ConcurrentDictionary<Type, (FieldInfo[] Fields, MethodInfo[] Methods)> Levels = new();

    private static (FieldInfo[] Fields, MethodInfo[] Methods) Level(Type type) => Levels.GetOrAdd(type, static t => (
        t.GetFields(Declared).Where(f => f.IsDefined(typeof(InjectAttribute), false)).ToArray(),
        t.GetMethods(Declared).Where(m => m.IsDefined(typeof(InjectAttribute), false)).ToArray()));

    public static bool IsOptional(MemberInfo member) => member.GetCustomAttribute<InjectAttribute>(false)?.Optional == true;
}
