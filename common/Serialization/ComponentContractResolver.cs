/*
 * Builds JSON contracts in which a property whose JSON name is on a fixed list is skipped on
 * writing. The check sits in a predicate on each property, so the list is consulted at write time,
 * while reading JSON is not filtered.
 */
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Kestrune.Common.Serialization;

/// <summary>Keeps the engine's own members of a scene component out of its JSON.</summary>
public class ComponentContractResolver : ReflectionFirstContractResolver
{
    public static readonly List<string> unserializedMembers = new()
    {
        "sceneObject", "rigidbody", "rigidbody2D", "camera", "light", "animation", "constantForce", "renderer", "audio",
        "overlayText", "networkLink", "overlayElement", "overlayTexture", "collider", "collider2D", "hingeJoint",
        "particleEmitter", "particleSystem", "editorFlags", "autoLayout", "isRunning", "transform", "tag", "enabled", "name",
    };

    public static readonly ComponentContractResolver Instance = new();

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        // Compares the final JSON name, case-sensitively, so a member renamed by an attribute is
        // matched by its new name.
        property.ShouldSerialize = _ => !unserializedMembers.Contains(property.PropertyName);
        return property;
    }
}
