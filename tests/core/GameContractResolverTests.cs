using System.Reflection;
using Cartridge.Core.Saves;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Xunit;

namespace Cartridge.Tests.Core;

/// <summary>
/// Resolvers of the game's record order find a type's members once between them; each must still get members exactly
/// like the ones it would have found alone, of its own, and one that finds members another way must not get the shared ones.
/// </summary>
public class GameContractResolverTests
{
    public class Sample
    {
        public int count;
        public string name;
        [JsonIgnore] public int hidden;
        [JsonProperty("renamed", DefaultValueHandling = DefaultValueHandling.Ignore, Required = Required.AllowNull)] public int inner;
        public double Share => count / 2.0;
        public int Settable { get; set; }

        public bool ShouldSerializename() => name != null;
    }

    public class Other
    {
        public int count;
        public string name;

        public bool ShouldSerializename() => name != null;
    }

    // Finds members as the game's resolver does, but alone: its own step is in the way of sharing.
    private sealed class Alone : GameContractResolver
    {
        protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization) =>
            base.CreateProperty(member, memberSerialization);
    }

    private sealed class Renaming : GameContractResolver
    {
        protected override string ResolvePropertyName(string propertyName) => "x_" + propertyName;
    }

    private static IList<JsonProperty> Members(IContractResolver resolver, Type type) =>
        ((JsonObjectContract)resolver.ResolveContract(type)).Properties;

    // Every setting a member shows; delegates and providers by whether there is one and of what kind.
    private static string Describe(JsonProperty property) =>
        string.Join("; ", typeof(JsonProperty).GetProperties(BindingFlags.Instance | BindingFlags.Public)
            .Where(info => info.GetIndexParameters().Length == 0)
            .Select(info => info.Name + "=" + info.GetValue(property) switch
            {
                null => "none",
                Delegate => "given",
                IValueProvider or IAttributeProvider or JsonConverter => info.GetValue(property).GetType().Name,
                var value => Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture),
            }));

    [Fact]
    public void ResolversSharingMembersGetCopiesExactlyAsFoundAlone()
    {
        var alone = Members(new Alone(), typeof(Sample));
        var shared = Members(new GameContractResolver(), typeof(Sample));
        var instance = Members(GameContractResolver.Instance, typeof(Sample));

        Assert.Equal(alone.Select(Describe), shared.Select(Describe));
        Assert.Equal(alone.Select(Describe), instance.Select(Describe));
        Assert.Contains(instance, p => p.PropertyName == "renamed" && p.DefaultValueHandling == DefaultValueHandling.Ignore);
        Assert.Contains(instance, p => p.PropertyName == "name" && p.ShouldSerialize != null);
        // Found once, copied for each: the same attribute reader behind distinct members.
        for (int i = 0; i < instance.Count; i++)
        {
            Assert.NotSame(instance[i], shared[i]);
            Assert.Same(instance[i].AttributeProvider, shared[i].AttributeProvider);
            Assert.NotSame(instance[i].AttributeProvider, alone[i].AttributeProvider);
        }

        // The writer's resolver reads read-only properties from captured values; the reader's members stay as found.
        var snapshot = Members(SnapshotContractResolver.Snapshots, typeof(Sample));
        Assert.NotEqual(snapshot.Single(p => p.PropertyName == "Share").ValueProvider.GetType(), instance.Single(p => p.PropertyName == "Share").ValueProvider.GetType());
        Assert.Equal(alone.Select(Describe), Members(GameContractResolver.Instance, typeof(Sample)).Select(Describe));
    }

    [Fact]
    public void AResolverFindingMembersAnotherWayNeitherTakesNorLeavesSharedOnes()
    {
        // Resolved by the others first, so what they find would be there to take or to leave behind.
        var renamed = Members(new Renaming(), typeof(Other));
        var unasked = Members(new GameContractResolver { IgnoreShouldSerializeMembers = true }, typeof(Other));
        var instance = Members(GameContractResolver.Instance, typeof(Other));

        Assert.Equal(new[] { "x_count", "x_name" }, renamed.Select(p => p.PropertyName));
        Assert.Null(unasked.Single(p => p.PropertyName == "name").ShouldSerialize);
        Assert.Equal(new[] { "count", "name" }, instance.Select(p => p.PropertyName));
        Assert.NotNull(instance.Single(p => p.PropertyName == "name").ShouldSerialize);
        Assert.Equal(Members(new Alone(), typeof(Other)).Select(Describe), instance.Select(Describe));
    }
}
