using System.Collections.Concurrent;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Cartridge.Core.Storage;
using Kestrune.Common.Serialization;

namespace Cartridge.Core.Saves;

/// <summary>
/// Stored records' member order: public fields in declaration order (base class first), then readable public properties.
/// Properties without a setter are written but never read back.
/// </summary>
public class GameContractResolver : ReflectionFirstContractResolver
{
    public static readonly GameContractResolver Instance = new();

    // A type's members as this order gives them, found once for every resolver of this kind that would find the same
    // (reading, copying and each writer's resolver resolve the save types alike): finding them asks each member for its
    // attributes, most of a contract's cost. Never handed out: each resolver gets its own copies, which the serializer
    // and the resolvers deriving from this one change.
    private static readonly ConcurrentDictionary<(Type, MemberSerialization, Settings), JsonProperty[]> Found = new();

    // A shallow copy keeps every setting, the ones without a public setter too.
    private static readonly Func<object, object> Copy = typeof(object)
        .GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)
        .CreateDelegate<Func<object, object>>();

    // Resolver types whose members are found as this class finds them: none of the steps finding them is overridden.
    private static readonly ConcurrentDictionary<Type, bool> FindsAsThisClass = new();

    private readonly record struct Settings(bool SerializableInterface, bool SerializableAttribute, bool IsSpecified,
        bool ShouldSerialize, bool CompilerGenerated, BindingFlags SearchFlags);

    protected override IList<JsonProperty> CreateProperties(Type type, MemberSerialization memberSerialization)
    {
        if (NamingStrategy != null || !FindsAsThisClass.GetOrAdd(GetType(), FindsMembersAsThisClass))
            return Ordered(type, base.CreateProperties(type, memberSerialization));
#pragma warning disable CS0618 // The search flags still decide which members are found.
        var key = (type, memberSerialization, new Settings(IgnoreSerializableInterface, IgnoreSerializableAttribute,
            IgnoreIsSpecifiedMembers, IgnoreShouldSerializeMembers, SerializeCompilerGeneratedMembers, DefaultMembersSearchFlags));
#pragma warning restore CS0618
        if (!Found.TryGetValue(key, out var found))
        {
            // Two threads finding the same type at once find the same members; either serves.
            found = Found.GetOrAdd(key, Ordered(type, base.CreateProperties(type, memberSerialization)).ToArray());
        }
        var properties = new List<JsonProperty>(found.Length);
        foreach (var property in found) properties.Add((JsonProperty)Copy(property));
        return properties;
    }

    private static List<JsonProperty> Ordered(Type type, IList<JsonProperty> properties) =>
        properties
            .Select(p => (Property: p, Member: FindMember(type, p.UnderlyingName)))
            .OrderBy(p => p.Member is PropertyInfo ? 1 : 0)
            .ThenBy(p => Depth(p.Member?.DeclaringType))
            .ThenBy(p => p.Member?.MetadataToken ?? int.MaxValue)
            .Select(p => p.Property)
            .ToList();

    private static bool FindsMembersAsThisClass(Type resolver)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
        bool Here(string name, params Type[] parameters)
        {
            var declaring = resolver.GetMethod(name, flags, parameters)?.DeclaringType;
            return declaring == typeof(GameContractResolver) || declaring == typeof(ReflectionFirstContractResolver) || declaring == typeof(DefaultContractResolver);
        }
        return Here(nameof(CreateProperty), typeof(MemberInfo), typeof(MemberSerialization))
               && Here(nameof(GetSerializableMembers), typeof(Type))
               && Here(nameof(ResolvePropertyName), typeof(string))
               && Here(nameof(CreateMemberValueProvider), typeof(MemberInfo));
    }

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        if (member is PropertyInfo info && info.GetSetMethod() == null) property.ShouldDeserialize = _ => false;
        return property;
    }

    private static MemberInfo FindMember(Type type, string name)
    {
        for (var t = type; t != null; t = t.BaseType)
        {
            var member = t.GetMember(name, MemberTypes.Field | MemberTypes.Property,
                BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly).FirstOrDefault();
            if (member != null) return member;
        }
        return null;
    }

    private static int Depth(Type type)
    {
        var depth = 0;
        for (var t = type?.BaseType; t != null; t = t.BaseType) depth++;
        return depth;
    }
}
