using System.Reflection;
using Newtonsoft.Json.Serialization;

namespace Kestrune.Common.Serialization;

/// <summary>The contract resolver whose members are read and written as <see cref="ReflectionFirstValueProvider"/> does.</summary>
public class ReflectionFirstContractResolver : DefaultContractResolver
{
    protected override IValueProvider CreateMemberValueProvider(MemberInfo member) => new ReflectionFirstValueProvider(member);
}
