using System.Collections.Concurrent;
using System.Reflection;

namespace Cartridge.Core.Saves;

/// <summary>
/// Marks a record type whose objects never change once made: every field is read-only and whatever object a field holds
/// belongs to that object alone. A snapshot shares such objects instead of copying and comparing them, which is what
/// keeps a long log cheap to save.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class UnchangingAttribute : Attribute
{
    private static readonly ConcurrentDictionary<Type, bool> Marked = new();

    /// <summary>Whether the type carries the mark; a marked type with a field or property that can be set throws.</summary>
    public static bool IsOn(Type type) => Marked.GetOrAdd(type, Check);

    private static bool Check(Type type)
    {
        if (!type.IsDefined(typeof(UnchangingAttribute), false)) return false;
        if (!type.IsSealed) throw new NotSupportedException(type.Name + " is marked unchanging but a subtype could add what changes.");
        const BindingFlags instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var field in type.GetFields(instance))
        {
            if (!field.IsInitOnly) throw new NotSupportedException(type.Name + "." + field.Name + " can be set, though the type is marked unchanging.");
        }
        return true;
    }
}
