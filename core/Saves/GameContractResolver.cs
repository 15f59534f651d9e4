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

    protected override IList<JsonProperty> CreateProperties(Type type, MemberSerialization memberSerialization)
    {
        var properties = base.CreateProperties(type, memberSerialization);
        return properties
            .Select(p => (Property: p, Member: FindMember(type, p.UnderlyingName)))
            .OrderBy(p => p.Member is PropertyInfo ? 1 : 0)
            .ThenBy(p => Depth(p.Member?.DeclaringType))
            .ThenBy(p => p.Member?.MetadataToken ?? int.MaxValue)
            .Select(p => p.Property)
            .ToList();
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
