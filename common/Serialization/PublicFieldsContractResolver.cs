using System.Reflection;
using Newtonsoft.Json.Serialization;

namespace Kestrune.Common.Serialization;

/// <summary>Serialises public instance fields only, by their names, as the engine's asset serialiser does.</summary>
internal sealed class PublicFieldsContractResolver : ReflectionFirstContractResolver
{
    public static readonly PublicFieldsContractResolver Instance = new();

    protected override List<MemberInfo> GetSerializableMembers(Type objectType) =>
        objectType.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => !f.IsInitOnly && !f.IsDefined(typeof(NonSerializedAttribute)))
            .Cast<MemberInfo>()
            .ToList();
}
