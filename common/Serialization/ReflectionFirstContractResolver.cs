using System.Collections.Concurrent;
using System.Reflection;
using Newtonsoft.Json.Serialization;

namespace Kestrune.Common.Serialization;

/// <summary>
/// The contract resolver whose members are read and written as <see cref="ReflectionFirstValueProvider"/> does. Every
/// resolver of this kind shares one provider per member, so a member's uses are counted, and its accessor compiled, once
/// in the process however many resolvers (settings, converter sets) its type is resolved by.
/// </summary>
public class ReflectionFirstContractResolver : DefaultContractResolver
{
    /// <summary>The default resolver's contracts, for settings that name no resolver of their own; shared so each type's
    /// contract is made once.</summary>
    public static readonly ReflectionFirstContractResolver Plain = new();

    // By declaring type and token: the same member reached through a derived type is the same member.
    private static readonly ConcurrentDictionary<(Type, int), ReflectionFirstValueProvider> Providers = new();

    protected override IValueProvider CreateMemberValueProvider(MemberInfo member) =>
        member.DeclaringType == null
            ? new ReflectionFirstValueProvider(member)
            : Providers.GetOrAdd((member.DeclaringType, member.MetadataToken), _ => new ReflectionFirstValueProvider(member));
}
