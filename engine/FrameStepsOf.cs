/*
 * Reflects over a component type on first request, then serves its flags from a static cache.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Kestrune.Engine;

/// <summary>Caches, per component type, which per-frame hooks it overrides so idle components cost nothing.</summary>
internal static class FrameStepsOf
{
    private static readonly ConcurrentDictionary<Type, FrameSteps> Cache = new();

    public static FrameSteps Get(Type type) => Cache.GetOrAdd(type, Compute);

    private static FrameSteps Compute(Type type)
    {
        var steps = FrameSteps.None;
        // Names are plain strings: a hook renamed only in its class silently loses its flag.
        if (Overrides(type, "OnUpdate")) steps |= FrameSteps.Update;
        if (Overrides(type, "OnLateUpdate")) steps |= FrameSteps.LateUpdate;
        if (Overrides(type, "OnGui")) steps |= FrameSteps.Gui;
        return steps;
    }

    private static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, null, Type.EmptyTypes, null);
        // An override's base definition sits in an ancestor class; a method hiding the hook with
        // new is its own, so it yields false.
        return m != null && m.GetBaseDefinition().DeclaringType != m.DeclaringType;
    }
}
